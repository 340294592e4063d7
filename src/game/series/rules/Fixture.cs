namespace Wicketfold.Game.Series;

/// <summary>The round to which a match belongs.</summary>
public enum Round
{
    Group,
    QuarterFinal,
    SemiFinal,
    Final,
}

/// <summary>The player's next match, by its index in the ladder or the bracket.</summary>
public sealed record Fixture(int Index, Round Round, string matchName, string MyTeam, string Opponent, int Reward)
{
    /// <summary>The player is side B of a knockout match, and stands on the right.</summary>
    public bool IsSideB { get; init; }

    public Verdict VerdictOf(MatchOutcome result) =>
        result.Tied ? Verdict.Tied : new(TeamName.OneLine(result.Won ? MyTeam : Opponent), result.Margin);
}

/// <summary>How a match ended for the player. A tie counts as won.</summary>
public sealed record MatchOutcome(bool Won, bool Tied, int Margin, string Points = "")
{
    /// <summary>The player's score and the opponent's, when the match was played here and now.</summary>
    public (Score Mine, Score Theirs)? Scores { get; init; }
}

/// <summary>What a result has done to its series.</summary>
public enum Sequel
{
    NextMatch,

    /// <summary>That was the World Cup's last qualifier match, whoever won it.</summary>
    QualifierOver,

    Champion,

    /// <summary>The series is lost unless the match is retried.</summary>
    KnockedOut,
}

/// <summary>A played match with the cash it earns, what follows and, in the qualifier, the player's rank.</summary>
public sealed record SeriesResult(Fixture Fixture, MatchOutcome Result, Sequel Sequel, int Cash, int? Rank = null);
