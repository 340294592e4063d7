/*
 * Checks the promotion pop-up that follows the daily claim: where its button leads, what it sells,
 * when its picture is fetched, and how bad data is borne. Each test builds a server answer with
 * Promotion and hands it to Arrive, which opens the menu and closes the daily claim so that the
 * pop-up can come up. The scripted HTTP keeps the paths asked for, and these tell how often
 * something was fetched.
 */
namespace Wicketfold.Game.Tests.Online;

public sealed class PromotionTests
{
    private const string Path = "/deeplink/popup";
    private const string Picture = "/pictures/logo.png";

    [Fact]
    public void The_promotion_follows_the_daily_claim_once_in_a_run_and_leads_where_it_says()
    {
        using var game = TestGame.WithServer();
        game.InstallGuest();
        Arrive(game, Promotion(action: 6, section: 2));
        game.Tap("promotion");
        game.WaitFor(PanelType.STORE);
        Assert.False(game.App.Panels.IsOnScreen(PanelType.DEPPLINKPOPUP));

        game.App.Back.HandleBack();
        game.App.Panels.GetPanel<DeeplinkPopup>()!.checkForDeeplinking();
        // A second check in the same run must not ask the server again, so the path appears once.
        Assert.Single(game.Platform.Http.Paths, Path);
    }

    [Fact]
    public void A_cash_pack_shows_its_price_and_the_pop_up_closes_once_it_is_bought()
    {
        using var game = TestGame.WithServer();
        game.InstallGuest(cash: 0, gold: 500);
        Arrive(game, Promotion(action: 9, section: 0));
        Assert.Equal($"{CashPack.In(game.State.Tariff)[0].Price}", game.Find<SlabButton>("promotion").Text.In(null));

        game.Tap("promotion");
        // The first tap only asks for confirmation and leaves the pop-up on screen; the purchase
        // comes with "yes".
        Assert.True(game.App.Panels.IsOnScreen(PanelType.DEPPLINKPOPUP));
        game.Tap("yes");
        game.WaitUntil(() => !game.App.Panels.IsOnScreen(PanelType.DEPPLINKPOPUP));
        Assert.Equal(500 - CashPack.In(game.State.Tariff)[0].Price, game.Server.GoldOf(game.UserId));
    }

    [Fact]
    public void The_picture_is_downloaded_again_only_for_a_new_version_or_a_lost_file()
    {
        using var game = TestGame.WithServer();
        game.InstallGuest();
        (int, bool, int)[] runs = [(1, false, 1), (1, false, 1), (2, false, 2), (2, true, 3)];
        // The third value is the total of downloads so far, since the list of paths outlives a
        // restart. The same version adds none, version 2 adds one, and a lost folder adds one more
        // although the version has not changed.
        foreach (var (version, isLost, downloads) in runs)
        {
            game.Platform.Files.DeleteFolder(isLost ? "Deeplinkpopup" : "");
            game.Restart();
            Arrive(game, Promotion(version: version));
            Assert.True(game.App.Panels.IsOnScreen(PanelType.DEPPLINKPOPUP));
            Assert.Equal(downloads, game.Platform.Http.Paths.Count(path => path == Picture));
        }
    }

    [Theory]
    [InlineData("\"bindex\": 2", "\"bindex\": 256")]
    [InlineData("\"bpindex\": 0", "\"bpindex\": []")]
    [InlineData(Picture, "/health")]
    [InlineData(Picture, "file:///etc/passwd")]
    [InlineData("\"data\"", "\"other\"")]
    public void A_malformed_promotion_ends_quietly(string good, string bad)
    {
        using var game = TestGame.WithServer();
        game.InstallGuest();
        // Replace changes nothing if the good text is missing, so the cases must match the
        // template and its default values letter for letter, spaces included.
        Arrive(game, Promotion().Replace(good, bad));

        Assert.Equal((PanelType.LANDING_PAGE, false), (game.App.Panels.currentPanel, game.App.Loading.IsShowing));
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the braces of the JSON stay as
    /// they are. The id holds a path step, so no test runs with an id that is a plain file name.
    /// </summary>
    private static string Promotion(int action = 2, int section = 0, int version = 1) => $$$"""
        {"status": 200, "data": {"id": "../offer", "dversion": "{{{version}}}", "text": "Offer", "bLabel": "Go",
         "bindex": {{{action}}}, "bsindex": {{{section}}}, "bpindex": 0, "imageurl": "{{{Picture}}}"}}
        """;

    /// <summary>
    /// The answer has to be in place before the menu opens, because the promotion is asked for in
    /// the course of this. Waiting for quiet at the end also suits promotions that show nothing.
    /// </summary>
    private static void Arrive(TestGame game, string promotion)
    {
        game.Platform.Http.Answer(Path, promotion);
        game.OpenMenu();
        game.WaitFor(PanelType.DAILYCLAIM);
        game.Tap("close");
        game.WaitForQuiet();
    }
}
