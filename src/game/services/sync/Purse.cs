using System.Globalization;

namespace Wicketfold.Game.Services;

/// <summary>
/// The one writer of the totals. What the game shows is the server's books as it last answered, plus what is
/// pending and not yet in them, plus what the game holds back for a charge that the server is still to make. An
/// answer is taken only when its balances are newer than the books, so answers that cross change nothing.
/// </summary>
public sealed class Purse
{
    private const string CashKey = "BooksCash";
    private const string GoldKey = "BooksGold";
    private const string VersionKey = "BooksVersion";
    private const string SyncedKey = "BooksSynced";

    private readonly Prefs prefs;
    private readonly CONTROLLER state;
    private readonly PendingLedger ledger;
    private readonly List<Hold> holds = [];

    internal Purse(Prefs prefs, CONTROLLER state, IDevice device)
    {
        (this.prefs, this.state, ledger) = (prefs, state, new PendingLedger(prefs, device));
        Refresh();
    }

    /// <summary>Whether the server's balances, or assumed ones, are known.</summary>
    public bool HasBooks => prefs.HasKey(CashKey);

    /// <summary>The server's number for the balances in the books; -1 when it has numbered none.</summary>
    public long BooksVersion =>
        long.TryParse(prefs.GetString(VersionKey), CultureInfo.InvariantCulture, out var version) ? version : -1;

    private int BookedSeats { get; set; } = -1;

    /// <summary>Notes a synchronisation's attempt of all that is pending; null when the disk refused it.</summary>
    internal PendingLedger.Attempt? BeginSync() => ledger.Begin();

    /// <summary>A good answer to the attempt: what it reported is no longer pending.</summary>
    internal void Settle(PendingLedger.Attempt attempt)
    {
        ledger.Settle(attempt);
        Refresh();
    }

    internal void DiscardPending()
    {
        ledger.Discard();
        Refresh();
    }

    /// <summary>Takes the balances of an answer that carries them, unless a newer answer has been taken.</summary>
    public void Take(ResponseData answer)
    {
        if (Json.ParseInt(answer.Header("cash")) is not (>= 0 and var cash)
            || Json.ParseInt(answer.Header("coins")) is not (>= 0 and var gold))
        {
            return;
        }

        // A server that numbers no versions is taken at its word.
        var text = answer.Header("balance_version");
        var version = long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : (long?)null;
        if (version <= BooksVersion)
        {
            return;
        }

        prefs.SetInt(CashKey, cash);
        prefs.SetInt(GoldKey, gold);
        prefs.SetString(SyncedKey, answer.Header("synced") ?? "");
        prefs.SetString(VersionKey, (version ?? BooksVersion).ToString(CultureInfo.InvariantCulture));
        BookedSeats = Math.Max(BookedSeats, Json.ParseInt(answer.Header("seats")) ?? -1);
        holds.RemoveAll(hold => hold.Seat is { } seat && BookedSeats >= seat);
        Refresh();
    }

    /// <summary>Shows what the books, the pending amounts and the holds come to.</summary>
    public void Refresh()
    {
        var (pendingCash, pendingGold) = ledger.Pending;
        var (inCash, inGold) = ledger.IncludedIn(prefs.GetString(SyncedKey));
        var cash = Bounded(prefs.GetInt(CashKey) + pendingCash - inCash + holds.Sum(hold => (long)hold.Cash));
        var gold = Bounded(prefs.GetInt(GoldKey) + pendingGold - inGold + holds.Sum(hold => (long)hold.Gold));
        prefs.SetInt(Keys.TotalCash, cash);
        prefs.SetInt(Keys.TotalCoins, gold);
        if (cash != state.TotalCash)
        {
            state.TotalCash = cash;
        }

        if (gold != state.TotalCoins)
        {
            state.TotalCoins = gold;
        }
    }

    /// <summary>
    /// Shows a charge that another game reports to the server, until an answer shows the server's books with one seat
    /// more than now, or until it is let go.
    /// </summary>
    public Hold HoldSeat(int cash, int gold)
    {
        var hold = new Hold(-cash, -gold, BookedSeats >= 0 ? BookedSeats + 1 : null);
        holds.Add(hold);
        Refresh();
        return hold;
    }

    public void Release(Hold hold)
    {
        if (holds.Remove(hold))
        {
            Refresh();
        }
    }

    /// <summary>Books that no server keeps: a developer's fortune, or a stored login from before the books.</summary>
    public void Assume(int cash, int gold)
    {
        var (pendingCash, pendingGold) = ledger.Pending;
        prefs.SetInt(CashKey, Bounded(cash - pendingCash));
        prefs.SetInt(GoldKey, Bounded(gold - pendingGold));
        prefs.SetString(VersionKey, "-1");
        prefs.DeleteKey(SyncedKey);
        Refresh();
    }

    /// <summary>Another player, or none: their books are nothing to this one.</summary>
    public void Forget()
    {
        Array.ForEach([CashKey, GoldKey, VersionKey, SyncedKey], prefs.DeleteKey);
        holds.Clear();
        BookedSeats = -1;
        Refresh();
    }

    private static int Bounded(long total) => (int)Math.Clamp(total, 0, int.MaxValue);

    /// <summary>An amount shown apart from the books, until the server has charged the seat numbered here.</summary>
    public sealed class Hold(int cash, int gold, int? seat)
    {
        public int Cash => cash;
        public int Gold => gold;
        public int? Seat => seat;
    }
}
