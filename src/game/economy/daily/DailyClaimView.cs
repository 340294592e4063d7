/*
 * Builds the dialog once, then refills it on each Show: the old tiles are destroyed and one
 * DayTile is made per reward. The tiles list stays in day order, so day n is found at index n - 1
 * by both PrizeOf and the hand. Show must therefore run before PrizeOf.
 */
namespace Wicketfold.Game.Economy;

/// <summary>The seven-day calendar: six small days and a wide seventh.</summary>
public sealed class DailyClaimView : Node
{
    private const float PopInInterval = 0.05f;

    private readonly Grid week = new(3, new(276, 320)) { Spacing = new(24, 34) };
    private readonly Node lastDay = new() { Height = 320, Margin = new(Top: 22) };
    private readonly Label note = new(Fonts.Body with { Size = 40 }) { Height = 88 };
    private readonly List<DayTile> tiles = [];
    /// <summary>
    /// Belongs to the ready day's tile and is made anew by Show; it is null while no day is ready,
    /// and setting Points then does nothing.
    /// </summary>
    private Node? hand;

    public DailyClaimView(CONTROLLER state)
    {
        Dialog = new Dialog(Txt.DailyRewardTitle, close: () => { })
        {
            Width = 1000,
            Y = 70,
            Children = [week, lastDay, note, Countdown],
        };
        var wallet = new CashAndCoinValueUpdater(state);
        AddRange([Scenery.Backdrop(), Scenery.WideRays(1900), Dialog, wallet, ScreenBlocker]);
    }

    public Dialog Dialog { get; }
    public Countdown Countdown { get; } = new(Txt.NextRewardIn, ": {1:00}h: {2:00}m: {3:00}s");
    public Node ScreenBlocker { get; } = new() { CoversWindow = true, BlocksPointer = true };

    /// <summary>Whether a hand points at the day to collect.</summary>
    public bool Points
    {
        set => hand?.Active = value;
    }

    public Node PrizeOf(int day) => tiles[day - 1].Prize;

    /// <param name="days">The calendar.</param>
    /// <param name="ready">The day that can be collected now, if any.</param>
    /// <param name="collect">What its button does.</param>
    public void Show(IReadOnlyList<Reward> days, int? ready, Action collect)
    {
        tiles.ForEach(tile => tile.Destroy());
        tiles.Clear();
        foreach (var (index, reward) in days.Index())
        {
            // When ready is null the comparison is false for every day, so no tile gets the
            // action.
            var tile = new DayTile(index + 1, reward, index + 1 == ready ? collect : null);
            // Of seven days, indexes 0 to 5 fill two rows of the grid and index 6 goes to the wide
            // place below.
            tiles.Add((index < days.Count - 1 ? week : lastDay).Add(tile));
            tile.PopIn(from: 0, delay: index * PopInInterval);
        }

        hand = ready is { } day ? tiles[day - 1].Add(Hand()) : null;
        // Reads the last entry, so the calendar must not be empty.
        var finished = days[^1].Status == RewardStatus.Collected;
        note.Text = finished ? Txt.AllRewardsCollected : Txt.DailyRewardHint;
        // The countdown runs only between days; otherwise the note takes its place, so one of the
        // two is always shown.
        Countdown.Active = ready is null && !finished;
        note.Active = !Countdown.Active;
    }

    private static Image Hand() => new Image(new Art("hand"))
    {
        Active = false,
        Size = new(110),
        Anchor = Engine.Anchor.Bottom,
        Position = new(110, 76),
    }.Bobs(14, 0.4f);
}
