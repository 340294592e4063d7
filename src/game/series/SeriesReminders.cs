/*
 * Answers a progress fact with a number taken from the saved series, or with null when the fact
 * does not hold now. League facts go straight to MatchesLeft. Cup facts go through WorldCup, which
 * picks Qualifier or Knockout by the cup's stage, so a fact that belongs to the other stage ends
 * as null.
 */
namespace Wicketfold.Game.Series;

/// <summary>What the reminders can say of the saved series.</summary>
internal sealed class SeriesReminders(QPlDataManager leagues, WorldCupT20DataManager cup)
{
    public int? Read(ProgressFact fact) => fact switch
    {
        ProgressFact.PakistanMatchesLeft => MatchesLeft(listOfLeague.Ppl),
        ProgressFact.SriLankaMatchesLeft => MatchesLeft(listOfLeague.Spl),
        ProgressFact.AustraliaMatchesLeft => MatchesLeft(listOfLeague.Apl),
        ProgressFact.BangladeshMatchesLeft => MatchesLeft(listOfLeague.Bpl),
        ProgressFact.TopRank or ProgressFact.QualifyingRank or ProgressFact.TrailingRank
            or ProgressFact.QualifierMatchesLeft or ProgressFact.KnockoutWinsLeft or ProgressFact.FinalIsNext =>
            WorldCup(fact, cup.SavedLadder),
        _ => null,
    };

    // The stage, the table and the bracket are all read against the one ladder read from the files.
    private int? WorldCup(ProgressFact fact, LadderProgressionDetails? ladder) => (cup.StageOf(ladder), ladder) switch
    {
        (WorldCupStage.Qualifier or WorldCupStage.LossPending, { } qualifier) => Qualifier(fact, qualifier),
        (WorldCupStage.Knockout, { } knockout) =>
            Knockout(fact, cup.SavedBracketOf(knockout)?.NextMatch(knockout.myTeamIndex)?.Round),
        _ => null,
    };

    /// <summary>
    /// Matches left are told even before the first match, but a rank waits until one is played.
    /// Knockout facts fall through to Rank, which has no case for them.
    /// </summary>
    private int? Qualifier(ProgressFact fact, LadderProgressionDetails ladder) => fact switch
    {
        ProgressFact.QualifierMatchesLeft => ladder.MatchesLeft,
        _ when ladder.Played == 0 => null,
        _ => Rank(fact, cup.SavedTableOf(ladder)?.RankOf(ladder.myTeamIndex)),
    };

    /// <summary>
    /// A null rank fails each comparison, so a missing table gives null.
    /// </summary>
    private static int? Rank(ProgressFact fact, int? rank) => fact switch
    {
        ProgressFact.TopRank when rank == 1 => 1,
        ProgressFact.QualifyingRank when rank is > 1 and <= PointsTable.Qualifiers => rank,
        ProgressFact.TrailingRank when rank > PointsTable.Qualifiers => rank,
        _ => null,
    };

    private static int? Knockout(ProgressFact fact, Round? next)
    {
        // Counts the next match too: with a semi-final next, that and the final make 2. No next
        // match gives null.
        int? winsLeft = next switch
        {
            null => null,
            Round.Final => 1,
            Round.SemiFinal => 2,
            _ => 3,
        };
        return fact switch
        {
            ProgressFact.KnockoutWinsLeft => winsLeft,
            ProgressFact.FinalIsNext when winsLeft == 1 => 1,
            _ => null,
        };
    }

    /// <summary>
    /// A league not yet begun, or with no matches left, gives null and not 0.
    /// </summary>
    private int? MatchesLeft(listOfLeague league) =>
        leagues[league].SavedLadder is { Played: > 0, MatchesLeft: > 0 } ladder ? ladder.MatchesLeft : null;
}
