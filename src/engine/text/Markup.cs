/*
 * Turns a tagged string into a flat list of spans that each carry their full look. Parse cuts the
 * string at its tags and keeps the enclosing looks on a stack, while Apply derives each new look
 * from the current one. Literal text must go through Escape first, and Parse undoes that.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wicketfold.Engine;

/// <summary>Reads the tags b, br, color=#RRGGBB and size=N%. Anything else is text.</summary>
public static partial class Markup
{
    /// <summary>Makes text from outside safe to put inside markup.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    public static string Colored(string markup, Color color) => $"<color={color.Hex}>{markup}</color>";

    public static IReadOnlyList<TextSpan> Parse(string markup)
    {
        List<TextSpan> spans = [];
        Stack<TextSpan> outer = [];
        var look = new TextSpan("");
        foreach (var (index, piece) in Tag().Split(markup.Replace("<br>", "\n")).Index())
        {
            if (index % 2 == 0)
            {
                if (piece != "")
                {
                    // "&amp;" comes last, so that an escaped "&lt;", held as "&amp;lt;", reads as
                    // "&lt;" again and not as "<".
                    spans.Add(look with { Text = piece.Replace("&lt;", "<").Replace("&amp;", "&") });
                }
            }
            else if (piece[0] == '/')
            {
                // The closing tag's name is not compared: it ends the latest open tag, or nothing
                // if none is open.
                look = outer.TryPop(out var before) ? before : look;
            }
            else
            {
                outer.Push(look);
                look = Apply(piece, look);
            }
        }

        return spans;
    }

    private static TextSpan Apply(string tag, TextSpan look) => tag.Split('=') switch
    {
        ["color", "yellow"] => look with { Color = Color.Rgb(0xF7D036) },
        ["color", var hex] => look with { Color = Color.Rgb(int.Parse(hex[1..], NumberStyles.HexNumber)) },
        ["size", var percent] => look with { Scale = int.Parse(percent[..^1], CultureInfo.InvariantCulture) / 100f },
        _ => look with { Bold = true },
    };

    /// <summary>
    /// Split returns the one captured group at odd indexes, so further groups must not capture.
    /// </summary>
    [GeneratedRegex("<(b|color=(?:#[0-9A-Fa-f]{6}|yellow)|size=[0-9]{1,3}%|/(?:b|color|size))>")]
    private static partial Regex Tag();
}
