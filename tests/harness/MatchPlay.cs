using static Wicketfold.Game.Common.GameSettings;

namespace Wicketfold.Harness;

/// <summary>Starts matches without going through the menus, and plays them as a player would.</summary>
public static class MatchPlay
{
    extension(TestGame game)
    {
        public BoardScene Match => (BoardScene)game.App.Scene!;

        public BoardScene StartAgainstBots() =>
            game.StartMatch(GameType.SinglePlayer, [PlayerType.BOT, PlayerType.BOT, PlayerType.BOT, PlayerType.HUMAN]);

        public BoardScene StartTutorial()
        {
            game.State.PlayTutorial = true;
            return game.StartMatch(
                GameType.SinglePlayer, [PlayerType.HUMAN, PlayerType.BOT, PlayerType.BOT, PlayerType.BOT]);
        }

        /// <summary>Does what the tutorial's page asks, and waits for the next page, if there is one.</summary>
        public void FollowTutorial()
        {
            game.WaitUntil(() => game.CanTap("next") || game.CanTap("target"));
            game.Tap(game.Shows("next") ? "next" : "target");
            game.WaitUntil(() => game.Shows("next") || game.Shows("target") || !game.State.PlayTutorial);
        }

        public BoardScene StartPassAndPlay(int overs = 2) =>
            game.StartMatch(GameType.PassAndPlay, TwoSeats(PlayerType.HUMAN), overs);

        /// <summary>A match of no particular kind, in which every seat is a bot.</summary>
        public BoardScene StartBotsOnly(int seats, int overs) => game.StartMatch(
            GameType.None, seats == 2 ? TwoSeats(PlayerType.BOT) : [.. Enumerable.Repeat(PlayerType.BOT, 4)], overs);

        /// <summary>Taps the die or a batsman if the board asks for it, and lets a frame pass.</summary>
        public void PlayOnce()
        {
            game.TapWhatIsOffered();
            game.Step();
        }

        public void TapWhatIsOffered()
        {
            if ((game.App.Scene as BoardScene)?.AskedFor() is { } asked)
            {
                game.Click(asked.StageBounds.Center);
            }
        }

        public void PlayUntil(Func<bool> done, float seconds = 3600)
        {
            for (var end = game.App.Clock.RealTime + seconds; !done(); game.PlayOnce())
            {
                if (game.App.Clock.RealTime > end)
                {
                    throw new TimeoutException($"Played for {seconds} s in vain. {game}");
                }
            }
        }

        private BoardScene StartMatch(GameType type, PlayerType[] seats, int overs = 2)
        {
            game.App.LoadMatch(type, seats, overs);
            game.Step();
            return game.Match;
        }
    }

    public static void LoadMatch(this App app, GameType type, PlayerType[] seats, int overs = 2)
    {
        var settings = app.GameSettings;
        var passAndPlay = type == GameType.PassAndPlay;
        (settings.gameType, settings.playersType) = (type, seats);
        settings.gameMode = passAndPlay ? GameMode.ONEvONE : GameMode.VS_AI;
        settings.SetOvers(overs);
        app.LoadScene(passAndPlay ? SceneName.OneVsOneMode : SceneName.ThreeBoardGame);
    }

    /// <summary>The die or a batsman, if the board waits for a tap on one.</summary>
    public static Control? AskedFor(this BoardScene match)
    {
        var seat = match.Board.CurrentSeat;
        if (match.View.StationOf(seat).RollButton is { IsVisible: true, Interactable: true } die)
        {
            return die;
        }

        for (var i = 0; i < seat.playerTokens.Count; i++)
        {
            if (match.View.Tokens[seat.playerTokens[i]] is { IsVisible: true, Interactable: true } batsman)
            {
                return batsman;
            }
        }

        return null;
    }

    private static PlayerType[] TwoSeats(PlayerType type) => [PlayerType.EMPTY, type, PlayerType.EMPTY, type];
}
