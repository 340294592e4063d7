namespace Wicketfold.Server;

/// <summary>Three letters that a player's name shows, so that a search finds names by an index.</summary>
[PrimaryKey(nameof(Gram), nameof(PlayerId))]
public sealed class NameGram
{
    public required string Gram { get; init; }
    public required string PlayerId { get; init; }
}

/// <summary>Finds players by any part of their name, or by the start of their unique name, without a scan.</summary>
internal static class NameIndex
{
    private const int GramLength = 3;
    private const int Candidates = 500;

    /// <summary>The end of every range: nothing sorts after it.</summary>
    private const string Last = "\U0010FFFF";

    public static void Add(Tables tables, Player player) =>
        tables.AddRange(GramsOf(ShownName(player)).Select(gram => new NameGram { Gram = gram, PlayerId = player.Id }));

    /// <summary>For a database that holds players from before the index.</summary>
    public static void Fill(Tables tables)
    {
        if (!tables.NameGrams.Any() && tables.Players.Any())
        {
            tables.Players.AsNoTracking().ToList().ForEach(player => Add(tables, player));
        }
    }

    /// <summary>Each way of finding reads a bounded part of an index, however common the text.</summary>
    /// <param name="wanted">In lower case, never empty and without "|".</param>
    /// <param name="most">How many are wanted in the end.</param>
    public static IQueryable<Player> Find(Tables tables, string wanted, int most)
    {
        var byUniqueName = tables.Players
            .Where(player => string.Compare(player.UniqueName, wanted) >= 0
                && string.Compare(player.UniqueName, wanted + Last) < 0)
            .OrderBy(player => player.UniqueName)
            .Take(most);
        var byStart = tables.Players
            .Where(player => string.Compare(player.SearchKey, wanted) >= 0
                && string.Compare(player.SearchKey, wanted + Last) < 0)
            .OrderBy(player => player.SearchKey)
            .Take(most);
        var grams = GramsOf(wanted);
        if (grams.Count == 0)
        {
            // Too short for the grams, so it is looked for at the start of the name.
            return byStart.Union(byUniqueName);
        }

        var holders = tables.NameGrams.Where(held => grams.Contains(held.Gram))
            .GroupBy(held => held.PlayerId)
            .Where(group => group.Count() == grams.Count)
            .Select(group => group.Key)
            .Take(Candidates);
        return tables.Players
            .Where(player => holders.Contains(player.Id)
                && player.SearchKey.Substring(0, player.SearchKey.IndexOf("|")).Contains(wanted))
            .Union(byUniqueName);
    }

    private static string ShownName(Player player) => player.SearchKey[..player.SearchKey.IndexOf('|')];

    private static List<string> GramsOf(string text)
    {
        string[] letters = [.. text.EnumerateRunes().Select(rune => rune.ToString())];
        return [.. Enumerable.Range(0, Math.Max(0, letters.Length - GramLength + 1))
            .Select(start => string.Concat(letters.AsSpan(start, GramLength)))
            .Distinct()];
    }
}
