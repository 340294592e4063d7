/*
 * Supplies the faces that text is shaped with: two bundled ones, which load in the background from
 * construction on, and fallbacks found by code point. A search asks Skia's font manager first,
 * then opens installed files one by one until one covers the letter. Results are kept in
 * concurrent dictionaries, so several threads may ask at once.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Wicketfold.Desktop;

/// <summary>The game's two weights, and the system's fonts for whatever else a player's name may hold.</summary>
internal sealed class FontLibrary
{
    private const string LinuxFonts = "/usr/share/fonts";

    private readonly Task<Face> lighter = Load("Baloo2_700Bold");
    private readonly Task<Face> heavier = Load("Baloo2_800ExtraBold");
    private readonly ConcurrentDictionary<int, Face?> fallbacks = [];
    private readonly ConcurrentDictionary<string, Face> systemFaces = [];

    /// <summary>
    /// Blocks until the face has loaded. A failed load throws here, wrapped in an
    /// AggregateException.
    /// </summary>
    public Face Own(bool heavy) => (heavy ? heavier : lighter).Result;

    /// <summary>
    /// A null is remembered too, so a letter that no font covers does not cost a search at each
    /// use.
    /// </summary>
    public Face? Fallback(int codePoint) => fallbacks.GetOrAdd(codePoint, Search);

    private static Task<Face> Load(string name) => Task.Run(() => new Face(
        SKTypeface.FromFile(AssetFiles.PathOf($"fonts/{name}.ttf"))
        ?? throw new FileNotFoundException($"The font {name} is missing.")));

    private Face? Search(int codePoint)
    {
        var found = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint)
            ?? InstalledFiles().Select(file => OpenIfCovers(file, codePoint)).FirstOrDefault(face => face is not null);
        // Letters of one family share a Face, because TextShaper starts a new run wherever the
        // Face object differs.
        return found is null ? null : systemFaces.GetOrAdd(found.FamilyName, _ => new Face(found));
    }

    /// <summary>Our Linux build of Skia knows no system fonts. Those most like our own come first.</summary>
    private static IEnumerable<string> InstalledFiles() =>
        (Directory.Exists(LinuxFonts) ? Directory.GetFiles(LinuxFonts, "*.?t?", SearchOption.AllDirectories) : [])
            .OrderByDescending(file => file.Contains("Sans", StringComparison.Ordinal))
            .ThenByDescending(file => file.Contains("-Bold.", StringComparison.Ordinal))
            .ThenBy(file => file.Length);

    private static SKTypeface? OpenIfCovers(string file, int codePoint)
    {
        var typeface = SKTypeface.FromFile(file);
        using var font = typeface?.ToFont();
        if (font?.ContainsGlyph(codePoint) == true)
        {
            return typeface;
        }

        // The caller gets only a typeface that covers the letter; others are closed at once.
        typeface?.Dispose();
        return null;
    }
}
