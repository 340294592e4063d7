/*
 * Stages the match boards, the events on their tiles and the result panels. AgainstBots,
 * PassAndPlay and Result each start a fresh match and steer it through the test game, either by
 * playing on until a condition holds or by writing the state directly. Event builds on
 * AgainstBots: it plays to a given turn, stands a batsman one step short of a tile and moves him
 * onto it. The helpers wait for the die or the movement to finish before they hand on.
 */
using static Wicketfold.Game.Match.Tile;

namespace Wicketfold.Tools;

/// <summary>Both boards, every kind of event, and every result.</summary>
internal sealed class MatchStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        AgainstBots("BOARD_START", (game, _) => game.WaitUntil(() => game.CanTap("die"))),
        AgainstBots("BOARD_NEXT_BATSMAN", (game, _) => game.PlayUntil(() => game.Match.View.HandImage.Active)),
        AgainstBots("BOARD_CHOICE", (game, match) =>
        {
            PlayToTurn(game, 9);
            // Seat 0 is named twice and so gets two batsmen, at 0 and 32, which leaves more than
            // one to choose from when the 4 is thrown.
            Stand(match, (0, 0), (1, 27), (2, 18), (0, 32));
            Throw(game, 4);
        }),
        Event("BOARD_TWO", TileEffect.TWO_RUNS),
        Event("BOARD_FOUR", TileEffect.FOUR_RUNS),
        Event("BOARD_SIX", TileEffect.SIX_RUNS),
        Event("BOARD_WIDE", TileEffect.WIDE_BOUNARY) with { Settle = 1.2f },
        Event("BOARD_NO_BALL", TileEffect.NO_BALL) with { Settle = 2 },
        Event("BOARD_RUN_OUT", TileEffect.RUN_OUT) with { Settle = 1.1f },
        Event("BOARD_LBW", TileEffect.LBW) with { Settle = 1.1f },
        Event("BOARD_HOME", TileEffect.HOME_TRIANGLE),
        AgainstBots("BOARD_FINAL_TURN", (game, match) => game.PlayUntil(() => match.Board.TurnsRemaining == 1)),
        AgainstBots("BOARD_GAME_OVER", (game, match) => game.PlayUntil(() => match.GameManager.isGameComleted)),
        new("BOARD_DEVELOPER", options =>
        {
            var game = new TestGame(options with { IsDeveloper = true });
            game.StartAgainstBots();
            game.Tap("Dev");
            return game;
        }),
        PassAndPlay("BOARD_PASS_AND_PLAY_TOP", SeatColor.GREEN),
        PassAndPlay("BOARD_PASS_AND_PLAY_BOTTOM", SeatColor.YELLOW),
        Result("GAME_END_PANEL", game => game.StartAgainstBots(), 86, 71, 64, 52),
        Result("GAME_END_TIE", game => game.StartAgainstBots(), 71, 71, 64, 52),
        Result("GAME_END_SECOND", game => game.StartAgainstBots(), 66, 71, 64, 52),
        Result("GAME_END_THIRD", game => game.StartAgainstBots(), 60, 71, 64, 52),
        Result("GAME_END_DEFEAT", game => game.StartAgainstBots(), 34, 71, 64, 52),
        Result("GAME_END_PASS_AND_PLAY", game => game.StartPassAndPlay(overs: 20), 312, 264),
        AgainstBots("GAME_END_EARLY", (game, match) =>
        {
            // ToList fixes the set of tokens before the first kick, so the kicks cannot disturb
            // the query. Only tokens with id 0 are spared, and play then runs until the end panel
            // shows.
            match.Board.Tokens.Where(token => token.tokenID > 0).ToList().ForEach(match.Board.KickToken);
            game.PlayUntil(() => game.App.Panels.IsOnScreen(PanelType.GAME_END_PANEL));
        }) with { Settle = 2 },
    ];

    private static Stop AgainstBots(string name, Action<TestGame, BoardScene> visit) =>
        Stop.Fresh(name, game => visit(game, game.StartAgainstBots()));

    /// <summary>Some way into a match, walks one of the player's batsmen onto a square.</summary>
    private static Stop Event(string name, TileEffect effect) => AgainstBots(name, (game, match) =>
    {
        PlayToTurn(game, 9);
        var path = match.LocalSeat.playerTokens[0].fullPath;
        // The last tile with the effect is taken, less one step: if it lies at index 20 of the
        // path, the batsman stands at 19 and a move of 1 lands on it. Last throws when the path
        // has no such tile.
        var batsman = Stand(match, (0, path.Index().Last(step => step.Item.tileEffect == effect).Index - 1))[0];
        Throw(game, 1);
        // The throw only shows the number; this call moves the chosen batsman, so the number in
        // both must agree.
        match.GameManager.BotMove(batsman, 1);
        game.WaitUntil(() => !match.GameManager.isMoving);
    });

    private static void Throw(TestGame game, int number)
    {
        // Returning before the die of station 0 has landed would let the next step run in the
        // middle of the roll.
        game.Match.GameManager.RollDice(number);
        game.WaitUntil(() => game.Match.View.Stations[0].Die.hasLanded);
    }

    /// <summary>
    /// Both conditions are needed: the turn count alone may match while the die cannot yet be
    /// tapped.
    /// </summary>
    private static void PlayToTurn(TestGame game, int turnsLeft) =>
        game.PlayUntil(() => game.Match.Board.TurnsRemaining == turnsLeft && game.CanTap("die"));

    /// <summary>Stands a different batsman of each seat named at a position of his path.</summary>
    private static List<PlayerToken> Stand(BoardScene match, params (int Seat, int Position)[] places)
    {
        List<PlayerToken> placed = [];
        foreach (var (seat, position) in places)
        {
            // Leaving out those already placed gives a seat named twice two different batsmen.
            // First throws if the seat has no other batsman who is still in play.
            placed.Add(match.Board.playerList[seat].playerTokens.Except(placed).First(token => !token.isKicked));
            match.Board.BeginMove(placed[^1]);
            placed[^1].SilentMove(position);
        }

        // The moves above are silent, so the view is refreshed once after the last of them.
        match.View.Refresh();
        return placed;
    }

    private static Stop PassAndPlay(string name, SeatColor color) => Stop.Fresh(name, game =>
    {
        var board = game.StartPassAndPlay(overs: 5).Board;
        // Play goes on past the opening, to fewer than 16 turns remaining, and stops when the seat
        // of the wanted colour may throw.
        game.PlayUntil(() => board.TurnsRemaining < 16 && board.CurrentSeat.playerColor == color && game.CanTap("die"));
    }) with
    { Settle = 12 };

    /// <summary>
    /// Runs are given in order of seat index, one for each seat: four numbers against bots, two for
    /// pass and play. Fewer would throw in the loop. With 66, 71, 64, 52 the player in seat 0 comes
    /// second; with 71, 71 he ties.
    /// </summary>
    private static Stop Result(string name, Func<TestGame, BoardScene> start, params int[] runs) =>
        Stop.Fresh(name, game =>
        {
            var match = start(game);
            game.WaitUntil(() => game.CanTap("die"));
            foreach (var seat in match.Board.playerList)
            {
                (seat.RunsScored, seat.WicketsLost) = (runs[seat.Index], 3);
            }

            // The scores must be written before the announcement, since the results are drawn from
            // them.
            match.GameManager.AnnounceGameOver();
            game.WaitFor(PanelType.GAME_END_PANEL);
        }) with
        { Settle = 2.5f };
}
