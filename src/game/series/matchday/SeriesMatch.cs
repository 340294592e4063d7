/*
 * Binds a series and its next fixture together for the board. Of makes the pair only when the
 * settings ask for a series that still has a match to play, and yields null otherwise. The fixture
 * is fixed from then on, so recording a result and moving the series on calls for a new object.
 */
namespace Wicketfold.Game.Series;

/// <summary>The next match of a series, as the board sees it.</summary>
public sealed class SeriesMatch(App app, Tournament series, Fixture fixture) : ISeriesMatch
{
    public SeriesTeam MyTeam => Team(fixture.MyTeam);

    public SeriesTeam Opponent => Team(fixture.Opponent);

    /// <summary>The match that the settings ask for, if it is one of a series.</summary>
    public static SeriesMatch? Of(App app) =>
        app.GameSettings.IsSeries && app.SeriesEntry.Current is { NextMatch: { } fixture } series
            ? new(app, series, fixture)
            : null;

    public Panel[] PanelsFor(BoardScene scene) =>
        [new QplStartMatchScreen(scene, series, fixture), new QPLGameOverScreen(scene, series)];

    public SavedMatch? laodSavedQPLGame() => series.SavedMatch;

    /// <summary>
    /// The series writes its ladder along with the match, since a saved match alone does not say
    /// whom it is against.
    /// </summary>
    public void updateQPLGameInfo(SavedMatch match) => series.updateQPLGameInfo(match);

    public void ShowStartScreen() => app.Panels.ShowPanel(PanelType.QPL_STARTMATCH, false);

    public void SetEarlyGameEndText(Words Text) => app.Panels.GetPanel<QPLGameOverScreen>()!.SetEarlyGameEndText(Text);

    public void ShowResult(bool won, bool isTie, int runDifference, string points, Score mine, Score theirs)
    {
        app.Panels.ShowPanel(PanelType.QPL_GAMEOVER, false);
        app.Panels.GetPanel<QPLGameOverScreen>()!
            .actionAfterWinOrLose(new(won, isTie, runDifference, points) { Scores = (mine, theirs) });
    }

    /// <summary>
    /// The stored name is the key to both text and picture; only a country's picture gets the
    /// covering fit and the corner of 999.
    /// </summary>
    private SeriesTeam Team(string team) => new(
        app.Texts[SeriesTexts.Team(team)],
        SeriesArt.IsCountry(team) ? SeriesArt.Team(team) with { Fit = Fit.Cover, Corner = 999 } : SeriesArt.Team(team));
}
