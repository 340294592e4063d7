namespace Wicketfold.Game.Series;

/// <summary>Who won a match, by the name that is printed, and by how many runs. A tie has no winner.</summary>
public sealed record Verdict(string? Winner, int Margin)
{
    /// <summary>What a match holds until it is played. It is never shown.</summary>
    public const string Placeholder = "INDIA#20#";

    private const string TiedText = "MATCH TIED";
    private const string WonBy = " WON BY ";

    public static Verdict Tied { get; } = new(null, 0);

    /// <summary>The form kept in a ladder or the bracket: "SRI LANKA#12#".</summary>
    public string Stored => Winner is null ? TiedText : $"{Winner}#{Margin}#";

    /// <summary>The form kept in the stored settings: "SRI LANKA WON BY 12 RUNS".</summary>
    public string Sentence => Winner is null ? TiedText : $"{Winner}{WonBy}{Margin} {(Margin < 2 ? "RUN" : "RUNS")}";

    /// <summary>Reads either form.</summary>
    public static Verdict? Parse(string text)
    {
        if (text.Contains(TiedText))
        {
            return Tied;
        }

        return text.Replace(WonBy, "#").Split('#') is [var winner, var rest, ..]
            && int.TryParse(rest.Split(' ')[0], out var margin)
            ? new(winner, margin)
            : null;
    }

    public bool IsWonBy(string team) => Winner is not null && TeamName.Squeezed(Winner) == TeamName.Squeezed(team);
}
