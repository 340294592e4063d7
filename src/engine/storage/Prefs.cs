using System.Text;
using System.Text.Json;

namespace Wicketfold.Engine;

/// <summary>Stored settings: strings, integers and floats by key. The wrong kind reads as the default.</summary>
/// <param name="write">Answers whether the text was kept.</param>
public sealed class Prefs(Func<string, bool> write)
{
    /// <summary>Counts the saves, so that the newest of several copies can be told.</summary>
    private const string GenerationKey = "~generation";
    /// <summary>A refused save is asked again after 2, 4, ... and at most 2^6 frames.</summary>
    private const int MostDoublings = 6;

    private SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool changed;
    private int failures;
    private int untilRetry;

    public Prefs(Action<string> write) : this(text =>
    {
        write(text);
        return true;
    })
    {
    }

    /// <summary>The number of the save that the values came from or went to; 0 for none.</summary>
    public long Generation { get; private set; }

    /// <summary>Whether there are changes that the disk does not hold yet.</summary>
    public bool IsUnsaved => changed;

    /// <summary>Takes what was saved earlier, in place of all else. Damaged text answers false.</summary>
    public bool TryLoad(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var read = new SortedDictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                read[entry.Name] = Read(entry.Value);
            }

            var generation = read.Remove(GenerationKey, out var number) ? (double)number : 0;
            (values, Generation) = (read, (long)generation);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException
            or InvalidCastException)
        {
            return false;
        }

        static object Read(JsonElement value) =>
            value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetDouble();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is double n ? (int)n : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.GetValueOrDefault(key) is double n ? (float)n : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, (double)value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? (double)value : 0d);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    /// <summary>Writes all changes as one. Done after every frame; call it where that is too late.</summary>
    /// <returns>Whether the disk holds every change. One that refused is asked again less and less often.</returns>
    public bool Save()
    {
        if (changed && --untilRetry <= 0)
        {
            Generation++;
            changed = !write(ToJson());
            failures = changed ? failures + 1 : 0;
            untilRetry = 1 << Math.Min(failures, MostDoublings);
        }

        return !changed;
    }

    /// <summary>Saves now, whatever refused before.</summary>
    public bool SaveNow()
    {
        untilRetry = 0;
        return Save();
    }

    private string ToJson()
    {
        // Written by hand, since the serializer's reflection would cost the first frame 100 ms.
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(GenerationKey, Generation);
            foreach (var (key, value) in values)
            {
                if (value is double number)
                {
                    json.WriteNumber(key, number);
                }
                else
                {
                    json.WriteString(key, (string)value);
                }
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
