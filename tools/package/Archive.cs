/*
 * Writes a zip or a gzipped tar through one set of methods. The constructor opens exactly one of
 * the two writers, and both public ways of adding end in the private Add, which picks the writer
 * and sets the Unix permissions. The archive is complete only once disposed.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Wicketfold.Tools;

/// <summary>One file that a player is handed: the folder, laid out as the player's system expects.</summary>
internal sealed class Archive : IDisposable
{
    /// <summary>
    /// Read, write and execute bits for owner, group and others: 755 in octal here, and 644 for
    /// Plain.
    /// </summary>
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101;
    private const UnixFileMode Plain = (UnixFileMode)0b110_100_100;

    private readonly Stream file;
    private readonly ZipArchive? zip;
    private readonly TarWriter? tar;

    private Archive(string path, bool isZip)
    {
        Path = path;
        file = File.Create(path);
        if (isZip)
        {
            zip = new ZipArchive(file, ZipArchiveMode.Create);
        }
        else
        {
            tar = new TarWriter(new GZipStream(file, CompressionLevel.SmallestSize), TarEntryFormat.Pax);
        }
    }

    public string Path { get; }

    public static Archive Zip(string path) => new(path, isZip: true);

    public static Archive TarGz(string path) => new(path, isZip: false);

    /// <summary>Adds the files of a folder under <paramref name="inside"/>; <paramref name="programs"/> run.</summary>
    public void AddFolder(string folder, string inside, IReadOnlyCollection<string> programs)
    {
        // Sorting keeps the order of entries from depending on how the file system lists them.
        foreach (var source in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order())
        {
            // Entry names need forward slashes on every host. Programs are matched by this
            // relative path, so one in a subfolder must be listed as "sub/name".
            var relative = System.IO.Path.GetRelativePath(folder, source).Replace('\\', '/');
            using var content = File.OpenRead(source);
            Add(inside + relative, content, programs.Contains(relative));
        }
    }

    public void Add(string name, byte[] content) => Add(name, new MemoryStream(content), isProgram: false);

    public void Dispose()
    {
        // The writers go before the file, because closing them writes the zip's directory or the
        // end of the tar and gzip data.
        zip?.Dispose();
        tar?.Dispose();
        file.Dispose();
    }

    private void Add(string name, Stream content, bool isProgram)
    {
        var mode = isProgram ? Executable : Plain;
        if (zip is not null)
        {
            var entry = zip.CreateEntry(name, CompressionLevel.SmallestSize);

            // Unzip on macOS and Linux takes the permissions from the high half.
            entry.ExternalAttributes = (int)(0b1000 << 12 | (uint)mode) << 16;
            // A zip being created allows one open entry at a time, so this stream must close
            // before the next Add.
            using var stream = entry.Open();
            content.CopyTo(stream);
        }
        else
        {
            tar!.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name) { Mode = mode, DataStream = content });
        }
    }
}
