namespace Wicketfold.Game.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    bool IsOnline { get; }

    /// <summary>Such as "2G" or "4G".</summary>
    string NetworkClass { get; }

    /// <summary>What the store says about where the installation came from, as fields joined by "|".</summary>
    string? InstallReferrer { get; }

    /// <summary>The wall clock, in the local time zone. The player can set it to anything.</summary>
    DateTimeOffset Now { get; }

    /// <summary>How far the wall clock has been moved ahead since the game started.</summary>
    TimeSpan ClockDrift { get; }

    /// <summary>128 bits that nobody can guess, as text.</summary>
    string NewSecret();

    /// <summary>Hands an address to the browser or the mail program; false when there is none.</summary>
    bool Open(Uri address);

    /// <summary>Writes a line for whoever started the game, such as the terminal on a desktop.</summary>
    void Tell(string line);
}
