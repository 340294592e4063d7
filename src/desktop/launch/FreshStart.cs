using System.Runtime.InteropServices;
using System.Text;

namespace Wicketfold.Desktop;

/// <summary>Gives the program settings that are read only as a process starts, by starting it over in place.</summary>
public static unsafe class FreshStart
{
    /// <summary>
    /// Starts the program over in this same process with the variables that it lacks, unless it lacks none or cannot.
    /// Call it first thing: nothing done before survives.
    /// </summary>
    public static void With(string[] args, IReadOnlyDictionary<string, string> variables)
    {
        var missing = variables.Where(variable => Environment.GetEnvironmentVariable(variable.Key) is null).ToList();
        if (missing.Count == 0 || OperatingSystem.IsWindows() || Environment.ProcessPath is not { } host)
        {
            return;
        }

        var library = NativeLibrary.Load(OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6");
        var execve = (delegate* unmanaged<byte*, byte**, byte**, int>)NativeLibrary.GetExport(library, "execve");
        var throughHost = Path.GetFileNameWithoutExtension(host) == "dotnet";
        string[] line = [host, .. throughHost ? [Environment.GetCommandLineArgs()[0]] : (string[])[], .. args];
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Select(name => $"{name}={Environment.GetEnvironmentVariable(name)}")
            .Concat(missing.Select(variable => $"{variable.Key}={variable.Value}"));

        List<nint> blocks = [];
        try
        {
            _ = execve((byte*)Block(Encoding.UTF8.GetBytes($"{host}\0")), Terminated(line), Terminated(environment));

            // Only a failure returns here, and the program runs without the settings.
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
