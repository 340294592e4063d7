/*
 * Checks what happens around the start of the game: the downloaded configuration, the update and
 * maintenance gates, remote flags, permissions, sharing and the request for a review.
 * Configurations are made from one valid JSON text by replacing pieces of it, then scripted as the
 * server's answer. Download fetches such an answer and insists that the caller is told exactly
 * once, whether it was usable or not.
 */
namespace Wicketfold.Game.Tests.Services;

public sealed class StartUpTests
{
    private const string ConfigPath = "/android/configv5.json";

    /// <summary>
    /// The tests replace exact pieces of this text, spaces and quotes included. A changed piece
    /// that no longer matches would leave the configuration valid without any warning.
    /// </summary>
    private const string Config = """
        {"fuv": 3, "tourn_c": "1|2", "tourn_cn": "3", "t20_c": 777, "t20_cn": "9", "m_ping": 150, "mt": "0",
         "bads": "0", "wel_cash": 1, "wel_coin": 2}
        """;

    /// <summary>
    /// The rows leave out a value, give it the wrong type, a fraction or an object, or spoil the
    /// JSON itself.
    /// </summary>
    [Theory]
    [InlineData("\"fuv\": 3,", "")]
    [InlineData("777", "\"many\"")]
    [InlineData("150", "1.5")]
    [InlineData("\"0\",", "{},")]
    [InlineData("{", "<")]
    public void A_malformed_configuration_counts_as_a_failed_download(string good, string bad)
    {
        using var game = new TestGame();
        Download(game, Config);
        game.Restart();
        // The second text also changes t20_cn from 9 to 1, so a configuration applied in part
        // before the error was noticed would show as 1 below.
        Download(game, Config.Replace("\"9\"", "1").Replace(good, bad));

        Assert.Equal((777, 9), (game.State.T20_cash, game.State.T20_coin));
        Assert.Equal(("0", "1"), (game.State.banAds_set, game.State.intAds_set));
        Assert.Equal("1|2", game.App.Prefs.GetString(ServerConfigHandler.LeagueFeesInCashKey));
    }

    [Fact]
    public void Damaged_files_are_set_aside_and_the_defaults_apply()
    {
        using var game = new TestGame();
        // Three files are damaged in different ways: a configuration lacking most values, JSON cut
        // short and text that is not Base64. Each has to be set aside, hence the count of three.
        game.Platform.Files.Write("serverConfig", "jsonValue", """{"fuv": 99}""");
        game.Platform.Files.Write(StoredSettings.Folder, StoredSettings.File, "{\"half");
        game.Platform.Files.Write("Banner", "flag.txt", "not Base64!");
        game.Restart();
        // An empty answer fails as a download, so the values checked next are the defaults.
        Download(game, "");

        Assert.Null(game.App.Pictures.RetriveTextureForBanner("flag"));
        Assert.Equal((5000, 3), (game.State.T20_cash, game.Platform.Files.SetAsideFiles.Count));
    }

    /// <summary>
    /// Version 13 closes the gate and 12 does not. The first row also has the maintenance flag set,
    /// so the update message takes precedence. The flag closes the gate as "1" but not as "true".
    /// </summary>
    [Theory]
    [InlineData(13, "1", Txt.UpdateRequired, 1)]
    [InlineData(12, "1", Txt.Maintenance, 0)]
    [InlineData(12, "true", null, 0)]
    public void A_closed_gate_stops_the_login_and_ends_the_game(int version, string flag, Txt? message, int pages)
    {
        using var game = TestGame.WithServer();
        // With a guest installed, an open gate leads to the login without a tap, so a missing auth
        // request shows that the gate held.
        game.InstallGuest();
        game.Platform.Http.Answer(
            ConfigPath, Config.Replace("\"fuv\": 3", $"\"fuv\": {version}").Replace("mt\": \"0", $"mt\": \"{flag}"));
        game.OpenMenu();
        if (message is { } text)
        {
            game.WaitFor(text);
            game.Tap("yes");
        }

        Assert.Equal(message is null, game.Platform.Http.Paths.Contains("/users/auth"));
        Assert.Equal((message is not null, pages), (game.App.HasQuit, game.Platform.Device.Opened.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_update_leads_to_the_release_page_before_the_game_ends(bool hasBrowser)
    {
        using var game = TestGame.WithServer();
        game.InstallGuest();
        game.Platform.Device.CanOpen = hasBrowser;
        game.Platform.Http.Answer(ConfigPath, Config.Replace("\"fuv\": 3", "\"fuv\": 13"));
        game.OpenMenu();
        game.WaitFor(Txt.UpdateRequired);
        game.Tap("yes");
        var release = new Uri(TestServer.Address, "release");
        // The attempt to open the page is recorded even if the device cannot do it.
        Assert.Equal([release], game.Platform.Device.Opened);
        Assert.Equal(hasBrowser, game.App.HasQuit);
        // Without a browser the game stays open, shows the address and copies it, and ends at the
        // second tap; quitting at once would leave the player without it.
        if (!hasBrowser)
        {
            Assert.Contains(game.Texts, text => text.Contains(release.AbsoluteUri));
            Assert.Equal(release.AbsoluteUri, game.App.Stage.Clipboard.Text);
            game.Tap("yes");
            Assert.True(game.App.HasQuit);
        }

        var lowest = game.Server.Configuration["Server:Configuration:LowestVersion"];
        Assert.Contains($"version {lowest} or later", game.Server.NewClient().Get("/release").Text);
    }

    [Fact]
    public void Remote_flags_switch_the_videos_and_name_the_country()
    {
        using var game = new TestGame();
        // The numbers count from one, so ad3 sets index 2. Videos without a flag stay on, and
        // "True" is read whatever its case.
        game.Platform.Http.Answer("/flags", """{"ad1": "True", "ad3": "false", "in": true, "lk": "true"}""", times: 2);
        game.Restart();
        game.WaitForQuiet();

        Assert.Equal([true, true, false, true, true], game.State.RV_Show);
        Assert.Equal("lk", game.App.Prefs.GetString(Keys.CountryFromRemoteFlags));
    }

    [Fact]
    public void A_refused_permission_is_asked_for_then_explained_then_left_to_the_settings()
    {
        using var game = new TestGame();
        var (permissions, finished) = (game.Platform.Permissions, 0);
        permissions.Grants = false;
        // The rounds follow the stages of a refusal: a plain request, an explanation that leads to
        // another request, a pointer to the settings, and that pointer declined.
        foreach (var (explain, button) in new[] { (false, null), (true, "yes"), (false, "yes"), (false, "no") })
        {
            permissions.WantsExplanation = explain;
            game.App.Native.RunPermissionFlow(() => finished++);
            game.Tap(button is null ? [] : [button]);
            game.Wait(0.2f);
        }

        Assert.Equal(["request", "request", "settings"], permissions.Steps);
        // The callback runs in each round, refused or not, so the caller is not left waiting.
        Assert.Equal(4, finished);
    }

    [Fact]
    public void Sharing_copies_the_text_and_says_so_for_a_while()
    {
        using var game = new TestGame();
        game.App.Native.Share("Come and play");
        Assert.Equal(("Come and play", true), (game.App.Stage.Clipboard.Text, game.Shows("toast")));
        game.WaitUntil(() => !game.Shows("toast"), seconds: 4);
    }

    [Theory]
    [InlineData("yes", 1)]
    [InlineData("no", 0)]
    public void A_review_is_asked_for_in_good_time_and_only_until_the_player_decides(string decision, int pages)
    {
        using var game = new TestGame();
        // The third launch is the first to satisfy both limits, three launches and 48 hours; the
        // second is late enough but one launch short.
        Assert.Equal([false, false, true], [Launch(hours: 0), Launch(hours: 50), Launch(hours: 0)]);
        game.Tap("cancel");
        // Cancelling only postpones the question: 23 hours later it is too soon, and one hour more
        // makes the required 24.
        Assert.Equal([false, true], [Launch(hours: 23), Launch(hours: 1)]);
        game.Tap(decision);
        Assert.Equal((false, pages), (Launch(hours: 1000), game.Platform.Device.Opened.Count));

        game.App.Native.Review.resetAskForReview();
        // After a reset both limits start again. The third launch comes at 47 hours and is too
        // early; the fourth, at 48, asks.
        Assert.Equal([false, false, false, true], [Launch(0), Launch(0), Launch(hours: 47), Launch(hours: 1)]);

        // The clock moves before the question is put, so the hours are the time since the previous
        // launch. The calls in the lists above run from left to right and build on one another.
        bool Launch(int hours)
        {
            game.Platform.Device.Advance(TimeSpan.FromHours(hours));
            game.App.Native.Review.askForReview(3, 48, 24, Txt.ReviewTitle, Txt.ReviewQuestion);
            return game.App.PopUp.IsPopUpShowing;
        }
    }

    private static void Download(TestGame game, string body)
    {
        // Counts the callback, which must run once for a failed download too, as start-up waits
        // for it.
        var completions = 0;
        game.Platform.Http.Answer(ConfigPath, body);
        game.App.Config.downloadServerConfig(() => completions++);
        game.WaitForQuiet();
        Assert.Equal(1, completions);
    }
}
