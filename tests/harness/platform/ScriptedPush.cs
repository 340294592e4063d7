namespace Wicketfold.Harness;

/// <summary>The server's real push messages with no socket, and any that a test makes up.</summary>
public sealed class ScriptedPush(TestServer? server) : IPushService
{
    private IDisposable? connection;

    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public void Listen(string loginToken)
    {
        connection?.Dispose();
        connection = loginToken == "" ? null : server?.Listen(loginToken, Deliver);
    }

    public void Deliver(Dictionary<string, string> message) => MessageReceived?.Invoke(message);
}
