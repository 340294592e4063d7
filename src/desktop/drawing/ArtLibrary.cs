/*
 * Turns SVG files into Skia pictures and keeps them for the life of the library. Load reduces a
 * request to the parts that affect parsing and looks that up; on a miss, Parse edits the SVG
 * before rendering it: colour, frame, removed elements, then isolated ones.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Wicketfold.Desktop;

/// <summary>Parses each variant of each SVG once. Safe on any thread.</summary>
internal sealed class ArtLibrary
{
    /// <summary>
    /// Racing callers may each make a Lazy, but only the stored one is evaluated, so a variant is
    /// parsed once. A parse that throws is remembered and throws again on later loads.
    /// </summary>
    private readonly ConcurrentDictionary<Art, Lazy<SKPicture?>> drawings = [];

    /// <summary>What the parsed drawings weigh.</summary>
    public long Bytes => drawings.Values.Where(drawing => drawing.IsValueCreated)
        .Sum(drawing => (long)(drawing.Value?.ApproximateBytesUsed ?? 0));

    /// <summary>The drawing, whose cull rectangle is its view box moved to the origin.</summary>
    public SKPicture Load(Art art)
    {
        // Parse reads none of these, so requests that differ only in Blur, say, share one picture.
        // A field that Parse starts to read must not be reset here.
        var variant = art with { Fit = default, Ink = null, Blur = 0, Halo = null, Corner = 0 };
        return drawings.GetOrAdd(variant, key => new(() => Parse(key))).Value
            ?? throw new FormatException("The drawing is empty.");
    }

    private static SKPicture? Parse(Art art)
    {
        var source = AssetFiles.Read($"art/{art.Name}.svg");
        if (art.Recolor is var (from, to))
        {
            source = source.Replace(from.Hex, to.Hex, StringComparison.OrdinalIgnoreCase);
        }

        var root = XElement.Parse(source);
        Frame(root, art.ViewBox);
        Find(root, art.Without).Remove();
        if (art.Only is not null)
        {
            Isolate(root, Find(root, art.Only));
        }

        // The document behind the picture is many times its size, and is let go.
        return SKSvg.CreateFromSvg(root.ToString(SaveOptions.DisableFormatting)).Picture;
    }

    private static void Frame(XElement root, Rect? region)
    {
        if (region is var (x, y, width, height))
        {
            root.SetAttributeValue("viewBox", FormattableString.Invariant($"{x} {y} {width} {height}"));
        }

        // The size follows the view box, so "0 0 64 32" gives width 64 and height 32.
        if (root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is { } view)
        {
            root.SetAttributeValue("width", float.Parse(view[2], CultureInfo.InvariantCulture));
            root.SetAttributeValue("height", float.Parse(view[3], CultureInfo.InvariantCulture));
        }
    }

    private static List<XElement> Find(XElement root, string? ids) =>
    [
        .. (ids ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => root.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == id)
                ?? throw new KeyNotFoundException($"It has no element '{id}'.")),
    ];

    private static void Isolate(XElement root, List<XElement> shown)
    {
        // Ancestors stay so that the shown elements keep their place and inherited style, but
        // their other children go.
        var lineage = shown.SelectMany(element => element.AncestorsAndSelf()).ToHashSet();
        // Definitions are kept whole, since shown elements may refer to them by id.
        var definitions = root.Descendants().Where(element => element.Name.LocalName is "defs" or "clipPath");
        var kept = lineage.Union(shown.Concat(definitions).DescendantsAndSelf()).ToHashSet();
        root.Descendants().Where(element => !kept.Contains(element)).Remove();
        // A hidden ancestor would hide what was asked for.
        lineage.Attributes("display").Remove();
        // Kept groups with an id lose a transform that begins with a rotation: "rotate(30)" goes,
        // "translate(4 2) rotate(30)" stays.
        kept.Where(element => element.Name.LocalName == "g" && element.Attribute("id") is not null)
            .Attributes("transform")
            .Where(transform => transform.Value.StartsWith("rotate", StringComparison.Ordinal))
            .Remove();
    }
}
