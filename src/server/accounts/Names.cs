using System.Globalization;

namespace Wicketfold.Server;

/// <summary>Makes names that are safe inside the game's records.</summary>
internal static class Names
{
    private const string Separators = "|*,@";
    private const int Longest = 24;

    /// <summary>The name that was asked for, or a guest's name when nothing of it is left.</summary>
    public static string Display(string wanted, Random chance)
    {
        var harmless = wanted.Where(c => !Separators.Contains(c) && !char.IsControl(c) && !IsHidden(c));
        var kept = new StringInfo(string.Concat(harmless).Trim());
        return kept.LengthInTextElements switch
        {
            0 => $"Guest{chance.Next(1000, 10000)}",
            <= Longest => kept.String,
            _ => kept.SubstringByTextElements(0, Longest).TrimEnd(),
        };
    }

    /// <summary>
    /// Turns text around or takes no room, so that one name could pass for another. The joiners stay: Indic
    /// scripts and emoji need them.
    /// </summary>
    private static bool IsHidden(char c) =>
        c is '\u061C' or '\u180E' or '\u200B' or '\u200E' or '\u200F' or '\u2060' or '\uFEFF'
            or (>= '\u202A' and <= '\u202E') or (>= '\u2061' and <= '\u2069');

    public static string Unique(string display, string userId) =>
        $"{string.Concat(display.Where(char.IsAsciiLetter).Take(8)).ToLowerInvariant()}_{userId[..6]}";
}
