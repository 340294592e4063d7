/*
 * Writes each event as one JSON object and a newline, opening the file at the first append and
 * keeping it open until it is full or disposed. Append drops the disk error that Try hands back,
 * so an event that cannot be written is lost and the game goes on.
 */
using System.Text.Json;

namespace Wicketfold.Desktop;

/// <summary>Appends events to a file, one to a line. A full file replaces the one before it.</summary>
public sealed class AnalyticsFile(string path, int mostBytes = 512 << 10) : IAnalyticsLog, IDisposable
{
    private FileStream? file;

    public void Append(AnalyticsEvent entry) => PrivateFiles.Try(() =>
    {
        // An append stream starts at the end of the file, so Position counts what earlier runs
        // wrote too. The check comes before the write, so the last entry may pass the limit.
        if (Open().Position >= mostBytes)
        {
            // Also clears the field, so that the Open below starts a new file.
            Dispose();
            File.Move(path, path + ".old", overwrite: true);
        }

        Write(Open(), entry);
    });

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private static void Write(Stream stream, AnalyticsEvent entry)
    {
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow);
            json.WriteString("user", entry.UserId);
            json.WriteString("event", entry.Name);
            foreach (var (name, value) in entry.Parameters)
            {
                if (value is int number)
                {
                    json.WriteNumber(name, number);
                }
                else
                {
                    json.WriteString(name, value.ToString());
                }
            }

            json.WriteEndObject();
        }

        stream.Write("\n"u8);
    }

    private FileStream Open() => file ??= PrivateFiles.Open(path, FileMode.Append, FileShare.Read);
}
