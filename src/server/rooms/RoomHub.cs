using System.Runtime.CompilerServices;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Wicketfold.Rooms;

namespace Wicketfold.Server;

/// <summary>Carries the frames of one connection to the room service and back, as a stream each way.</summary>
internal sealed class RoomHub(IRoomService rooms, UserOfToken userOf, RoomDoor door) : Hub
{
    /// <summary>How long a dismissed client has to read why.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    public override Task OnConnectedAsync()
    {
        var address = AddressQuota.KeyOf(Context.GetHttpContext()) ?? "";
        var connection = Context;
        Context.Items[typeof(RoomDoor.Visit)] = door.Arrive(address, connection.Abort);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        door.Leave((RoomDoor.Visit)Context.Items[typeof(RoomDoor.Visit)]!);
        return Task.CompletedTask;
    }

    [HubMethodName(Wire.Method)]
    public async IAsyncEnumerable<byte[]> Relay(
        ChannelReader<byte[]> requests, [EnumeratorCancellation] CancellationToken cancellation)
    {
        var peer = new Peer(Context);
        if (!Context.Items.TryAdd(typeof(Peer), peer))
        {
            throw new HubException("A connection has one stream.");
        }

        var token = Context.GetHttpContext()?.Request.Headers["token"].ToString() ?? "";
        var userId = await userOf(token);
        if (door.Admit((RoomDoor.Visit)Context.Items[typeof(RoomDoor.Visit)]!, userId) is { } refusal
            && refusal != DisconnectCause.InvalidAuthentication)
        {
            peer.TrySend(Wire.Encode(new Disconnected(refusal)));
            peer.Close();
        }
        else
        {
            _ = Listen(rooms, rooms.Connect(userId, peer), requests);
        }

        // Waiting with no token lets the queue reuse one waiter, where a token would cost a new one each time the
        // queue runs dry: thousands a second. The connection's end closes the queue instead.
        await using var ending = cancellation.Register(() => peer.Notices.Writer.TryComplete());
        var notices = peer.Notices.Reader;
        while (await notices.WaitToReadAsync())
        {
            while (notices.TryRead(out var frame))
            {
                yield return frame;
            }
        }
    }

    private static async Task Listen(IRoomService rooms, Guest guest, ChannelReader<byte[]> requests)
    {
        // Read as the notices are, rather than through an enumerator that each connection would keep for its life.
        try
        {
            while (await requests.WaitToReadAsync())
            {
                while (requests.TryRead(out var frame))
                {
                    await rooms.ReceiveAsync(guest, frame ?? []);
                }
            }
        }
        finally
        {
            rooms.Disconnect(guest);
        }
    }

    private sealed class Peer(HubCallerContext connection) : IPeer
    {
        public Channel<byte[]> Notices { get; } = Channel.CreateBounded<byte[]>(Limits.SendQueue);

        public bool TrySend(byte[] frame) => Notices.Writer.TryWrite(frame);

        public void Close()
        {
            Notices.Writer.TryComplete();
            _ = Task.Delay(Farewell).ContinueWith(_ => connection.Abort());
        }
    }
}
