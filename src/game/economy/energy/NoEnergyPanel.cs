namespace Wicketfold.Game.Economy;

/// <summary>No try is left: offers one for a video while the day allows, or else counts down to the refill.</summary>
public sealed class NoEnergyPanel : Panel<NoEnergyView>
{
    private const float RefetchSeconds = 5;

    private float sinceFetch;

    public NoEnergyPanel(GameScene scene) : base(scene, PanelType.NO_ENERGY, new NoEnergyView())
    {
        View.HomeButton.Clicked = MainMenuButton;
        View.WatchButton.Clicked = WatchADForEnergyButton;

        // A refill that is due, or whose time was never heard, is asked for rather than shown as zero for good.
        View.OnUpdate(delta =>
        {
            if (IsShowing && (sinceFetch += delta) >= RefetchSeconds && SecondsToRefill <= 0)
            {
                sinceFetch = 0;
                App.Energy.GetRemainingAITries(Refilled);
            }
        }, realtime: true);
    }

    private double SecondsToRefill => App.State.AIRefreshTime - App.Timer.CurrentTimeStamp();

    public override void Show()
    {
        App.Sound.StopMainMenuTrack();
        sinceFetch = RefetchSeconds;
        ShowState();
        if (App.Energy.OffersVideo)
        {
            App.Ads.requestTheRewardedVideoAd();
        }

        base.Show();
    }

    /// <summary>Set when the end of a match asks for another: a try that comes goes to a new match.</summary>
    public Action? Replay { get; set; }

    public override void Hide()
    {
        Replay = null;
        base.Hide();
    }

    /// <summary>Over the end of a match, back returns to it; before one, there is nothing to go back to.</summary>
    public override bool OnBack()
    {
        if (Replay is not null)
        {
            return true;
        }

        MainMenuButton();
        return false;
    }

    private void MainMenuButton()
    {
        App.Loading.On();
        App.LoadScene(SceneName.MainMenu);
    }

    private void ShowState()
    {
        View.OffersVideo = App.Energy.OffersVideo;
        View.Countdown.Remaining = SecondsToRefill;
    }

    private void Refilled()
    {
        if (!IsShowing)
        {
            return;
        }

        if (App.State.AI_EnergyRemaining > 0)
        {
            var replay = Replay;
            App.Panels.HidePanel(type, popIfTop: true);
            (replay ?? App.Energy.OpenGate)();
            return;
        }

        ShowState();
    }

    private void WatchADForEnergyButton() => this.AfterVideo(WatchADForEnergySuccess);

    private void WatchADForEnergySuccess()
    {
        App.Analytics.logEvent("RVads", "RV_Action", "RV_PlayAI");
        App.Loading.On();
        if (Replay is { } replay)
        {
            App.Energy.CollectVideoTry(isGranted => Then(isGranted, replay));
            return;
        }

        App.Energy.IncreaseAITriesByOne(isGranted =>
        {
            App.Loading.Off();
            if (!isGranted)
            {
                App.PopUp.Notice(Txt.OutOfTriesTitle, Txt.ServerError, Txt.Ok);
                return;
            }

            App.Analytics.logEvent("Gamestart");
            App.Analytics.logEvent($"AI{App.GameSettings.gameOvers}overs_Start");
            App.Panels.HidePanel(type, popIfTop: true);
            App.Panels.ShowPanel(PanelType.ENERGY_COUNT);
        });
    }

    private void Then(bool isGranted, Action replay)
    {
        App.Loading.Off();
        if (isGranted)
        {
            replay();
        }
        else
        {
            App.PopUp.Notice(Txt.OutOfTriesTitle, Txt.ServerError, Txt.Ok);
        }
    }
}
