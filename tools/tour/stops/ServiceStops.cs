/*
 * Brings up what services outside the game put over the menu: adverts, toasts, invitations, server
 * refusals and start-up gates. InMenu logs in and runs a visit, which mostly prepares the fake
 * platform, that is its adverts, web answers, device or files, and then makes the app's own call
 * that meets it. The preparation has to come first, since the app reacts at the moment of the
 * call. Two stops use WithServer instead, as they need the steps before or during the guest's
 * login.
 */
namespace Wicketfold.Tools;

/// <summary>The adverts, the toast, the gates, and what links and the server open in the menu.</summary>
internal sealed class ServiceStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        InMenu("ADVERT_INTERSTITIAL", game =>
        {
            // An advert must be there before the request, and the request must be made before the
            // show.
            game.Platform.Adverts.Add(AdvertKind.Interstitial);
            game.App.Ads.requestTheInterstitialAd();
            game.App.Ads.showTheInterstitialAd();
        }) with { Settle = 1.5f },
        InMenu("ADVERT_VIDEO", Watch) with { Settle = 1.5f },
        InMenu("ADVERT_VIDEO_LATER", Watch) with { Settle = 4 },
        InMenu("ADVERT_VIDEO_WATCHED", Watch) with { Settle = 5.5f },
        InMenu("ADVERT_VIDEO_WAIT", WaitForVideo) with { Settle = 6.3f },
        InMenu("ADVERT_VIDEO_RETRY", WaitForVideo) with { Settle = 11 },
        InMenu("ADVERT_BANNER", game => game.App.Ads.ShowNoInternet()),
        InMenu("ADVERT_STRIP", game =>
        {
            game.App.Menu!.StartGameButton();
            game.WaitUntil(() => game.Shows("advert banner"));
        }),
        InMenu("TOAST", game => game.App.Native.Share("Wicketfold")),
        InMenu("REVIEW", game => game.App.Native.Review.askForReviewNow(Txt.ReviewTitle, Txt.ReviewQuestion)),
        InMenu("INVITE", game => game.App.Intents.onNewIntent("challengedata|1|Asha|AB12CD")),
        InMenu("GATE_MAINTENANCE", game =>
        {
            // Both the stored flag and the lost connection are set before the main menu loads
            // again, which is when the gate comes up.
            game.App.Prefs.SetString(ServerConfigHandler.MaintenanceKey, "1");
            game.Platform.Device.IsOnline = false;
            game.App.LoadScene(SceneName.MainMenu);
        }),
        InMenu("SYNC_REFUSED", game =>
        {
            var refusal = """{"status": 400, "data": {"msg": "\"signature\" is missing or not valid."}}""";
            // The prepared answer has to stand before User_Sync asks for it; the wait then ends
            // when the pop-up with the refusal's title is current.
            game.Platform.Http.Answer("/users/sync", refusal, 400);
            game.State.EarnedCash += 500;
            game.App.Server.User_Sync();
            game.WaitUntil(() => game.App.PopUp.Current?.title == (Words)Txt.SyncRefusedTitle);
        }),
        InMenu("GATE_UPDATE_ADDRESS", game =>
        {
            // Asking for one version above the current one makes any build too old, whatever its
            // number.
            game.App.Prefs.SetInt(ServerConfigHandler.MinimumVersionKey, CONTROLLER.CURRENT_VERSION + 1);
            // With opening refused by the device, the yes tapped below cannot lead out of the app,
            // and the stop stays on what is shown instead.
            game.Platform.Device.CanOpen = false;
            game.App.LoadScene(SceneName.MainMenu);
            game.WaitFor(Txt.UpdateRequired);
            game.Tap("yes");
        }),
        new("DISK_FULL", options =>
        {
            var game = TestGame.WithServer(options);
            // Every write is turned down from before the menu opens, so the guest's login is what
            // meets the full disk.
            game.Platform.Files.BeforeWrite = (_, _) => false;
            game.OpenMenu();
            game.Tap("guest");
            game.WaitFor(Txt.DiskFull);
            return game;
        }),
        InMenu("REWARD_SERVER_UNREACHABLE", game =>
        {
            game.Platform.Http.IsServerDown = true;
            game.App.Ads.ShowRewardedVideoForServer(game.App.Root, () => { });
            game.WaitFor(Txt.RewardServerUnreachable);
        }),
        new(nameof(PanelType.DEPPLINKPOPUP), options =>
        {
            var game = TestGame.WithServer(options);
            game.InstallGuest();
            game.OpenMenu();
            // The panel is awaited only after close is tapped, as it comes up once the first one
            // is gone.
            game.Tap("close");
            game.WaitFor(PanelType.DEPPLINKPOPUP);
            return game;
        }),
    ];

    private static Stop InMenu(string name, Action<TestGame> visit) => new(name, options =>
    {
        var game = TestGame.LoggedIn(options: options);
        visit(game);
        return game;
    });

    /// <summary>
    /// Three stops share this call and differ only in Settle, 1.5, 4 and 5.5, which shows the same
    /// video at different moments.
    /// </summary>
    private static void Watch(TestGame game) => game.App.Ads.showTheRewardedVideoAd(() => { });

    private static void WaitForVideo(TestGame game)
    {
        // The adverts are cleared before the request, so there is none to give and the show has to
        // wait; the two stops catch that wait at 6.3 and at 11.
        game.Platform.Adverts.Clear();
        game.App.Ads.requestTheRewardedVideoAd();
        Watch(game);
    }
}
