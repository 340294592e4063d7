namespace Wicketfold.Game.Platform;

/// <summary>What the system lets the game do.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Whether the player refused it before, and should be told why it is wanted.</summary>
    bool ShouldExplain(string permission);

    /// <summary>Ends when the player has answered, whatever the answer.</summary>
    Task Request(IReadOnlyList<string> permissions);

    /// <summary>Ends when the player is back from the system's settings.</summary>
    Task OpenSettings();
}
