/*
 * Lays out the pages of a World Cup and keeps one of them active at a time. The tabs, the table's
 * button and the owning screen change page through Open, which also records it in Current. The
 * knockout has no tab: its ribbon takes the place of the tab row. The constructor opens no page,
 * so the owner must do it.
 */
namespace Wicketfold.Game.Series;

/// <summary>The home of a World Cup: the points table and the matches under two tabs, or else the knockout.</summary>
public sealed class WorldCupView : SeriesPage
{
    private const float BelowTabs = Top + 132;

    private readonly Tabs tabs;
    private readonly Ribbon knockout = new(Txt.SeriesKnockoutTab)
    {
        Anchor = Engine.Anchor.Top,
        Y = Top - 20,
        Scale = new(0.8f),
    };

    public WorldCupView(CONTROLLER state) : base(state)
    {
        Title = Txt.WorldCup;
        Tab[] choices =
            [new("table", Txt.SeriesTableTab, Icons.Trophy), new("matches", Txt.SeriesMatchesTab, Icons.Ball)];
        tabs = new Tabs(choices, tab => Open((Page)tab), 42) { Anchor = Engine.Anchor.Top, Margin = new(32, Top, 32) };
        Body.AddRange([Table, Ladder, Bracket]);
        AddRange([tabs, knockout, Popup]);
        Table.GoToMatchesBtn.Clicked = () => Open(Page.Matches);
    }

    /// <summary>
    /// The order matters: the tab callback casts its index to a Page, so tab 0 must be PointsTable
    /// and tab 1 Matches, as in choices.
    /// </summary>
    public enum Page
    {
        PointsTable,
        Matches,
        Knockout,
    }

    public PointsTableView Table { get; } = new() { Margin = new(Top: BelowTabs) };

    public LadderView Ladder { get; } = new() { Margin = new(Top: BelowTabs), ReachesWindowBottom = true };

    public BracketView Bracket { get; } = new() { Margin = new(Top: BelowTabs) };

    public QualifierPopup Popup { get; } = new();

    public Page Current { get; private set; }

    public void Open(Page page)
    {
        Current = page;
        Table.Active = page == Page.PointsTable;
        Ladder.Active = page == Page.Matches;
        Bracket.Active = knockout.Active = page == Page.Knockout;
        (tabs.Active, tabs.Selected) = (page != Page.Knockout, (int)page);
        // Scrolls after the ladder is made active, and on each opening, since the current match
        // may have moved on.
        if (Ladder.Active)
        {
            Ladder.ScrollToCurrentElement();
        }
    }
}
