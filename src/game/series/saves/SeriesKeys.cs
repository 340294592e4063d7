namespace Wicketfold.Game.Series;

/// <summary>The stored settings of the series. Of a marker only the presence counts.</summary>
public static class SeriesKeys
{
    public const string WorldCupRetries = "WorldCupRetryCoiunt";
    public const string WorldCupDefeat = "playerDefeatWorldCupSeries";

    /// <summary>The verdict of a lost qualifier match that may yet be retried, and so is in no file.</summary>
    public const string PendingLoss = "playerDefeatWorldCup";

    public const string LastFigures = "worldcupPointsData";
    public const string LastOpponent = "worldcupoppTeamNameData";
    public const string QualifierFinished = "worldcupQualifierRoundFinished";
    public const string NotQualified = "WorldCupNotQualify";
    public const string QualifierPopupShown = "qualifierPopupShown";
    public const string WelcomePopupShown = "welcomePopupShownWorldCup";

    public static string Retries(listOfLeague league) => $"QPLRetryCoiunt{league}";

    public static string Defeat(listOfLeague league) => $"playerDefeatQPL{league}";
}
