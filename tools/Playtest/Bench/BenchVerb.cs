using System.Diagnostics;
using System.Text.Json;
using Playtest.Window;
using ProjectRuntime.Managers;
using Velmora.Engine.Platform;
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

    /// <summary>
    /// Drawn and presented before the timing starts. The bench's own copy of the renderer is not compiled ahead as the
    /// game's is, and its drawing has not run before: until the runtime has compiled it again with its optimisations, a
    /// few seconds in, and the rasteriser has compiled its shaders for each state that the battle meets, a frame costs
    /// what no frame of a battle under way costs the game.
    /// </summary>
    private const int WarmingFrames = 240;

    private const string FinalWavePart = "final-wave";

    /// <summary>Sweeps of the gun in the real window's first battle, of about two and a half seconds each.</summary>
    private const int Sweeps = 4;

    public static int Run(Options options)
    {
        if (options.Text("scale") is not null)
            return SimulateHere(options.Number("scale", 1));
        if (options.Text("simulate") is { } apart)
            return apart == FinalWavePart
                ? SimulateFinalWaveHere()
                : throw new UsageException($"--simulate takes {FinalWavePart}, not \"{apart}\".");

        if (options.Text("game") is { } other)
            GameExecutable.Choose(other);
        using var screen = VirtualScreen.StartIfNeeded();
        // Opened only for the parts that draw in it, so that the real executable's window stands alone.
        var bench = new Lazy<BenchWindow>(() => new BenchWindow());
        var figures = new OrderedDictionary<string, double>();

        // The heavy battle's memory is read at the end of a long session, but before the fourfold battle swells it.
        (string Name, Action<IDictionary<string, double>> Measure)[] parts =
        [
            ("startup", MeasureStartup),
            ("battles", into => LongSession.Play(bench.Value, into)),
            ("drawing", into => MeasureDrawing(bench.Value, into)),
            ("save", MeasureSave),
            ("simulation", MeasureSimulation),
            (FinalWavePart, into => MeasureFinalWave(bench.Value, into)),
            ("idle", into => IdleScreens.Measure(into, options.Number("runs", 1))),
            ("large-screen", LargeScreen.Measure),
            ("text", TextLayout.Measure),
        ];
        var chosen = parts.Where(part => part.Name.StartsWith(options.Text("only") ?? "")).ToList();
        if (chosen.Count == 0)
            throw new UsageException(
                $"--only takes the beginning of a part's name: {string.Join(", ", parts.Select(part => part.Name))}."
            );
        foreach (var part in chosen)
            part.Measure(figures);
        if (bench.IsValueCreated)
            bench.Value.Dispose();

        Console.WriteLine(JsonSerializer.Serialize(figures.ToDictionary(f => f.Key, f => double.Round(f.Value, 2))));
        return 0;
    }

    /// <summary>A new player's starts, a returning one's with a save from the end of the campaign, and the game's memory in its first battle.</summary>
    private static void MeasureStartup(IDictionary<string, double> figures)
    {
        var (firstStarts, returningStarts) = (new Samples(), new Samples());
        using (var returningHome = DataHome.OfLateProfile())
        {
            for (var i = 0; i < Starts; i++)
            {
                using (var firstHome = new DataHome())
                using (var game = new GameProcess(firstHome.Path))
                    firstStarts.Add(game.StartupTime);
                using (var game = new GameProcess(returningHome.Path))
                    returningStarts.Add(game.StartupTime);
            }
        }

        Console.WriteLine($"start to title, for a new player: {firstStarts}");
        Console.WriteLine($"start to title, for a returning one: {returningStarts}");
        figures["startup_ms"] = firstStarts.Median;
        figures["startup_returning_ms"] = returningStarts.Median;
        figures["rss_mb"] = ResidentInFirstBattle();
    }

    /// <summary>
    /// The most that the real executable holds while the player fights, in a window of its own of the size at which the
    /// heavy battle is drawn.
    /// </summary>
    private static double ResidentInFirstBattle()
    {
        using var home = new DataHome();
        using var game = new GameProcess(home.Path, size: (BenchWindow.Width, BenchWindow.Height));
        WindowVerb.TapTitle(game);
        game.WaitFor("the battle", () => WindowVerb.Gold(home.Path) != null);

        var resident = game.ResidentMegabytes;
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            WindowVerb.Strafe(game);
            resident = double.Max(resident, game.ResidentMegabytes);
        }

        Console.WriteLine($"the game's own process in its first battle: {resident:F0} MB resident");
        return resident;
    }

    /// <summary>Each frame is stepped, drawn and presented, as the game's loop does it, the last frame's picture shown in it.</summary>
    private static void MeasureDrawing(BenchWindow window, IDictionary<string, double> figures)
    {
        using var game = LateProfile.Load();
        game.DrainsWritesEachStep = false;
        window.Attach();
        var battle = Settle(new HeavyBattle(game, scale: 1));
        Report(Draw(window, battle.TakeStock, battle.PlayFrame, () => true), "", figures, "");
    }

    /// <summary>
    /// Up to <see cref="DrawnFrames"/> frames, each stepped, drawn and presented, while the battle goes on, after
    /// <see cref="WarmingFrames"/> that are not timed.
    /// </summary>
    private static Drawn Draw(BenchWindow window, Action takeStock, Action playFrame, Func<bool> goesOn)
    {
        window.Draw();
        for (var i = 0; i < WarmingFrames && goesOn(); i++)
        {
            takeStock();
            playFrame();
            window.Draw();
        }
        var (frames, triangles, drawCalls) = (new Samples(), new List<int>(), new List<int>());
        var processorTimes = ThreadTimes.Read();
        for (var i = 0; i < DrawnFrames && goesOn(); i++)
        {
            // The stock is taken within the timing: the rasteriser's threads fill the last picture in meanwhile.
            frames.Measure(() =>
            {
                takeStock();
                playFrame();
                window.Draw();
            });
            triangles.Add(window.LastSubmitted.Triangles);
            drawCalls.Add(window.LastSubmitted.DrawCalls);
        }
        return new(
            frames,
            triangles,
            drawCalls,
            ThreadTimes.PerFrame(processorTimes, ThreadTimes.Read(), frames.Count)
        );
    }

    /// <param name="what">Goes before the line of the frames.</param>
    /// <param name="prefix">Goes before the name of each figure.</param>
    private static void Report(Drawn drawn, string what, IDictionary<string, double> figures, string prefix)
    {
        var (frames, triangles, drawCalls, processorTimes) = drawn;
        Console.WriteLine($"{what}whole frame at {Quality.LevelNames[Quality.Level]} quality, presented: {frames}");
        Console.WriteLine($"processor time a frame: {processorTimes}");
        Console.WriteLine(
            $"submitted each frame: {Median(triangles)} triangles (most {triangles.Max()}), "
                + $"in {Median(drawCalls)} draw calls (most {drawCalls.Max()})"
        );
        figures[$"{prefix}frame_ms"] = frames.Median;
        figures[$"{prefix}frame_ms_p99"] = frames.Percentile(99);
        figures[$"{prefix}triangles"] = Median(triangles);
        figures[$"{prefix}draw_calls"] = Median(drawCalls);
    }

    /// <summary>Each scale in a process of its own, so that neither inherits the other's warm caches or grown heap.</summary>
    private static void MeasureSimulation(IDictionary<string, double> figures)
    {
        var (normal, fourfold) = (SimulateApart(scale: 1), SimulateApart(scale: 4));
        figures["sim_ms_p50"] = normal["sim_ms_p50"];
        figures["sim_ms_p99"] = normal["sim_ms_p99"];
        figures["alloc_kb_per_frame"] = normal["alloc_kb_per_frame"];
        figures["scale_4x"] = fourfold["sim_mean_ms"] / normal["sim_mean_ms"];
    }

    private static Dictionary<string, double> SimulateApart(int scale) =>
        SimulateApart($"at scale {scale}", "--scale", $"{scale}");

    /// <param name="label">Goes before each line that the process prints.</param>
    /// <param name="option">What the bench is told to simulate.</param>
    private static Dictionary<string, double> SimulateApart(string label, string option, string value)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchVerb).Assembly.Location, "bench", option, value])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        process.WaitForExit();
        if (process.ExitCode != 0 || lines.Count == 0)
            throw new InvalidOperationException($"The battle {label} failed:\n{string.Join('\n', lines)}");

        lines[..^1].ForEach(line => Console.WriteLine($"{label}: {line}"));
        return JsonSerializer.Deserialize<Dictionary<string, double>>(lines[^1])!;
    }

    /// <summary>The work of <see cref="SimulateApart"/>, in the process that it starts.</summary>
    private static int SimulateHere(int scale)
    {
        using var game = LateProfile.Load();
        game.DrainsWritesEachStep = false;
        using var mixing = new MixingThread();
        var battle = SettleAtTheGamesPace(new HeavyBattle(game, scale, mixing));
        var (frames, enemies, shots, enemyShots, earlierKills) = (new Samples(), 0.0, 0.0, 0.0, battle.Kills);
        var (earlierPickUps, earlierFired) = (battle.PickUps, battle.EnemyShotsFired);
        for (var i = 0; i < SimulatedFrames; i++)
        {
            battle.TakeStock();
            (enemies, shots, enemyShots) = (
                enemies + battle.LiveEnemies,
                shots + battle.LiveShots,
                enemyShots + battle.LiveEnemyShots
            );
            frames.Measure(battle.PlayFrame);
        }

        Console.WriteLine(
            $"{enemies / SimulatedFrames:F0} enemies, {shots / SimulatedFrames:F0} shots "
                + $"({enemyShots / SimulatedFrames:F0} the enemies', who fired "
                + $"{PerMinute(battle.EnemyShotsFired - earlierFired, SimulatedFrames):F0} a minute), "
                + $"{battle.Kills - earlierKills} kills, "
                + $"{battle.PickUps - earlierPickUps} pick-ups: {frames}; {frames.MeanKilobytes:F1} KB allocated"
        );
        var figures = new Dictionary<string, double>
        {
            ["sim_mean_ms"] = frames.Mean,
            ["sim_ms_p50"] = frames.Median,
            ["sim_ms_p99"] = frames.Percentile(99),
            ["alloc_kb_per_frame"] = frames.MeanKilobytes,
        };
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>
    /// The last wave of the campaign, drawn and presented as <see cref="MeasureDrawing"/> does, and simulated apart as
    /// <see cref="MeasureSimulation"/> does, for as long as the bot has not won it.
    /// </summary>
    private static void MeasureFinalWave(BenchWindow window, IDictionary<string, double> figures)
    {
        using (var game = new TestGame())
        {
            using var wave = new FinalWave(game, window.Attach);
            var drawn = Draw(window, wave.TakeStock, wave.PlayFrame, () => wave.IsLive);
            var what = $"the last wave, ending with {wave.LiveEnemies} enemies ({wave.Bosses}): ";
            Report(drawn, what, figures, "final_wave_");
        }

        var simulated = SimulateApart("in the last wave", "--simulate", FinalWavePart);
        figures["final_wave_sim_ms_p50"] = simulated["sim_ms_p50"];
        figures["final_wave_sim_ms_p99"] = simulated["sim_ms_p99"];
    }

    /// <summary>The work of the last wave's simulation, in the process that <see cref="MeasureFinalWave"/> starts.</summary>
    private static int SimulateFinalWaveHere()
    {
        using var game = new TestGame();
        using var wave = new FinalWave(game, asInPlay: true);
        var (frames, enemies, enemyShots, earlierKills) = (new Samples(), 0.0, 0.0, wave.Kills);
        var earlierFired = wave.EnemyShotsFired;
        for (var i = 0; i < SimulatedFrames && wave.IsLive; i++)
        {
            wave.TakeStock();
            (enemies, enemyShots) = (enemies + wave.LiveEnemies, enemyShots + wave.LiveEnemyShots);
            frames.Measure(wave.PlayFrame);
        }

        var count = frames.Count;
        Console.WriteLine(
            $"{enemies / count:F0} enemies, {enemyShots / count:F1} of their shots in flight "
                + $"(fired at {PerMinute(wave.EnemyShotsFired - earlierFired, count):F0} a minute), "
                + $"{wave.Kills - earlierKills} kills, over {count} frames: {frames}; {frames.MeanKilobytes:F1} KB allocated"
        );
        var figures = new Dictionary<string, double>
        {
            ["sim_ms_p50"] = frames.Median,
            ["sim_ms_p99"] = frames.Percentile(99),
        };
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>
    /// The save that follows a kill: what the frame pays to hand the values over, and apart from it what the writer's
    /// thread pays to encrypt them and replace the whole file, flushed.
    /// </summary>
    private static void MeasureSave(IDictionary<string, double> figures)
    {
        using var game = LateProfile.Load();
        var (saves, writes, writerBytes) = (new Samples(), new Samples(), 0L);
        for (var i = 0; i < Saves; i++)
        {
            saves.Measure(() => game.Profile.AddItem("CURRENCY_GOLD", 1));
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            writes.Measure(DiskWriter.Drain);
            writerBytes += GC.GetTotalAllocatedBytes(precise: true) - allocated;
        }

        var kilobytes = new FileInfo(SettingsManager.SavePath).Length / 1024;
        Console.WriteLine($"save of {kilobytes} KB, in the frame: {saves}; {saves.MeanKilobytes:F1} KB allocated");
        Console.WriteLine(
            $"its write, waited for: {writes}; {writerBytes / 1024.0 / Saves:F1} KB allocated by the process meanwhile"
        );
        figures["save_ms"] = saves.Median;
        figures["save_write_ms"] = writes.Median;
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

    /// <summary>
    /// <see cref="Settle"/>, a frame every sixtieth of a second as the game plays them. The runtime compiles the code
    /// that runs often afresh, optimised, once it has run for a while by the clock: a battle gives it the quarter of a
    /// minute that these frames take in play, and frames stepped as fast as they go would be timed before it is done.
    /// </summary>
    private static HeavyBattle SettleAtTheGamesPace(HeavyBattle battle)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 1; i <= SettlingFrames; i++)
        {
            battle.TakeStock();
            battle.PlayFrame();
            var ahead = TimeSpan.FromSeconds(i * TestEngine.FrameSeconds) - Stopwatch.GetElapsedTime(start);
            if (ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
        return battle;
    }

    /// <summary>Each drawn frame's time, what it submitted, and the processor time that its threads took.</summary>
    private sealed record Drawn(Samples Frames, List<int> Triangles, List<int> DrawCalls, string ProcessorTimes);

    /// <summary>A count over so many frames of the game, as a rate a minute of its time.</summary>
    private static double PerMinute(int count, int frames) => count / (frames * TestEngine.FrameSeconds / 60);

    private static int Median(List<int> counts) => counts.Order().ElementAt(counts.Count / 2);
}
