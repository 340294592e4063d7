namespace Wicketfold.Game.Series;

/// <summary>Lets the player pick his team for a series that is paid for and not yet begun.</summary>
public abstract class TeamSelectionScreen : SeriesScreen<TeamSelectionView>
{
    private readonly Dictionary<Tournament, int> currentToggleIndex = [];

    protected TeamSelectionScreen(GameScene scene, PanelType type, PanelType ladder)
        : base(scene, type, new(scene.App.State)) => View.Next.Clicked = () => App.Panels.ShowPanel(ladder);

    /// <summary>Shows the teams with these values in this order. Until the player chooses, the first is his.</summary>
    protected void Show(Tournament series, Txt prompt, int[] teams)
    {
        var selected = currentToggleIndex.GetValueOrDefault(series, teams[0]);
        series.updateTeamDetailsIntoLadder(selected);
        View.generateTeamForLeague(series, prompt, teams, selected, team =>
        {
            currentToggleIndex[series] = team;
            series.updateTeamDetailsIntoLadder(team);
        });
        base.Show();
        View.ScrollToCurrentElement();
    }
}

/// <summary>The clubs of the current league, the last first.</summary>
public sealed class QPLTeamSelectionScreen(GameScene scene)
    : TeamSelectionScreen(scene, PanelType.QPL_TEAMSELECTION, PanelType.QPL_LADDERPROGRESSION)
{
    public override void Show()
    {
        var league = App.Leagues.Current;
        Show(league, Txt.SeriesChooseTeam, [.. Enumerable.Range(0, league.Teams.Count).Reverse()]);
    }
}

/// <summary>The sixteen countries.</summary>
public sealed class WorldCupT20TeamSelection(GameScene scene)
    : TeamSelectionScreen(scene, PanelType.WORLDCUP_TEAMSELECTION, PanelType.WORLDCUP_LADDERPROGRESSION)
{
    public override void Show() =>
        Show(App.WorldCup, Txt.SeriesChooseCountry, [.. Enumerable.Range(0, App.WorldCup.Teams.Count)]);
}
