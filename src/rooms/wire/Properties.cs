namespace Wicketfold.Rooms;

/// <summary>Named values of the types that travel: byte, int, bool, string, double and int array.</summary>
public sealed class Properties : Dictionary<string, object>
{
    /// <summary>The value, or null when it is absent or of another type: anyone in a room can write anything.</summary>
    public T? Value<T>(string key) where T : struct => this.GetValueOrDefault(key) as T?;

    public string? Text(string key) => this.GetValueOrDefault(key) as string;

    public int[]? Numbers(string key) => this.GetValueOrDefault(key) as int[];

    public bool IsSet(string key) => Value<bool>(key) == true;

    public void Merge(Properties changes)
    {
        foreach (var (key, value) in changes)
        {
            this[key] = value;
        }
    }
}
