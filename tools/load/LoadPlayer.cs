using Wicketfold.Rooms;

namespace Wicketfold.Tools;

/// <summary>
/// A player's end of a room, as the game's client keeps it, less the room's properties: a load only reads the time a
/// change was sent, and thousands of players each holding and merging every board would load the load.
/// </summary>
internal sealed class LoadPlayer(HubLine line, Func<double> clock) : IDisposable
{
    private readonly HashSet<int> seated = [];
    private readonly Heartbeat beat = new();
    private HubLine.Connection? connection;

    /// <summary>Those in the room, the inactive among them, as far as this player has heard; 0 outside one.</summary>
    public int Seated => seated.Count;

    public void Connect(string token, Hello hello)
    {
        Dispose();
        connection = line.Open(token);
        beat.Begin(clock());
        Send(hello);
    }

    public void Send(Request request) => connection?.Send(Wire.Encode(request));

    /// <summary>
    /// What was heard next, with the time it came off the socket, and for a change of properties or an event, the time
    /// that the sender wrote into it as <paramref name="sentAtKey"/> or as its last value; false when nothing waits.
    /// </summary>
    /// <param name="now">When the caller began its round of players: a clock read for each would cost more than
    /// all else that a round does.</param>
    public bool Hear(double now, string sentAtKey, out Notice? notice, out double? sentAt, out double at)
    {
        (notice, sentAt, at) = (null, null, now);
        if (connection is null)
        {
            return false;
        }

        if (beat.IsPingDue(now))
        {
            Send(new Ping(clock()));
        }

        if (!connection.TryReceive(out var frame, out at))
        {
            at = now;
            if (!beat.IsSilent(now))
            {
                return false;
            }

            frame = Wire.Encode(new Disconnected(DisconnectCause.ClientTimeout));
        }

        beat.Heard(at);
        sentAt = Wire.ChangedValue(frame, sentAtKey) as double?;
        notice = sentAt is null ? Wire.DecodeNotice(frame) ?? new Disconnected(DisconnectCause.Exception) : null;
        switch (notice)
        {
            case JoinedRoom joined:
                seated.Clear();
                seated.UnionWith(joined.Players.Select(player => player.ActorNumber));
                break;
            case PlayerEntered entered:
                seated.Add(entered.Player.ActorNumber);
                break;
            case PlayerLeft { IsInactive: false } left:
                seated.Remove(left.Actor);
                break;
            case EventRaised { Payload: [.., double then] }:
                sentAt = then;
                break;
            case Disconnected:
                Dispose();
                break;
        }

        return true;
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
        seated.Clear();
    }
}
