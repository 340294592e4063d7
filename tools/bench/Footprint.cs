using System.Diagnostics;
using Wicketfold.Desktop;

namespace Wicketfold.Tools;

/// <summary>The process's memory, with what can be told apart of it, in bytes.</summary>
/// <param name="Native">What the C library's heaps hold in use, textures among it.</param>
/// <param name="NativeFree">What they hold free: resident until it is trimmed, or used again.</param>
internal readonly record struct Footprint(
    long Resident, long Managed, long Textures, long Drawings, long Native, long NativeFree)
{
    public static Footprint Take(GameWindow? window = null)
    {
        using var process = Process.GetCurrentProcess();
        var (textures, drawings) = window?.PictureBytes ?? (0, 0);
        var (native, free) = NativeHeap.Usage();
        return new(process.WorkingSet64, GC.GetGCMemoryInfo().TotalCommittedBytes, textures, drawings, native, free);
    }

    public static Footprint operator -(Footprint a, Footprint b) => new(
        a.Resident - b.Resident,
        a.Managed - b.Managed,
        a.Textures - b.Textures,
        a.Drawings - b.Drawings,
        a.Native - b.Native,
        a.NativeFree - b.NativeFree);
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
        + $"the rest {Megabytes - GameHeap - Pictures - Hosted} MB (runtime, code, libraries and software GL); "
        + $"the C library's heaps {Whole.Native >> 20} MB in use (the textures, the server's {Server.Native >> 20} "
        + $"and software GL's among it) and {Whole.NativeFree >> 20} MB free";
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
