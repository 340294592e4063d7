/*
 * Walks through a league and a World Cup, from choosing and paying to the ladder, the matches and
 * the last result. Menu logs in and runs a visit; League and WorldCup build on it, first skipping
 * ahead by a list of leads and then opening the series through its own taps. Enter handles a new
 * entry with its fee, and Board goes from the ladder into a match. Because all of them rest on
 * Menu, they share its Settle time unless a stop sets another.
 */
namespace Wicketfold.Tools;

/// <summary>A league and a World Cup, from the fee to the trophy.</summary>
internal sealed class SeriesStops : IStops
{
    /// <summary>
    /// Seven leads for the group matches, with positive, negative and zero among them. Stops take a
    /// prefix for a series still under way, so [..4] gives 12, -7, 25, 0, while the final adds 3
    /// and 21 for nine in all.
    /// </summary>
    private static readonly int[] Qualifier = [12, -7, 25, 0, 1, 18, 9];

    public IEnumerable<Stop> Stops =>
    [
        Menu("QPL_LeagueSelection", game => game.Tap("leagues")),
        new Stop("LEAGUES_SHORT_OF_CASH", options =>
        {
            var game = TestGame.LoggedIn(cash: 1200, gold: 40, options: options);
            // The low purse alone is not the whole set-up: this flag is also cleared before the
            // leagues open.
            game.State.RV_Show[2] = false;
            game.Tap("leagues");
            return game;
        }) { Settle = 2.6f },
        Menu("LEAGUE_FEE", game => game.Tap("leagues", "0")),
        Menu("QPL_TEAMSELECTION", game => Enter(game, "leagues", "0")),
        Menu("LEAGUE_OF_SIX", game => Enter(game, "leagues", "1")),
        Menu("LEAGUE_OF_EIGHT", game => Enter(game, "leagues", "2")),
        League("QPL_SERIES_PROGRESS", [12], _ => { }),
        League("LEAGUE_GIVE_UP", [12], game => game.Tap("give up")),
        League("QPL_LADDERPROGRESSION", [25, 1], game => game.Tap("continue")),
        League("LEAGUE_LADDER_FINAL", [25, 1, 0, 8], game => game.Tap("continue")),
        League("QPL_STARTMATCH", [25, 1], game => game.Tap("continue", "play")),
        League("LEAGUE_BOARD", [25], game => Board(game).PlayFirstTurn()),
        League("QPL_GAMEOVER", [25], game => Board(game).PlayMatch(16)) with { Settle = 3.4f },
        League("LEAGUE_DEFEAT", [25], game => Board(game).PlayMatch(-9)),
        League("LEAGUE_CHAMPIONS", [25, 1, 0, 8], game => Board(game).PlayMatch(4)),
        Menu("WORLDCUP_FEE", game => game.Tap("world cup")),
        Menu("WORLDCUP_TEAMSELECTION", game => Enter(game, "world cup")),
        Menu("WORLDCUP_WELCOME", game => Enter(game, "world cup").Tap("next")),
        WorldCup("WORLDCUP_LADDERPROGRESSION", Qualifier[..4]),
        WorldCup("WORLDCUP_MATCHES", Qualifier[..4], game => game.Tap("go to matches")),
        WorldCup("WORLDCUP_QUALIFIED", Qualifier),
        WorldCup("WORLDCUP_NOT_QUALIFIED", [-5, -5, -5, -5, -5, -5, -5]),
        WorldCup("WORLDCUP_QUARTER_FINALS", Qualifier, game => game.Tap("continue")),
        WorldCup("WORLDCUP_FINAL", [.. Qualifier, 3, 21], game => game.Tap("continue")),
        WorldCup("WORLDCUP_STARTMATCH", Qualifier, game => game.Tap("continue", "play")),
        WorldCup("WORLDCUP_EARLY_DEFEAT", Qualifier[..2], game =>
        {
            // One turn is played first, then the opponent in seat 1 is given 5 runs for 2 wickets,
            // from which the closing text is worked out.
            game.Tap("matches", "play");
            game.PlayFirstTurn();
            var opponent = game.Match.Board.playerList[1];
            (opponent.RunsScored, opponent.WicketsLost) = (5, 2);
            var name = game.Match.GameManager.Hud.NameOf(1);
            // The text has to be set before EndMatch, which closes the match with a lead of -38.
            game.Match.Series!.SetEarlyGameEndText(new EarlyEnd(opponent, TurnsRemaining: 2).SumFor(name));
            game.EndMatch(-38);
        }),
    ];

    private static Stop Menu(string name, Action<TestGame> visit) => new(name, options =>
    {
        var game = TestGame.LoggedIn(options: options);
        visit(game);
        return game;
    })
    { Settle = 2.6f };

    private static Stop League(string name, int[] leads, Action<TestGame> visit) => Menu(name, game =>
    {
        // The skip comes before the taps, so the league opens with these matches behind it: [25,
        // 1] stands for two played, [25, 1, 0, 8] for four.
        game.App.Leagues[listOfLeague.Ppl].Skip((int)pakistanTeam.Lahore_Lions, leads);
        game.Tap("leagues", "1");
        visit(game);
    });

    private static Stop WorldCup(string name, int[] leads, Action<TestGame>? visit = null) => Menu(name, game =>
    {
        game.App.WorldCup.Skip((int)IntTeamNames.West_Indies, leads);
        game.Tap("world cup", "continue");
        // A pop-up is closed before the visit, so that its taps reach the page; without a visit
        // the stop ends here.
        game.App.PopUp.Close();
        visit?.Invoke(game);
    });

    private static TestGame Enter(TestGame game, params string[] taps)
    {
        // The confirming yes is added to the path given, so leagues, 0 becomes leagues, 0, yes.
        // Waiting for next makes sure the entry has gone through before the caller taps on.
        game.Tap([.. taps, "yes"]);
        game.WaitUntil(() => game.CanTap("next"));
        return game;
    }

    private static TestGame Board(TestGame game)
    {
        game.Tap("continue", "play");
        return game;
    }
}
