namespace Wicketfold.Desktop;

/// <summary>Keeps the reminders, and raises those that fall due while the game is still there to do it.</summary>
public sealed class DesktopNotifier(Action<Notification> raise) : INotifier
{
    private readonly PriorityQueue<Notification, DateTimeOffset> schedule = new();

    public void Schedule(Notification notification) => schedule.Enqueue(notification, notification.FireTime);

    public void CancelAll() => schedule.Clear();

    /// <summary>A desktop's notification does not start the game.</summary>
    public string? TakeTapped() => null;

    /// <summary>Of several that fell due together, as during a long sleep, the last is enough.</summary>
    public void RaiseDue(DateTimeOffset now)
    {
        Notification? latest = null;
        while (schedule.TryPeek(out _, out var due) && due <= now)
        {
            latest = schedule.Dequeue();
        }

        if (latest is not null)
        {
            raise(latest);
        }
    }
}
