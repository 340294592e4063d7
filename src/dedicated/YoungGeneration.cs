using System.Runtime.InteropServices;
using System.Text;

namespace Wicketfold.Dedicated;

/// <summary>
/// The one setting of the collector that no runtime configuration can carry: a young generation as large as the
/// bursts of thousands of connections, so that it is seldom collected.
/// </summary>
internal static unsafe class YoungGeneration
{
    private const string Variable = "DOTNET_GCgen0size";
    private const string Size = "0x4000000";

    /// <summary>Starts the program over in this same process with the setting, unless it has it or cannot.</summary>
    public static void Ensure(string[] args)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not null || OperatingSystem.IsWindows()
            || Environment.ProcessPath is not { } host)
        {
            return;
        }

        var library = NativeLibrary.Load(OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6");
        var execve = (delegate* unmanaged<byte*, byte**, byte**, int>)NativeLibrary.GetExport(library, "execve");
        var throughHost = Path.GetFileNameWithoutExtension(host) == "dotnet";
        string[] line = [host, .. throughHost ? [Environment.GetCommandLineArgs()[0]] : (string[])[], .. args];
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Select(name => $"{name}={Environment.GetEnvironmentVariable(name)}")
            .Append($"{Variable}={Size}");

        List<nint> blocks = [];
        try
        {
            _ = execve((byte*)Block(Encoding.UTF8.GetBytes($"{host}\0")), Terminated(line), Terminated(environment));

            // Only a failure returns here, and the server runs without the setting.
        }
        finally
        {
            blocks.ForEach(Marshal.FreeHGlobal);
        }

        byte** Terminated(IEnumerable<string> texts)
        {
            nint[] pointers = [.. texts.Select(text => Block(Encoding.UTF8.GetBytes($"{text}\0"))), 0];
            return (byte**)Block(MemoryMarshal.AsBytes(pointers.AsSpan()));
        }

        nint Block(ReadOnlySpan<byte> bytes)
        {
            var block = Marshal.AllocHGlobal(bytes.Length);
            bytes.CopyTo(new Span<byte>((void*)block, bytes.Length));
            blocks.Add(block);
            return block;
        }
    }
}
