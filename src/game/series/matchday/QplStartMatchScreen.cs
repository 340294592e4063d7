/*
 * Connects the poster of the coming match to the board. Show fills the view anew from the series
 * and fixture given at construction; the start button then hides the panel, begins the countdown
 * and reports the start to analytics, in that order. The home button and the back key take the
 * same way to the main menu.
 */
namespace Wicketfold.Game.Series;

/// <summary>Presents the coming match, and starts the countdown on the player's word.</summary>
public sealed class QplStartMatchScreen : Panel<StartMatchView>
{
    private readonly BoardScene board;
    private readonly Tournament series;
    private readonly Fixture fixture;

    public QplStartMatchScreen(BoardScene board, Tournament series, Fixture fixture)
        : base(board, PanelType.QPL_STARTMATCH, new())
    {
        (this.board, this.series, this.fixture) = (board, series, fixture);
        View.Start.Clicked = StartMatch;
        View.Home.Clicked = board.UIManager.ReturnToMainMenuButton;
    }

    public override void Show()
    {
        base.Show();
        View.Show(series, fixture);
        // SavedMatch is read again at each showing, so a match saved since then changes the label
        // to resume.
        View.Start.Text = series.SavedMatch is null ? Txt.SeriesStartMatch : Txt.SeriesResumeMatch;
        App.Loading.Off();
    }

    /// <summary>Closing the panel would leave a board on which nothing starts.</summary>
    public override bool OnBack()
    {
        board.UIManager.ReturnToMainMenuButton();
        return false;
    }

    private void StartMatch()
    {
        App.Panels.HidePanel(type, true);
        board.UIManager.PlayGameStartCountdown(false);
        App.Analytics.QPLTournamentStartAnalytics(series, fixture);
    }
}
