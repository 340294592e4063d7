using System.Globalization;

namespace Wicketfold.Server;

/// <summary>Invitations, which only their guest can read or reject and only their host can withdraw.</summary>
internal sealed class InviteEndpoints(PushService push, RoomRoster membersOf) : IEndpoints
{
    private const int LongestCode = 64;
    private const int MostOvers = 20;
    private const int MostListed = 50;

    private static readonly TimeSpan Life = TimeSpan.FromMinutes(15);

    public void Map(Api api)
    {
        api.Get("/friends/invite-list", List);
        api.Post("/friends/send-invite", input => membersOf(RoomIn(input)), Send);
        api.Post("/friends/reject-invite", Reject);
        api.Post("/friends/close-invite", Close);
    }

    private static Answer List(Call call)
    {
        var (me, earliest) = (call.Player.Id, call.Now - Life);
        var invites = from invite in call.Tables.Invites
                      join host in call.Tables.Players on invite.HostId equals host.Id
                      where invite.GuestId == me && invite.SentAt > earliest
                      orderby invite.SentAt descending
                      select new { host, invite.Room, invite.Overs };
        return Answer.Ok(new
        {
            list = invites.Take(MostListed).ToList().Select(invite => new
            {
                name = Inviter(call, invite.host, me),
                rid = invite.Room,
                ov = invite.Overs.ToString(CultureInfo.InvariantCulture),
            }).ToList(),
        });
    }

    private static string RoomIn(Input input)
    {
        var room = input.Text("rid", LongestCode);
        return room.All(char.IsAsciiLetterOrDigit) ? room : throw Refused.Malformed("rid");
    }

    /// <param name="members">The room's members, asked of the rooms before the transaction.</param>
    private Answer Send(Call call, IReadOnlyList<string> members)
    {
        var (host, guest) = (call.Player, call.OtherPlayer("fid"));
        var room = RoomIn(call.Input);
        var overs = call.Input.Int("ov", 1, MostOvers);
        if (!members.Contains(host.Id))
        {
            throw Refused.Forbidden("Only a member of a room invites others into it.");
        }

        // A host is in one room at a time, so a new invitation replaces the last; the same one heard again is no news.
        var invite = call.Tables.Invites.Find(host.Id, guest.Id)
            ?? call.Tables.Add(new Invite { HostId = host.Id, GuestId = guest.Id }).Entity;
        var isRepeat = invite.Room == room && invite.SentAt > call.Now - Life && invite.WasHeard;
        (invite.Room, invite.Overs, invite.SentAt) = (room, overs, isRepeat ? invite.SentAt : call.Now);
        if (!isRepeat)
        {
            var record = $"challengedata|1|{Inviter(call, host, guest.Id)}|{room}";
            invite.WasHeard = push.Send(guest.Id, new() { ["challengedata"] = record });
        }

        return Answer.Done;
    }

    /// <summary>Names are not unique: only a friend of the guest is shown by name alone.</summary>
    private static string Inviter(Call call, Player host, string guestId) =>
        call.Tables.Friendships.Find(guestId, host.Id) is null ? $"{host.Name} ({host.UniqueName})" : host.Name;

    private static Answer Reject(Call call)
    {
        var (me, room) = (call.Player.Id, call.Input.Text("rid"));
        if (call.Input.Text("fid") != me)
        {
            throw Refused.Forbidden("These are not your invites.");
        }

        call.Tables.Invites.Where(invite => invite.GuestId == me && invite.Room == room).ExecuteDelete();
        return Answer.Done;
    }

    /// <summary>Ignores "fids": the game does not list the invites that it sent from inside the room.</summary>
    private static Answer Close(Call call)
    {
        var (me, room) = (call.Player.Id, call.Input.Optional("rid"));
        call.Tables.Invites.Where(invite => invite.HostId == me && invite.Room == room).ExecuteDelete();
        return Answer.Done;
    }
}
