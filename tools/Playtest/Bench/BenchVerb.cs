using System.Text.Json;
using Playtest.Window;
using ProjectRuntime.Managers;
using Velmora.Desktop.Graphics;
using Velmora.Engine.Rendering;

namespace Playtest.Bench;

/// <summary>Measures the game under a heavy battle, says how, and prints the figures as a last line of JSON.</summary>
internal static class BenchVerb
{
    private const int Starts = 5;
    private const int Saves = 1000;

    /// <summary>Long enough for the enemies to reach their zones, and for the pools to fill.</summary>
    private const int SettlingFrames = 900;
    private const int SimulatedFrames = 3600;
    private const int DrawnFrames = 300;

    public static int Run(Options options)
    {
        using var display = new OffscreenDisplay();
        var figures = new OrderedDictionary<string, double>();

        // The heavy battle's memory is read at the end of a long session, but before the fourfold battle swells it.
        (string Name, Action<IDictionary<string, double>> Measure)[] parts =
        [
            ("startup", MeasureStartup),
            ("battles", _ => LongSession.Play(display)),
            ("drawing", into => MeasureDrawing(display, into)),
            ("save", MeasureSave),
            ("simulation", MeasureSimulation),
        ];
        foreach (var part in parts.Where(part => part.Name.StartsWith(options.Text("only") ?? "")))
            part.Measure(figures);

        Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(f => f.Key, f => double.Round(f.Value, 2))));
        return 0;
    }

    /// <summary>Each start is a new player's first.</summary>
    private static void MeasureStartup(IDictionary<string, double> figures)
    {
        using var screen = VirtualScreen.StartIfNeeded();
        var starts = new Samples();
        for (var i = 0; i < Starts; i++)
        {
            var home = Directory.CreateTempSubdirectory("velmora-");
            using (var game = new GameProcess(home.FullName))
                starts.Add(game.StartupTime);
            home.Delete(recursive: true);
        }

        Console.WriteLine($"start to title: {starts}");
        figures["startup_ms"] = starts.Median;
    }

    /// <summary>Whole frames and redrawings take turns, so that both meet the same scenes and the same machine.</summary>
    private static void MeasureDrawing(OffscreenDisplay display, IDictionary<string, double> figures)
    {
        using var game = LateProfile.Load();
        display.Attach();
        var battle = Settle(new HeavyBattle(game, scale: 1));
        display.Draw();

        var (frames, redrawings, resident) = (new Samples(), new Samples(), 0.0);
        for (var i = 0; i < DrawnFrames; i++)
        {
            battle.TakeStock();
            frames.Measure(() =>
            {
                battle.PlayFrame();
                display.Draw();
            });
            redrawings.Measure(display.Draw);
            resident = double.Max(resident, LongSession.ResidentMegabytes);
        }

        var passes = Enum.GetValues<DrawPass>().Select(pass => $"{pass} {DrawCounts.Of(pass)}");
        Console.WriteLine(
            $"drawn: {DrawCounts.Triangles} triangles in {DrawCounts.DrawCalls} calls; {string.Join(", ", passes)}"
        );
        Console.WriteLine($"whole frame at {Quality.LevelNames[Quality.Level]} quality: {frames}");
        Console.WriteLine($"drawing alone: {redrawings}; {redrawings.MeanKilobytes:F1} KB allocated");
        figures["frame_ms"] = frames.Median;
        figures["draw_only_ms"] = redrawings.Median;
        figures["rss_mb"] = resident;
    }

    private static void MeasureSimulation(IDictionary<string, double> figures)
    {
        var (normal, fourfold) = (Simulate(scale: 1), Simulate(scale: 4));
        figures["sim_ms_p50"] = normal.Median;
        figures["sim_ms_p99"] = normal.Percentile(99);
        figures["alloc_kb_per_frame"] = normal.MeanKilobytes;
        figures["scale_4x"] = fourfold.Mean / normal.Mean;
    }

    private static Samples Simulate(int scale)
    {
        using var game = LateProfile.Load();
        var battle = Settle(new HeavyBattle(game, scale));
        var (frames, enemies, shots, earlierKills) = (new Samples(), 0.0, 0.0, game.Battle.MonstersKilled);
        for (var i = 0; i < SimulatedFrames; i++)
        {
            battle.TakeStock();
            enemies += battle.LiveEnemies;
            shots += battle.LiveShots;
            frames.Measure(battle.PlayFrame);
        }

        Console.WriteLine(
            $"{enemies / SimulatedFrames:F0} enemies, {shots / SimulatedFrames:F0} shots, "
                + $"{game.Battle.MonstersKilled - earlierKills} kills: {frames}; {frames.MeanKilobytes:F1} KB allocated"
        );
        return frames;
    }

    /// <summary>The write that follows a kill: the items are turned into text, and the whole file is replaced.</summary>
    private static void MeasureSave(IDictionary<string, double> figures)
    {
        using var game = LateProfile.Load();
        var saves = new Samples();
        for (var i = 0; i < Saves; i++)
            saves.Measure(() => game.Profile.AddItem("CURRENCY_GOLD", 1));

        var kilobytes = new FileInfo(SettingsManager.SavePath).Length / 1024;
        Console.WriteLine($"save of {kilobytes} KB: {saves}; {saves.MeanKilobytes:F1} KB allocated");
        figures["save_ms"] = saves.Median;
    }

    private static HeavyBattle Settle(HeavyBattle battle)
    {
        for (var i = 0; i < SettlingFrames; i++)
        {
            battle.TakeStock();
            battle.PlayFrame();
        }
        return battle;
    }
}
