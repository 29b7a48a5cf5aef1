/*
 * Takes the lock on a save folder in a temporary directory and checks who is turned away and when
 * it is free again. The rival is a second Take in this process, the real game started by RunGame,
 * or the flock tool holding the same file. A refused Take throws HostException, and disposing what
 * a successful one returns lets the lock go. Further tests put a folder, an unwritable file or a
 * link where the lock file belongs, or a file where the data folder belongs, and Take must cope
 * with each.
 */
using System.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Testing;

namespace Velmora.Desktop.Tests.Host;

public sealed class SaveFolderLockTests : IDisposable
{
    /// <summary>
    /// Looked for in the first run's errors and required to be absent from the second's, so both
    /// checks rest on the same words.
    /// </summary>
    private const string HeldMessage = "another copy of the game is already playing the save";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velmora-lock-");

    /// <summary>
    /// Not made in advance: Take makes it where it is missing, and a test that needs something in
    /// it beforehand makes it first.
    /// </summary>
    private string DataFolder => Path.Combine(_home.FullName, App.Name);

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void A_second_copy_of_the_game_says_so_and_exits_and_the_next_one_after_the_first_passes()
    {
        var save = Path.Combine(DataFolder, "app.settings");
        using (SaveFolderLock.Take(DataFolder))
        {
            File.WriteAllText(save, "the first copy's save");

            var (exitCode, errors) = RunGame();

            Assert.Equal(1, exitCode);
            Assert.Contains($"{App.Name} cannot start: {HeldMessage} in {DataFolder}", errors);
            Assert.Equal("the first copy's save", File.ReadAllText(save));
            // The lock shuts out a second taker within the same process too. Dispose matters only
            // if Take wrongly succeeds, so that no stray lock is left.
            Assert.Throws<HostException>(() => SaveFolderLock.Take(DataFolder).Dispose());
        }

        // With no display to open the game goes no further, but it is past the lock.
        var (_, nextErrors) = RunGame();
        Assert.DoesNotContain(HeldMessage, nextErrors);
        SaveFolderLock.Take(DataFolder).Dispose();
    }

    [Fact]
    public void The_lock_of_a_killed_process_is_let_go()
    {
        // The flock tool makes a missing lock file but not the folder around it.
        Directory.CreateDirectory(DataFolder);
        var lockPath = Path.Combine(DataFolder, SaveFolderLock.FileName);
        // With --close the sleep command does not inherit the locked descriptor, so the lock
        // belongs to the flock process alone.
        using var holder = Process.Start(
            new ProcessStartInfo("flock", ["--exclusive", "--close", lockPath, "sleep", "60"])
        )!;
        // Start returns before flock has the lock. Each Take that still succeeds is disposed at
        // once, which leaves the file free for flock to lock.
        WaitUntil(() => Throws(() => SaveFolderLock.Take(DataFolder).Dispose()));

        holder.Kill(entireProcessTree: true);
        // The system drops a process's locks as it exits, so the next Take must wait for that.
        holder.WaitForExit();

        SaveFolderLock.Take(DataFolder).Dispose();
    }

    [Fact]
    public void A_folder_at_the_lock_is_kept_aside_with_what_it_holds_and_the_lock_holds()
    {
        var lockPath = Path.Combine(DataFolder, SaveFolderLock.FileName);
        Directory.CreateDirectory(lockPath);
        File.WriteAllText(Path.Combine(lockPath, "note"), "the player's");

        using (SaveFolderLock.Take(DataFolder))
            AssertHeld();

        // File.Exists is false for a folder, so this shows that a real file has taken its place.
        Assert.True(File.Exists(lockPath));
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(lockPath + ".unreadable1", "note")));
    }

    [Fact]
    public void A_lock_file_that_refuses_writing_is_locked_as_opened_for_reading()
    {
        var lockPath = Path.Combine(DataFolder, SaveFolderLock.FileName);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(lockPath, "");
        using var unwritable = new UnwritableFile(lockPath);

        using (SaveFolderLock.Take(DataFolder))
            AssertHeld();

        Assert.False(Directory.Exists(lockPath + ".unreadable1"));
    }

    [Fact]
    public void A_link_at_the_lock_is_kept_aside_and_nothing_is_made_where_it_leads()
    {
        var lockPath = Path.Combine(DataFolder, SaveFolderLock.FileName);
        var elsewhere = Path.Combine(_home.FullName, "elsewhere");
        Directory.CreateDirectory(DataFolder);
        // The link leads to nothing. Opening it to create the lock would make a file at its
        // target, which the check on elsewhere would catch.
        File.CreateSymbolicLink(lockPath, elsewhere);

        using (SaveFolderLock.Take(DataFolder))
            AssertHeld();

        Assert.False(Path.Exists(elsewhere));
        // LinkTarget is null for anything but a link, so the lock is now a file of its own.
        Assert.Null(new FileInfo(lockPath).LinkTarget);
        Assert.Equal(elsewhere, new FileInfo(lockPath + ".unreadable1").LinkTarget);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_does_not_stop_the_game()
    {
        File.WriteAllText(DataFolder, "a file where the folder belongs");

        // No folder can be made over a file, yet Take must return something to dispose rather than
        // throw.
        using var unlocked = SaveFolderLock.Take(DataFolder);

        Assert.Equal("a file where the folder belongs", File.ReadAllText(DataFolder));
    }

    /// <summary>While the lock is held, another taker is turned away.</summary>
    private void AssertHeld() => Assert.Throws<HostException>(() => SaveFolderLock.Take(DataFolder).Dispose());

    /// <summary>The real executable, with no display, on this test's data folder.</summary>
    private (int ExitCode, string Errors) RunGame() => GameExecutable.RunToEnd(_home.FullName, display: false);

    /// <summary>
    /// Only a HostException counts as being turned away; any other exception passes through and
    /// fails the test.
    /// </summary>
    private static bool Throws(Action action)
    {
        try
        {
            action();
            return false;
        }
        catch (HostException)
        {
            return true;
        }
    }

    private static void WaitUntil(Func<bool> isDone)
    {
        var watch = Stopwatch.StartNew();
        while (!isDone())
        {
            // Bounds the wait, so that a holder that never starts fails the test instead of
            // hanging it.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The other process never took the lock.");
            Thread.Sleep(20);
        }
    }
}
