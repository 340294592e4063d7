namespace Wicketfold.Server;

/// <summary>Hands out room codes, charges the players of an online match and pays its winners.</summary>
internal sealed class MatchEndpoints(ServerOptions options, ServerSettings settings, RoomRoster membersOf) : IEndpoints
{
    private const int MostSeats = 4;

    // Without the letters and digits that look alike.
    private const string CodeLetters = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    private const int CodeLength = 6;

    private static readonly TimeSpan LongestMatch = TimeSpan.FromHours(3);

    private readonly Stakes stakes = settings.Stakes;

    private enum Entry
    {
        Cash,
        Gold,
        Video,
    }

    public void Map(Api api)
    {
        api.Get("/multi/lobby", _ => Answer.Ok(new { id = UnusedCode() }));
        api.Post("/match/start", Start);
        api.Post("/match/end", End);
    }

    private string UnusedCode()
    {
        var code = options.Chance.GetString(CodeLetters, CodeLength);
        return membersOf(code).Count == 0 ? code : UnusedCode();
    }

    private Answer Start(Call call)
    {
        var (room, type) = (call.Input.Text("roomid"), call.Input.Int("mtype", 0, stakes.Prizes.Length - 1));
        var entrants = EntrantsOf(call.Input);
        var members = membersOf(room);
        if (!members.Contains(call.Player.Id) || !entrants.All(entrant => members.Contains(entrant.Id)))
        {
            throw Refused.Forbidden("Only the members of a room play in it.");
        }

        var match = MatchUnderWay(call, room, type) ?? call.Tables.Add(
            new Match { Room = room, Type = type, StartedAt = call.Now, Prize = stakes.Prizes[type] }).Entity;
        foreach (var (id, entry) in entrants)
        {
            if (match.Seats.All(seat => seat.PlayerId != id) && call.Tables.Players.Find(id) is { } player)
            {
                var cash = entry == Entry.Cash ? stakes.EntryCash[type] : 0;
                var gold = entry == Entry.Gold ? stakes.EntryGold : 0;
                if (cash + gold > 0 && OwesAnEndReport(call, room, id))
                {
                    throw Refused.NotNow("The last match in this room has not ended for everyone.");
                }

                match.Seats.Add(new Seat { PlayerId = id });
                player.AddCash(-cash);
                player.AddGold(-gold);
                player.SeatsPaid += cash + gold > 0 ? 1 : 0;
            }
        }

        call.Tables.Invites.Where(invite => invite.Room == room).ExecuteDelete();
        call.Tables.SaveChanges();
        return Answer.Ok(new { match_id = match.Id });
    }

    /// <summary>A seat whose player never wrote an id into the room is listed as empty.</summary>
    private static List<(string Id, Entry Entry)> EntrantsOf(Input input)
    {
        var (ids, entries) = (input.Text("players").Split('*'), input.Text("dt").Split('*'));
        if (ids.Length > MostSeats || ids.Length != entries.Length || ids.All(id => id == ""))
        {
            throw Refused.Malformed("players");
        }

        return [.. ids.Zip(entries)
            .Where(seat => seat.First != "")
            .Select(seat => (seat.First, (Entry)Input.Number(seat.Second, "dt", 0, (int)Entry.Video)))];
    }

    /// <summary>Until somebody reports its end, another start in a room is a second master's word of it.</summary>
    private static Match? MatchUnderWay(Call call, string room, int type)
    {
        var earliest = call.Now - LongestMatch;
        return call.Tables.Matches.Include(match => match.Seats)
            .Where(match => match.Room == room && match.Type == type && !match.HasEnded && match.StartedAt > earliest)
            .OrderBy(match => match.Id)
            .LastOrDefault();
    }

    /// <summary>Without this, one member could end and start matches over and over at the others' cost.</summary>
    private static bool OwesAnEndReport(Call call, string room, string playerId) => call.Tables.Matches
        .Any(match => match.Room == room && match.Seats.Any(seat => seat.PlayerId == playerId && !seat.HasReported));

    private static Answer End(Call call)
    {
        var id = call.Input.Int("match_id");
        var position = call.Input.Int("position", 1, MostSeats);
        var (isTie, tied) = (call.Input.Int("ist", 0, 1) == 1, call.Input.Int("tc", 0, MostSeats));
        var sharers = !isTie ? 1 : tied > 0 ? tied : throw Refused.Malformed("tc");
        var seat = call.Tables.Seats.Find(id, call.Player.Id) ?? throw new Refused(404, "You are in no such match.");
        if (seat.HasReported)
        {
            throw new Refused(409, "You have already reported this match.");
        }

        var match = call.Tables.Matches.Find(id)!;
        var prize = position == 1 ? Math.Min(match.Prize / sharers, match.Prize - match.PrizePaid) : 0;
        call.Player.AddCash(prize);
        match.PrizePaid += prize;
        match.HasEnded = seat.HasReported = true;
        return Answer.Ok(new { prize });
    }
}
