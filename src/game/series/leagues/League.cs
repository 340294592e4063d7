namespace Wicketfold.Game.Series;

/// <summary>What sets a league apart: its teams, the one that is the player's by default, and its rewards.</summary>
public sealed record League(listOfLeague Id, IReadOnlyList<string> Teams, int DefaultTeam, int FirstReward, int Raise)
{
    public static IReadOnlyList<League> All { get; } =
    [
        Of(listOfLeague.QPL, QPLTeam.Delhi_Dashers, firstReward: 100, raise: 50),
        Of(listOfLeague.Ppl, pakistanTeam.Quetta_Conquerors, firstReward: 200, raise: 100),
        Of(listOfLeague.Apl, AustraliaLeague.Adelaide_Blasters, firstReward: 150, raise: 50),
        Of(listOfLeague.Bpl, BangladeshLeague.Barisal_Brawlers, firstReward: 150, raise: 50),
        Of(listOfLeague.Spl, SrilankaLeague.Colombo_Heat, firstReward: 100, raise: 50),
    ];

    public int Matches => Teams.Count - 1;

    public Round RoundOf(int match) => (Matches - match) switch
    {
        1 => Round.Final,
        2 => Round.SemiFinal,
        3 => Round.QuarterFinal,
        _ => Round.Group,
    };

    /// <summary>A ladder against the other teams: in a drawn order if there is a draw, else by their value.</summary>
    public LadderProgressionDetails NewLadder(int myTeam, Random? draw = null)
    {
        string[] opponents = [.. Teams.Where((_, value) => value != myTeam)];
        draw?.Shuffle(opponents);
        return LadderProgressionDetails.New(Teams[myTeam], opponents, match => FirstReward + match * Raise, MatchName);
    }

    private static League Of<TTeam>(listOfLeague id, TTeam defaultTeam, int firstReward, int raise)
        where TTeam : struct, Enum =>
        new(id, StoredTeams.Of<TTeam>(), Convert.ToInt32(defaultTeam), firstReward, raise);

    private string MatchName(int match) => RoundOf(match) switch
    {
        Round.Final => "<gf>",
        Round.SemiFinal => "<sf>",
        Round.QuarterFinal => "<qf>",
        _ => $"_{match + 1}",
    };
}
