/*
 * Builds one menu for offline and online matches, and lets ShowOffline or ShowOnline fit it to the
 * match at hand by setting the title, the umpire's line and the cost row. That row holds both an
 * energy bar and a cash amount, of which one is active at a time. One of the two methods must run
 * before the menu is seen, since the umpire's line and the cost caption start without text. The
 * owner attaches the clicks.
 */
namespace Wicketfold.Game.Match;

/// <summary>The umpire calls a break, over the ways to go on and what a new match would cost.</summary>
public sealed class PauseView : Node
{
    private readonly Label call = new(Fonts.Outlined(58) with { Wrap = true }) { Size = new(380, 230), X = 150 };
    private readonly Amount replayAmount = new(Icons.Cash, 0, Fonts.Light(44));
    private readonly EnergyBar energy = new(44);
    private readonly Label costText = new(Fonts.Light(36));
    private readonly Image cost = new(new Well(Depth: 0.85f)) { Height = 92 };

    public PauseView()
    {
        cost.Add(new Row
        {
            Spacing = 20,
            Margin = Edges.Of(28, 0),
            Children = [costText, replayAmount, energy],
        });
        var card = new Image(Slab.Card(Palette.Blue) with { Rays = new(0.27f, 0.5f), Shadow = false })
        {
            Height = 300,
            Margin = new(Top: 30),
            Children = [Umpire.Breathes(), call],
        };
        // This handler does nothing; the owner puts its own on the close button.
        Dialog = new Dialog(Txt.PauseTitle, close: () => { })
        {
            Width = 860,
            Spacing = 24,
            Children = [card, Resume, Replay, cost, Help, MainMenu],
        };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }

    public UmpireFigure Umpire { get; } =
        new(0, 370) { Anchor = Engine.Anchor.Bottom, Position = new(-190, -14) };

    public SlabButton Resume { get; } = new("resume", Txt.PauseResume) { Icon = Icons.Glyph("play") };
    public SlabButton Replay { get; } = Option("replay", Txt.PauseReplay, "arrow-clockwise");
    public SlabButton Help { get; } = Option("help", Txt.HowToPlay, "question");
    public SlabButton MainMenu { get; } = Option("main menu", Txt.PauseMainMenu, "house");

    /// <param name="tries">The tries left against bots; none where a new match is free.</param>
    public void ShowOffline(int? tries)
    {
        (Dialog.Title, call.Text, costText.Text) = (Txt.PauseTitle, Txt.PauseDrinksBreak, Txt.TriesLeft);
        (cost.Active, energy.Active, replayAmount.Active) = (tries > 0, true, false);
        UpdateEnergyBarsUI(tries);
    }

    /// <param name="entryCash">None among friends.</param>
    public void ShowOnline(int? entryCash)
    {
        (Dialog.Title, call.Text, costText.Text) = (Txt.PauseOnlineTitle, Txt.PauseClockRuns, Txt.PauseReplayCost);
        (cost.Active, energy.Active, replayAmount.Active) = (entryCash is not null, false, true);
        // With null the row is already hidden, so this 0 is not seen; an entry of 0 would still
        // show the row.
        replayAmount.Value = entryCash ?? 0;
    }

    private static SlabButton Option(string name, Txt text, string glyph) =>
        new(name, text) { Hue = Palette.Teal, Icon = Icons.Glyph(glyph) };

    /// <summary>
    /// With 3 tries the button keeps its arrow, with 0 it gets the video icon, and with null, a
    /// free match, it keeps the arrow because null &lt;= 0 is false. The cost row shows only in the
    /// first case, since neither 0 nor null is above zero.
    /// </summary>
    private void UpdateEnergyBarsUI(int? tries)
    {
        Replay.Icon = tries <= 0 ? Icons.Video : Icons.Glyph("arrow-clockwise");
        energy.Tries = tries ?? 0;
    }
}
