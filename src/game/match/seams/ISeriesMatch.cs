namespace Wicketfold.Game.Match;

/// <summary>What a board needs of its league or World Cup. The player is seat 0 and the opponent seat 1.</summary>
public interface ISeriesMatch
{
    SeriesTeam MyTeam { get; }

    SeriesTeam Opponent { get; }

    /// <summary>The unfinished match to resume, if there is one. The board ignores one that does not fit.</summary>
    SavedMatch? laodSavedQPLGame();

    /// <summary>Saves the match at a turn switch.</summary>
    void updateQPLGameInfo(SavedMatch match);

    /// <summary>Shows the pre-match screen, which starts the countdown when it is done.</summary>
    void ShowStartScreen();

    void SetEarlyGameEndText(Words Text);

    /// <summary>Shows the series game-over screen and hands it the result and both sides' scores.</summary>
    void ShowResult(bool won, bool isTie, int runDifference, string points, Score mine, Score theirs);
}

/// <summary>A side's runs and the wickets it lost.</summary>
public readonly record struct Score(int Runs, int Wickets);

/// <summary>A team as its seat shows it: its name, and a crest or flag that fits a round frame.</summary>
public sealed record SeriesTeam(string Name, Picture Picture);

/// <summary>A series match between two turns.</summary>
public sealed record SavedMatch(BoardSnapshot Board, int botUmpireIndex);
