using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Wicketfold.Tools;

/// <summary>
/// How late this process reads what reaches it: a collection, or too few cores for its players, delays what they hear
/// as a slow server would. A probe goes every few milliseconds through a socket of its own, read as the players'
/// sockets are read, and is timed from its sending to its reading.
/// </summary>
internal sealed class OwnLag : IDisposable
{
    private const int ProbeMilliseconds = 5;

    private readonly Func<double> clock;
    private readonly List<double> milliseconds = [];
    private readonly Socket sender;
    private readonly Socket receiver;
    private readonly Thread prober;
    private readonly Task reading;
    private volatile bool isDone;
    private double[] sorted = [];

    public OwnLag(Func<double> clock)
    {
        this.clock = clock;
        using var listener = new Socket(SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        sender = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        sender.Connect(listener.LocalEndPoint!);
        receiver = listener.Accept();
        reading = Read();
        prober = new Thread(Probe) { IsBackground = true };
        prober.Start();
    }

    public void Stop()
    {
        isDone = true;
        prober.Join();
        sender.Shutdown(SocketShutdown.Send);
        reading.Wait();
        sorted = [.. milliseconds.Order()];
    }

    /// <summary>After <see cref="Stop"/>; 1 is the most.</summary>
    public double Percentile(double share) => sorted.Percentile(share);

    public void Dispose()
    {
        if (!isDone)
        {
            Stop();
        }

        sender.Dispose();
        receiver.Dispose();
    }

    private void Probe()
    {
        Span<byte> sent = stackalloc byte[sizeof(double)];
        while (!isDone)
        {
            BinaryPrimitives.WriteDoubleLittleEndian(sent, clock());
            sender.Send(sent);
            Thread.Sleep(ProbeMilliseconds);
        }
    }

    private async Task Read()
    {
        var heard = new byte[sizeof(double)];
        for (var length = 0; await receiver.ReceiveAsync(heard.AsMemory(length)) is var read && read > 0;)
        {
            length += read;
            if (length == heard.Length)
            {
                milliseconds.Add((clock() - BinaryPrimitives.ReadDoubleLittleEndian(heard)) * 1000);
                length = 0;
            }
        }
    }
}
