using System.Text;
using System.Text.Json;

namespace Wicketfold.Engine;

/// <summary>Stored settings: strings, integers and floats by key. The wrong kind reads as the default.</summary>
public sealed class Prefs(Action<string> write)
{
    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private bool changed;

    /// <summary>Takes what was saved earlier. Damaged text answers false and changes nothing.</summary>
    public bool TryLoad(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var read = document.RootElement.EnumerateObject().Select(entry => (entry.Name, Read(entry.Value))).ToList();
            read.ForEach(entry => values[entry.Name] = entry.Item2);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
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
    public void Save()
    {
        if (changed)
        {
            changed = false;
            write(ToJson());
        }
    }

    private string ToJson()
    {
        // Written by hand, since the serializer's reflection would cost the first frame 100 ms.
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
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
