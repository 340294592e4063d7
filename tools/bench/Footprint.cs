using System.Diagnostics;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>The process's memory, with what can be told apart of it, in bytes.</summary>
internal readonly record struct Footprint(long Resident, long Managed, long Textures, long Drawings)
{
    public static Footprint Take(GameWindow? window = null)
    {
        using var process = Process.GetCurrentProcess();
        var (textures, drawings) = window?.PictureBytes ?? (0, 0);
        return new(process.WorkingSet64, GC.GetGCMemoryInfo().TotalCommittedBytes, textures, drawings);
    }

    public static Footprint operator -(Footprint a, Footprint b) =>
        new(a.Resident - b.Resident, a.Managed - b.Managed, a.Textures - b.Textures, a.Drawings - b.Drawings);
}

/// <summary>Where the memory went, in megabytes: the game's managed heap, native pictures, the hosted server.</summary>
internal sealed record MemorySplit(Footprint Whole, Footprint Server)
{
    public long Megabytes => Whole.Resident >> 20;
    public long GameHeap => (Whole.Managed - Server.Managed) >> 20;
    public long Pictures => (Whole.Textures + Whole.Drawings) >> 20;
    public long Hosted => Server.Resident >> 20;

    public override string ToString() =>
        $"of {Megabytes} MB: the game's managed heap {GameHeap} MB, native pictures {Pictures} MB "
        + $"(textures {Whole.Textures >> 20}, drawings and Skia's caches {Whole.Drawings >> 20}), "
        + $"the hosted server {Hosted} MB ({Server.Managed >> 20} of it managed), "
        + $"the rest {Megabytes - GameHeap - Pictures - Hosted} MB (runtime, code, libraries and software GL)";
}

/// <summary>The server that the game hosts, started first on its own, so that what it adds can be read apart.</summary>
internal sealed class ServerShare : IDisposable
{
    private readonly HostedServer server;

    public ServerShare(Installation installation)
    {
        var before = Footprint.Take();
        var setup = Setup.Load(installation.Folder, [installation.PortSetting]);
        server = new HostedServer(setup, error => throw error);
        server.Ready.Wait();

        // Its first player brings in the database and the tokens.
        using var http = new HttpClient { BaseAddress = server.Address.Result };
        new TestClient(http, setup.Configuration).LogIn("bench");
        Added = Footprint.Take() - before;
    }

    public Footprint Added { get; }

    public void Dispose() => server.Dispose();
}
