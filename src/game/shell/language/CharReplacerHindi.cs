/*
 * Turns a JSON array of rules into an ordered list of replacements and runs a text through them.
 * ReplacementOf works out a rule's output, and ReplacementsOf pairs it with each sequence that the
 * rule seeks. Order matters, since a later rule sees what earlier ones wrote: a to b, then b to c,
 * turns "a" into "c".
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wicketfold.Game.Shell;

/// <summary>Rewrites Devanagari into the forms that the font wants, one rule after another.</summary>
public sealed class CharReplacerHindi(IReadOnlyList<(string From, string To)> replacements)
{
    private static readonly IReadOnlyList<string> NamedForms =
        ["ndh", "ravo", "ravi", "rathi", "shki", "kriy", "dhrii", "sthree", "skriya", "nkriy", "ktrii"];

    /// <summary>Reads a rule file, skipping every rule that is malformed.</summary>
    public static CharReplacerHindi Parse(string json)
    {
        // Unreadable JSON, or a root that is not an array, leaves no rules, and Rewrite then
        // returns its text unchanged.
        try
        {
            return new([.. (JsonNode.Parse(json) as JsonArray ?? []).OfType<JsonObject>().SelectMany(ReplacementsOf)]);
        }
        catch (JsonException)
        {
            return new([]);
        }
    }

    public string Rewrite(string text) => replacements.Aggregate(text, (sum, rule) => sum.Replace(rule.From, rule.To));

    private static (string, string)[] ReplacementsOf(JsonObject rule)
    {
        try
        {
            var to = ReplacementOf(rule);
            var sought = rule["CharacterCombinations"]?.AsArray().Select(item => (string?)item ?? "").ToList();
            // One empty or null sequence drops the whole rule, because string.Replace throws on an
            // empty search text.
            return sought is null || sought.Contains("") ? [] : [.. sought.Select(from => (from, to))];
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException
            or ArgumentException)
        {
            // Bad hex digits, a value above FFFF, an empty hex field or a JSON value of the wrong
            // type costs only this rule.
            return [];
        }
    }

    private static string ReplacementOf(JsonObject rule)
    {
        if (Text("CharacterHexValue") != "")
        {
            return Glyph("CharacterHexValue");
        }

        const string Name = "CharName", Second = "CharacterHexValue2", Kept = "CharRetain", KeptGlyph = "CharRetain2";
        // The first flag set, in this order, decides; with none set, CharName is used as it
        // stands. In the AppendFirst arm the inner switch applies to Character alone, and its
        // result follows the two glyphs.
        return new[] { "Append", "AppendBefore", "AppendFirst", "AppendStart" }.FirstOrDefault(IsSet) switch
        {
            "Append" => Text(Name) + Glyph(Second),
            "AppendBefore" => Glyph(Second) + Text(Name),
            "AppendFirst" when Text(Name) == "006B" => Glyph(Second) + Glyph(Name),
            "AppendFirst" => Glyph(Name) + Glyph(Second) + Text("Character") switch
            {
                "iksii" => Text(Kept) + Glyph(KeptGlyph),
                var name when NamedForms.Contains(name) => Glyph(KeptGlyph) + Text(Kept),
                _ => Text(Kept),
            },
            "AppendStart" => Glyph(Name) + Text(Kept) + Glyph(Second),
            _ => Text(Name),
        };

        bool IsSet(string key) => (bool?)rule[key] == true;
        string Text(string key) => (string?)rule[key] ?? "";
        // Reads hex digits as one UTF-16 unit, so "0041" gives "A".
        string Glyph(string key) => ((char)Convert.ToUInt16(Text(key), 16)).ToString();
    }
}
