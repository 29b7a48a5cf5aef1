using System.Diagnostics;
using Velmora.Engine.Platform;
using Velmora.Testing;

namespace Velmora.Desktop.Tests.Host;

public sealed class SaveFolderLockTests : IDisposable
{
    private const string HeldMessage = "another copy of the game is already playing the save";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velmora-lock-");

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
        Directory.CreateDirectory(DataFolder);
        var lockPath = Path.Combine(DataFolder, SaveFolderLock.FileName);
        using var holder = Process.Start(
            new ProcessStartInfo("flock", ["--exclusive", "--close", lockPath, "sleep", "60"])
        )!;
        WaitUntil(() => Throws(() => SaveFolderLock.Take(DataFolder).Dispose()));

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        SaveFolderLock.Take(DataFolder).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_locked_does_not_stop_the_game()
    {
        Directory.CreateDirectory(Path.Combine(DataFolder, SaveFolderLock.FileName));

        using var held = SaveFolderLock.Take(DataFolder);

        Assert.True(Directory.Exists(Path.Combine(DataFolder, SaveFolderLock.FileName)));
    }

    /// <summary>The real executable, with no display, on this test's data folder.</summary>
    private (int ExitCode, string Errors) RunGame() => GameExecutable.RunToEnd(_home.FullName, display: false);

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
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The other process never took the lock.");
            Thread.Sleep(20);
        }
    }
}
