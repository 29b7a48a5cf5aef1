using Playtest.Window;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;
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
        var keptAs = $"kept as {path}.unreadable";
        if (!game.Errors.Any(error => error.Message.Contains(keptAs, StringComparison.Ordinal)))
            Log.Error($"Nothing logged that the folder at {path} is {keptAs}.");
        else
            game.ExpectError(keptAs);

        var folder = Path.GetDirectoryName(path)!;
        var kept = Directory.GetDirectories(folder, Path.GetFileName(path) + ".unreadable*");
        if (!kept.Any(keptFolder => File.Exists(Path.Combine(keptFolder, Note))))
            Log.Error($"The folder at {path} and what it held are not kept in {folder}.");
    }
}
