using System.Runtime.InteropServices;

namespace Wicketfold.Desktop;

/// <summary>Suits the GNU C library's allocator to drawing.</summary>
public static partial class NativeHeap
{
    private const string Library = "libc.so.6";
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private static bool IsPresent => OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out _);

    public static void Tune()
    {
        if (IsPresent)
        {
            // Software OpenGL takes and frees a few megabytes in each frame, which should not go back to the system;
            // what lies free above that stays resident for nothing.
            _ = mallopt(TrimThreshold, 8 << 20);

            // Large bitmaps should, or each rasteriser's heap would stay as large as it has ever been.
            _ = mallopt(MmapThreshold, 512 << 10);
        }
    }

    /// <summary>Gives what the heaps hold free back to the system, wherever in them it lies.</summary>
    public static void Trim()
    {
        if (IsPresent)
        {
            _ = malloc_trim(0);
        }
    }

    /// <summary>What the heaps hold in bytes: in use, large blocks included, and free but not given back.</summary>
    public static (long InUse, long Free) Usage()
    {
        if (!IsPresent)
        {
            return (0, 0);
        }

        var info = mallinfo2();
        return ((long)(info.InUse + info.Mapped), (long)info.Free);
    }

    [LibraryImport(Library)]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport(Library)]
    private static partial int malloc_trim(nuint keep);

    [LibraryImport(Library)]
    private static partial Info mallinfo2();

    /// <summary>The C library's own figures, in its order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Info(
        nuint Arena,
        nuint Chunks,
        nuint FastChunks,
        nuint MappedChunks,
        nuint Mapped,
        nuint Unused,
        nuint FastFree,
        nuint InUse,
        nuint Free,
        nuint Topmost);
}
