namespace Wicketfold.Game.Series;

/// <summary>The ways in which a stored team name such as "South_Africa" is written out.</summary>
public static class TeamName
{
    public static string Spaced(string team) => team.Replace('_', ' ');

    public static string OneLine(string team) => Spaced(team).ToUpperInvariant();

    public static string Squeezed(string team) => OneLine(team).Replace(" ", "");
}
