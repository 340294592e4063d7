namespace Wicketfold.Harness;

/// <summary>Plays the matches of a league or a World Cup through their screens.</summary>
public static class SeriesPlay
{
    extension(TestGame game)
    {
        public Tournament Series => game.App.SeriesEntry.Current;

        /// <summary>The values with which an event has been logged, in order.</summary>
        public IEnumerable<object> Logged(string name) =>
            game.Platform.Events.Where(entry => entry.Name == name).Select(entry => entry.Parameters[0].Value);

        /// <summary>Waits for the menu after a match, and gets past the free rewards that it may offer.</summary>
        public void ArriveHome()
        {
            game.WaitFor(SceneName.MainMenu);
            game.WaitForQuiet();
            if (game.App.Panels.currentPanel == PanelType.FREE_REWARDS)
            {
                game.Press(Key.Escape);
            }
        }

        /// <summary>From the pre-match screen, plays until the match has been saved.</summary>
        public void PlayFirstTurn()
        {
            game.Tap("start");
            game.PlayUntil(() => game.Match.Board.currentPlayer == 1 && game.Series.SavedMatch is not null);
        }

        /// <summary>Ends the match with the player so many runs ahead, and waits for the result screen.</summary>
        public void EndMatch(int lead)
        {
            var (me, them) = (game.Match.Board.playerList[0], game.Match.Board.playerList[1]);
            (me.RunsScored, them.RunsScored, me.WicketsLost, them.WicketsLost) = (60 + lead, 60, 2, 2);
            game.Match.GameManager.AnnounceGameOver();
            game.WaitFor(PanelType.QPL_GAMEOVER);
        }

        /// <summary>From the pre-match screen to the result, once the wallet has answered.</summary>
        public void PlayMatch(int lead)
        {
            game.PlayFirstTurn();
            game.EndMatch(lead);
            game.WaitUntil(() => game.CanTap("home"));
        }
    }

    /// <summary>Begins a series and enters results into it with no board: a win or a loss for each lead.</summary>
    public static void Skip(this Tournament series, int team, params int[] leads)
    {
        series.SaveQPLPurchaseData();
        series.updateTeamDetailsIntoLadder(team);
        var board = BoardSnapshot.Capture(new Board([SeatColor.YELLOW, SeatColor.GREEN], QPLgameInfo.Turns));
        foreach (var lead in leads)
        {
            series.updateQPLGameInfo(new SavedMatch(board, 0));
            series.Record(new MatchOutcome(lead >= 0, lead == 0, Math.Abs(lead), $"{60 + lead}|3|2|60"));
            series.checkIfAnyMatchUpdateBeforeQuit();
        }
    }
}
