/*
 * Wires the home screen's buttons to the menu and the reward services, and keeps its view in step
 * with the game state. The constructor resets the shared match settings before anything is shown.
 * Show refreshes the view and lays the profile header over it, while Start makes the free rewards
 * offer and opens the welcome bonus after a first tutorial. Energy and the daily badge are polled:
 * FollowState runs from the view's update as well as from Show.
 */
namespace Wicketfold.Game.Shell;

/// <summary>The home screen. It stays beneath whatever else the menu opens.</summary>
public sealed class LandingPagePanel : Panel<LandingPageView>
{
    private const string LanguageLoggedKey = "LanguageSetupAnalytics";

    private readonly MainMenuManager menu;

    public LandingPagePanel(MainMenuManager menu) : base(menu, PanelType.LANDING_PAGE, new LandingPageView())
    {
        this.menu = menu;
        showOnStart = true;
        Offers = new DailyOffers(App);

        // The card and the Play button inside it share one handler, so a tap on either opens the
        // same panel.
        View.Online.Clicked = View.Play.Clicked = menu.OpenMultiplayerPanelButton;
        View.Friends.Clicked = menu.onClickedPlayWithFriends;
        View.Bots.Clicked = menu.StartGameButton;
        View.BotSettings.Clicked = menu.OpenGameSettingButton;
        View.PassAndPlay.Clicked = menu.onClickedPassAndPlay;
        View.Leagues.Clicked = menu.openLeagueselectionScreen;
        (View.WorldCup.Clicked, View.WorldCup.Silent) = (menu.OpenWorldCup, true);
        View.Daily.Clicked = () => App.DailyClaim.onClickDailyClaim();
        View.Spin.Clicked = App.Wheel.OnClickSpinWheel;
        View.Store.Clicked = StorePageButton;
        View.FreeRewards.Clicked = App.FreeRewards.onClickFreeRewards;
        View.FriendsList.Clicked = FriendPanelButton;
        View.OnUpdate(_ => FollowState());

        resetHomePageVariable();
        App.Sound.StopAllSounds();
        App.Sound.UnMuteAllSounds();
    }

    public DailyOffers Offers { get; }

    public override void Show()
    {
        App.Loading.Off();
        if (!App.Prefs.HasKey(LanguageLoggedKey))
        {
            // Logged once for as long as the key stays in the prefs. The D format writes the
            // enum's number, so HINDI gives "Language_1".
            App.Analytics.logEvent($"Language_{App.Texts.languageIndex:D}");
            App.Prefs.SetString(LanguageLoggedKey, "1");
        }

        App.Sound.PlayMainMenuTrack();
        App.Friends.GetInvitesList();
        // Brings energy and badge up to date before the panel appears, without waiting for the
        // view's next update.
        FollowState();
        base.Show();
        menu.Open(PanelType.PROFILE_HEADER);
    }

    public override bool OnBack()
    {
        menu.AskToQuit();
        return false;
    }

    /// <summary>
    /// Tries cash, then video, then gold. With 500 cash and 20 coins against a price of 1000 or 10,
    /// the answer is Video if an ad is loaded and its RV_Show entry is true, otherwise Gold.
    /// RV_showIndex must lie within RV_Show, though it is read only when cash falls short and an ad
    /// is loaded.
    /// </summary>
    public Payment returnCurrentPossibleResourceToUnlock(int requiredCash, int requiredCoins, int RV_showIndex) =>
        App.State.TotalCash >= requiredCash ? Payment.Cash
        : App.Ads.hasRewardedVideoAdLoaded() && App.State.RV_Show[RV_showIndex] ? Payment.Video
        : App.State.TotalCoins >= requiredCoins ? Payment.Gold
        : Payment.None;

    public void ProfilePageButton() => menu.Open(PanelType.PLAYER_PROFILE, "Profile_Click");

    public void SettingPageButton() => menu.Open(PanelType.SETTINGS, "Settings_Click");

    public void StorePageButton()
    {
        if (App.Ads.RequireInternet())
        {
            menu.Open(PanelType.STORE, "Store_Click");
        }
    }

    public void FreeRewardsButton() => menu.Open(PanelType.FREE_REWARDS);

    public void FriendPanelButton()
    {
        // Logged ahead of the internet check, so clicks made offline count too; the store logs
        // only clicks that pass it.
        App.Analytics.logEvent("Frnd_Click");
        if (App.Ads.RequireInternet())
        {
            menu.Open(PanelType.FRIENDS_LIST_PANEL);
        }
    }

    public void playButtonAnimation() => View.ReplayEntrance();

    public void CheckAndSetFriendInviteNotification(int inviteCount) => View.FriendsList.Badge.Count = inviteCount;

    protected override void Start()
    {
        Offers.CheckIfShowRewardsPopup();
        if (App.State.FirstTimeTutorialComplete)
        {
            // Lowers both flags before the bonus opens, so that it is not offered again on the
            // next visit to the menu.
            App.State.PlayTutorial = App.State.FirstTimeTutorialComplete = false;
            menu.Open(PanelType.WELCOME_BONUS_PANEL);
        }
    }

    private void resetHomePageVariable()
    {
        var settings = App.GameSettings;
        (settings.gameType, settings.isEntryFeeBy) = (GameSettings.GameType.None, GameSettings.EntryFee.Cash);
        (settings.isMultiplayer, settings.gameStarted, settings.playerID) = (false, false, 0);
        settings.SetOvers(2);
        App.Loading.Off();
        App.Online.disconnectFromRoomService(false);
        App.State.UmpireSelected = App.Prefs.GetInt(Keys.UmpireSelected);
        App.State.DiceSelected = App.Prefs.GetInt(Keys.DiceSelected);
    }

    /// <summary>
    /// Runs on each view update, which stays cheap because the Energy setter rewrites its label
    /// only when the number changes.
    /// </summary>
    private void FollowState()
    {
        View.Energy = App.State.AI_EnergyRemaining;
        View.Daily.Active = !App.DailyClaim.AllClaimed;
        View.Daily.Badge.Active = Offers.dailyClaimAvailable;
    }
}
