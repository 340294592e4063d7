/*
 * Plays whole matches through the game's scenes and compares the board's rules with what is shown,
 * heard, paid and logged. Matches are driven by taps, by bots alone, or by setting up the board
 * directly and then letting the turn loop carry on. Events of the game manager, its walk and its
 * HUD are the points where state is checked while a match runs. Where a position is changed by
 * hand, the test first waits until the die can be tapped or the turn is changing, so that no move
 * is under way. The last case replays a recorded match on a bare board.
 */
using System.Text.Json;
using Wicketfold.Tools;

namespace Wicketfold.Game.Tests.Match;

public sealed class MatchPlayTests
{
    [Fact]
    public void A_match_against_bots_is_played_by_taps_to_its_result_and_again()
    {
        using var game = new TestGame();
        var match = game.StartAgainstBots();
        var passes = 0;
        // Counting starts before the first tap, so no change of turn is missed.
        match.GameManager.TurnSwitched += () => passes++;

        PlayToResult(game);

        Assert.Equal("YELLOW RED GREEN BLUE", string.Join(' ', match.Board.playerList.Select(s => s.playerColor)));
        // Four seats with 12 turns each make 48 turns, and the last one ends the match instead of
        // passing on.
        Assert.Equal(12 * 4 - 1, passes);
        Assert.Equal($"{match.LocalSeat.RunsScored}/{match.LocalSeat.WicketsLost}", game.Find<Label>("score").Shown);
        // This sound is the first warning of the turn clock, so hearing it would mean that the
        // match stood waiting for a player.
        Assert.DoesNotContain("WAITING_MOVE", game.Audio.Played);
        Assert.Equal(0, game.State.EarnedTotMatches);

        game.Tap("replay");
        game.WaitUntil(() => game.CanTap("die"));
        // A replay builds a new scene rather than resetting the old one, so references to the old
        // match must not be used after it.
        Assert.NotSame(match, game.Match);
        Assert.Equal((SeatColor.YELLOW, 12), (game.Match.LocalSeat.playerColor, game.Match.Board.TurnsRemaining));
    }

    [Fact]
    public void Pass_and_play_is_played_from_both_sides_and_presents_the_winner()
    {
        using var game = new TestGame();
        var seats = game.StartPassAndPlay().Board.playerList;

        PlayToResult(game);

        Assert.Contains($"{seats.MaxBy(seat => seat.RunsScored)!.playerColor} WINS!", game.Texts);
        Assert.DoesNotContain("WAITING_MOVE", game.Audio.Played);
        // Leaving the result has to clear the started flag too, not only change the scene.
        game.Press(Key.Escape);
        game.WaitFor(SceneName.MainMenu);
        Assert.False(game.App.GameSettings.gameStarted);
    }

    [Theory]
    [InlineData(4, 2, 12)]
    [InlineData(4, 20, 3)]
    [InlineData(2, 20, 3)]
    public void The_board_is_whole_and_drawn_as_it_is_after_every_move(int seats, int overs, int matches)
    {
        // The seed comes from the row, 8, 80 or 40, so each row plays its own matches and plays
        // them again on the next run.
        using var game = new TestGame(new TestOptions { Seed = seats * overs });
        for (var played = 0; played < matches; played++)
        {
            var match = game.StartBotsOnly(seats, overs);
            // The rules are checked after each delivery, but the drawing only when a die settles,
            // when the batsmen of the previous move have reached their places.
            match.GameManager.Walk.Delivered += _ => match.Board.AssertInvariants();
            match.GameManager.Hud.DieSettled += _ => AssertDrawn(match);

            game.WaitUntil(() => match.GameManager.isGameComleted, seconds: overs * 600);

            var playing = match.Board.playerList.Count(seat => !seat.hasFinished);
            // A match ends in one of two ways: the turns run out, or a single seat is left that
            // has not finished.
            Assert.True(match.Board.TurnsRemaining == 0 || playing == 1);
        }
    }

    [Fact]
    public void The_clock_warns_twice_stops_with_a_pause_and_then_plays_the_turn()
    {
        using var game = new TestGame();
        var me = game.StartAgainstBots().LocalSeat;
        game.WaitUntil(() => game.CanTap("die"));
        var start = game.App.Clock.Time;

        // The pause lasts 60 seconds, three times the limit of a turn, so a clock that ran on
        // would have played the turn long before the count below.
        game.App.Clock.TimeScale = 0;
        game.Wait(60);
        game.App.Clock.TimeScale = 1;

        string[] sounds = ["WAITING_MOVE", "PLAYER_WAIT_END_BEEP", "DICE_ROTATION"];
        // The sounds are awaited one after another in list order, and the seconds are rounded
        // because a sound falls on a frame and not on an exact time.
        Assert.Equal([10, 15, 20], sounds.Select(SecondOf).ToList());
        Assert.False(game.CanTap("die"));
        // When time is up the die is thrown and the move made without a tap, which brings in the
        // first batsman and leaves 10.
        game.WaitUntil(() => me.RemainingBatsmen == 10, seconds: 3);

        double SecondOf(string sound)
        {
            game.WaitUntil(() => game.Audio.Played.Contains(sound));
            return Math.Round(game.App.Clock.Time - start);
        }
    }

    [Theory]
    [InlineData("YELLOW batsman 0")]
    [InlineData("YELLOW base")]
    [InlineData(null)]
    public void The_number_rolled_is_played_by_a_tap_or_when_time_is_up(string? tapped)
    {
        using var game = new TestGame();
        var match = game.StartAgainstBots();
        List<int> rolls = [];
        int? walked = null;
        match.GameManager.Hud.DieSettled += rolls.Add;
        // A delivery gives the effect and not the roll, so the roll is worked out from the path. A
        // batsman from the base reaches position 0 with a one, hence the index plus 1: the six at
        // position 4 takes a five.
        match.GameManager.Walk.Delivered += delivery => walked = match.LocalSeat.playerTokens[0].fullPath
            .Index().First(step => step.Item.tileEffect == delivery.Effect).Index + 1;

        game.Tap("die");
        game.WaitUntil(() => game.Shows("hand"));
        if (tapped is not null)
        {
            // The tap lands just inside the control's corner, so a hit does not depend on its
            // centre.
            game.TapAt(game.Find<Control>(tapped).StageBounds.Corner + new Vector2(20));
        }

        // Without a tap the move waits for the turn clock, which needs the longer limit.
        game.WaitUntil(() => walked is not null, seconds: tapped is null ? 25 : 3);
        Assert.Equal([walked!.Value], rolls);
        Assert.False(game.Shows("hand"));
    }

    [Fact]
    public void A_roll_that_gives_no_move_stays_on_the_die_and_beside_it_until_the_next_throw()
    {
        using var game = new TestGame();
        var match = game.StartAgainstBots();
        var me = match.LocalSeat;
        List<int> rolls = [];
        match.GameManager.Hud.DieSettled += rolls.Add;
        game.WaitUntil(() => game.CanTap("die"));

        // A step from home, they move on a one alone, and nobody else may come in.
        me.firstTurn = false;
        // Two batsmen in play is the most a seat may have, so a third cannot come in whatever is
        // rolled.
        match.Board.Stand(me.Index, Boards.WideFour);
        match.Board.Stand(me.Index, Boards.WideFour);
        match.GameManager.RefreshTheBoard();
        game.Tap("die");
        game.WaitUntil(() => match.Board.currentPlayer != me.Index);
        game.Wait(0.5f);

        var rolled = Assert.Single(rolls);
        // A one would bring a batsman home and leave nothing to check here, so the seeded throw
        // has to be another number.
        Assert.NotEqual(1, rolled);
        // The turn has already passed to the next seat, so the die in view must still show the old
        // number half a second later. Single also demands that just one station shows a die.
        var die = match.View.Stations.Single(station => station.Die.Active).Die;
        Assert.Equal((rolled, true), (die.GetDiceSideValue(), game.Shows("number rolled")));
        Assert.Contains($"{rolled}", game.Texts);
    }

    /// <summary>
    /// In Hindi the name changes its ending in the banner, so the turn text cannot be put together
    /// from the seat's name and needs a text of its own.
    /// </summary>
    [Theory]
    [InlineData(LanguageName.ENGLISH, "GREEN", "Green's turn")]
    [InlineData(LanguageName.HINDI, "हरा", "हरे की बारी")]
    public void A_seat_is_called_as_its_banner_calls_it_and_a_person_never_wears_the_robot(
        LanguageName language, string green, string turn)
    {
        using var game = new TestGame(new TestOptions { Language = language });
        var match = game.StartAgainstBots();
        var (texts, hud) = (game.App.Texts, match.GameManager.Hud);
        var seat = match.Board.playerList.Single(seat => seat.playerColor == SeatColor.GREEN);
        Assert.Equal(green, texts[hud.NameOf(seat.Index)]);
        Assert.Equal(turn, texts[seat.playerColor.TurnText]);
        Assert.StartsWith(green, texts[new EarlyEnd(seat, 2).SumFor(hud.NameOf(seat.Index))]);

        using var pair = new TestGame(new TestOptions { Language = language });
        // Twelve tables are set up, because a portrait that turns up only now and then could be
        // missed at a single one.
        var faces = Enumerable.Range(0, 12).SelectMany(_ =>
        {
            var table = pair.StartPassAndPlay();
            return table.View.Seats.Select(view => view.playerProfPic);
        });
        Assert.DoesNotContain(new Art("avatar-bot"), faces);
    }

    [Fact]
    public void A_rebuilt_board_repeats_the_extra_roll_only_to_a_player_who_has_moved_with_nine_batsmen_or_fewer()
    {
        using var game = new TestGame();
        var match = game.StartAgainstBots();
        var me = match.LocalSeat;
        game.WaitUntil(() => game.CanTap("die"));
        me.firstTurn = false;
        var batsman = match.Board.Stand(me.Index, Boards.Entry);
        // The roll is looked up by its effect, so the test does not depend on where the no-ball
        // lies. First throws if no roll reaches one.
        var extra = Enumerable.Range(1, 6).First(roll => batsman.GetTileEffect(roll) is Tile.TileEffect.NO_BALL);
        match.Board.Play(batsman, extra);
        Assert.Equal(ExtraRoll.NoBall, match.Board.extraRollType);

        // The full side is tried first. The cases run in order on the same scene, and a banner
        // left over from the case with nine would spoil the one that expects none.
        Assert.Equal([false, true], new[] { Player.Batsmen, 9 }.Select(left =>
        {
            me.RemainingBatsmen = left;
            match.GameManager.RefreshTheBoard();
            game.Wait(0.5f);
            return game.Texts.Contains("No-ball! Roll again");
        }));
    }

    [Fact]
    public void Finished_seats_are_skipped_and_the_last_one_standing_gets_its_bonus()
    {
        using var game = new TestGame();
        var board = game.StartAgainstBots().Board;
        var survivor = board.playerList[2];
        // With seats 1 and 3 out, the turn has to go from seat 0 straight to seat 2.
        board.Dismiss(1, Player.Batsmen);
        board.Dismiss(3, Player.Batsmen);
        game.PlayUntil(() => board.currentPlayer != 0);
        Assert.Equal(2, board.currentPlayer);

        // Putting out the rest of seat 0 leaves seat 2 alone. The runs are read only when the turn
        // is about to change, so its last move is already counted.
        board.playerList[0].playerTokens.Where(token => !token.isKicked).ToList().ForEach(board.KickToken);
        game.WaitUntil(() => game.Match.GameManager.state == GameManager.States.SWITCH_PLAYER, seconds: 60);
        // The bonus is 5 for each wicket still in hand and a further 55. With no wicket lost that
        // adds 110 to the runs.
        var total = survivor.RunsScored + 5 * (11 - survivor.WicketsLost) + 5 * 11;
        PlayToResult(game);

        Assert.Equal(total, survivor.RunsScored);
        Assert.Contains(game.Texts, text => text.EndsWith($"Making a total of : {total} Runs"));
    }

    /// <summary>
    /// The first number belongs to the local player at seat 0. A shared first place still counts as
    /// a victory, while 20 runs level with the last seat counts as a defeat.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 40, 30, 20 }, "VICTORY!", "Superb!")]
    [InlineData(new[] { 50, 50, 30, 20 }, "VICTORY!", "Tie!")]
    [InlineData(new[] { 35, 40, 30, 20 }, "RUNNER-UP", null)]
    [InlineData(new[] { 25, 40, 30, 20 }, "THIRD PLACE", null)]
    [InlineData(new[] { 20, 40, 30, 20 }, "DEFEAT", null)]
    public void The_result_follows_the_place_and_only_a_win_has_a_prize(int[] runs, string title, string? praise)
    {
        using var game = new TestGame();
        var match = game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        match.Board.playerList.ToList().ForEach(seat => seat.RunsScored = runs[seat.Index]);

        match.GameManager.AnnounceGameOver();
        // Pausing after the end has been announced must not keep the result from appearing.
        game.Tap("pause");
        game.WaitFor(PanelType.GAME_END_PANEL);
        game.Wait(2);

        Assert.Contains(title, game.Texts);
        Assert.Equal(praise, game.Texts.SingleOrDefault(text => text is "Superb!" or "Tie!"));
        Assert.Equal(praise is not null, game.Texts.Contains("+500"));
        Assert.Contains(praise is null ? "DEFEAT" : "WINNING", game.Audio.Played);
    }

    [Fact]
    public void A_win_against_bots_is_paid_once_and_a_replay_needs_the_internet()
    {
        using var game = TestGame.LoggedIn(cash: 1000);
        var match = game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        // A single run is enough to lead this early, so no match has to be played out.
        match.LocalSeat.RunsScored = 1;

        match.GameManager.AnnounceGameOver();
        game.WaitUntil(() => game.Shows("prize"));
        // The connection is cut only after the prize shows, so the payment is done and just the
        // replay is refused, with the old match left in place.
        game.Platform.Device.IsOnline = false;
        game.Tap("replay");
        game.WaitFor(Txt.NoInternet);

        Assert.Same(match, game.Match);
        Assert.Equal((1500, 1500), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
        // The list has to match exactly, so an event logged twice would fail here.
        Assert.Equal(
            ["AI2overs_Start", "AI2overs_Comp", "AI2overs_Win"],
            game.Platform.EventNames.Where(name => name.StartsWith("AI2")));
    }

    [Fact]
    public void A_prize_is_paid_when_the_player_leaves_before_the_server_has_answered()
    {
        using var game = TestGame.LoggedIn(cash: 1000);
        var match = game.StartAgainstBots();
        game.WaitUntil(() => game.CanTap("die"));
        // The answer takes 8 seconds and the player leaves before it comes. The wait of 15 lets it
        // arrive when the board is gone, and the 500 must still be counted once on both sides.
        game.Platform.Http.DelayAnswer("/users/sync", seconds: 8);
        match.LocalSeat.RunsScored = 1;

        match.GameManager.AnnounceGameOver();
        game.WaitFor(PanelType.GAME_END_PANEL);
        match.UIManager.ReturnToMainMenuButton();
        game.Wait(15);

        Assert.Equal((1500, 1500), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
    }

    [Fact]
    public void The_developer_controls_act_on_the_match_and_exist_for_developers_only()
    {
        using var player = new TestGame();
        player.StartAgainstBots();
        Assert.False(player.Shows("Dev"));

        using var game = new TestGame(new TestOptions { IsDeveloper = true });
        var match = game.StartAgainstBots();
        // The wicket puts batsman 0 out, so batsman 1 is the one to tap. His five takes him to
        // position 4, which is the six.
        game.Tap("Dev", "+20 runs", "Wicket", "Roll 5", "YELLOW batsman 1");
        game.WaitUntil(() => match.LocalSeat.sixesScored == 1);
        match.Board.AssertInvariants();
        game.Tap("Game over", "Dev");
        game.WaitFor(PanelType.GAME_END_PANEL);

        // 20 added runs and the six make 26, for one wicket.
        Assert.Equal("26/1", game.Find<Label>("score").Shown);
    }

    [Fact]
    public void The_simulation_is_replayed_by_its_seed_and_its_record_by_the_rules()
    {
        var (record, again, other) = (Simulate(seed: 5), Simulate(seed: 5), Simulate(seed: 6));
        Assert.Equal(JsonSerializer.Serialize(record), JsonSerializer.Serialize(again));
        Assert.NotEqual(record.Rolls, other.Rolls);

        // The record holds rolls and LBW decisions but not which batsman moved. BotChoice must
        // pick the same one again from the same board and roll, so a change to it makes this
        // replay drift.
        var board = Boards.FourSeats(record.Turns);
        var calls = new Queue<int>(record.Lbw);
        foreach (var roll in record.Rolls)
        {
            var movable = board.CurrentSeat.MovableTokens(roll);
            var token = movable is [] ? null : BotChoice.CalculateTokenToMove(movable, roll);
            // A decision is taken from the queue only when the batsman lands on LBW. Taking one at
            // any other time would shift all the later ones.
            var givenLbw = token?.GetTileEffect(roll) == Tile.TileEffect.LBW && calls.Dequeue() == 1;
            // Without a movable batsman nothing is played, but the seat keeps its turn if it is
            // still owed a roll.
            if (token is null ? !board.CheckIfShouldRollAgain(board.CurrentSeat) : !board.Play(token, roll, givenLbw))
            {
                board.NextSeat();
            }
        }

        // No turns and no decisions may be left over, which shows that the replay kept in step
        // with the record to the end.
        Assert.Equal((0, 0), (board.TurnsRemaining, calls.Count));
        Assert.Equal(record.Runs, board.playerList.Select(seat => seat.RunsScored));

        static Scorebook Simulate(int seed)
        {
            using var game = new TestGame(new TestOptions { Seed = seed });
            return Scorebook.Play(game, seats: 4, overs: 2);
        }
    }

    private static void PlayToResult(TestGame game) =>
        game.PlayUntil(() => game.App.Panels.IsOnScreen(PanelType.GAME_END_PANEL));

    /// <summary>
    /// A batsman is drawn if he stands on a tile or is the next one due from his seat's base, and
    /// is hidden otherwise.
    /// </summary>
    private static void AssertDrawn(BoardScene match)
    {
        foreach (var token in match.Board.Tokens)
        {
            var view = match.View.Tokens[token];
            Assert.Equal(token.currentTile is not null || token == match.Board.SeatOf(token).DueBatsman, view.Active);
            if (token.currentTile is { } tile)
            {
                // The 25 units leave room for batsmen who share a tile to stand beside its exact
                // place.
                Assert.InRange(Vector2.Distance(view.Position, BoardGrid.PlaceOf(tile)), 0, 25);
            }
        }
    }
}
