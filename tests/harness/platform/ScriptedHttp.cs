using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Wicketfold.Harness;

/// <summary>The way to the real server code, on which a test can lose, hold up or garble what travels.</summary>
public sealed class ScriptedHttp(HttpMessageHandler? server) : IHttpTransport
{
    private readonly List<Fault> faults = [];
    private readonly PriorityQueue<Action, (TimeSpan Due, int Order)> held = new();
    private TimeSpan now;

    /// <summary>Every request that the game has made, whatever became of it.</summary>
    public List<HttpCall> Calls { get; } = [];
    public IEnumerable<string> Paths => Calls.Select(PathOf);
    public bool IsServerDown { get; set; }

    /// <summary>The real time that the server has taken on the game's thread, where no real one would run.</summary>
    public TimeSpan ServerTime { get; private set; }

    /// <summary>The next requests whose path begins so never reach the server.</summary>
    public void DropRequest(string path, int times = 1) => Intercept(path, times, _ => Now(null));

    /// <summary>The next requests whose path begins so fail, in a way that the transport can tell.</summary>
    public void Fail(string path, NetworkFault fault, int times = 1) =>
        Intercept(path, times, _ => Now(HttpAnswer.Failed(fault)));

    /// <summary>The server acts on the next requests, but the game does not hear of it.</summary>
    public void DropAnswer(string path, int times = 1) => Garble(path, _ => null, times);

    public void Garble(string path, Func<HttpAnswer, HttpAnswer?> change, int times = 1) =>
        Intercept(path, times, call => Now(Serve(call) is { } answer ? change(answer) : null));

    /// <summary>Answers in the server's place.</summary>
    public void Answer(string path, string body, int status = 200, int times = 1) => Intercept(
        path, times, _ => Now(new(status, new Dictionary<string, string>(), Encoding.UTF8.GetBytes(body))));

    public void DelayRequest(string path, float seconds, int times = 1) =>
        Intercept(path, times, call => Later(seconds, () => Serve(call)));

    public void DelayAnswer(string path, float seconds, int times = 1) => Intercept(path, times, call =>
    {
        var answer = Serve(call);
        return Later(seconds, () => answer);
    });

    /// <summary>The server acts on the next requests twice, and the game hears the second answer.</summary>
    public void Duplicate(string path, int times = 1) => Intercept(path, times, call =>
    {
        Serve(call);
        return Now(Serve(call));
    });

    /// <summary>Raised on the game's thread each time the server has answered, before the game hears of it.</summary>
    public event Action<HttpCall>? Served;

    /// <summary>Forgets the faults that have not happened yet.</summary>
    public void Heal() => faults.Clear();

    public Task<HttpAnswer?> Send(HttpCall call)
    {
        Calls.Add(call);
        if (faults.Find(fault => fault.Times > 0 && PathOf(call).StartsWith(fault.Path)) is not { } fault)
        {
            return Now(Serve(call));
        }

        fault.Times--;
        return fault.Handle(call);
    }

    internal void Advance(TimeSpan time)
    {
        now += time;
        while (held.TryPeek(out _, out var next) && next.Due <= now)
        {
            held.Dequeue()();
        }
    }

    private static string PathOf(HttpCall call) => AddressOf(call)?.AbsolutePath ?? call.Url;

    private static Uri? AddressOf(HttpCall call) => Uri.TryCreate(call.Url, UriKind.Absolute, out var uri) ? uri : null;

    private static Task<HttpAnswer?> Now(HttpAnswer? answer) => Task.FromResult(answer);

    private void Intercept(string path, int times, Func<HttpCall, Task<HttpAnswer?>> handle) =>
        faults.Add(new Fault(path, handle) { Times = times });

    private Task<HttpAnswer?> Later(float seconds, Func<HttpAnswer?> answer)
    {
        var source = new TaskCompletionSource<HttpAnswer?>();
        held.Enqueue(() => source.SetResult(answer()), (now + TimeSpan.FromSeconds(seconds), Calls.Count));
        return source.Task;
    }

    private HttpAnswer? Serve(HttpCall call)
    {
        if (server is null || IsServerDown || AddressOf(call)?.Authority != TestServer.Address.Authority)
        {
            return null;
        }

        var began = Stopwatch.GetTimestamp();
        using var invoker = new HttpMessageInvoker(server, disposeHandler: false);
        HttpAnswer? answer;
        try
        {
            using var response = invoker.SendAsync(call.ToMessage(), default).GetAwaiter().GetResult();
            answer = HttpAnswer.Read(response).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is HttpRequestException or IOException or SocketException)
        {
            // Over sockets a connection can break, as it does for the game's own transport, which never throws.
            return HttpAnswer.Of(error);
        }

        ServerTime += Stopwatch.GetElapsedTime(began);
        Served?.Invoke(call);
        return answer;
    }

    private sealed record Fault(string Path, Func<HttpCall, Task<HttpAnswer?>> Handle)
    {
        public int Times { get; set; }
    }
}
