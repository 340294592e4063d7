namespace Wicketfold.Game.Economy;

/// <summary>No try is left: offers one for a video while the day allows, or else counts down to the refill.</summary>
public sealed class NoEnergyPanel : Panel<NoEnergyView>
{
    public NoEnergyPanel(GameScene scene) : base(scene, PanelType.NO_ENERGY, new NoEnergyView())
    {
        View.HomeButton.Clicked = MainMenuButton;
        View.WatchButton.Clicked = WatchADForEnergyButton;
    }

    public override void Show()
    {
        App.Sound.StopMainMenuTrack();
        View.OffersVideo = App.Energy.OffersVideo;
        View.Countdown.Remaining = App.State.AIRefreshTime - App.Timer.CurrentTimeStamp();
        if (App.Energy.OffersVideo)
        {
            App.Ads.requestTheRewardedVideoAd();
        }

        base.Show();
    }

    public override bool OnBack()
    {
        MainMenuButton();
        return false;
    }

    private void MainMenuButton()
    {
        App.Loading.On();
        App.LoadScene(SceneName.MainMenu);
    }

    private void WatchADForEnergyButton() => this.AfterVideo(WatchADForEnergySuccess);

    private void WatchADForEnergySuccess()
    {
        App.Analytics.logEvent("RVads", "RV_Action", "RV_PlayAI");
        App.Analytics.logEvent("Gamestart");
        App.Analytics.logEvent($"AI{App.GameSettings.gameOvers}overs_Start");
        App.Energy.IncreaseAITriesByOne();
        App.Panels.HidePanel(type, popIfTop: true);
        App.Panels.ShowPanel(PanelType.ENERGY_COUNT);
    }
}
