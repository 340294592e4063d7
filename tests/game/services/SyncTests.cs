/*
 * Checks that earnings reach the server exactly once through lost, late and spoilt answers,
 * restarts and refusals. Earn adds to the pending amounts and asks for a synchronisation; the
 * tests script faults on that path and then wait. A successful answer clears what was sent and
 * sets the total to the server's figure plus whatever is still pending, while a failure leaves
 * both as they were. Comparing the server's cash with the game's therefore shows both losses and
 * double counts.
 */
using CsCheck;

namespace Wicketfold.Game.Tests.Services;

public sealed class SyncTests
{
    private const string Sync = "/users/sync";

    [Fact]
    public void An_amount_is_counted_once_however_often_its_synchronisation_fails()
    {
        using var game = TestGame.LoggedIn(cash: 1000);
        // Two requests never arrive. Two more arrive but their answers are lost, so the server has
        // counted an amount that the game still holds as pending; sending it again must not add it
        // twice.
        game.Platform.Http.DropRequest(Sync, times: 2);
        game.Platform.Http.DropAnswer(Sync, times: 2);
        for (var attempt = 0; attempt < 5; attempt++)
        {
            Earn(game, cash: 100, runs: 7);
            game.WaitForQuiet();
        }

        // 1,000 plus five times 100, although the first four attempts failed.
        Assert.Equal((1500, 1500), (game.Server.CashOf(game.UserId), game.State.TotalCash));
        Assert.Equal((35, 0, 0), (game.State.TotalRuns, game.State.EarnedRuns, game.State.EarnedCash));
    }

    [Fact]
    public void What_is_earned_while_an_answer_is_on_its_way_stays_pending()
    {
        using var game = TestGame.LoggedIn(cash: 0);
        game.Platform.Http.DelayAnswer(Sync, seconds: 2);
        Earn(game, cash: 100);
        // Earned after the request left, so the answer confirms the 100 alone. The total becomes
        // 100 + 30, and the 30 stays pending.
        game.State.EarnedCash += 30;
        game.Wait(3);

        Assert.Equal((130, 30), (game.State.TotalCash, game.State.EarnedCash));
    }

    [Fact]
    public void Any_mixture_of_faults_and_kills_leaves_exactly_what_was_earned()
    {
        // Each sample is twelve faults numbered 0 to 6. Whatever the mixture, twelve rounds earn
        // 120 cash and 36 runs and spend 12 of the 100 coins, which leaves 88.
        Gen.Int[0, 6].Array[12].Sample(faults =>
        {
            using var game = TestGame.LoggedIn(cash: 0, gold: 100, new() { FrameSeconds = 0.25f });
            foreach (var fault in faults)
            {
                Inject(game.Platform.Http, fault);
                game.State.SpendCoins += 1;
                Earn(game, cash: 10, runs: 3);
                // Fault 0 holds the answer back for five seconds, so this restart kills the game
                // after one frame with its request unanswered.
                if (fault == 0)
                {
                    game.Step();
                    game.Restart();
                    game.OpenMenu();
                }

                // Waits of 0 to 12 seconds are shorter than the longer delays, so the next round
                // can begin while an earlier request is still open.
                game.Wait(fault * 2);
            }

            game.Platform.Http.Heal();
            // A minute outlasts the longest delay of 30 seconds; the call after it sends what is
            // left.
            game.Wait(60);
            Earn(game);
            game.WaitForQuiet();
            Assert.Equal((120, 88), (game.Server.CashOf(game.UserId), game.Server.GoldOf(game.UserId)));
            Assert.Equal((120, 88, 36), (game.State.TotalCash, game.State.TotalCoins, game.State.TotalRuns));
        }, iter: 12, threads: 1);

        // The fault number is the index into this list. The first entry has to stay first, because
        // the test adds its restart to fault 0.
        static void Inject(ScriptedHttp http, int fault) => ((Action[])
        [
            () => http.DelayAnswer(Sync, seconds: 5),
            () => http.DropRequest(Sync),
            () => http.DropAnswer(Sync),
            () => http.DelayRequest(Sync, seconds: 30),
            () => http.DelayAnswer(Sync, seconds: 25),
            () => http.DelayAnswer(Sync, seconds: 15),
            () => http.Garble(Sync, answer => answer with { Body = answer.Body[..9] }),
        ])[fault]();
    }

    /// <summary>
    /// The values have too few fields, are not numbers, exceed the range of an int, or parse as a
    /// double that is no usable time.
    /// </summary>
    [Theory]
    [InlineData("profile_details", "1|2|3")]
    [InlineData("profile_details", "1|two|3|4|5|6|M|in")]
    [InlineData("cash", "plenty")]
    [InlineData("cash", "99999999999")]
    [InlineData("Time", "noon")]
    [InlineData("Time", "NaN")]
    [InlineData("Time", "1e300")]
    public void A_garbled_header_leaves_the_last_good_value(string header, string value)
    {
        using var game = TestGame.LoggedIn(cash: 700);
        Earn(game, runs: 12);
        game.WaitForQuiet();
        // The answer stays valid apart from one header, which is replaced in a copy of the
        // headers.
        game.Platform.Http.Garble(Sync, answer => answer with
        {
            Headers = new Dictionary<string, string>(answer.Headers) { [header] = value },
        });
        Earn(game);
        game.WaitForQuiet();

        Assert.Equal((700, 12, 0), (game.State.TotalCash, game.State.TotalRuns, game.App.Timer.ServerTimeOffset));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("[200]")]
    [InlineData("""{"status": {"code": 200}}""")]
    [InlineData("""{"status": "\ud800"}""")]
    public void An_answer_that_is_not_the_servers_is_a_failure(string body)
    {
        using var game = TestGame.LoggedIn(cash: 700);
        game.Platform.Http.Answer(Sync, body);
        game.State.EarnedCash += 5;
        // Null would mean that the callback never ran, which is different from a reported failure.
        bool? succeeded = null;
        game.App.Server.User_Sync(response => succeeded = response.isSuccess);
        game.WaitForQuiet();

        // The 5 stays pending and is not yet in the total, which a successful answer alone would
        // raise.
        Assert.Equal((false, 700, 5), (succeeded, game.State.TotalCash, game.State.EarnedCash));
    }

    [Fact]
    public void A_server_that_keeps_refusing_gets_five_new_logins_and_no_more()
    {
        using var game = TestGame.LoggedIn();
        // The login of the set-up sent an auth request too, which must not be counted.
        game.Platform.Http.Calls.Clear();
        game.Platform.Http.Answer(Sync, """{"status": 403}""", 403, times: 100);
        Earn(game, cash: 1);
        game.Wait(10);

        Assert.Equal(5, game.Platform.Http.Paths.Count(path => path == "/users/auth"));
    }

    [Fact]
    public void A_server_with_another_key_is_told_nothing_again_and_the_player_hears_why_once()
    {
        using var server = new TestServer(settings: [new("Sync:SigningKey", new string('k', 44))]);
        using var game = TestGame.LoggedIn(cash: 2000, options: new() { Server = server });
        Earn(game, cash: 300);
        game.WaitForQuiet();
        // Kept now because the pop-up is no longer current after the tap.
        var told = game.App.PopUp.Current!;
        Assert.Contains(game.Texts, text => text.Contains("signature") && text.Contains("wait on this computer"));
        game.Tap("yes");
        Earn(game, cash: 200);
        game.WaitForQuiet();

        Assert.Equal((Words)Txt.SyncRefusedTitle, told.title);
        Assert.Contains("Sync:SigningKey", told.message.In(game.App.Stage.Language));
        // The second refusal opens no pop-up, and its 200 joins the 300 still pending.
        Assert.Null(game.App.PopUp.Current);
        Assert.Equal((2000, 500), (server.CashOf(game.UserId), game.State.EarnedCash));
        // Looks at the requests from the first synchronisation on, since the login before it used
        // auth. A wrong key is not something a new login could cure.
        Assert.DoesNotContain("/users/auth", game.Platform.Http.Paths.SkipWhile(path => path != Sync));
    }

    [Fact]
    public void The_clock_follows_the_server_whatever_the_device_says_and_remembers_that()
    {
        using var game = TestGame.LoggedIn();
        var device = game.Platform.Device;
        // The device is a day ahead and in a zone of five and a half hours, neither of which may
        // shift the server's time.
        device.Now = device.Now.AddDays(1).ToOffset(TimeSpan.FromHours(5.5));
        Earn(game);
        game.WaitForQuiet();
        game.Restart();
        (device.Now, device.ClockDrift) = (device.Now.AddHours(3), TimeSpan.FromHours(3));
        game.App.Focus();

        var timer = game.App.Timer;
        Assert.Equal(game.Server.Time.GetUtcNow().ToUnixTimeSeconds(), timer.CurrentUTCTimeStamp(), tolerance: 2);
        // Local time differs from UTC by the zone alone, 19,800 seconds.
        Assert.Equal(5.5 * 3600, timer.CurrentTimeStamp() - timer.CurrentUTCTimeStamp(), precision: 3);
    }

    /// <summary>
    /// With no amounts it just asks for a synchronisation. It does not wait for the answer; the
    /// caller decides how much time passes.
    /// </summary>
    private static void Earn(TestGame game, int cash = 0, int runs = 0)
    {
        game.State.EarnedCash += cash;
        game.State.EarnedRuns += runs;
        game.App.Server.User_Sync();
    }
}
