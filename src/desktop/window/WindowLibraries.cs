using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>
/// Links the libraries that opening the window needs while the command line is still being read: Mesa's driver, with
/// the compiler that it links, takes some 30 ms, which the window would otherwise wait for. Those that the window
/// does not use are let go again.
/// </summary>
public sealed class WindowLibraries
{
    private const string MesaGlx = "libGLX_mesa.so.0";

    /// <summary>One file serves all of Mesa's drivers, under each one's name: this one is always there.</summary>
    private const string MesaDriver = "swrast_dri.so";

    private readonly Task<List<nint>> loading;

    private WindowLibraries(Task<List<nint>> loading) => this.loading = loading;

    public static WindowLibraries LoadAhead() =>
        new(OperatingSystem.IsLinux() ? Task.Run(Load) : Task.FromResult(new List<nint>()));

    /// <summary>Lets go of our hold on them once the window is open: what it uses stays loaded.</summary>
    public void Release()
    {
        foreach (var handle in loading.Result)
        {
            NativeLibrary.Free(handle);
        }
    }

    private static List<nint> Load()
    {
        List<nint> loaded = [];
        foreach (var name in (string[])["libGL.so.1", MesaGlx])
        {
            if (NativeLibrary.TryLoad(name, out var handle))
            {
                loaded.Add(handle);
            }
        }

        // Mesa looks for its driver beside itself unless it is told another folder.
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is null && FolderOf(MesaGlx) is { } folder
            && NativeLibrary.TryLoad(Path.Combine(folder, "dri", MesaDriver), out var driver))
        {
            loaded.Add(driver);
        }

        return loaded;
    }

    private static string? FolderOf(string library)
    {
        try
        {
            var line = File.ReadLines("/proc/self/maps").FirstOrDefault(line => line.Contains($"/{library}"));
            return line is null ? null : Path.GetDirectoryName(line[line.IndexOf('/')..]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Where a sandbox hides the table, the driver is only not loaded ahead: the window must still open.
            return null;
        }
    }
}
