using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using Wicketfold.Desktop;
using Wicketfold.Rooms;

namespace Wicketfold.Tools;

/// <summary>
/// A device's way to a server's rooms over real sockets, through a relay of its own on loopback that breaks as a
/// network does: closed in the middle of a frame, silent, or slow to read. It holds the game at every ping until the
/// answer is in, so that a fast clock cannot outrun the wire.
/// </summary>
public sealed class SocketLine : ILine, IDisposable
{
    /// <summary>A line slower than this, in seconds, is read a little at a time.</summary>
    private const double SlowLine = 0.5;
    private const int Trickle = 256;
    private const int SpinsBeforeSleep = 12;

    /// <summary>
    /// How long an answer may take before a line that is up counts as hung. A broken line is not waited for at all.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TrickleGap = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan LastWords = TimeSpan.FromSeconds(0.5);

    private readonly Uri server;
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly SocketRoomTransport transport;
    private readonly List<Relay> relays = [];
    private readonly List<Paced> connections = [];
    private readonly CancellationTokenSource closing = new();
    private readonly List<TimeSpan> waits = [];
    private volatile bool isUp = true;

    /// <summary>Counts the cuts: a connection made before the last one is broken for good.</summary>
    private volatile int generation;

    public SocketLine(Uri server)
    {
        this.server = server;
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        transport = new SocketRoomTransport(new Uri($"http://{IPAddress.Loopback}:{port}/"));
        _ = Task.Run(Accept);
    }

    public double Delay { get; set; }

    public bool IsInUse
    {
        get
        {
            lock (connections)
            {
                return connections.Exists(connection => connection.IsOpen);
            }
        }
    }

    private bool IsSlow => Delay > SlowLine;

    public IRoomConnection Connect(string token)
    {
        var connection = new Paced(this, transport.Connect(token), generation);
        lock (connections)
        {
            connections.RemoveAll(earlier => !earlier.IsOpen);
            connections.Add(connection);
        }

        return connection;
    }

    public void Cut(bool silently = false)
    {
        (isUp, generation) = (false, generation + 1);
        lock (relays)
        {
            relays.ForEach(relay => relay.Break(silently));
            relays.Clear();
        }

        lock (connections)
        {
            connections.ForEach(connection => connection.IsOpen = false);
        }
    }

    public void Mend() => isUp = true;

    /// <summary>How long the game waited for the wire: a machine too loaded to answer in time shows here.</summary>
    public override string ToString()
    {
        lock (waits)
        {
            return $"{waits.Count} pongs awaited, the longest {waits.DefaultIfEmpty().Max().TotalSeconds:0.00} s, "
                + $"{waits.Count(wait => wait >= Patience)} in vain";
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        Cut();
    }

    private static void Close(params IEnumerable<TcpClient> ends)
    {
        foreach (var end in ends)
        {
            end.Close();
        }
    }

    private async Task Accept()
    {
        while (!closing.IsCancellationRequested)
        {
            TcpClient device;
            try
            {
                device = await listener.AcceptTcpClientAsync(closing.Token);
            }
            catch (Exception) when (closing.IsCancellationRequested)
            {
                return;
            }

            if (!isUp)
            {
                device.Close();
                continue;
            }

            var service = new TcpClient { NoDelay = true };
            device.NoDelay = true;
            try
            {
                await service.ConnectAsync(server.Host, server.Port, closing.Token);
            }
            catch (Exception)
            {
                Close(device, service);
                continue;
            }

            var relay = new Relay(this, device, service);
            lock (relays)
            {
                relays.Add(relay);
            }

            _ = Task.Run(relay.Run);
        }
    }

    /// <summary>Carries the bytes of one connection both ways, until either end closes or the line breaks.</summary>
    private sealed class Relay(SocketLine line, TcpClient device, TcpClient service)
    {
        private volatile bool isSilent;
        private volatile bool isCutting;

        public async Task Run()
        {
            try
            {
                await Task.WhenAny(
                    Pump(device.GetStream(), service.GetStream(), isDown: false),
                    Pump(service.GetStream(), device.GetStream(), isDown: true));
            }
            catch (Exception)
            {
                // Either end may go at any moment; that is what the relay is for.
            }

            Close(device, service);
        }

        /// <summary>A loud break cuts the next frame in two; a silent one swallows everything from now on.</summary>
        public void Break(bool silently)
        {
            if (silently)
            {
                isSilent = true;
                return;
            }

            isCutting = true;

            // A connection with nothing to say is closed all the same.
            _ = Task.Delay(LastWords).ContinueWith(_ => Close(device, service), TaskScheduler.Default);
        }

        private async Task Pump(NetworkStream from, NetworkStream to, bool isDown)
        {
            var buffer = new byte[16 * 1024];
            while (await from.ReadAsync(buffer) is > 0 and var read)
            {
                if (isSilent)
                {
                    continue;
                }

                if (isCutting)
                {
                    await to.WriteAsync(buffer.AsMemory(0, read / 2));
                    return;
                }

                var step = isDown && line.IsSlow ? Trickle : read;
                for (var sent = 0; sent < read; sent += step)
                {
                    await to.WriteAsync(buffer.AsMemory(sent, Math.Min(step, read - sent)));
                    if (step < read)
                    {
                        await Task.Delay(TrickleGap);
                    }
                }
            }
        }
    }

    private sealed class Paced(SocketLine line, IRoomConnection socket, int generation) : IRoomConnection
    {
        private readonly Queue<byte[]> arrived = [];

        /// <summary>Neither the game nor the line has ended it.</summary>
        public bool IsOpen { get; set; } = true;

        private bool IsHealthy => line.isUp && line.generation == generation;

        public void Send(byte[] frame)
        {
            socket.Send(frame);
            if (IsHealthy && Wire.IsPing(frame))
            {
                // Sleeps soon, so that other matches have the cores while this one waits for the wire.
                var (waited, spin) = (System.Diagnostics.Stopwatch.StartNew(), default(SpinWait));
                while (!HasAnswered() && waited.Elapsed < Patience)
                {
                    spin.SpinOnce(sleep1Threshold: SpinsBeforeSleep);
                }

                lock (line.waits)
                {
                    line.waits.Add(waited.Elapsed);
                }

                // Going on would let the clock outrun the answer, and the game would take a slow machine for a
                // server gone silent.
                if (waited.Elapsed >= Patience)
                {
                    throw new TimeoutException(
                        $"A line that is up gave no answer to a ping in {Patience.TotalSeconds} s: {line}.");
                }
            }
        }

        public bool TryReceive([NotNullWhen(true)] out byte[]? frame)
        {
            if (arrived.TryDequeue(out frame) || socket.TryReceive(out frame))
            {
                IsOpen &= Wire.DecodeNotice(frame) is not Disconnected;
                return true;
            }

            return false;
        }

        public void Dispose()
        {
            IsOpen = false;
            socket.Dispose();
        }

        private bool HasAnswered()
        {
            while (socket.TryReceive(out var frame))
            {
                arrived.Enqueue(frame);
                if (Wire.DecodeNotice(frame) is Pong or Disconnected)
                {
                    return true;
                }
            }

            return !IsHealthy;
        }
    }
}
