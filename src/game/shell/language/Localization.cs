/*
 * Parses the whole table on construction and then answers by number. Find returns null for a gap,
 * while Lookup reports it through missing and returns an empty text.
 */
using System.Globalization;

namespace Wicketfold.Game.Shell;

/// <summary>One language's table, read from lines of the form "number = text".</summary>
public sealed class Localization(string file, CharReplacerHindi shaper, Action<int> missing) : ILanguage
{
    /// <summary>
    /// Lines that do not start with a digit are skipped. Only the first "=" splits, so "12 = a=b"
    /// stores "a=b" under 12. Numbers must be unique, or ToDictionary throws.
    /// </summary>
    private readonly Dictionary<int, string> data = file.Split('\n', StringSplitOptions.TrimEntries)
        .Where(line => line is [>= '0' and <= '9', ..])
        .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
        .ToDictionary(entry => int.Parse(entry[0], CultureInfo.InvariantCulture), entry => Unquote(entry[1]));

    public string? Find(int number) => data.GetValueOrDefault(number);

    public string Lookup(Enum key)
    {
        var number = Convert.ToInt32(key, CultureInfo.InvariantCulture);
        if (key is Txt && Find(number) is { } text)
        {
            return text;
        }

        missing(number);
        return "";
    }

    public string Rewrite(string text) => shaper.Rewrite(text);

    private static string Unquote(string text) => (text is ['"', .., '"'] ? text[1..^1] : text).Replace(@"\n", "\n");
}
