namespace Wicketfold.Game.Series;

/// <summary>Shows the current league's ladder and starts its next match.</summary>
public sealed class QPLLadderProgressionScreen(GameScene scene)
    : SeriesScreen<LeagueLadderView>(scene, PanelType.QPL_LADDERPROGRESSION, new(scene.App.State))
{
    public override void Show()
    {
        var league = App.Leagues.Current;
        View.Title = SeriesTexts.NameOf(league);
        View.Ladder.Show(league.Ladder, SeriesArt.Cup(league), App.SeriesEntry.PlayQPLSeries);
        base.Show();
        View.Ladder.ScrollToCurrentElement();
    }

    protected override void back()
    {
        var started = App.Leagues.Current.InProgress;
        App.Panels.HidePanel(type, true);
        App.Panels.ShowPanel(started ? PanelType.QPL_LeagueSelection : PanelType.QPL_TEAMSELECTION, false);
    }
}

/// <summary>A ladder that fills the page and slides under its header.</summary>
public sealed class LeagueLadderView : SeriesPage
{
    public LeagueLadderView(CONTROLLER state) : base(state) => Body.Add(Ladder);

    public LadderView Ladder { get; } = new() { ReachesWindowBottom = true };
}
