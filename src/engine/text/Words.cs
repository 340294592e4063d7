using System.Globalization;

namespace Wicketfold.Engine;

/// <summary>The current language: looks texts up, and rewrites any text for its font.</summary>
public interface ILanguage
{
    string Lookup(Enum key);

    string Rewrite(string text);
}

/// <summary>
/// What a label says. A string is shown literally, so that no player's name is ever read as markup; a key of the
/// string table is markup, and follows the language.
/// </summary>
public readonly record struct Words
{
    private readonly string? text;
    private readonly Enum? key;
    private readonly object[]? values;

    private Words(string? text, Enum? key, object[]? values, bool isMarkup) =>
        (this.text, this.key, this.values, IsMarkup) = (text, key, values, isMarkup);

    public bool IsMarkup { get; }

    /// <summary>Changes the text once it has been looked up, as when a name is shown in capitals.</summary>
    public Func<string, string>? Change { get; init; }

    public bool IsEmpty => key is null && string.IsNullOrEmpty(text);

    public static implicit operator Words(string? literal) => new(literal, null, null, false);

    public static implicit operator Words(Enum key) => new(null, key, null, true);

    /// <summary>Markup of our own, with {0}, {1} and so on filled as in <see cref="With"/>.</summary>
    public static Words Rich(string markup, params object[] values) => new(markup, null, values, true);

    /// <summary>A table text with {0}, {1} and so on filled in. Keys are looked up, strings are literal.</summary>
    public static Words With(Enum key, params object[] values) => new(null, key, values, true);

    /// <summary>Replaces within a text that was given as a string.</summary>
    public Words Replace(string from, string to) =>
        new(text?.Replace(from, to), key, values, IsMarkup) { Change = Change };

    public string In(ILanguage? language)
    {
        var pattern = key is null ? text ?? "" : language?.Lookup(key) ?? key.ToString();
        pattern = Change?.Invoke(pattern) ?? pattern;
        return values is not { Length: > 0 }
            ? pattern
            : string.Format(CultureInfo.InvariantCulture, pattern, [.. values.Select(v => AsMarkup(v, language))]);
    }

    private static object AsMarkup(object value, ILanguage? language) => value switch
    {
        Enum key => ((Words)key).In(language),
        Words { IsMarkup: true } words => words.In(language),
        Words words => Markup.Escape(words.In(language)),
        string literal => Markup.Escape(literal),
        _ => value,
    };
}
