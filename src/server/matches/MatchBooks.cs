using System.Globalization;
using Microsoft.Extensions.Hosting;

namespace Wicketfold.Server;

/// <summary>
/// Pays a match's prize when the reports of its players agree, and gives the entries back of a match that the server
/// itself lost. Boards in step reach the same standings, so no one player's word decides.
/// </summary>
internal sealed class MatchBooks(Database database, TimeProvider time, RoomRollCall rollOf)
    : IHostedService, IDisposable
{
    private const double ShortestBallSeconds = 0.5;
    private const int LeastOvers = 2;
    private const int BallsInOver = 6;

    private static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(15);

    /// <summary>A match whose room has been gone so long with no report of its end was lost with the room.</summary>
    private static readonly TimeSpan LostAfter = TimeSpan.FromMinutes(1);

    /// <summary>Older matches are past any report, refund or rematch.</summary>
    public static readonly TimeSpan LongestMatch = TimeSpan.FromHours(3);

    private ITimer? timer;

    /// <summary>When a sweep first found an open match's room gone. Only the sweep, one at a time, uses it.</summary>
    private readonly Dictionary<int, DateTime> roomGoneSince = [];

    /// <summary>No board can bowl every ball of a match faster than this.</summary>
    public static TimeSpan ShortestPlay(Match match) => TimeSpan.FromSeconds(
        Math.Max(LeastOvers, match.Overs) * BallsInOver * Math.Max(1, match.Seats.Count) * ShortestBallSeconds);

    public Task StartAsync(CancellationToken cancellationToken)
    {
        timer = time.CreateTimer(_ => Sweep(), null, SweepEvery, Timeout.InfiniteTimeSpan);
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public void Dispose() => timer?.Dispose();

    /// <summary>
    /// Waits while a player still in the room, or kept for a return, has not reported. Then the largest group of
    /// reports that saw the same board pays its winners, if it is more than half of the sound reports.
    /// </summary>
    /// <param name="roll">The match's room, asked before the transaction; null when it is gone.</param>
    public static void Settle(Tables tables, Match match, Wicketfold.Rooms.RoomRoll? roll)
    {
        if (match.IsSettled)
        {
            return;
        }

        var members = roll?.Members.Select(player => player.UserId).ToHashSet() ?? [];
        if (match.Seats.Exists(seat => !seat.HasReported && members.Contains(seat.PlayerId)))
        {
            return;
        }

        match.IsSettled = true;
        GiveBackPassed(tables, match);
        var sound = match.Seats.Where(seat => seat.HasReported && IsSound(seat)).ToList();

        // The board alone: a player who shared first place and one who came last saw the same board, and say so.
        var agreeing = sound.GroupBy(seat => seat.View).MaxBy(group => group.Count())?.ToList();
        if (agreeing is null || agreeing.Count * 2 <= sound.Count)
        {
            return;
        }

        // Equal runs may yet be placed apart, so the winners say how many share; none yet, and the first to come will.
        var winners = agreeing.FindAll(seat => seat.Position == 1);
        var sharers = winners.Count == 0 ? 0 : winners.Max(seat => seat.Sharers);
        if (winners.Count > sharers)
        {
            return;
        }

        (match.AgreedView, match.AgreedSharers) = (agreeing[0].View, sharers);
        winners.ForEach(winner => Pay(tables, match, winner));
    }

    /// <summary>
    /// Every player of an earlier match that nobody reported ended has since reported the end of a later one, long
    /// after their games stopped asking again to report the earlier: it never will be reported, and was charged for a
    /// prize that nobody can be paid.
    /// </summary>
    private static void GiveBackPassed(Tables tables, Match later)
    {
        var earliest = later.StartedAt - LongestMatch;
        var reported = later.Seats.Where(seat => seat.HasReported).Select(seat => seat.PlayerId).ToHashSet();
        tables.Matches.Include(match => match.Seats)
            .Where(match => match.Room == later.Room && match.Number < later.Number && match.StartedAt > earliest
                && !match.HasEnded && !match.IsSettled)
            .ToList()
            .FindAll(match => match.Seats.TrueForAll(seat => reported.Contains(seat.PlayerId)))
            .ForEach(match => Refund(tables, match));
    }

    /// <summary>
    /// A report that comes after the match was settled, from a game that was closed before it could send it: a
    /// first place on the board that the paying reports saw is paid what is left of the prize.
    /// </summary>
    public static void SettleLate(Tables tables, Match match, Seat seat)
    {
        if (match.IsSettled && match.AgreedView != "" && seat.Prize == 0 && seat.Position == 1 && IsSound(seat)
            && seat.View == match.AgreedView && (match.AgreedSharers == 0 || match.AgreedSharers == seat.Sharers))
        {
            match.AgreedSharers = seat.Sharers;
            Pay(tables, match, seat);
        }
    }

    private static void Pay(Tables tables, Match match, Seat winner)
    {
        var prize = Math.Min(match.Prize / match.AgreedSharers, match.Prize - match.PrizePaid);
        winner.Prize = tables.Players.Find(winner.PlayerId)?.AddCash(prize) ?? 0;
        match.PrizePaid += winner.Prize;
    }

    /// <summary>A first place must be one of the most runs that the report itself shows.</summary>
    private static bool IsSound(Seat seat)
    {
        var runs = new Dictionary<string, int>();
        foreach (var entry in seat.View.Split('/', '*'))
        {
            if (entry.Split('|') is [var who, var scored]
                && int.TryParse(scored, CultureInfo.InvariantCulture, out var count))
            {
                runs[who] = count;
            }
        }

        if (!runs.TryGetValue(seat.PlayerId, out var own))
        {
            return false;
        }

        var most = runs.Values.Max();
        return seat.Position > 1 ? own <= most : own == most && seat.Sharers <= runs.Values.Count(n => n == most);
    }

    // Wound anew each time, so that sweeps neither overlap nor pile up when the clock leaps.
    private void Sweep()
    {
        try
        {
            SweepOnceAsync().GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // A database that failed once is tried again at the next sweep: the books wait, and lose nothing.
        }
        finally
        {
            timer?.Change(SweepEvery, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// Asks the rooms of the open matches before the books are opened: a room may be kept on another node, and a
    /// transaction that waits for it holds up the others.
    /// </summary>
    private async Task SweepOnceAsync()
    {
        var now = time.GetUtcNow().UtcDateTime;
        var (earliest, lost) = (now - LongestMatch, now - LostAfter);
        var rooms = await database.TransactAsync(tables => Open(tables, earliest).Select(match => match.Room)
            .Distinct().ToList());
        var rolls = (await Task.WhenAll(rooms.Select(async room => (room, roll: await rollOf(room)))))
            .ToDictionary(asked => asked.room, asked => asked.roll);
        await database.TransactAsync(tables =>
        {
            var open = Open(tables, earliest).Include(match => match.Seats).ToList();
            foreach (var match in open)
            {
                if (!rolls.TryGetValue(match.Room, out var roll))
                {
                    // Begun since the rooms were asked: the next sweep sees to it.
                    continue;
                }

                if (match.HasEnded)
                {
                    Settle(tables, match, roll);
                }
                else if (roll is not null)
                {
                    roomGoneSince.Remove(match.Id);
                }
                else if (now - RoomGoneSince(match, now) >= LostAfter && match.StartedAt < lost)
                {
                    Refund(tables, match);
                }
            }

            var stillOpen = open.Where(match => !match.IsSettled).Select(match => match.Id);
            foreach (var gone in roomGoneSince.Keys.Except(stillOpen).ToList())
            {
                roomGoneSince.Remove(gone);
            }

            return true;
        });
    }

    private static IQueryable<Match> Open(Tables tables, DateTime earliest) =>
        tables.Matches.Where(match => !match.IsSettled && match.StartedAt > earliest);

    /// <summary>
    /// A room closes soon after its match ends, and an end report may be on its way yet from a game that waits for
    /// the internet: the match counts as lost once its room has been gone a while, not as soon as it is.
    /// </summary>
    private DateTime RoomGoneSince(Match match, DateTime now) =>
        roomGoneSince.TryGetValue(match.Id, out var since) ? since : roomGoneSince[match.Id] = now;

    /// <summary>Gives back what the seats of a match paid: a match whose end nobody can report any more.</summary>
    public static void Refund(Tables tables, Match match)
    {
        match.IsSettled = true;
        foreach (var seat in match.Seats)
        {
            if (tables.Players.Find(seat.PlayerId) is { } player)
            {
                player.AddCash(seat.CashPaid);
                player.AddGold(seat.GoldPaid);
            }
        }
    }
}
