using System.Globalization;

namespace Wicketfold.Server;

/// <summary>Hands out room codes, charges the players of an online match and pays its winners.</summary>
internal sealed class MatchEndpoints(
    ServerOptions options,
    ServerSettings settings,
    Database database,
    RoomRoster membersOf,
    RoomRollCall rollOf) : IEndpoints
{
    private const int MostSeats = 4;
    private const int FriendRoom = 2;

    /// <summary>The player's own property of the entry that they chose.</summary>
    private const string EntryKey = "EntryType";

    // Without the letters and digits that look alike.
    private const string CodeLetters = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";
    private const int CodeLength = 6;

    /// <summary>The room's count of the matches begun in it before this one, which tells a rematch apart.</summary>
    private const string NumberField = "mno";
    private const string RoomNumberKey = "matchNumber";

    private readonly Stakes stakes = settings.Stakes;

    private enum Entry
    {
        Cash,
        Gold,
        Video,
    }

    public void Map(Api api)
    {
        api.Get("/multi/lobby", _ => UnusedCodeAsync(), (_, code) => Answer.Ok(new { id = code }));
        api.Post("/match/start", input => AskAsync(input.Text("roomid")), Start);
        api.Post("/match/end", AskOfMatchAsync, End);
    }

    /// <summary>
    /// The room is asked before the transaction, since it may be kept on another node, and once, so that who is in it
    /// and how it stands are read together.
    /// </summary>
    private async Task<Asked> AskAsync(string room) => new(room, await rollOf(room));

    /// <summary>
    /// The room that a report names, as games do, else that of its match; a report whose match is of another room
    /// is settled by the books' next sweep.
    /// </summary>
    private async Task<Asked> AskOfMatchAsync(Input input)
    {
        var number = input.Optional("match_id");
        var isNumbered = int.TryParse(number, CultureInfo.InvariantCulture, out var id);
        var room = input.Optional("roomid") is { Length: > 0 } named ? named
            : isNumbered && id > 0
                ? await database.TransactAsync(tables =>
                    tables.Matches.Where(match => match.Id == id).Select(match => match.Room).FirstOrDefault())
                : null;
        return new(room ?? "", room is null ? null : await rollOf(room));
    }

    private async Task<string> UnusedCodeAsync()
    {
        var code = options.Chance.GetString(CodeLetters, CodeLength);
        return (await membersOf(code)).Count == 0 ? code : await UnusedCodeAsync();
    }

    /// <summary>
    /// Charges the players at the board of a room that has gone to its scene, each by the entry that they chose
    /// themselves, at the stakes of the room as the service knows it. One who has dropped and whose seat is kept
    /// plays on when back, so is charged too; and so is one who had the board and left before the start was
    /// reported, for his game took the entry when it reached the board.
    /// </summary>
    private Answer Start(Call call, Asked asked)
    {
        var (room, roll) = (asked.Room, asked.Roll);
        var listed = EntrantsOf(call.Input);
        var entrants = roll is null ? [] : roll.Members.Concat(roll.Departed).ToList();
        var ids = entrants.Select(entrant => entrant.UserId).ToHashSet();
        if (roll is null || !ids.Contains(call.Player.Id) || !listed.All(ids.Contains))
        {
            throw Refused.Forbidden("Only the members of a room play in it.");
        }

        if (!roll.HasGoneToScene)
        {
            throw Refused.NotNow("This room has not gone to its board.");
        }

        var type = !roll.IsVisible ? FriendRoom : roll.MaxPlayers <= 2 ? 0 : 1;
        var number = NumberOf(call.Input, roll);
        var match = MatchUnderWay(call, room, type, number) ?? call.Tables.Add(new Match
        {
            Room = room,
            Type = type,
            Number = number,
            StartedAt = call.Now,
            Prize = stakes.Prizes[type],
            Overs = Math.Clamp(Input.Number(call.Input.Optional("ov") is { Length: > 0 } ov ? ov : "0", "ov"), 0, 20),
        }).Entity;
        foreach (var entrant in entrants.Where(player => listed.Contains(player.UserId)))
        {
            var id = entrant.UserId;
            if (match.Seats.All(seat => seat.PlayerId != id) && call.Tables.Players.Find(id) is { } player)
            {
                var entry = entrant.Properties.Value<int>(EntryKey) is >= 0 and <= (int)Entry.Video and var chosen
                    ? (Entry)chosen
                    : Entry.Cash;
                var fee = stakes.EntryCash[type];
                var cash = entry == Entry.Cash ? fee : 0;
                var gold = entry == Entry.Gold && fee > 0 ? stakes.EntryGold : 0;
                if (cash + gold > 0 && OwesAnEndReport(call, room, id, number))
                {
                    throw Refused.NotNow("The last match in this room has not ended for everyone.");
                }

                var (cashPaid, goldPaid) = (-player.AddCash(-cash), -player.AddGold(-gold));
                match.Seats.Add(new Seat { PlayerId = id, CashPaid = cashPaid, GoldPaid = goldPaid });
                player.SeatsPaid += cash + gold > 0 ? 1 : 0;
            }
        }

        call.Tables.Invites.Where(invite => invite.Room == room).ExecuteDelete();
        call.Tables.SaveChanges();
        return Answer.Ok(new { match_id = match.Id });
    }

    /// <summary>A seat whose player never wrote an id into the room is listed as empty. Entry types are the
    /// players' own word, which the room keeps, so those that the master lists are not read.</summary>
    private static List<string> EntrantsOf(Input input)
    {
        var ids = input.Text("players").Split('*');
        if (ids.Length > MostSeats || ids.All(id => id == ""))
        {
            throw Refused.Malformed("players");
        }

        return [.. ids.Where(id => id != "")];
    }

    /// <summary>
    /// The room's own count, which its members raise together at a rematch; the game's says only that it counts, and
    /// a start whose count is not the room's is one of another match.
    /// </summary>
    private static int? NumberOf(Input input, Wicketfold.Rooms.RoomRoll roll)
    {
        if (NumberOf(input) is not { } sent)
        {
            return null;
        }

        var kept = roll.Properties.Value<int>(RoomNumberKey) is >= 0 and var number ? number : 0;
        return sent == kept ? kept : throw new Refused(409, "This room is at another match.");
    }

    private static int? NumberOf(Input input) =>
        input.Optional(NumberField) is { Length: > 0 } text ? Input.Number(text, NumberField, 0) : null;

    /// <summary>
    /// Until somebody reports its end, another start of the same number in a room is a second master's word of it.
    /// A game that sends no number is taken to mean the match under way, whatever its number.
    /// </summary>
    private static Match? MatchUnderWay(Call call, string room, int type, int? number) =>
        Unended(call, room)
            .Where(match => match.Type == type && (number == null || match.Number == null || match.Number == number))
            .OrderBy(match => match.Id)
            .LastOrDefault();

    /// <summary>The matches begun in a room no longer ago than a match can last.</summary>
    private static IQueryable<Match> Recent(Call call, string room)
    {
        var earliest = call.Now - MatchBooks.LongestMatch;
        return call.Tables.Matches.Where(match => match.Room == room && match.StartedAt > earliest);
    }

    /// <summary>Those of them whose end nobody has reported, with their seats.</summary>
    private static IQueryable<Match> Unended(Call call, string room) =>
        Recent(call, room).Include(match => match.Seats).Where(match => !match.HasEnded && !match.IsSettled);

    /// <summary>The match of the room's number in which the player sits: a game that never heard the id.</summary>
    private static int? MatchOfRoom(Call call)
    {
        var (room, number) = (call.Input.Optional("roomid"), NumberOf(call.Input));
        return room == "" ? null : Recent(call, room)
            .Where(match => match.Number == number && match.Seats.Any(seat => seat.PlayerId == call.Player.Id))
            .OrderBy(match => match.Id)
            .Select(match => (int?)match.Id)
            .LastOrDefault();
    }

    /// <summary>
    /// Without this, one member could end and start matches over and over at the others' cost. The match just before
    /// a rematch may wait for its end reports beside it: they can be slower than the rematch's start.
    /// </summary>
    private static bool OwesAnEndReport(Call call, string room, string playerId, int? number) => call.Tables.Matches
        .Any(match => match.Room == room && !match.IsSettled
            && (match.HasEnded || match.Number == null || match.Number != number - 1)
            && match.Seats.Any(seat => seat.PlayerId == playerId && !seat.HasReported));

    /// <summary>Takes a player's word of the end; the prize is paid once the reports agree.</summary>
    private Answer End(Call call, Asked asked)
    {
        var id = call.Input.Int("match_id") is > 0 and var known ? known
            : MatchOfRoom(call) ?? throw new Refused(404, "You are in no such match.");
        var position = call.Input.Int("position", 1, MostSeats);
        var (isTie, tied) = (call.Input.Int("ist", 0, 1) == 1, call.Input.Int("tc", 0, MostSeats));
        var sharers = !isTie ? 1 : tied > 0 ? tied : throw Refused.Malformed("tc");
        var view = $"{call.Input.Optional("playersAndScore", 512)}/{call.Input.Optional("botsAndScore", 512)}";
        var seat = call.Tables.Seats.Find(id, call.Player.Id) ?? throw new Refused(404, "You are in no such match.");
        var match = call.Tables.Matches.Include(known => known.Seats).Single(known => known.Id == id);
        if (seat.HasReported)
        {
            // The same report again asks whether the others have agreed yet.
            return (seat.Position, seat.Sharers, seat.View) == (isTie ? 1 : position, sharers, view)
                ? Settled(call, match, seat, asked)
                : throw new Refused(409, "You have already reported this match.");
        }

        if (call.Now < match.StartedAt + MatchBooks.ShortestPlay(match))
        {
            throw Refused.NotNow("This match cannot have been played yet.");
        }

        (seat.Position, seat.Sharers, seat.View) = (isTie ? 1 : position, sharers, view);
        match.HasEnded = seat.HasReported = true;
        MatchBooks.SettleLate(call.Tables, match, seat);
        return Settled(call, match, seat, asked);
    }

    /// <summary>What the seat has been paid; "pending" while the prize waits for the others' reports.</summary>
    private static Answer Settled(Call call, Match match, Seat seat, Asked asked)
    {
        if (asked.Room == match.Room)
        {
            MatchBooks.Settle(call.Tables, match, asked.Roll);
        }

        return Answer.Ok(new { prize = seat.Prize, pending = match.IsSettled ? 0 : 1 });
    }

    /// <param name="Roll">Null when there is no such room.</param>
    private sealed record Asked(string Room, Wicketfold.Rooms.RoomRoll? Roll);
}
