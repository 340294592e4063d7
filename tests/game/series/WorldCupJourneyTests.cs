/*
 * Drives whole world cups through the screens of a logged-in TestGame: paying, choosing a country,
 * seven qualifiers and then the knockout rounds. The number given to PlayMatch is the player's
 * lead, so a positive one wins, zero ties and a negative one loses. Results are checked against
 * the table, the buttons on offer and the cash or gold that the server holds. AtLastQualifier and
 * NotQualified skip the first six matches to reach the late stages, and the caller disposes the
 * game they return.
 */
namespace Wicketfold.Game.Tests.Series;

public sealed class WorldCupJourneyTests
{
    /// <summary>
    /// Leads for the first six of the seven qualifiers, passed to Skip.
    /// </summary>
    private static readonly int[] SixDefeats = [-5, -5, -5, -5, -5, -5];

    [Fact]
    public void A_world_cup_is_played_from_its_fee_to_its_trophy()
    {
        using var game = TestGame.LoggedIn(cash: 9000);
        var fee = game.State.T20_cash;

        game.Tap("world cup", "yes", "Nepal", "next");
        game.WaitFor(Txt.WorldCupWelcome);
        game.Tap("yes", "play");
        // Four wins, a tie and a loss. With the win in the seventh match that makes 5 x 2 + 1 = 11
        // points.
        foreach (var lead in (int[])[20, 0, -4, 20, 20, 20])
        {
            game.PlayMatch(lead);
            game.Tap("next match");
        }

        // The last qualifier stays outside the loop because it is followed by continue, not by
        // next match.
        game.PlayMatch(20);
        game.Tap("continue");
        game.WaitFor(PanelType.WORLDCUP_LADDERPROGRESSION);
        Assert.Contains(new pointsDetails("Nepal", "5", "1", "1", "14", "516", "11"), game.App.WorldCup.Table.Rows);
        Assert.Contains("Qualified!", game.Texts);
        game.Press(Key.Escape);
        game.Tap("play");
        // The quarter-final ends level, yet next match follows: a tie takes the player through a
        // knockout round.
        foreach (var lead in (int[])[0, 9])
        {
            game.PlayMatch(lead);
            game.Tap("next match");
        }

        game.PlayMatch(1);
        Assert.Contains("CHAMPIONS!", game.Texts);
        game.Tap("home");
        game.ArriveHome();
        game.Tap("world cup");

        game.WaitFor(Txt.WorldCupEntry);
        // Five wins at 200, a tie at 100 and a loss at 50, then 300, 500 and 800 for the knockout
        // rounds. The fee is read from the game's state, so its amount is not fixed here.
        Assert.Equal(9000 - fee + 5 * 200 + 100 + 50 + 300 + 500 + 800, game.Server.CashOf(game.UserId));
        Assert.EndsWith(
            "M7_Comp QF_Start QF_Comp SF_Start SF_Comp F_Start F_Comp", string.Join(' ', game.Logged("T20_Stages")));
    }

    [Fact]
    public void A_first_match_lost_before_its_first_turn_counts_once_through_the_screen_and_restarts()
    {
        using var game = TestGame.LoggedIn(cash: 9000);
        var paid = 9000 - game.State.T20_cash;
        game.Tap("world cup", "yes", "Nepal", "next");
        game.WaitFor(Txt.WorldCupWelcome);
        game.Tap("yes", "play", "start");

        game.EndMatch(-10);
        game.WaitUntil(() => game.CanTap("home"));
        // One restart may enter the lost match; the second shows whether it would be entered or
        // paid for again.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            game.Restart();
            game.OpenMenu();
            game.CloseOffers();
        }

        var worldCup = game.App.WorldCup;
        worldCup.loadSavedLadderDetails();
        Assert.Equal((paid + 50, paid + 50), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
        Assert.Equal(("Nepal", 1), (worldCup.Ladder.myTeamIndex, worldCup.NextMatch!.Index));
        Assert.Contains(worldCup.Table.Rows, row => row is { teamName: "Nepal", loss: "1", points: "0" });
    }

    [Fact]
    public void A_wild_card_is_bought_by_a_whole_video_and_a_lost_quarter_final_ends_the_cup()
    {
        using var game = NotQualified(gold: 0, videos: true);

        game.Tap("wild card", "close advert");
        // An advert closed early must earn nothing, and the wait gives a late reward time to show
        // itself.
        game.Wait(1);
        Assert.True(game.App.WorldCup.Stage == WorldCupStage.NotQualified && game.CanTap("wild card"));

        game.Tap("wild card", "play");
        game.PlayMatch(-1);
        Assert.False(game.Shows("next match"));
        game.Tap("home");
        Assert.False(game.App.WorldCup.InProgress);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_no_video_a_wild_card_costs_one_gold(int gold)
    {
        using var game = NotQualified(gold, videos: false);

        game.Tap("wild card");
        game.Wait(1);

        // One gold opens the match, while none brings up a pop-up. The balance ends at 0 either
        // way, spent in one case and never there in the other.
        Assert.Equal((gold == 1, gold == 0), (game.CanTap("play"), game.App.PopUp.IsPopUpShowing));
        Assert.Equal(0, game.Server.GoldOf(game.UserId));
    }

    [Fact]
    public void The_offer_outlasts_its_close_button_and_the_back_key_alike()
    {
        using var game = NotQualified(gold: 0, videos: true);

        game.Tap("close", "world cup", "continue");
        game.WaitUntil(() => game.CanTap("wild card"));
        game.Press(Key.Escape);

        // The key has to outlast both ways of leaving, so that the menu leads back to the offer.
        Assert.True(game.App.WorldCup.InProgress && game.App.Prefs.HasKey(SeriesKeys.NotQualified));
        game.Tap("world cup", "continue");
        game.WaitUntil(() => game.CanTap("wild card"));
    }

    [Fact]
    public void Retrying_the_last_qualifier_plays_it_again_and_counts_only_the_second_result()
    {
        using var game = AtLastQualifier(gold: 0, videos: true);
        game.PlayMatch(-5);

        game.Tap("retry");
        game.PlayMatch(5);

        Assert.True(game.CanTap("continue"));
        // Six skipped defeats and the retried win give 1 and 6; a loss count of 7 would mean that
        // the first attempt was entered too.
        Assert.Contains(game.App.WorldCup.Table.Rows, row => row is { teamName: "India", wins: "1", loss: "6" });
    }

    private static TestGame AtLastQualifier(int gold, bool videos)
    {
        var game = TestGame.LoggedIn(gold: gold);
        if (!videos)
        {
            // The adverts have to be cleared before the request, so that the request finds no
            // video.
            game.Platform.Adverts.Clear();
            game.App.Ads.requestTheRewardedVideoAd();
        }

        game.App.WorldCup.Skip((int)IntTeamNames.India, SixDefeats);
        game.Tap("world cup", "continue", "yes", "go to matches", "play");
        return game;
    }

    private static TestGame NotQualified(int gold, bool videos)
    {
        var game = AtLastQualifier(gold, videos);
        // A seventh defeat leaves India without a point and so outside the top four.
        game.PlayMatch(-5);
        game.Tap("continue");
        game.WaitUntil(() => game.CanTap("wild card"));
        return game;
    }
}
