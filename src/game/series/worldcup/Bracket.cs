using System.Text.Json.Serialization;
using static Wicketfold.Game.Series.Tournamnet_LadderLockstatus;

namespace Wicketfold.Game.Series;

/// <summary>A knockout match. Its teams are empty until the matches that feed it are decided.</summary>
public sealed record FinalMatchDetails(
    [property: JsonPropertyName("matchName")] string matchName,
    [property: JsonPropertyName("matchResultText")] string matchResultText,
    [property: JsonPropertyName("teamNameA")] string teamNameA,
    [property: JsonPropertyName("teamNameB")] string teamNameB,
    [property: JsonPropertyName("rewardVictory")] string rewardVictory,
    [property: JsonPropertyName("worldcup_LadderLockstatus")] Tournamnet_LadderLockstatus lockStatus,
    [property: JsonPropertyName("showPlayButton")] bool showPlayButton,
    [property: JsonPropertyName("isTeamAvailableToPlay")] bool isTeamAvailableToPlay)
{
    /// <summary>Who went through from a decided match. Only the player's match can be tied, and he goes on.</summary>
    public string Winner(string myTeam) => Verdict.Parse(matchResultText) switch
    {
        { Winner: null } => myTeam,
        { } verdict when verdict.IsWonBy(teamNameA) => teamNameA,
        _ => teamNameB,
    };

    public bool Has(string team) => teamNameA == team || teamNameB == team;
}

/// <summary>The knockout, in the order: two quarter-finals and their semi-final, the same again, the final.</summary>
public sealed record Bracket([property: JsonPropertyName("finalMatchDetails")] FinalMatchDetails[] Matches)
{
    public const int Final = 6;

    private static readonly int[] QuarterFinals = [0, 1, 3, 4];

    /// <summary>The teams are placeholders until <see cref="Filled"/> replaces them.</summary>
    public static Bracket Default => new(
    [
        new("_ #1", Verdict.Placeholder, "INDIA", "PAKISTAN", "300", Unlock, false, true),
        new("_ #2", Verdict.Placeholder, "ENGLAND", "AUSTRALIA", "300", Unlock, false, true),
        new("<sf> #1", Verdict.Placeholder, "INDIA", "AUSTRALIA", "500", Unlock, false, false),
        new("_ #3", Verdict.Placeholder, "SRILANKA", "BANGLADESH", "300", Unlock, false, true),
        new("_ #4", Verdict.Placeholder, "AFGHANISTAN", "ENGLAND", "300", Unlock, false, true),
        new("<sf> #2", Verdict.Placeholder, "SRILANKA", "ENGLAND", "500", Unlock, false, false),
        new("<f>", Verdict.Placeholder, "INDIA", "SRILANKA", "800", None, false, false),
    ]);

    public static Round RoundOf(int match) => match switch
    {
        Final => Round.Final,
        2 or 5 => Round.SemiFinal,
        _ => Round.QuarterFinal,
    };

    /// <summary>The match to which the winner of a match goes on, and whether as its side B.</summary>
    public static (int Match, bool AsSideB) Onward(int match) => match switch
    {
        0 or 1 => (2, match == 1),
        3 or 4 => (5, match == 4),
        _ => (Final, match == 5),
    };

    /// <summary>The quarter-finals: each group's first against the other's first, and so on.</summary>
    public static Bracket Filled(string[] groupA, string[] groupB, string myTeam)
    {
        FinalMatchDetails[] matches = [.. Default.Matches.Select(m => m with { teamNameA = "", teamNameB = "" })];
        foreach (var (index, a, b) in QuarterFinals.Zip(groupA, groupB))
        {
            var mine = a == myTeam || b == myTeam;
            matches[index] = matches[index] with { teamNameA = a, teamNameB = b, showPlayButton = mine };
        }

        return new(matches);
    }

    public Fixture? NextMatch(string myTeam)
    {
        var index = Array.FindLastIndex(Matches, match => match.showPlayButton);
        if (index < 0)
        {
            return null;
        }

        var match = Matches[index];
        var isSideB = match.teamNameA != myTeam;
        var opponent = isSideB ? match.teamNameA : match.teamNameB;
        var reward = int.Parse(match.rewardVictory);
        return new(index, RoundOf(index), match.matchName, myTeam, opponent, reward) { IsSideB = isSideB };
    }

    /// <summary>Gives the player side A of a quarter-final drawn at random.</summary>
    public Bracket WithBoughtSlot(string myTeam, Random chance)
    {
        FinalMatchDetails[] matches = [.. Matches];
        var slot = QuarterFinals[chance.Next(0, QuarterFinals.Length)];
        matches[slot] = matches[slot] with { teamNameA = myTeam, showPlayButton = true };
        return new(matches);
    }

    /// <summary>Enters the player's win, and draws the other matches of the round: those of his half first.</summary>
    public Bracket randomKnockoutMatchResult(Fixture won, Verdict verdict, Random chance)
    {
        FinalMatchDetails[] matches = [.. Matches];
        var others = Enumerable.Range(0, Final)
            .Where(index => index != won.Index && RoundOf(index) == won.Round)
            .OrderBy(index => Onward(index).Match != Onward(won.Index).Match);

        Decide(won.Index, won.MyTeam, verdict);
        foreach (var index in others)
        {
            var winner = chance.Next(0, 2) == 1 ? matches[index].teamNameA : matches[index].teamNameB;
            Decide(index, winner, new(TeamName.Squeezed(winner), chance.Next(0, 50)));
        }

        return new(matches);

        void Decide(int index, string winner, Verdict result)
        {
            matches[index] = matches[index] with
            {
                matchResultText = result.Stored,
                lockStatus = Tournamnet_LadderLockstatus.Lock,
                showPlayButton = false,
            };
            var (next, asSideB) = Onward(index);
            var match = asSideB ? matches[next] with { teamNameB = winner } : matches[next] with { teamNameA = winner };
            matches[next] = match with
            {
                lockStatus = Unlock,
                showPlayButton = match.Has(won.MyTeam),
                isTeamAvailableToPlay = true,
            };
        }
    }

    /// <summary>Whether a bracket read from a file can be played on by this team.</summary>
    public bool Fits(IReadOnlyList<string> countries, string myTeam) =>
        Matches.Length == Final + 1
        && Matches.All(match =>
            match is not null
            && Enum.IsDefined(match.lockStatus)
            && ushort.TryParse(match.rewardVictory, out _)
            && Verdict.Parse(match.matchResultText) is not null
            && (!match.showPlayButton || (match.isTeamAvailableToPlay && match.Has(myTeam)))
            && (!match.isTeamAvailableToPlay
                || (countries.Contains(match.teamNameA) && countries.Contains(match.teamNameB))))
        && QuarterFinals.All(index => Matches[index].isTeamAvailableToPlay)
        && Matches.Count(match => match.showPlayButton) <= 1;
}
