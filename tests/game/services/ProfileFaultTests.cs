/*
 * Checks that stored progress survives kills, refused writes, locked files and damaged text
 * without being lost or counted twice. The main test calls Play once without a kill to count the
 * writes, then again for each pairing of write number and damage, four at a time, each run with a
 * server and game of its own. Play interrupts the game through the file store's BeforeWrite hook,
 * lets Spoil set the file's state, restarts and compares the game with the server. The other tests
 * use the same hook to refuse writes, or lock or overwrite files directly.
 */
namespace Wicketfold.Game.Tests.Services;

/// <summary>A new guest's first steps, killed at each write with that file spoilt in every way, and run anew.</summary>
public sealed class ProfileFaultTests
{
    private const int Earned = 500;

    /// <summary>
    /// What the file being written looks like after the kill.
    /// </summary>
    public enum Damage
    {
        /// <summary>The write never reached the disk.</summary>
        Lost,

        /// <summary>The write reached it, and the game died straight after.</summary>
        Whole,
        /// <summary>
        /// The file exists but has no content.
        /// </summary>
        Empty,
        /// <summary>
        /// The first half of the text arrived; of eleven characters, five are kept.
        /// </summary>
        Truncated,
        /// <summary>
        /// The length is right, but each character is a NUL.
        /// </summary>
        Zeroed,
        /// <summary>
        /// The file is gone, even if an older version was there; Lost would have kept that version.
        /// </summary>
        Missing,
    }

    [Fact]
    public void Killed_at_any_write_the_same_guest_comes_back_with_the_same_totals()
    {
        var writes = Play(killAt: null, Damage.Lost).Writes;
        // The count decides how many cases follow, six for each write. The lower bound catches a
        // run that hardly stores anything and would prove little.
        Assert.InRange(writes, 10, 400);

        var cases = Enum.GetValues<Damage>()
            .SelectMany(damage => Enumerable.Range(1, writes).Select(at => (at, damage)));
        Parallel.ForEach(cases, new() { MaxDegreeOfParallelism = 4 }, one =>
        {
            var outcome = Play(one.at, one.damage);
            Assert.True(outcome.Failure is null, $"Killed at write {one.at} ({one.damage}): {outcome.Failure}");
        });
    }

    [Fact]
    public void A_full_disk_keeps_the_changes_until_it_takes_them()
    {
        using var game = TestGame.LoggedIn(cash: 2000);
        var files = game.Platform.Files;
        // Returning false refuses the write without stopping the game, unlike the exception that
        // Play throws.
        files.BeforeWrite = (_, _) => false;
        game.App.Wallet.AddCash(Earned);
        game.Platform.Http.IsServerDown = true;
        game.Wait(2);
        files.BeforeWrite = null;
        // The earnings must reach the disk in these three seconds, because the server is down and
        // the restart drops what is held in memory.
        game.Wait(3);
        game.Platform.Http.IsServerDown = false;
        game.Restart();
        game.OpenMenu();

        Assert.Equal((2000 + Earned, 2000 + Earned), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
    }

    [Fact]
    public void No_synchronisation_leaves_that_the_disk_refused_to_note_so_none_counts_twice()
    {
        using var game = TestGame.LoggedIn(cash: 2000);
        game.State.EarnedCash += Earned;
        // One frame passes while the disk still works, so the earnings are stored before the
        // synchronisation starts.
        game.Step();
        game.Platform.Files.BeforeWrite = (_, _) => false;
        // A request sent without a note on disk would be forgotten by the restart, and its 500
        // would be sent again. The total of 2,500 on both sides shows that it counted once.
        game.App.Server.User_Sync();
        game.WaitForQuiet();
        game.Platform.Files.BeforeWrite = null;
        game.Restart();
        game.OpenMenu();

        Assert.Equal((2000 + Earned, 2000 + Earned), (game.State.TotalCash, game.Server.CashOf(game.UserId)));
    }

    [Fact]
    public void No_guest_is_made_with_a_device_id_that_the_disk_refused_to_keep()
    {
        using var game = TestGame.WithServer();
        game.Platform.Files.BeforeWrite = (_, _) => false;
        game.OpenMenu();
        game.Tap("guest");
        game.WaitFor(Txt.DiskFull);
        // A guest registered under an id that was not stored could not be found again after a
        // restart, so no request may go out yet.
        Assert.DoesNotContain("/users/auth", game.Platform.Http.Paths);

        game.Platform.Files.BeforeWrite = null;
        game.Tap("yes", "guest");
        game.WaitFor(PanelType.ONBOARDING);
        var deviceId = game.App.Prefs.GetString("setdeviceid");
        Assert.Contains($"\"{deviceId}\"", game.Platform.Files.Read(StoredSettings.Folder, StoredSettings.File));
    }

    [Fact]
    public void A_profile_that_cannot_be_read_now_is_not_taken_for_damage()
    {
        using var game = TestGame.LoggedIn(cash: 2000);
        var (files, user) = (game.Platform.Files, game.UserId);
        string[] both = [StoredSettings.File, StoredSettings.Copy];
        // Both the settings and their copy are locked, so there is nothing to fall back on, and
        // starting must fail rather than begin a new profile.
        files.Locked.UnionWith(both.Select(file => (StoredSettings.Folder, file)));
        Assert.Throws<ProfileUnreadableException>(game.Restart);

        // The copy stays locked: the main file alone is enough to bring the player back, and
        // nothing has been set aside.
        files.Locked.Remove((StoredSettings.Folder, StoredSettings.File));
        game.Restart();
        game.OpenMenu();
        Assert.Equal((user, 2000, 0), (game.UserId, game.State.TotalCash, files.SetAsideFiles.Count));
    }

    [Fact]
    public void A_second_damage_leaves_the_first_set_aside_copy()
    {
        using var game = TestGame.LoggedIn();
        var files = game.Platform.Files;
        foreach (var text in (string[])["{\"first", "{\"second"])
        {
            files.Write(StoredSettings.Folder, StoredSettings.File, text);
            game.Restart();
        }

        // Both texts are kept in order, so the second rescue did not overwrite the first.
        Assert.Equal(["{\"first", "{\"second"], files.SetAsideTexts);
    }

    /// <summary>
    /// Plays a new guest up to the first earnings, killed at the given write, counted from one, or
    /// not at all when killAt is null. Returns the number of writes and the first fault found, or
    /// null if the restarted game and the server agree.
    /// </summary>
    private static (int Writes, string? Failure) Play(int? killAt, Damage damage)
    {
        using var server = new TestServer();
        using var game = TestGame.WithServer(new() { Server = server, Seed = killAt ?? 0 });
        var files = game.Platform.Files;
        var (isKilled, pendingStored, before) = (false, false, files.Writes);
        files.BeforeWrite = (name, text) =>
        {
            // A null killAt equals no number, so such a run is never killed. The store has to
            // count a write before it calls this hook, or the last number would never be reached.
            if (files.Writes - before != killAt)
            {
                // Remembers whether pending earnings have reached the disk, since that decides
                // which total is right after the restart.
                pendingStored |= text.Contains($"\"{Keys.EarnedCash}\"");
                return true;
            }

            // The hook goes first, so that the restarted game can write normally.
            files.BeforeWrite = null;
            isKilled = true;
            Spoil(files, name, text, damage);
            pendingStored |= damage == Damage.Whole && text.Contains($"\"{Keys.EarnedCash}\"");
            // The exception unwinds the game's code in the middle of the write, as a dying process
            // would leave it, and is caught below.
            throw new KilledException();
        };

        try
        {
            game.OpenMenu();
            game.Tap("guest");
            game.WaitFor(PanelType.ONBOARDING);
            game.App.Wallet.AddCash(Earned);
            game.WaitForQuiet();
        }
        catch (KilledException)
        {
        }

        var writes = files.Writes - before;
        if (!isKilled)
        {
            // A counting run ends here without a fault. A run that had a number but never got to
            // it is reported, since it tested nothing.
            return (writes, killAt is null ? null : "it was never killed");
        }

        game.Restart();
        game.OpenMenu();
        // An early kill can leave no stored login, in which case the guest has to tap again;
        // otherwise the game logs in by itself.
        if (game.App.Panels.IsOnScreen(PanelType.LOGIN_PAGE))
        {
            game.Tap("guest");
        }

        game.WaitForQuiet();
        var isOnboarded = game.App.Panels.IsOnScreen(PanelType.ONBOARDING)
            || game.App.Panels.IsOnScreen(PanelType.WELCOME_BONUS_PANEL);
        var players = server.Query(tables => tables.Players.Select(player => player.Id).ToList());
        // Minus one matches no real total; with no account or several, the number of accounts is
        // reported first anyway.
        var cash = players.Count == 1 ? server.CashOf(players[0]) : -1;
        // Ordered from cause to consequence, as only the first fault is returned. The right total
        // is 10,000, or 10,500 if the pending earnings were stored before the kill.
        string?[] faults =
        [
            players.Count == 1 ? null : $"{players.Count} accounts",
            players.Count == 1 && game.UserId != players[0] ? $"logged in as {game.UserId}" : null,
            cash == game.State.TotalCash ? null : $"{game.State.TotalCash} shown, {cash} on the server",
            cash == 10_000 + (pendingStored ? Earned : 0) ? null : $"{cash} on the server",
            isOnboarded ? null : $"no onboarding: {game}",
        ];
        return (writes, faults.FirstOrDefault(fault => fault is not null));
    }

    /// <summary>
    /// Changes the stored texts directly, past the BeforeWrite hook. Lost puts back what was there
    /// before, and if the file did not exist yet, the removal does nothing.
    /// </summary>
    private static void Spoil(MemoryFileStore files, (string Folder, string File) name, string text, Damage damage)
    {
        var spoilt = damage switch
        {
            Damage.Lost => files.All.GetValueOrDefault(name),
            Damage.Whole => text,
            Damage.Empty => "",
            Damage.Truncated => text[..(text.Length / 2)],
            Damage.Zeroed => new string('\0', text.Length),
            _ => null,
        };
        if (spoilt is null)
        {
            files.All.Remove(name);
        }
        else
        {
            files.All[name] = spoilt;
        }
    }

    /// <summary>
    /// A private type, so the catch in Play swallows the staged kill and lets real errors through.
    /// </summary>
    private sealed class KilledException : Exception;
}
