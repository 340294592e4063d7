namespace Wicketfold.Game.Platform;

/// <summary>Brings the server's messages to this device while the game runs.</summary>
public interface IPushService
{
    /// <summary>May be raised on any thread.</summary>
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    /// <summary>Listens for the messages of one login, in place of any earlier one; empty text stops.</summary>
    void Listen(string loginToken);
}
