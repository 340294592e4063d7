namespace Wicketfold.Harness;

/// <summary>The server's real push messages with no socket, and any that a test makes up.</summary>
public sealed class ScriptedPush : IPushService
{
    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public void Listen(string loginToken)
    {
    }

    public void Deliver(Dictionary<string, string> message) => MessageReceived?.Invoke(message);
}
