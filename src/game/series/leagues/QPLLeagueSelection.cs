namespace Wicketfold.Game.Series;

/// <summary>Lets the player choose a league, and hands over to its entry.</summary>
public sealed class QPLLeagueSelection(GameScene scene)
    : SeriesScreen<LeagueSelectionView>(scene, PanelType.QPL_LeagueSelection, new(scene.App.State))
{
    public override void Show()
    {
        Refresh();
        base.Show();
    }

    public void Refresh() =>
        View.Show(App.Leagues, league => App.SeriesEntry.PriceOf(App.Leagues.FeeOf(league)), onselectLeague);

    public override void OnReturn(PanelType previous)
    {
        // A series may have been paid for meanwhile.
        if (!container.Active)
        {
            Show();
        }
    }

    private void onselectLeague(listOfLeague league) => App.SeriesEntry.OpenQPLPanelButton(league);
}
