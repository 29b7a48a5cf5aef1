using Playtest.Window;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;
using Velmora.Testing;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Playtest.Crash;

/// <summary>
/// What stands between a game and its save from outside: a second copy of the game, and folders where the save's files
/// belong. Whatever goes wrong is logged, and so counts against the action.
/// </summary>
internal static class SaveObstacles
{
    private const string Note = "note";

    /// <summary>
    /// Holds the save as the executable does, and starts the real executable on it while pulling: it must refuse to
    /// play, and say so, rather than become a second writer.
    /// </summary>
    public static void PullGolden10BesideASecondCopy(TestGame game)
    {
        using (SaveFolderLock.Take(game.DataPath))
        {
            var home = Path.GetDirectoryName(game.DataPath)!;
            var secondCopy = Task.Run(() => GameProcess.RunWithoutDisplay(home));
            CrashActions.PullGolden10(game);
            var (exitCode, errors) = secondCopy.GetAwaiter().GetResult();
            if (exitCode != 1 || !errors.Contains("another copy of the game is already playing the save"))
                Log.Error($"A second copy of the game on the same save exited with {exitCode}: {errors}");
        }
    }

    /// <summary>The same, with a folder where the lock's file belongs, which both copies must keep aside.</summary>
    public static void PullGolden10BesideASecondCopyOverAFolderAtTheLock(TestGame game)
    {
        var lockPath = LockPath(game);
        PutFolderAt(lockPath);
        PullGolden10BesideASecondCopy(game);
        ExpectKeptAside(game, lockPath);
        ClearLock(lockPath);
    }

    /// <summary>The same, with a lock file that refuses writing, which must be locked as opened for reading.</summary>
    public static void PullGolden10BesideASecondCopyOverAnUnwritableLock(TestGame game)
    {
        var lockPath = LockPath(game);
        File.WriteAllText(lockPath, "");
        using (new UnwritableFile(lockPath))
            PullGolden10BesideASecondCopy(game);
    }

    /// <summary>
    /// The same, with a link at the lock's path that leads nowhere: the link must be kept aside, and nothing made
    /// where it leads.
    /// </summary>
    public static void PullGolden10BesideASecondCopyOverALinkAtTheLock(TestGame game)
    {
        var lockPath = LockPath(game);
        var elsewhere = Path.Combine(Path.GetDirectoryName(game.DataPath)!, "elsewhere");
        File.CreateSymbolicLink(lockPath, elsewhere);
        PullGolden10BesideASecondCopy(game);
        ExpectLogged(game, $"kept as {lockPath}.unreadable");
        if (Path.Exists(elsewhere))
            Log.Error($"The lock was made through a link at {lockPath}, as {elsewhere}.");
        File.Delete(elsewhere);
        ClearLock(lockPath);
    }

    private static string LockPath(TestGame game)
    {
        var lockPath = Path.Combine(game.DataPath, SaveFolderLock.FileName);
        ClearLock(lockPath);
        return lockPath;
    }

    /// <summary>Takes away the lock's file and whatever was kept aside from its place, for the next action.</summary>
    private static void ClearLock(string lockPath)
    {
        var folder = Path.GetDirectoryName(lockPath)!;
        foreach (var path in Directory.GetFileSystemEntries(folder, SaveFolderLock.FileName + "*"))
        {
            if (!KeptAside.IsLink(path) && Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else
                File.Delete(path);
        }
    }

    /// <summary>The late profile, once more, on a game that found a folder where its save belongs and started afresh.</summary>
    public static void StartOverAFolderAtTheSave(TestGame game)
    {
        game.Restart();
        File.Delete(SettingsManager.SavePath);
        PutFolderAt(SettingsManager.SavePath);
        game.LoadVeteran(DWorld.GetAllData().Data.Count, TestGame.Fortune);
        ExpectKeptAside(game, SettingsManager.SavePath);
        game.GoHome();
        game.OpenTab(LandingTab.Shop);
    }

    /// <summary>The late profile, on a game that found a folder where each new version of its save is first written.</summary>
    public static void StartOverAFolderAtTheTemporaryFile(TestGame game)
    {
        game.Restart();
        var temporary = AtomicFile.TemporaryPath(SettingsManager.SavePath);
        PutFolderAt(temporary);
        game.GoHome();
        ExpectKeptAside(game, temporary);
        game.OpenTab(LandingTab.Shop);
    }

    private static void PutFolderAt(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, Note), "the player's");
    }

    /// <summary>The folder must be kept, with what it held, and the log must say where.</summary>
    private static void ExpectKeptAside(TestGame game, string path)
    {
        ExpectLogged(game, $"kept as {path}.unreadable");
        var folder = Path.GetDirectoryName(path)!;
        var kept = Directory.GetDirectories(folder, Path.GetFileName(path) + ".unreadable*");
        if (!kept.Any(keptFolder => File.Exists(Path.Combine(keptFolder, Note))))
            Log.Error($"The folder at {path} and what it held are not kept in {folder}.");
    }

    /// <summary>An error that must have been logged is forgiven; its absence is logged, to count against the action.</summary>
    private static void ExpectLogged(TestGame game, string text)
    {
        if (!game.Errors.Any(error => error.Message.Contains(text, StringComparison.Ordinal)))
            Log.Error($"Nothing logged that says \"{text}\".");
        else
            game.ExpectError(text);
    }
}
