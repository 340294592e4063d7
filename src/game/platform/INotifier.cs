namespace Wicketfold.Game.Platform;

/// <summary>Reminds the player of the game while they are away from it.</summary>
public interface INotifier
{
    void Schedule(Notification notification);

    void CancelAll();

    /// <summary>The data of the notification that the player last tapped, given out once.</summary>
    string? TakeTapped();
}

/// <summary>A reminder. Its data comes back when it is tapped.</summary>
public sealed record Notification(string Title, string Text, DateTimeOffset FireTime, string Data);
