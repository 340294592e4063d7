using System.Globalization;
using System.Text.Json;

namespace Wicketfold.Game.Services;

/// <summary>Reads JSON that may be anything. What is missing or of the wrong kind reads as empty or null.</summary>
public readonly struct Json
{
    private readonly JsonElement element;

    private Json(JsonElement element) => this.element = element;

    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);
    public bool IsObject => element.ValueKind == JsonValueKind.Object;
    public bool IsArray => element.ValueKind == JsonValueKind.Array;

    /// <summary>A string, or a number or boolean as it was written.</summary>
    public string Text => TextOrNull ?? "";

    public string? TextOrNull => element.ValueKind switch
    {
        JsonValueKind.String => ReadString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => null,
    };

    /// <summary>A whole number, also when it is written as a string.</summary>
    public int? Int => ParseInt(TextOrNull);

    public bool Bool => Text is "true" or "True" or "1";

    public IReadOnlyList<Json> Items => IsArray ? [.. element.EnumerateArray().Select(item => new Json(item))] : [];

    public Json this[string member] => IsObject && element.TryGetProperty(member, out var value) ? new(value) : default;

    public static Json Parse(string? text)
    {
        try
        {
            return new(JsonElement.Parse(text ?? ""));
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return default;
        }
    }

    public static int? ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>The JSON itself.</summary>
    public override string ToString() => Exists ? element.GetRawText() : "";

    private string? ReadString()
    {
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair is valid JSON, but no text.
            return null;
        }
    }
}
