/*
 * Puts a heading row above a node that holds both the scrolling rows and the column for an empty
 * list. Show replaces the rows and decides from their number whether the empty column is active,
 * so callers pass a list and never switch between the two themselves.
 */
namespace Wicketfold.Game.Online;

/// <summary>A tab of the friends panel: a count over its rows, or a picture and a few words for none.</summary>
public sealed class ListPage : Column
{
    private readonly Column rows = new() { Spacing = 16, Padding = new(14, 8, 22, 20) };
    private readonly Label count = new(Fonts.Dark(42) with { Align = Align.Left }) { Width = Fill };
    private readonly Label hint = new(Fonts.Note with { Wrap = false });
    private readonly Label emptyText = new(Fonts.Body);
    private readonly Column empty;

    public ListPage(string emptyArt, Hue hue, Txt whenEmpty, Node? remedy = null)
    {
        (Size, Spacing, EmptyText) = (new(Fill), 8, whenEmpty);
        var figure = new Image(new Art(emptyArt)) { Size = new(480, 380), Anchor = Engine.Anchor.Bottom, Y = -13 };
        var picture = new Image(Slab.Card(hue)) { Size = new(620, 430), Children = [Scenery.Sparkles(1.5f), figure] };
        empty = new Column { Spacing = 44, Margin = new(90, 0, 90, 60), Children = [picture, emptyText] };
        // The remedy becomes a child of the empty column, so it comes and goes with the picture
        // and the words.
        empty.AddRange(remedy is null ? [] : [remedy]);
        Heading = Add(new Row { Width = Fill, Spacing = 16, Padding = Edges.Of(28, 4), Children = [count, hint] });
        Add(new Node { Children = [new ScrollList(rows), empty] });
    }

    public Row Heading { get; }

    public IReadOnlyList<Node> Rows => rows.Children;

    /// <summary>Stands beside the count while there are rows.</summary>
    public Words Hint { get; set; }

    public Words EmptyText
    {
        set => emptyText.Text = value;
    }

    /// <summary>
    /// Hint is read only here, so a changed hint appears at the next call. With no rows the hint is
    /// blanked, but the heading is still written.
    /// </summary>
    public void Show(List<Node> newRows, Words heading)
    {
        rows.Clear();
        rows.AddRange(newRows);
        (count.Text, hint.Text, empty.Active) = (heading, newRows is [] ? "" : Hint, newRows is []);
    }
}
