/*
 * Tests what the desktop game keeps in its profile folder and how it deals with the system around
 * it: stored files, the lock on a profile, analytics, crash logs, reminders and the clock. Each
 * test works in a temporary folder of its own, which Dispose deletes. Where something must outlast
 * a run, the test makes a second object on the same folder or file.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Wicketfold.Desktop;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class ProfileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wicketfold").FullName;

    [Fact]
    public void Every_name_is_a_private_file_of_its_own_inside_the_store()
    {
        // The store lies two levels down, so a file that escapes through ".." still lands inside
        // the folder that is searched below.
        var root = Path.Combine(folder, "a", "store");
        var store = new DiskFileStore(root, error => Assert.Fail(error.ToString()));
        // Among them are path parts, a name that looks like an escaped "/vori", one that ends like
        // the temporary file of "x", and two too long for a file name that differ only in length.
        string[] names =
        [
            "vori", "/vori", "%002Fvori", "..", "../..", ".", "", @"..\x", "C:", "nul", "a\0b", "x", "x~new", "क्रिकेट",
            new('n', 300), new('n', 301),
        ];
        // Each of the 16 names serves as a file, as a folder and as both, which gives 48 different
        // pairs.
        var pairs = names.SelectMany(name => new[] { (name, "file"), ("folder", name), (name, name) }).ToList();
        // The text is the pair itself, so two pairs that shared a file would show when read back.
        pairs.ForEach(pair => store.Write(pair.Item1, pair.Item2, $"{pair}"));

        Assert.All(pairs, pair => Assert.Equal($"{pair}", store.Read(pair.Item1, pair.Item2)));
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        // An equal count means that no two pairs share a file and that no temporary file is left
        // over.
        Assert.Equal(pairs.Count, files.Length);
        foreach (var file in files)
        {
            Assert.Equal(root, Path.GetDirectoryName(Path.GetDirectoryName(file)));
            // On Unix only the owner may read and write, which is mode 600 in octal.
            Assert.True(OperatingSystem.IsWindows() || (int)File.GetUnixFileMode(file) == 0b110_000_000);
        }

        Array.ForEach(names, store.DeleteFolder);
        store.SetAside("folder", "x");
        // The entry ".." must survive the deletion of the folders "." and "..", and the setting
        // aside of its neighbour.
        Assert.Equal((false, true), (store.Exists("folder", "x"), store.Exists("folder", "..")));
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_leaves_the_old_text()
    {
        List<Exception> errors = [];
        var store = new DiskFileStore(folder, errors.Add);
        store.Write("saves", "game", "old");
        // A folder in the place of the temporary file makes the next write fail before it touches
        // the old text.
        Directory.CreateDirectory(Path.Combine(folder, "saves", "game~new"));
        store.Write("saves", "game", "new");

        Assert.Equal(("old", 1), (store.Read("saves", "game"), errors.Count));
    }

    [Fact]
    public void A_second_start_of_a_profile_hands_its_text_to_the_first()
    {
        using var received = new BlockingCollection<string>();
        using (var first = ProfileLock.TakeOrHandOver(folder, ""))
        {
            first!.Listen(received.Add);
            // Null tells the second start that its text was handed over and that it does not own
            // the profile.
            Assert.Null(ProfileLock.TakeOrHandOver(folder, "RoomId@PWF@AB12CD"));
            Assert.True(received.TryTake(out var text, TimeSpan.FromSeconds(30)));
            Assert.Equal("RoomId@PWF@AB12CD", text);
        }

        // Leaving the block released the lock, so the profile can be taken again.
        using var next = ProfileLock.TakeOrHandOver(folder, "");
        Assert.NotNull(next);
    }

    [Fact]
    public void The_analytics_keep_the_latest_events_within_their_cap()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        using (var log = new AnalyticsFile(path, mostBytes: 1000))
        {
            for (var amount = 1; amount <= 200; amount++)
            {
                log.Append(new("Earn_CashEco", "me", [("amount", amount)]));
            }
        }

        Assert.Equal(200, Json.Parse(File.ReadLines(path).Last())["amount"].Int);
        // All files in the folder count, so older events kept in a second file are included. The
        // lower bound fails a log that is simply emptied when it is full.
        Assert.InRange(new DirectoryInfo(folder).GetFiles().Sum(file => file.Length), 1000, 2400);
    }

    [Fact]
    public void A_crash_is_written_into_the_profile_and_named_once()
    {
        var said = new StringWriter();
        var crashes = new CrashLog(folder, said);
        var error = new InvalidOperationException("No ball");
        crashes.Report(error);
        crashes.Report(error);

        var line = Assert.Single(said.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The line names the crash file at its end, so the text from the folder onwards is its
        // path.
        Assert.Contains("No ball", File.ReadAllText(line[line.IndexOf(folder)..].Trim()));
    }

    [Fact]
    public void A_reminder_is_raised_once_it_is_due_unless_it_was_cancelled()
    {
        List<string> raised = [];
        var file = Path.Combine(folder, "reminders.json");
        var now = DateTimeOffset.UnixEpoch;
        var notifier = new DesktopNotifier(Raise, file);
        notifier.Schedule(new("later", "", now.AddHours(24), "5"));
        notifier.Schedule(new("soon", "", now.AddHours(12), "16"));
        // At 11 hours nothing is due; at 12 the first reminder is raised, and at 13 it must not be
        // raised again.
        Array.ForEach([11, 12, 13], hours => notifier.RaiseDue(now.AddHours(hours)));
        Assert.Equal(["soon"], raised);

        // What was left at quit is the next run's.
        var next = new DesktopNotifier(Raise, file);
        Assert.Equal(["later"], next.Scheduled.Select(reminder => reminder.Title));
        next.CancelAll();
        // The cancelled reminder was due at 24 hours, so at 48 it would show if it were still
        // there.
        next.RaiseDue(now.AddHours(48));
        Assert.Equal(["soon"], raised);
        Assert.Empty(new DesktopNotifier(Raise, file).Scheduled);

        // A run that cancels before it has read the schedule lets it go all the same.
        notifier.Schedule(new("again", "", now.AddHours(50), "5"));
        new DesktopNotifier(Raise, file).CancelAll();
        Assert.Empty(new DesktopNotifier(Raise, file).Scheduled);

        // The result tells whether the reminder was clicked; here it never is.
        Task<bool> Raise(Notification reminder)
        {
            raised.Add(reminder.Title);
            return Task.FromResult(false);
        }
    }

    [Fact]
    public void A_clicked_reminder_is_handed_to_the_game_once()
    {
        using var clicked = new SemaphoreSlim(0);
        var notifier = new DesktopNotifier(_ => Task.FromResult(true));
        // Subscribed before the reminder is raised. The click may come on another thread, hence
        // the semaphore and not a plain flag.
        notifier.Clicked += () => clicked.Release();
        notifier.Schedule(new("soon", "", DateTimeOffset.UnixEpoch, "16"));
        notifier.RaiseDue(DateTimeOffset.UnixEpoch);

        Assert.True(clicked.Wait(TimeSpan.FromSeconds(30)));
        // Taking the value also clears it, so the second call gives null.
        Assert.Equal(("16", null), (notifier.TakeTapped(), notifier.TakeTapped()));
    }

    [Fact]
    public void Setting_the_wall_clock_shows_as_drift()
    {
        var time = new SettableTime();
        var device = new DesktopDevice(new Uri("http://localhost/"), time);
        time.Advance(TimeSpan.FromHours(1));
        time.Shift = TimeSpan.FromDays(2);

        // The wall clock went on by 49 hours and the timestamps by 1, so the drift is 48 hours;
        // time that passes on both cancels out.
        Assert.Equal(TimeSpan.FromDays(2), device.ClockDrift);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Advance moves both clocks, while Shift moves only the wall clock, as a user does who sets
    /// it.
    /// </summary>
    private sealed class SettableTime : TimeProvider
    {
        private readonly FakeTimeProvider steady = new();

        public TimeSpan Shift { get; set; }
        public override long TimestampFrequency => steady.TimestampFrequency;

        public void Advance(TimeSpan time) => steady.Advance(time);

        public override long GetTimestamp() => steady.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + Shift;
    }
}
