using System.Text.Json;

namespace Wicketfold.Desktop;

/// <summary>
/// Keeps the reminders, on disk too, and raises those that fall due while the game is still there to do it. Where the
/// desktop's notifier says that one was clicked, its data is handed to the game as a tapped notification's.
/// </summary>
/// <param name="raise">Shows one, and ends with whether it was clicked.</param>
/// <param name="file">Where the schedule outlives the process; with none, it does not.</param>
public sealed class DesktopNotifier(Func<Notification, Task<bool>> raise, string? file = null) : INotifier
{
    private readonly Lock guard = new();
    private PriorityQueue<Notification, DateTimeOffset>? read;
    private string? tapped;

    /// <summary>Raised, on another thread, when a reminder has been clicked.</summary>
    public event Action? Clicked;

    public IReadOnlyList<Notification> Scheduled
    {
        get
        {
            lock (guard)
            {
                return [.. Schedule().UnorderedItems.Select(entry => entry.Element).OrderBy(entry => entry.FireTime)];
            }
        }
    }

    public void Schedule(Notification notification)
    {
        lock (guard)
        {
            Schedule().Enqueue(notification, notification.FireTime);
            Store();
        }
    }

    public void CancelAll()
    {
        lock (guard)
        {
            // The game cancels at every start and return, mostly with nothing scheduled: the disk need not hear it.
            // What the last run left is not even read, only let go.
            if (read is null ? file is not null && File.Exists(file) : read.Count > 0)
            {
                (read ??= new()).Clear();
                Store();
            }
        }
    }

    public string? TakeTapped() => Interlocked.Exchange(ref tapped, null);

    /// <summary>Of several that fell due together, as during a long sleep, the last is enough.</summary>
    public void RaiseDue(DateTimeOffset now)
    {
        Notification? latest = null;
        lock (guard)
        {
            var schedule = Schedule();
            while (schedule.TryPeek(out _, out var due) && due <= now)
            {
                latest = schedule.Dequeue();
            }

            if (latest is not null)
            {
                Store();
            }
        }

        if (latest is not null)
        {
            raise(latest).ContinueWith(
                shown =>
                {
                    if (shown.IsCompletedSuccessfully && shown.Result)
                    {
                        tapped = latest.Data;
                        Clicked?.Invoke();
                    }
                },
                TaskScheduler.Default);
        }
    }

    private PriorityQueue<Notification, DateTimeOffset> Schedule() => read ??= Load(file);

    private static PriorityQueue<Notification, DateTimeOffset> Load(string? file)
    {
        var queue = new PriorityQueue<Notification, DateTimeOffset>();
        try
        {
            if (file is not null && File.Exists(file))
            {
                foreach (var entry in JsonSerializer.Deserialize<Notification[]>(File.ReadAllText(file)) ?? [])
                {
                    queue.Enqueue(entry, entry.FireTime);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // A schedule that cannot be read is one that was never made.
        }

        return queue;
    }

    private void Store()
    {
        if (file is not null)
        {
            // No schedule is no file, which costs no serialiser.
            var entries = Schedule().UnorderedItems.Select(entry => entry.Element).ToArray();
            PrivateFiles.Try(() =>
            {
                if (entries.Length == 0)
                {
                    File.Delete(file);
                }
                else
                {
                    PrivateFiles.Replace(file, JsonSerializer.Serialize(entries));
                }
            });
        }
    }
}
