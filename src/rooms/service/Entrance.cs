namespace Wicketfold.Rooms;

/// <summary>How a request to enter a room is answered, wherever the rooms are kept.</summary>
internal static class Entrance
{
    /// <param name="room">The room that the request names or that the search found, if it exists.</param>
    /// <param name="open">Opens the room that a creation asks for.</param>
    /// <param name="drop">Hangs up on a connection that a rejoin has replaced.</param>
    public static JoinFailure? Enter(
        Room? room, Guest guest, Hello hello, Request request, Func<CreateRoom, Room> open, Action<Guest> drop)
    {
        return request switch
        {
            JoinRandomRoom => room is not null ? Join(room) : JoinFailure.NoMatchFound,
            JoinRoom => room is not null ? Join(room) : JoinFailure.NoSuchRoom,
            RejoinRoom => room is not null ? Rejoin(room) : JoinFailure.NoSuchRoom,
            CreateRoom again when room is not null && !room.IsLeftTo(guest.UserId) =>
                again.JoinIfExists ? Join(room) : JoinFailure.NameTaken,
            CreateRoom fresh => Join(open(fresh)),
            _ => null,
        };

        JoinFailure? Join(Room into)
        {
            var refusal = into.Refuses(guest.UserId);
            if (refusal is null)
            {
                into.Join(guest, hello);
            }

            return refusal;
        }

        JoinFailure? Rejoin(Room into)
        {
            // A client can learn that its connection is dead before the service does.
            if (into.GuestOf(guest.UserId) is { } former)
            {
                drop(former);
            }

            return into.Rejoin(guest) ? null : JoinFailure.SeatGone;
        }
    }

    /// <summary>The name of the room that a request to enter names, if it names one.</summary>
    public static string? NameIn(Request request) => request switch
    {
        JoinRoom named => named.Name,
        RejoinRoom named => named.Name,
        CreateRoom named => named.Name,
        _ => null,
    };
}
