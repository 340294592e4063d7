/*
 * Holds a profile by keeping its lock file open; a second process that fails to open it with an
 * IOException writes its text as a file in the inbox instead. Once Listen is called, the holder
 * collects those files every 200 milliseconds, on another thread. Dispose ends the collecting and
 * gives the profile up.
 */
namespace Wicketfold.Desktop;

/// <summary>Keeps a profile to one process. A second one leaves its text in the profile's inbox, and ends.</summary>
public sealed class ProfileLock : IDisposable
{
    private const string Letters = "*.txt";

    private static readonly TimeSpan PostRound = TimeSpan.FromMilliseconds(200);
    /// <summary>
    /// Drops texts whose holder ended before collecting them: one written 70 seconds ago is deleted
    /// without being received, one of 10 seconds is received.
    /// </summary>
    private static readonly TimeSpan Stale = TimeSpan.FromMinutes(1);

    private readonly FileStream held;
    private readonly DirectoryInfo inbox;
    private readonly CancellationTokenSource closing = new();

    private ProfileLock(FileStream held, string inbox) => (this.held, this.inbox) = (held, new(inbox));

    /// <summary>Null when the profile is in use; its process then gets the text.</summary>
    public static ProfileLock? TakeOrHandOver(string profileFolder, string text)
    {
        var inbox = Path.Combine(profileFolder, "inbox");
        PrivateFiles.CreateFolder(inbox);
        try
        {
            return new(PrivateFiles.Open(Path.Combine(profileFolder, "lock"), FileMode.OpenOrCreate), inbox);
        }
        catch (IOException)
        {
            // Version 7 GUIDs begin with their time of creation, so Collect can sort by name to
            // get the order of sending.
            PrivateFiles.Replace(Path.Combine(inbox, $"{Guid.CreateVersion7()}.txt"), text);
            return null;
        }
    }

    /// <param name="receive">Runs on another thread.</param>
    public void Listen(Action<string> receive) => Task.Run(async () =>
    {
        using var rounds = new PeriodicTimer(PostRound);
        while (await rounds.WaitForNextTickAsync(closing.Token))
        {
            PrivateFiles.Try(() => Collect(receive));
        }
    });

    public void Dispose()
    {
        closing.Cancel();
        held.Dispose();
    }

    private void Collect(Action<string> receive)
    {
        foreach (var letter in inbox.GetFiles(Letters).OrderBy(letter => letter.Name))
        {
            var (text, age) = (File.ReadAllText(letter.FullName), DateTime.UtcNow - letter.LastWriteTimeUtc);
            // Deleted before it is handed on, so a text is not received again if receive throws.
            letter.Delete();
            if (age < Stale)
            {
                receive(text);
            }
        }
    }
}
