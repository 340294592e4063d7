/*
 * Plays leagues through the real screens, from the entry fee to the trophy or the defeat, and
 * checks what is shown, charged and kept. The tests log in with a chosen purse, often use Skip to
 * place a series after its first match, and then tap their way through the panels. RV_Show
 * switches videos as payment on or off, entry 2 for starting a series and entry 3 for retrying a
 * match. Cash and gold are checked mainly against the server's balance.
 */
namespace Wicketfold.Game.Tests.Series;

public sealed class LeagueJourneyTests
{
    private const string Pakistan = "1";

    /// <summary>
    /// Cash is asked for first, as 5000 covers the fee. With 1200, which does not, a video is
    /// offered if allowed, and gold otherwise.
    /// </summary>
    [Theory]
    [InlineData(5000, true, "cash")]
    [InlineData(1200, true, "icon-video")]
    [InlineData(1200, false, "gold")]
    public void A_league_card_shows_what_its_entry_will_ask_for(int cash, bool video, string asked)
    {
        using var game = TestGame.LoggedIn(cash, gold: 40);
        game.State.RV_Show[2] = video;
        game.Tap("leagues");
        game.Wait(1);
        var icons = game.Find<Pressable>(Pakistan).Descendants().OfType<Image>().Select(image => image.Picture);
        Assert.Contains(new Art(asked), icons);

        game.Tap(Pakistan);
        game.WaitUntil(() => game.CanTap("yes"));
        // The question must ask for the same payment that the card announced.
        Assert.Equal(new Art(asked), game.Find<SlabButton>("yes").Icon);
    }

    [Fact]
    public void A_league_is_played_from_its_fee_to_its_trophy()
    {
        using var game = TestGame.LoggedIn(cash: 5000);
        var fee = game.App.Leagues.FeeOf(listOfLeague.Ppl).Cash;

        game.Tap("leagues", Pakistan, "yes", "Lahore_Lions", "next", "play");
        // Together with the final below this makes five matches. The 0 is a tie, which still leads
        // to the next match, and the 1 is the narrowest win.
        foreach (var lead in (int[])[16, 0, 1, 30])
        {
            game.PlayMatch(lead);
            // The labels are joined because the sentence may be spread over several. Ending at
            // "run" lets the same text match both "run" and "runs".
            Assert.Contains(lead == 0 ? "Match tied" : $"LAHORE LIONS won by {lead} run", string.Concat(game.Texts));
            var shown = game.App.Panels.GetPanel(PanelType.QPL_GAMEOVER)!.Descendants().OfType<Label>();
            var scores = shown.Select(l => l.Shown).Where(text => text.EndsWith("/2", StringComparison.Ordinal));
            // The opponent makes 60, so a lead of 16 shows "76/2" and "60/2", the player's score
            // first.
            Assert.Equal([$"{60 + lead}/2", "60/2"], scores);
            game.Tap("next match");
        }

        game.PlayMatch(2);
        Assert.Contains("CHAMPIONS!", game.Texts);
        game.Wait(6);
        game.Tap("home");
        game.ArriveHome();
        game.Tap("leagues", Pakistan);

        // The entry question appears again, so the finished series has been cleared and a new one
        // must be paid for.
        game.WaitFor(Txt.PakistanLeagueEntry);
        // 5000 - fee + 2000 won over the five matches.
        Assert.Equal((7000 - fee, 7000 - fee), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
        Assert.Equal(
            "Match1_Started Match1_Comp Match2_Started Match2_Comp QFinal_Start QFinal_Comp SFinal_Start SFinal_Comp "
            + "Final_Start Final_Comp",
            string.Join(' ', game.Logged("QPL_Other")));
        Assert.Equal(["QPL_Lahore_Lions_Start"], game.Logged("QPL"));
        Assert.Single(game.Platform.EventNames, "QPL_Tourn_Start");
    }

    [Fact]
    public void Bowling_the_opponent_out_ends_the_match_early_and_explains_the_bonus()
    {
        using var game = TestGame.LoggedIn();
        game.Tap("leagues", "0", "yes", "next", "play");
        game.PlayFirstTurn();
        game.PlayUntil(() => game.Match.Board.currentPlayer == 0);
        // Batsmen already out are passed over, so none is kicked twice.
        foreach (var batsman in game.Match.Board.playerList[1].playerTokens.Where(token => !token.isKicked))
        {
            game.Match.Board.KickToken(batsman);
        }

        // The match has to end by itself once the opponent has no batsman left, without its
        // remaining turns being played out.
        game.PlayUntil(() => game.CanTap("next match"));

        Assert.Contains(game.Texts, text => text.Contains("has obtained bonus runs"));
        Assert.StartsWith("DELHI DASHERS#", game.Series.SavedLadder!.LadderInfo[0].finishedMatchText);
        Assert.Equal(["QPL_Delhi_Dashers_Start", "QPL_M1_Comp"], game.Logged("QPL"));
    }

    [Fact]
    public void Retries_cost_two_videos_then_gold_and_end_after_five()
    {
        // The 8 gold are exactly what the paid retries cost: 1 + 2 + 5.
        using var game = TestGame.LoggedIn(cash: 0, gold: 8);
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);
        game.Tap("leagues", Pakistan, "continue", "play");
        List<int> goldLeft = [];

        for (var retry = 0; retry < 5; retry++)
        {
            game.PlayMatch(-3);
            game.Tap("retry");
            game.WaitFor(PanelType.QPL_STARTMATCH);
            // A retry repeats match 2 from its beginning: "Start match" is shown, where a saved
            // board would offer to continue.
            Assert.Equal(["Match 2", "Start match"], game.Texts.Intersect(["Match 2", "Start match"]));
            goldLeft.Add(game.Server.GoldOf(game.UserId));
        }

        game.PlayMatch(-3);
        // Two retries by video leave 8, then 8 - 1 = 7, 7 - 2 = 5 and 5 - 5 = 0.
        Assert.Equal([8, 8, 7, 5, 0], goldLeft);
        // This is the sixth defeat in the match, and no further retry is offered.
        Assert.False(game.Shows("retry") || game.Shows("next match"));
        game.Tap("home");
        Assert.False(game.Series.InProgress || game.Series.IsPaid);
    }

    [Fact]
    public void A_retry_that_is_not_paid_for_leaves_the_defeat_standing()
    {
        using var game = TestGame.LoggedIn(gold: 0);
        // With videos off and no gold, neither way of paying for the retry is open.
        game.State.RV_Show[3] = false;
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);
        game.Tap("leagues", Pakistan, "continue", "play");
        game.PlayMatch(-3);

        game.Tap("retry");
        game.WaitFor(Txt.NotEnoughGold);
        game.Tap("yes");
        game.Press(Key.Escape);
        game.ArriveHome();
        game.Tap("leagues", Pakistan);

        // Being asked for the entry fee shows that the lost series is over, although a retry had
        // been asked for.
        game.WaitFor(Txt.PakistanLeagueEntry);
    }

    [Fact]
    public void Back_on_a_defeat_leaves_the_series_as_home_does_and_pays_nothing()
    {
        // In order: not in progress, not paid, no defeat key, no retries key, then the gold in the
        // game and on the server. Both are 5 - 1 for the single retry, so leaving gives nothing
        // back.
        Assert.Equal((false, false, false, false, 4, 4), LeaveDefeat(game => game.Tap("home")));
        Assert.Equal(LeaveDefeat(game => game.Tap("home")), LeaveDefeat(game => game.Press(Key.Escape)));
    }

    /// <summary>What is left of a series lost twice, with one retry paid, once its defeat is left this way.</summary>
    private static (bool, bool, bool, bool, int, int) LeaveDefeat(Action<TestGame> leave)
    {
        using var game = TestGame.LoggedIn(gold: 5);
        // Videos are switched off so that the first retry costs gold and leaves a payment to
        // check.
        game.State.RV_Show[3] = false;
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);
        game.Tap("leagues", Pakistan, "continue", "play");
        game.PlayMatch(-3);
        game.Tap("retry");
        game.WaitFor(PanelType.QPL_STARTMATCH);
        game.PlayMatch(-3);
        Assert.True(game.CanTap("retry"));

        leave(game);
        game.ArriveHome();

        var (prefs, series) = (game.App.Prefs, game.App.Leagues[listOfLeague.Ppl]);
        return (series.InProgress, series.IsPaid, prefs.HasKey(SeriesKeys.Defeat(listOfLeague.Ppl)),
            prefs.HasKey(SeriesKeys.Retries(listOfLeague.Ppl)), game.State.TotalCoins, game.Server.GoldOf(game.UserId));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Short_of_cash_a_restart_is_paid_by_video_or_else_in_gold(bool videoAllowed, int goldSpent)
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 2);
        game.State.RV_Show[2] = videoAllowed;
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);

        game.Tap("leagues", Pakistan, "restart");
        game.WaitFor(PanelType.QPL_TEAMSELECTION);

        // The new series is paid for but has no match behind it yet, so the old progress is gone.
        Assert.Equal((true, false), (game.Series.IsPaid, game.Series.InProgress));
        Assert.Equal(2 - goldSpent, game.Server.GoldOf(game.UserId));
    }

    [Fact]
    public void With_nothing_to_pay_with_a_saved_series_is_kept_and_the_store_is_offered()
    {
        using var game = TestGame.LoggedIn(cash: 0, gold: 0);
        game.State.RV_Show[2] = false;
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);

        game.Tap("leagues", Pakistan, "restart");
        game.WaitFor(Txt.NotEnoughCash);
        // The saved series may be dropped only after a payment succeeds, so the failed restart
        // leaves it in progress.
        Assert.True(game.Series.InProgress);
        // A second league, with nothing saved, is then tried with the same empty purse; its
        // refusal is the one that leads to the store.
        game.Tap("close", "2");
        game.WaitFor(Txt.CannotAffordSeries);
        game.Tap("yes");
        game.WaitFor(PanelType.STORE);
    }

    [Theory]
    [InlineData("no", true)]
    [InlineData("yes", false)]
    public void A_series_is_given_up_only_on_the_players_word(string answer, bool isKept)
    {
        using var game = TestGame.LoggedIn(cash: 5000);
        game.App.Leagues[listOfLeague.Ppl].Skip(team: 0, leads: 5);

        game.Tap("leagues", Pakistan, "give up", answer);
        game.Wait(1);

        // Once the series is given up, the entry question with its "yes" follows at once; after
        // "no" there is none to tap.
        Assert.Equal((isKept, isKept, !isKept), (game.Series.InProgress, game.Series.IsPaid, game.CanTap("yes")));
    }

    [Fact]
    public void The_ladder_starts_its_own_match_whatever_was_opened_meanwhile()
    {
        using var game = TestGame.LoggedIn(cash: 5000);
        game.Tap("leagues", Pakistan, "yes", "next");
        // Opening the World Cup in between must not change which series the ladder's play button
        // starts.
        game.App.SeriesEntry.OpenWorldCupPanelButton();

        game.Tap("close", "play");
        game.WaitFor(PanelType.QPL_STARTMATCH);

        Assert.Contains("QUETTA", game.Texts);
    }

    [Fact]
    public void Going_back_before_the_first_match_keeps_the_fee_and_the_choice()
    {
        using var game = TestGame.LoggedIn(cash: 5000);
        game.Tap("leagues", Pakistan, "yes", "Karachi_Knights", "next", "back");
        // Read after the fee was paid, so the check at the end would notice a second charge.
        var cash = game.State.TotalCash;
        Assert.True(game.Find<Toggle>("Karachi_Knights").IsOn);

        game.Tap("next", "play");
        game.WaitFor(PanelType.QPL_STARTMATCH);
        game.Press(Key.Escape);
        game.ArriveHome();
        game.Tap("leagues", Pakistan);

        // Team selection opens directly, without the fee question, because the series is paid but
        // no match has been played.
        game.WaitFor(PanelType.QPL_TEAMSELECTION);
        Assert.Equal(cash, game.State.TotalCash);
    }
}
