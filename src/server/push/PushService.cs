namespace Wicketfold.Server;

/// <summary>The games that are listening for messages. A player is online while one of theirs is.</summary>
public sealed class PushService(Logins logins)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Listener>> listeners = [];

    /// <summary>Delivers a player's messages until disposed; null for a bad token. Delivery must not block.</summary>
    public async Task<IDisposable?> ListenAsync(string token, Action<Dictionary<string, string>> deliver)
    {
        if (await logins.UserOfAsync(token).ConfigureAwait(false) is not { } userId)
        {
            return null;
        }

        var listener = new Listener(this, userId, Secrets.Hash(token), deliver);
        lock (gate)
        {
            listeners[userId] = [.. listeners.GetValueOrDefault(userId, []), listener];
        }

        return listener;
    }

    public bool IsOnline(string userId) => ListenersOf(userId).Count > 0;

    /// <summary>Says whether a game of the player's was listening.</summary>
    public bool Send(string userId, Dictionary<string, string> message)
    {
        var listening = ListenersOf(userId);
        listening.ForEach(listener => listener.Deliver(message));
        return listening.Count > 0;
    }

    /// <summary>Stops the messages to a revoked token, or to all of a player's.</summary>
    internal void Forget(string userId, string? tokenHash = null) =>
        Remove(userId, listener => tokenHash is null || listener.TokenHash == tokenHash);

    private List<Listener> ListenersOf(string userId)
    {
        lock (gate)
        {
            return listeners.GetValueOrDefault(userId, []);
        }
    }

    // A list is replaced, never changed, so that it can be read outside the lock.
    private void Remove(string userId, Func<Listener, bool> isGone)
    {
        lock (gate)
        {
            if (listeners.Remove(userId, out var all) && all.FindAll(one => !isGone(one)) is { Count: > 0 } rest)
            {
                listeners[userId] = rest;
            }
        }
    }

    private sealed class Listener(
        PushService service,
        string userId,
        string tokenHash,
        Action<Dictionary<string, string>> deliver) : IDisposable
    {
        public string TokenHash => tokenHash;

        public void Deliver(Dictionary<string, string> message) => deliver(message);

        public void Dispose() => service.Remove(userId, listener => listener == this);
    }
}
