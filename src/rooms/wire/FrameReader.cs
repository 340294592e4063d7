using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Wicketfold.Rooms;

/// <summary>Reads the fields of a frame, and throws <see cref="InvalidDataException"/> at anything unsound.</summary>
/// <param name="keys">Properties whose keys a table that is read takes in place of copies of its own.</param>
/// <param name="pool">Where a table takes the keys that those properties lack.</param>
internal sealed class FrameReader(byte[] frame, Properties? keys = null, KeyPool? pool = null)
{
    // A room keeps its values; were each snapshot to box hundreds anew, every collection would have to move them.
    private static readonly IReadOnlyList<object> SmallNumbers = [.. Enumerable.Range(-1, 256).Cast<object>()];
    private static readonly object True = true;
    private static readonly object False = false;

    private readonly Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>>? lookup =
        keys?.GetAlternateLookup<ReadOnlySpan<char>>();

    private int position;

    public bool AtEnd => position == frame.Length;

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() != 0;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string Text() => Encoding.UTF8.GetString(Utf8Text());

    public T[] List<T>(Func<T> read)
    {
        var items = new T[Count(Limits.Numbers)];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = read();
        }

        return items;
    }

    public object[] Values() => List(Value);

    public Properties Properties(int most = Limits.RoomProperties)
    {
        var (table, count) = (new Properties(), Count(most));
        table.EnsureCapacity(count);
        for (var i = 0; i < count; i++)
        {
            table[Key()] = Value();
        }

        return table;
    }

    /// <summary>The value of one key of a table, passing over the rest unread; null when the table lacks it.</summary>
    public object? Find(string key)
    {
        Span<byte> wanted = stackalloc byte[Encoding.UTF8.GetMaxByteCount(key.Length)];
        wanted = wanted[..Encoding.UTF8.GetBytes(key, wanted)];
        for (var count = Count(Limits.RoomProperties); count > 0; count--)
        {
            if (Take(Count(Limits.TextBytes)).SequenceEqual(wanted))
            {
                return Value();
            }

            Skip();
        }

        return null;
    }

    public Receivers Receivers() => (Receivers)Byte();

    public Sender Sender() => new(Int(), Bool());

    public RoomPlayer Player() => new(Int(), Text(), Text(), Properties(), Bool());

    public SetTimeToLive TimeToLive() => new(Within(Int(), Limits.TimeToLiveMs), Within(Int(), Limits.TimeToLiveMs));

    public RoomOptions Options() => new((byte)Within(Byte(), Limits.PlayersInRoom))
    {
        Lobby = Text(),
        IsVisible = Bool(),
        TimeToLive = TimeToLive(),
        Properties = Properties(),
        ListedInLobby = List(Text),
        ExpectedUsers = List(Text),
    };

    private static int Within(int value, int most) =>
        value >= 0 && value <= most ? value : throw new InvalidDataException();

    private static object Box(int number) =>
        number >= -1 && number < SmallNumbers.Count - 1 ? SmallNumbers[number + 1] : number;

    private object Value() => Byte() switch
    {
        0 => Byte(),
        1 => Box(Int()),
        2 => Bool() ? True : False,
        3 => Text(),
        4 => Double(),
        5 => List(Int),
        _ => throw new InvalidDataException(),
    };

    private void Skip() => _ = Byte() switch
    {
        0 or 2 => Take(1),
        1 => Take(sizeof(int)),
        3 => Take(Count(Limits.TextBytes)),
        4 => Take(sizeof(double)),
        5 => Take(Count(Limits.Numbers) * sizeof(int)),
        _ => throw new InvalidDataException(),
    };

    private ReadOnlySpan<byte> Utf8Text() => Take(Count(Limits.TextBytes)) is var text && Utf8.IsValid(text)
        ? text
        : throw new InvalidDataException();

    // A snapshot rewrites hundreds of keys that the room already holds: taking its own saves a string for each.
    private string Key()
    {
        if (lookup is null && pool is null)
        {
            return Text();
        }

        var text = Utf8Text();
        Span<char> chars = stackalloc char[Limits.TextBytes];
        var key = chars[..Encoding.UTF8.GetChars(text, chars)];
        return lookup is { } held && held.TryGetValue(key, out var known, out _) ? known
            : pool?.Of(key) ?? new string(key);
    }

    private int Count(int most) => Within(BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort))), most);

    private ReadOnlySpan<byte> Take(int length)
    {
        var span = frame.AsSpan(position, Within(length, frame.Length - position));
        position += length;
        return span;
    }
}
