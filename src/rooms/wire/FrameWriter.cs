/*
 * Builds one frame by appending fields to a growing buffer. Numbers go in little-endian, and texts
 * and lists follow a 16-bit count. The writing methods return the writer, so calls chain, and the
 * order of the calls is the order of the fields, which decoding must repeat exactly. The buffer is
 * never reset, so each message needs a writer of its own.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Wicketfold.Rooms;

/// <summary>Writes the fields of a frame.</summary>
internal sealed class FrameWriter
{
    private const int TypicalEntryBytes = 32;

    private readonly ArrayBufferWriter<byte> bytes = new();

    /// <summary>
    /// A view of the buffer, not a copy: use it before writing more, since growth moves the bytes
    /// to another array.
    /// </summary>
    public ReadOnlySpan<byte> Written => bytes.WrittenSpan;

    public byte[] ToArray() => bytes.WrittenSpan.ToArray();

    public FrameWriter Byte(byte value)
    {
        Reserve(1)[0] = value;
        return this;
    }

    public FrameWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public FrameWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Reserve(sizeof(int)), value);
        return this;
    }

    public FrameWriter Double(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Reserve(sizeof(double)), value);
        return this;
    }

    public FrameWriter Text(string value)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" is one character but gets a count of
        // 2.
        var length = Encoding.UTF8.GetByteCount(value);
        Encoding.UTF8.GetBytes(value, Count(length).Reserve(length));
        return this;
    }

    public FrameWriter List<T>(IReadOnlyCollection<T> items, Func<T, FrameWriter> write)
    {
        Count(items.Count);
        foreach (var item in items)
        {
            write(item);
        }

        return this;
    }

    public FrameWriter Values(object[] values) => List(values, Value);

    public FrameWriter Properties(Properties table)
    {
        // Only makes room, since nothing is advanced: 100 entries ask for 3,200 bytes at once
        // instead of growing step by step.
        bytes.GetSpan(table.Count * TypicalEntryBytes);
        return List(table, entry => Text(entry.Key).Value(entry.Value));
    }

    public FrameWriter Sender(Sender sender) => Int(sender.Actor).Bool(sender.IsMaster);

    public FrameWriter Player(RoomPlayer player) => Int(player.ActorNumber)
        .Text(player.UserId).Text(player.NickName).Properties(player.Properties).Bool(player.IsInactive);

    public FrameWriter TimeToLive(SetTimeToLive time) => Int(time.Player).Int(time.EmptyRoom);

    public FrameWriter Options(RoomOptions options) => Byte(options.MaxPlayers)
        .Text(options.Lobby).Bool(options.IsVisible).TimeToLive(options.TimeToLive).Properties(options.Properties)
        .List(options.ListedInLobby, Text).List(options.ExpectedUsers, Text);

    /// <summary>
    /// The first byte tells the reader which type follows: the int 7 becomes 1, 7, 0, 0, 0.
    /// </summary>
    private FrameWriter Value(object value) => value switch
    {
        byte small => Byte(0).Byte(small),
        int number => Byte(1).Int(number),
        bool flag => Byte(2).Bool(flag),
        string text => Byte(3).Text(text),
        double real => Byte(4).Double(real),
        int[] numbers => Byte(5).List(numbers, Int),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot travel to a room.", nameof(value)),
    };

    private FrameWriter Count(int count)
    {
        // A count over 65,535 throws here; unchecked, 65,536 would be written as 0 and the frame
        // would be misread.
        BinaryPrimitives.WriteUInt16LittleEndian(Reserve(sizeof(ushort)), checked((ushort)count));
        return this;
    }

    private Span<byte> Reserve(int length)
    {
        // GetSpan may hand out more than was asked for, so the span is cut to the exact length.
        var span = bytes.GetSpan(length)[..length];
        bytes.Advance(length);
        return span;
    }
}
