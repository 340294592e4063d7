/*
 * Builds the whole end-of-match card in the constructor and fills it afterwards in pieces. Present
 * sets the podium, score and mood from the result, SetTexts writes the words, and other methods
 * add a prize bar or a footer. EarlyGameEndText has to be set before SetTexts, which reads it as
 * it runs. Footer and prize start empty and are only added to, so a second call of such a method
 * puts its nodes beside the first.
 */
namespace Wicketfold.Game.Match;

/// <summary>The result card under its podium, with the ways out below.</summary>
public sealed class GameEndView : Node
{
    private readonly Podium podium = new();
    private readonly Dialog card = new("") { Padding = new(62, 160, 62, 72) };
    private readonly Ribbon ribbon = new("") { Size = new(950, 220), Anchor = Engine.Anchor.Top, Y = -76 };
    private readonly Label lead = new(Fonts.Dark(44) with { Color = Palette.Note });
    private readonly Label score = new(Fonts.Dark(176)) { Name = "score", Size = new(460, 250) };
    private readonly Label overs = new(Fonts.Dark(40) with { Color = Palette.Note });
    private readonly Label remark = new(Fonts.Body with { Size = 42 }) { Margin = Edges.Of(28, 20) };
    private readonly Label praise = new(Fonts.Outlined(44)) { Size = new(164, 80) };
    private readonly Image rosette = new(new Rosette(Palette.Pink)) { Size = new(196), Position = new(312, -10) };
    /// <summary>
    /// Stays hidden until ShowBar fills it, so a match with neither prize nor friends bar shows no
    /// empty strip.
    /// </summary>
    private readonly Node prize = new() { Height = 140, Active = false };
    private readonly Row footer = new() { Height = 72, Spacing = 2 };
    private readonly Label waiting = new(Txt.ResultWaiting, Fonts.Outlined(40)) { Height = 72, Active = false };
    private readonly Particles confetti = Scenery.Confetti(rate: 22);
    private readonly Image sky = new() { Size = new(2000), Y = -560, Unclipped = true };

    public GameEndView()
    {
        (ribbon.Title.Style, ribbon.Title.Margin) = (Fonts.Outlined(100), new(130, 4, 130, 52));
        rosette.Rotation = 12;
        rosette.Add(praise);
        card.AddRange(
        [
            new Column { Children = [lead, new Node { Height = 170, Children = [score, rosette.Rocks()] }, overs] },
            new Column { Children = [new Image(new Plate(Palette.Sand, 34)) { Floats = true }, remark] },
            prize,
            new Node { Floats = true, Children = [ribbon] },
        ]);
        var buttons = new Row { Size = new(940, 124), Spacing = 28, Margin = new(Top: 40, Bottom: 20) };
        buttons.AddRange([Home, Replay]);
        AddRange(
        [
            Scenery.Backdrop(),
            sky,
            new Column { Children = [podium, card, buttons.Rises(order: 6), footer, waiting.Breathes()] },
            confetti,
        ]);
    }

    public SlabButton Home { get; } =
        new("home", Txt.ResultHome) { Size = new(340, 124), Hue = Palette.Teal, Icon = Icons.Glyph("house") };

    public SlabButton Replay { get; } =
        new("replay", Txt.ResultPlayAgain) { Height = 124, Icon = Icons.Glyph("arrow-clockwise") };

    public Words? EarlyGameEndText { get; set; }

    public bool IsWaiting
    {
        // Both lines are 72 high, so swapping them does not shift the rest of the column.
        set => (waiting.Active, footer.Active) = (value, !value);
    }

    public void Present(MatchResult result, int umpire)
    {
        podium.Present(result, umpire);
        score.Text = SeatLooks.ScoreLine(result.Seat, Palette.Teal.Base);
        // The tie wording is seen only if the tied result also counts as won, since the rosette
        // that carries it is shown only then.
        praise.Text = result.Tied ? Txt.ResultTie : Txt.ResultSuperb;
        rosette.Active = confetti.Active = result.Won;
        sky.Picture = new Glow(result.Won ? Palette.Pink.Base : Palette.Purple.Base);
    }

    /// <summary>
    /// The parameters lead, overs and remark hide the labels of the same names, so the labels are
    /// reached through this.
    /// </summary>
    public void SetTexts(Words title, Words lead, Words overs, Words remark)
    {
        (ribbon.Title.Text, this.lead.Text, this.overs.Text, this.remark.Text) = (title, lead, overs, remark);
        // An early end replaces the remark just written and takes its size from 42 down to 32;
        // null leaves the usual remark.
        if (EarlyGameEndText is { } sum)
        {
            (this.remark.Text, this.remark.Style) = (sum, this.remark.Style with { Size = 32 });
        }
    }

    public void ShowPrize(int cash)
    {
        var amount = new Label(Fonts.Golden(76)) { Name = "prize", Size = new(230, 120) };
        // The cast cuts off fractions: for a prize of 500, t at 0.5 counts 250 and t at 0.333
        // counts 166.
        amount.Tween(0.8f, t => amount.Text = $"+{Amount.Format((int)(cash * t))}");
        ShowBar(Icons.Chest, Txt.ResultWinnings, new Image(Icons.Cash) { Size = new(104) }, amount);
    }

    public void EnableFriendsModeBox() => ShowBar(new Art("icon-friends"), Txt.ResultFriendly);

    /// <summary>
    /// The tries go into the footer, which is out of sight while IsWaiting is on.
    /// </summary>
    public void UpdateEnergyCount(int left) => footer.AddRange(
    [
        new Label(Txt.TriesLeft, Fonts.Outlined(38)) { Margin = new(Right: 16) },
        new EnergyBar(56) { Tries = left },
    ]);

    /// <summary>
    /// The fee shares the footer with the tries, so a match should use only one of the two.
    /// </summary>
    public void SetReplayCosts(int cash) => footer.AddRange(
    [
        new Label(Txt.ResultEntryFee, Fonts.Outlined(38)) { Margin = new(Right: 16) },
        new Amount(Icons.Cash, cash, Fonts.Golden(44)),
    ]);

    /// <summary>
    /// Prize money and the friends caption share this one bar. Trailing nodes follow the caption,
    /// which is set to fill the width; with none given, the caption stands alone.
    /// </summary>
    private void ShowBar(Art picture, Txt caption, params Node[] trailing)
    {
        prize.AddRange(
        [
            new Image(Slab.Panel(Palette.Indigo, 34) with { Rays = new(0.12f, 0.5f), Shadow = false }),
            new Image(picture) { Size = new(180), Anchor = Engine.Anchor.BottomLeft, Position = new(24, 4) },
            new Row
            {
                Size = new(Fill),
                Margin = new(216, 0, 28, 10),
                Children = [new Label(caption, Fonts.Light(42)) { Width = Fill }, .. trailing],
            },
        ]);
        // Activated only once its children are in, so the pop-in shows a finished bar.
        prize.Active = true;
        prize.PopIn();
    }
}
