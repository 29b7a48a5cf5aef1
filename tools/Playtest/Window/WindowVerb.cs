using System.Text.Json.Nodes;
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;
using ZunRuntime.ConfigDb;

namespace Playtest.Window;

/// <summary>
/// Plays the real executable from its title until it has earned gold in battle, with a second copy turned away at the
/// start, then kills it at random moments and checks that each start finds the gold still there, and the save free for
/// it.
/// </summary>
internal static class WindowVerb
{
    private const string ProgressKey = "WorldProgressCompleted";
    private const string BattleKey = "BattleSaveData";
    private const string TutorialsKey = "CompletedTutorials";

    /// <summary>The guide's lessons, those of the first battle and those that home gives after it.</summary>
    private static readonly string[] s_guide =
    [
        "CombatTutorial",
        "ChampionTutorial",
        "EquipDroneTutorial",
        "TutorialForTalentTrigger",
        "GachaGearTutorialB",
        "FirstWeekTutorial",
    ];

    private static readonly Vector2 s_thumb = new(0.5f, 0.8f);

    public static int Run(Options options)
    {
        var home = Directory.CreateTempSubdirectory("velmora-");
        try
        {
            var kills = options.Number("kills", 1);
            StartWithoutDisplay(home.FullName);
            PlayUntilFirstKill(home.FullName);
            for (var kill = 0; kill < kills; kill++)
                RestartAndKill(home.FullName);
            Console.WriteLine($"window: a battle was played, and the save survived {kills} kills");
            return 0;
        }
        catch (InvalidOperationException failure)
        {
            Console.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static void StartWithoutDisplay(string home)
    {
        var (exitCode, errors) = GameProcess.RunWithoutDisplay(home);
        if (exitCode != 1 || !errors.Contains("no display") || errors.Contains('\n'))
            throw new InvalidOperationException($"Without a display the game exited with {exitCode}:\n{errors}");
    }

    private static void PlayUntilFirstKill(string home)
    {
        using var game = new GameProcess(home);
        Console.WriteLine($"The title was up after {game.StartupTime.TotalMilliseconds:F0} ms.");
        RefuseSecondCopy(home);
        TapTitle(game);
        game.WaitFor("the battle", () => Gold(home) != null);

        var startingGold = Gold(home);
        game.WaitFor("an enemy to be destroyed", () => Gold(home) > startingGold, () => Strafe(game));
    }

    /// <summary>
    /// A second copy on the same save, with a display to open its window on, must say why it stops, and stop. One that
    /// played on would be killed after a while, and so end otherwise.
    /// </summary>
    private static void RefuseSecondCopy(string home)
    {
        var (exitCode, errors) = GameExecutable.RunToEnd(home, display: true);
        if (exitCode != 1 || !errors.Contains("another copy of the game is already playing the save"))
            throw new InvalidOperationException($"A second copy of the game exited with {exitCode}:\n{errors}");
    }

    private static void RestartAndKill(string home)
    {
        var gold = Gold(home);
        using (var game = new GameProcess(home))
        {
            TapTitle(game);
            var end = DateTime.UtcNow.AddSeconds(4 * Random.Shared.NextDouble());
            game.WaitFor("the moment to kill it", () => DateTime.UtcNow > end);
        }

        var saves = Directory
            .GetFiles(Path.Combine(home, App.Name), "app.settings*")
            .Count(file => !file.EndsWith(".tmp"));
        if (saves != 1 || !(Gold(home) >= gold))
            throw new InvalidOperationException(
                $"Progress was lost: {gold} gold became {Gold(home)}, in {saves} save files."
            );
    }

    public static void TapTitle(GameProcess game)
    {
        game.Resize();
        game.MoveMouse(s_thumb);
        game.Click();
    }

    /// <summary>Holds the trigger through a sweep to and fro. The press and release also answer the guide.</summary>
    public static void Strafe(GameProcess game)
    {
        game.MoveMouse(s_thumb);
        game.HoldButton(true);
        for (var step = 0; step <= 40; step++)
        {
            game.MoveMouse(s_thumb + new Vector2(0.2f * MathF.Sin(step * MathF.Tau / 40), 0));
            Thread.Sleep(60);
        }

        game.HoldButton(false);
    }

    /// <summary>Null until the game has saved a profile.</summary>
    public static int? Gold(string home) =>
        JsonNode.Parse(OpenSave(home).GetString("UserItems", "{}"))?["CURRENCY_GOLD"]?["Count"]?.GetValue<int>();

    /// <summary>The furthest world in which a battle has been settled, and the waves passed in it; 0 and 0 before.</summary>
    public static UserWorldProgress Progress(string home) =>
        OpenSave(home).GetStruct<UserWorldProgress>(ProgressKey, default);

    /// <summary>Whether a battle has been set up and not yet settled, as won or lost: one the game would offer to resume.</summary>
    public static bool HasBattleUnderWay(string home) =>
        OpenSave(home).GetStruct<BattleSaveData>(BattleKey, default).BattleSaveDataVersion != 0;

    /// <summary>Makes the profile a returning player's, whom the title sends home.</summary>
    public static void RecordProgress(string home, UserWorldProgress progress) =>
        OpenSave(home).SetStruct(ProgressKey, progress);

    /// <summary>Marks the guide's lessons as learnt, so that home leads nowhere of its own when it opens.</summary>
    public static void FinishGuide(string home) =>
        OpenSave(home).SetCollection<List<string>, string>(TutorialsKey, [.. s_guide]);

    /// <summary>Drops the battle that a killed game left under way, which home would otherwise offer to resume.</summary>
    public static void ForgetBattle(string home) => OpenSave(home).SetStruct(BattleKey, default(BattleSaveData));

    private static FileConfigDb OpenSave(string home) =>
        new(Path.Combine(home, App.Name, "app.settings"), encrypted: true);
}
