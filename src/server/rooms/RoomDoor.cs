using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>
/// Lets room connections in: each must show a valid token within seconds, and one user or one address holds only
/// so many at once and opens only so many a minute, so that nobody fills the service with connections or with the
/// empty rooms that they leave behind.
/// </summary>
internal sealed class RoomDoor(ServerSettings settings, TimeProvider time)
{
    private readonly Lock gate = new();
    private readonly Bounds bounds = settings.Bounds;
    private readonly Quota users = new(settings.Bounds.RoomConnectionsEach, settings.Bounds.RoomConnects, time);
    private readonly Quota addresses = new(
        settings.Bounds.RoomConnectionsPerAddress,
        settings.Bounds.RoomConnectsPerAddress,
        time);

    /// <summary>Starts the clock on a new connection: it is hung up unless it is let in in time.</summary>
    public Visit Arrive(string address, Action hangUp)
    {
        var patience = TimeSpan.FromSeconds(bounds.SecondsToShowToken);
        return new(address, time.CreateTimer(_ => hangUp(), null, patience, Timeout.InfiniteTimeSpan));
    }

    /// <summary>Why the user may not come in; null once they are in.</summary>
    public DisconnectCause? Admit(Visit visit, string? userId)
    {
        if (userId is null)
        {
            return DisconnectCause.InvalidAuthentication;
        }

        lock (gate)
        {
            if (visit.UserId is not null || visit.HasLeft)
            {
                return DisconnectCause.OperationNotAllowedInCurrentState;
            }

            if (!addresses.TryTake(visit.Address))
            {
                return DisconnectCause.MaxCcuReached;
            }

            if (!users.TryTake(userId))
            {
                addresses.Give(visit.Address);
                return DisconnectCause.MaxCcuReached;
            }

            visit.UserId = userId;
        }

        visit.Deadline.Dispose();
        return null;
    }

    public void Leave(Visit visit)
    {
        visit.Deadline.Dispose();
        lock (gate)
        {
            visit.HasLeft = true;
            if (visit.UserId is { } userId)
            {
                users.Give(userId);
                addresses.Give(visit.Address);
            }
        }
    }

    /// <summary>One connection, from its arrival to its end.</summary>
    internal sealed class Visit(string address, ITimer deadline)
    {
        public string Address => address;
        public ITimer Deadline => deadline;
        public string? UserId { get; set; }
        public bool HasLeft { get; set; }
    }
}
