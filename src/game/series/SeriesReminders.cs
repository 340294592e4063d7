namespace Wicketfold.Game.Series;

/// <summary>What the reminders can say of the saved series.</summary>
internal sealed class SeriesReminders(QPlDataManager leagues, WorldCupT20DataManager cup)
{
    private LadderProgressionDetails? QualifierUnderWay =>
        cup.Stage is WorldCupStage.Qualifier or WorldCupStage.LossPending ? cup.SavedLadder : null;

    private int? Rank =>
        QualifierUnderWay is { Played: > 0 } ladder ? cup.SavedTableOf(ladder)?.RankOf(ladder.myTeamIndex) : null;

    private Round? NextKnockoutRound => cup.Stage == WorldCupStage.Knockout && cup.SavedLadder is { } ladder
        ? cup.SavedBracket?.NextMatch(ladder.myTeamIndex)?.Round
        : null;

    private int? KnockoutWinsLeft => NextKnockoutRound switch
    {
        null => null,
        Round.Final => 1,
        Round.SemiFinal => 2,
        _ => 3,
    };

    public int? Read(ProgressFact fact) => fact switch
    {
        ProgressFact.PakistanMatchesLeft => MatchesLeft(listOfLeague.Ppl),
        ProgressFact.SriLankaMatchesLeft => MatchesLeft(listOfLeague.Spl),
        ProgressFact.AustraliaMatchesLeft => MatchesLeft(listOfLeague.Apl),
        ProgressFact.BangladeshMatchesLeft => MatchesLeft(listOfLeague.Bpl),
        ProgressFact.TopRank when Rank == 1 => 1,
        ProgressFact.QualifyingRank when Rank is > 1 and <= PointsTable.Qualifiers and var rank => rank,
        ProgressFact.TrailingRank when Rank is > PointsTable.Qualifiers and var rank => rank,
        ProgressFact.QualifierMatchesLeft => QualifierUnderWay?.MatchesLeft,
        ProgressFact.KnockoutWinsLeft => KnockoutWinsLeft,
        ProgressFact.FinalIsNext when KnockoutWinsLeft == 1 => 1,
        _ => null,
    };

    private int? MatchesLeft(listOfLeague league) =>
        leagues[league].SavedLadder is { Played: > 0, MatchesLeft: > 0 } ladder ? ladder.MatchesLeft : null;
}
