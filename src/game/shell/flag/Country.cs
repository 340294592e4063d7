using System.Text.Json;

namespace Wicketfold.Game.Shell;

/// <summary>A country: its English name in upper case and its two-letter code in lower case.</summary>
public sealed record Country(string Name, string Code)
{
    private static readonly Lazy<IReadOnlyList<Country>> Known = new(findListOfAvailableCountryNames);

    /// <summary>In alphabetical order.</summary>
    public static IReadOnlyList<Country> All => Known.Value;

    public Art Flag => new($"flags/{Code}") { Corner = 6 };

    public static Country? WithCode(string code) =>
        All.FirstOrDefault(country => country.Code.Equals(code, StringComparison.OrdinalIgnoreCase));

    // The list that comes with the flags is the same on every system, as the system's cultures are not.
    private static Country[] findListOfAvailableCountryNames()
    {
        using var list = JsonDocument.Parse(AssetFiles.Read("data/countries.json"));
        return
        [
            .. list.RootElement.EnumerateArray()
                .Where(entry => entry.GetProperty("iso").GetBoolean())
                .Select(entry => new Country(Text(entry, "name").ToUpperInvariant(), Text(entry, "code")))
                .OrderBy(country => country.Name, StringComparer.InvariantCulture),
        ];

        static string Text(JsonElement entry, string member) => entry.GetProperty(member).GetString() ?? "";
    }
}
