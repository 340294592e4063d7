namespace Wicketfold.Rooms;

/// <summary>Turns messages into frames and back. A frame is one byte for its kind, then the fields in order.</summary>
public static class Wire
{
    /// <summary>Where a server offers its rooms, and the streaming method that carries the frames.</summary>
    public const string Path = "/rooms";
    public const string Method = "Relay";

    public static byte[] Encode(Request request) => (request switch
    {
        Hello m => Kind(0).Text(m.NickName).Properties(m.Properties),
        Ping m => Kind(1).Double(m.SentAt),
        JoinRandomRoom m => Kind(2).Text(m.Lobby).Byte(m.MaxPlayers).Text(m.Filter),
        CreateRoom m => Kind(3).Text(m.Name).Options(m.Options).Bool(m.JoinIfExists),
        JoinRoom m => Kind(4).Text(m.Name),
        RejoinRoom m => Kind(5).Text(m.Name),
        CloseRoom => Kind(6),
        SetTimeToLive m => Kind(7).TimeToLive(m),
        SetProperties m => Kind(8).Properties(m.Changes),
        SetMaster m => Kind(9).Int(m.Actor),
        RaiseEvent m => Kind(10).Byte(m.Code).Byte((byte)m.To).Values(m.Payload),
        CallRemote m => Kind(11).Text(m.Method).Byte((byte)m.To).Values(m.Arguments),
        LoadScene m => Kind(12).Text(m.Name),
        _ => throw new ArgumentOutOfRangeException(nameof(request)),
    }).ToArray();

    /// <summary>Whether the frame is a ping, read from its kind alone.</summary>
    public static bool IsPing(byte[] frame) => frame is [1, ..];

    /// <summary>Null for a frame that is not exactly one request.</summary>
    /// <param name="keys">Properties whose keys the request's tables take, where they have them.</param>
    /// <param name="pool">Where the tables take the other keys.</param>
    public static Request? DecodeRequest(byte[] frame, Properties? keys = null, KeyPool? pool = null) =>
        Decode<Request>(frame, keys, pool, static read => read.Byte() switch
    {
        0 => new Hello(read.Text(), read.Properties(Limits.PlayerProperties)),
        1 => new Ping(read.Double()),
        2 => new JoinRandomRoom(read.Text(), read.Byte(), read.Text()),
        3 => new CreateRoom(read.Text(), read.Options(), read.Bool()),
        4 => new JoinRoom(read.Text()),
        5 => new RejoinRoom(read.Text()),
        6 => new CloseRoom(),
        7 => read.TimeToLive(),
        8 => new SetProperties(read.Properties()),
        9 => new SetMaster(read.Int()),
        10 => new RaiseEvent(read.Byte(), read.Receivers(), read.Values()),
        11 => new CallRemote(read.Text(), read.Receivers(), read.Values()),
        12 => new LoadScene(read.Text()),
        _ => null,
    });

    public static byte[] Encode(Notice notice) => (notice switch
    {
        Welcome m => Kind(0).Double(m.ServerTime),
        Pong m => Kind(1).Double(m.SentAt).Double(m.ServerTime),
        Disconnected m => Kind(2).Byte((byte)m.Cause),
        JoinedRoom m when Kind(3) is var frame => frame.Text(m.Name).Bool(m.IsNew).Int(m.Actor).Int(m.Master)
            .List(m.Players, frame.Player).Properties(m.Properties),
        JoinFailed m => Kind(4).Byte((byte)m.Reason),
        PlayerEntered m => Kind(5).Player(m.Player),
        PlayerLeft m => Kind(6).Int(m.Actor).Bool(m.IsInactive),
        MasterChanged m => Kind(7).Int(m.Actor),
        PropertiesChanged m => Kind(8).Sender(m.From).Properties(m.Changes),
        EventRaised m => Kind(9).Sender(m.From).Byte(m.Code).Values(m.Payload),
        RemoteCalled m => Kind(10).Sender(m.From).Text(m.Method).Values(m.Arguments),
        SceneLoading m => Kind(11).Text(m.Name),
        _ => throw new ArgumentOutOfRangeException(nameof(notice)),
    }).ToArray();

    /// <summary>
    /// The notice of a change of properties, made from the frame of the request that asked for it: the same bytes as
    /// <see cref="PropertiesChanged"/> of the request's changes encodes to, without writing them all again.
    /// </summary>
    public static byte[] Relay(Sender from, byte[] setProperties) =>
        [.. Kind(8).Sender(from).Written, .. setProperties.AsSpan(1)];

    /// <summary>Null for a frame that is not exactly one notice.</summary>
    public static Notice? DecodeNotice(byte[] frame) => Decode<Notice>(
        frame, null, null, static read => read.Byte() switch
    {
        0 => new Welcome(read.Double()),
        1 => new Pong(read.Double(), read.Double()),
        2 => new Disconnected((DisconnectCause)read.Byte()),
        3 => new JoinedRoom(
            read.Text(), read.Bool(), read.Int(), read.Int(), read.List(read.Player), read.Properties()),
        4 => new JoinFailed((JoinFailure)read.Byte()),
        5 => new PlayerEntered(read.Player()),
        6 => new PlayerLeft(read.Int(), read.Bool()),
        7 => new MasterChanged(read.Int()),
        8 => new PropertiesChanged(read.Sender(), read.Properties()),
        9 => new EventRaised(read.Sender(), read.Byte(), read.Values()),
        10 => new RemoteCalled(read.Sender(), read.Text(), read.Values()),
        11 => new SceneLoading(read.Text()),
        _ => null,
    });

    /// <summary>
    /// One value of a notice of changed properties, read without decoding the others; null for a frame that is no such
    /// notice, or whose table lacks the key. Whoever hears thousands of snapshots for one key needs no table of each.
    /// </summary>
    public static object? ChangedValue(byte[] frame, string key)
    {
        try
        {
            var reader = new FrameReader(frame);
            if (reader.Byte() != 8)
            {
                return null;
            }

            _ = reader.Sender();
            return reader.Find(key);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static FrameWriter Kind(byte kind) => new FrameWriter().Byte(kind);

    private static T? Decode<T>(byte[] frame, Properties? keys, KeyPool? pool, Func<FrameReader, T?> read)
        where T : class
    {
        try
        {
            var reader = new FrameReader(frame, keys, pool);
            var message = read(reader);
            return reader.AtEnd ? message : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
