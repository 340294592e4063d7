/*
 * Builds the form shown before a match against bots and holds no settings itself.
 * PlayerSettingsPanel fills the rows and the length picker in its Show, and receives choices
 * through the callbacks it assigns. It relies on positions: row n belongs to the nth rival passed
 * in.
 */
using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Game.Shell;

/// <summary>A row for each rival's seat, the match length, and play.</summary>
public sealed class PlayerSettingsView : Node
{
    /// <summary>
    /// Indexed by seat number, not by row, so every rival passed in must lie between 0 and 3; seat
    /// 2 is blue in whichever row it stands.
    /// </summary>
    private static readonly IReadOnlyList<Hue> SeatHues = [Palette.Red, Palette.Green, Palette.Blue, Palette.Yellow];

    public PlayerSettingsView(IReadOnlyList<int> rivals)
    {
        // Must be set before Dialog, whose child list reads it.
        Seats = [.. rivals.Select(seat => new SeatRow(seat, SeatHues[seat]))];
        Dialog = new ModeDialog(Txt.ModeBots, "mode-ai", Palette.Purple, Txt.BotsPitch)
        {
            Children =
            [
                new Label(Txt.Rivals, Fonts.Dark(38) with { Color = Palette.Note }),
                new Column { Spacing = 14, Children = Seats },
                Lengths,
                Play,
            ],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public IReadOnlyList<SeatRow> Seats { get; }
    /// <summary>
    /// The panel turns a chosen index into a length through its own ascending list, so these must
    /// stay in that order.
    /// </summary>
    public Picker Lengths { get; } = new("turns", Txt.MatchLength, Txt.TurnsUnit, [12, 15, 30]);
    public SlabButton Play { get; } = ModeDialog.MainAction("play", Txt.ModePlay);
}

/// <summary>A seat's batsman, and whether a bot, a friend at this screen or nobody takes it.</summary>
public sealed class SeatRow : Row
{
    /// <summary>
    /// The position here is the tab's index, used both to report a choice and to select a tab.
    /// </summary>
    private static readonly IReadOnlyList<(PlayerType Kind, Txt Text)> Kinds =
        [(PlayerType.BOT, Txt.SeatBot), (PlayerType.HUMAN, Txt.SeatFriend), (PlayerType.EMPTY, Txt.SeatEmpty)];

    private readonly Tabs tabs;

    public SeatRow(int seat, Hue hue)
    {
        Spacing = 16;
        tabs = new Tabs(
            Kinds.Select(kind => new Tab($"seat {seat} {kind.Kind.ToString().ToLowerInvariant()}", kind.Text)),
            index => Chosen?.Invoke(Kinds[index].Kind))
        { Width = 720 };
        AddRange([new Image(Icons.Batsman(hue)) { Size = new(96, 112) }, tabs]);
    }

    public Action<PlayerType>? Chosen { get; set; }

    public PlayerType Kind
    {
        // A kind missing from the list gives -1, which becomes 0, the bot's tab.
        set => tabs.Selected = Math.Max(0, Kinds.ToList().FindIndex(kind => kind.Kind == value));
    }
}
