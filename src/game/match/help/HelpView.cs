/*
 * Builds a dialog that shows one help page at a time, above a row with the Previous button, a dot
 * for each entry of HelpPages.All, and the Next button. The constructor leaves the page column
 * empty, so Show must run before there is anything to read. The view stores no index: each Show
 * clears the column and derives the card, rule rows, button states and dots from the index passed
 * in.
 */
namespace Wicketfold.Game.Match;

/// <summary>One page of the help: a picture, and under it a few rules, each beside what it speaks of.</summary>
public sealed class HelpView : Node
{
    private const float PageHeight = 1190;

    private readonly Column page = new() { Height = PageHeight, Spacing = 18 };
    private readonly Image[] dots = [.. HelpPages.All.Select(_ => new Image { Size = new(26) })];

    public HelpView()
    {
        var turner = new Row
        {
            Spacing = 24,
            Children = [Previous, new Row { Width = Fill, Spacing = 16, Children = dots }, Next],
        };
        Dialog = new Dialog(Txt.HowToPlay, close: () => { }) { Width = 980, Y = 60, Children = [page, turner] };
        AddRange([Scenery.Veil(), Dialog]);
    }

    public Dialog Dialog { get; }
    public SlabButton Previous { get; } = SlabButton.Square("previous", Sign.Back);
    public SlabButton Next { get; } = new("next", Txt.PageNext) { Width = 300 };

    public void Show(int index)
    {
        // The index must lie within HelpPages.All; any other throws here, before the old page is
        // cleared.
        var shown = HelpPages.All[index];
        page.Clear();
        page.Add(Card(shown).Rises());
        page.AddRange(shown.Rules.Select((rule, order) => RowOf(rule).Rises(order + 1)));
        Previous.Interactable = index > 0;
        // With four pages, index 3 is the last and reads PageDone, while 0 to 2 read PageNext.
        Next.Text = index < dots.Length - 1 ? Txt.PageNext : Txt.PageDone;
        foreach (var (i, dot) in dots.Index())
        {
            dot.Picture = new Plate(i == index ? Palette.Gold.Base : Palette.Sand) { RimWidth = 4 };
            dot.Scale = new(i == index ? 1.3f : 1);
        }
    }

    /// <summary>
    /// The picture's bottom margin, the title's height and the band are all 100, which keeps the
    /// picture clear of the title; change them together.
    /// </summary>
    private static Image Card(HelpPage shown) => new(Slab.Card(shown.Hue) with { Band = 100, Shadow = false })
    {
        Padding = new(Bottom: 12),
        Children =
        [
            new Node { Margin = new(Bottom: 100), Children = [.. shown.Illustrate()] },
            new Label(shown.Title, Fonts.Outlined(58)) { Size = new(760, 100), Anchor = Engine.Anchor.Bottom },
        ],
    };

    /// <summary>
    /// The text's left margin of 142 is the icon's 120 plus a gap of 22.
    /// </summary>
    private static Image RowOf(HelpRule rule) => new(new Plate(Palette.Sand, 30))
    {
        Height = 156,
        Padding = Edges.Of(22, 6),
        Children =
        [
            new Node { Size = new(120), Anchor = Engine.Anchor.Left, Children = [rule.Icon()] },
            new Label(rule.Text, Fonts.Body with { Size = 38, Align = Align.Left })
            {
                Size = new(Fill),
                Margin = new(Left: 142),
            },
        ],
    };
}
