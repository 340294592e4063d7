/*
 * Connects the menu to the login, then routes the player to a link, a tapped reminder or the daily
 * claim. Begin subscribes and starts the login, and OnLoggedIn carries on from there. OnFocused
 * covers reminders tapped while the game is already running; both paths meet in
 * checkForDeepLinkDataAfterTapOnLocalNotification.
 */
namespace Wicketfold.Game.Shell;

/// <summary>Starts the login, and leads the player from it to whatever awaits them in the menu.</summary>
internal sealed class MenuArrival(MainMenuManager menu)
{
    private readonly App app = menu.App;

    public void Begin()
    {
        // Subscribed before Login.Start, so that an event raised during the start is not missed.
        app.Login.UserLoaded += menu.TopBar.UpdateCashCoinValues;
        app.Sync.Synchronised += menu.TopBar.UpdateCashCoinValues;
        app.Login.LoggedIn += OnLoggedIn;
        app.Focused += OnFocused;
        // The app's services outlive this scene. Without these removals they would keep the
        // destroyed menu alive and call into it, so each new subscription to them needs its
        // counterpart here.
        menu.Destroyed += () =>
        {
            app.Focused -= OnFocused;
            app.Login.UserLoaded -= menu.TopBar.UpdateCashCoinValues;
            app.Sync.Synchronised -= menu.TopBar.UpdateCashCoinValues;
            app.Login.LoggedIn -= OnLoggedIn;
        };
        app.Login.Start();
        DeepLinkManager.ShowScreen(app);
    }

    private void OnLoggedIn(GooglePlayLogin.Route route)
    {
        // A new player is off to the tutorial, and gets all this after the welcome bonus.
        if (app.Login.isFirstTimeUser)
        {
            return;
        }

        if (route == GooglePlayLogin.Route.Button)
        {
            menu.Landing.playButtonAnimation();
        }

        checkIntent();
        // Offline players still get their links and reminders above, but not the daily claim.
        if (route != GooglePlayLogin.Route.Offline)
        {
            app.Panels.GetPanel<DeeplinkPopup>()!.checkAndShowDailyClaimBeforeDeeplink();
        }
    }

    /// <summary>A reminder clicked while the game runs opens its screen, as one tapped before the start does.</summary>
    private void OnFocused() => menu.After(0.1f, () =>
    {
        // Until the login has settled the tap is not taken here, which leaves it for checkIntent.
        // The negated test applies to all three states.
        if (app.Login.State.Value is LoginState.Offline or LoginState.LoggedIn or LoginState.Synchronised
            && !app.Login.isFirstTimeUser)
        {
            checkForDeepLinkDataAfterTapOnLocalNotification();
        }
    });

    private void checkIntent()
    {
        // The flag lives on app.Intents and so survives a return to the menu: the first reminder
        // and the install referrer are handled once, whereas new links are checked on each
        // arrival.
        if (!app.Intents.isFirstTimeCheckDone)
        {
            app.Intents.isFirstTimeCheckDone = true;
            checkForDeepLinkDataAfterTapOnLocalNotification();
            app.Intents.onNewIntentForInstallReferrer(app.Platform.Device.InstallReferrer ?? "");
        }

        // A link may have been opened while a match was on.
        app.Intents.checkTheAnyNewIntent();
    }

    private void checkForDeepLinkDataAfterTapOnLocalNotification()
    {
        // Only the part before the first "|" counts, so "5|x" gives screen 5. No tap, a text that
        // is not a number, or one above 255 does nothing.
        if (app.Platform.Notifier.TakeTapped() is { } data && byte.TryParse(data.Split('|')[0], out var screen))
        {
            app.Intents.Follow(OpenerOf((DeepLinkScreen)screen));
        }
    }

    /// <summary>
    /// Returns the action without running it, leaving that to Intents.Follow; a number with no
    /// screen listed here yields null.
    /// </summary>
    private Action? OpenerOf(DeepLinkScreen screen) => screen switch
    {
        DeepLinkScreen.PLAYAGAINSTAI => menu.StartGameButton,
        DeepLinkScreen.PASSPLAY or DeepLinkScreen.PLAY_WITH_FRIENDS => menu.onClickedPlayWithFriends,
        DeepLinkScreen.FREEREWARDS => app.FreeRewards.onClickFreeRewards,
        DeepLinkScreen.SPINWHEEL => app.Wheel.OnClickSpinWheel,
        DeepLinkScreen.DAILY_CLAIM => () => app.DailyClaim.onClickDailyClaim(),
        DeepLinkScreen.WORLD_T20 => menu.OpenWorldCup,
        DeepLinkScreen.QPL => () => EnterLeague(listOfLeague.QPL),
        DeepLinkScreen.PAKISTAN_LEAGUE => () => EnterLeague(listOfLeague.Ppl),
        DeepLinkScreen.AUSTRALIA_LEAGUE => () => EnterLeague(listOfLeague.Apl),
        DeepLinkScreen.BANGLADESH_LEAGUE => () => EnterLeague(listOfLeague.Bpl),
        DeepLinkScreen.SRILANKA_LEAGUE => () => EnterLeague(listOfLeague.Spl),
        _ => null,
    };

    private void EnterLeague(listOfLeague league)
    {
        menu.Open(PanelType.QPL_LeagueSelection);
        app.SeriesEntry.OpenQPLPanelButton(league);
    }
}
