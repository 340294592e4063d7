namespace Wicketfold.Game.Match;

/// <summary>The first-run tutorial: it turns the pages of the <see cref="Lesson"/> over the real board.</summary>
public sealed class OnboardingPanel : Panel<OnboardingView>
{
    private readonly BoardScene board;
    private readonly IReadOnlyList<LessonPage> pages;
    private int currentPage;

    public OnboardingPanel(BoardScene scene) : base(scene, PanelType.ONBOARDING, new OnboardingView(scene.View))
    {
        board = scene;
        pages = new Lesson(scene).Pages;
        View.SkipTutorialButton.Clicked = EndOnboarding;
        View.Proceeded += NextOnboardingPage;
    }

    /// <summary>A device has the lesson once. After that nobody would drive this board, so it is left.</summary>
    public void OpenOnce()
    {
        if (App.Prefs.HasKey(Keys.PlayedTutorial))
        {
            FinishOnboarding();
            return;
        }

        App.Prefs.SetInt(Keys.PlayedTutorial, 1);
        App.Panels.ShowPanel(type, false);
    }

    public override void Show()
    {
        base.Show();
        currentPage = 0;
        View.ShowWelcome();
        App.Sound.StopMainMenuTrack();
        board.View.PauseButton.Active = false;
        App.Analytics.logEvent("Tutorial_Start");
    }

    /// <summary>Closing the lesson would leave a board nobody drives: back offers to skip it, for good.</summary>
    public override bool OnBack()
    {
        App.PopUp.Ask(Txt.LessonSkipTitle, Txt.LessonSkipQuestion, EndOnboarding);
        return false;
    }

    private void EndOnboarding() => Conclude("Tutorial_Skip");

    private void NextOnboardingPage() => this.Start(OpenNextOnboardingPage());

    private IEnumerator<Wait> OpenNextOnboardingPage()
    {
        View.HidePage();
        if (currentPage == pages.Count)
        {
            Conclude("Tutorial_Comp");
            yield break;
        }

        var page = pages[currentPage++];
        yield return Wait.For(page.LeadIn());
        View.Show(page, isLast: currentPage == pages.Count);
    }

    private void Conclude(string outcome)
    {
        if (App.State.PlayTutorial)
        {
            App.Analytics.logEvent(outcome);
            FinishOnboarding();
        }
    }

    private void FinishOnboarding()
    {
        board.GameManager.Halt();
        App.State.EnteredGame = App.State.PlayTutorial = App.GameSettings.gameStarted = false;
        App.State.FirstTimeTutorialComplete = true;
        App.LoadScene(SceneName.MainMenu);
    }
}
