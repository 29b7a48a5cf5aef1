using System.Runtime;
using Velmora.Engine.Audio;

namespace Playtest.Bench;

/// <summary>
/// Goes from home to battle and back twenty times, seen and heard, to show what memory is never given back. Memory is
/// read like with like: on the home page, the same screen after every battle, each time after a full collection. The
/// first battles warm the game up, as the runtime compiles its busiest code again and its pools and heap grow to what a battle needs; from the
/// tenth on, each battle must give back what it took.
/// </summary>
internal static class LongSession
{
    private const int Battles = 20;
    private const int FramesBetweenPictures = 120;

    /// <summary>At home after a battle, with a reading of the resident memory every <see cref="FramesBetweenReadings"/>.</summary>
    private const int FramesReadAtHome = 360;

    private const int FramesBetweenReadings = 30;

    /// <summary>The battle after which the game is warmed up, and from which growth is counted.</summary>
    private const int WarmedUp = Battles / 2;

    /// <summary>The battles whose memory is printed.</summary>
    private static readonly int[] s_reported = [2, WarmedUp, Battles];

    private static double ResidentMegabytes => Megabytes(Environment.WorkingSet);

    /// <summary>
    /// Plays the session, and gives in <c>rss_growth_mb</c> the resident megabytes that the home page holds more after
    /// the last battle than after the tenth, in <c>live_growth_mb</c> the same of its live objects, and in
    /// <c>rss_warming_mb</c> what it took on from the second to the tenth. Each home figure is the mean of the readings
    /// over some seconds at home, since a single reading moves by some megabytes with the frame.
    /// </summary>
    public static void Play(BenchWindow display, IDictionary<string, double> figures)
    {
        using var game = LateProfile.Load();
        display.Attach();
        game.Boot();
        display.Draw();
        var sound = new float[64];
        List<double>? resident = null;
        game.Stepped += () =>
        {
            AudioOutput.Render(sound);
            if (Clock.FrameCount % FramesBetweenPictures == 0)
                display.Draw();
            if (Clock.FrameCount % FramesBetweenReadings == 0)
                resident?.Add(ResidentMegabytes);
        };

        var (homeLoads, battleLoads) = (new Samples(), new Samples());
        var home = new Dictionary<int, HomeMemory>();
        void ReadHome(int after)
        {
            if (!s_reported.Contains(after))
                return;
            home[after] = ReadAtHome(game, readings => resident = readings);
            resident = null;
            Console.WriteLine($"home after battle {after}: {home[after]}");
        }

        for (var battle = 1; battle <= Battles; battle++)
        {
            game.Grant("ENERGY:ENERGY_NORMAL:5");
            homeLoads.Measure(() => LandAtHome(game, display));
            ReadHome(after: battle - 1);
            battleLoads.Measure(() =>
            {
                game.StartBattle($"WORLD_{battle}");
                display.Draw();
            });
            var inBattle = resident = [];
            game.WinBattle();
            resident = null;
            game.ForgetLogs();
            if (s_reported.Contains(battle))
                Console.WriteLine(
                    $"battle {battle}: {inBattle.Average():F0} MB resident on average (from {inBattle.Min():F0} to "
                        + $"{inBattle.Max():F0} in {inBattle.Count} readings)"
                );
        }

        LandAtHome(game, display);
        ReadHome(after: Battles);
        Console.WriteLine($"loading home: {homeLoads}");
        Console.WriteLine($"loading a battle: {battleLoads}");
        var (early, warm, last) = (home[s_reported[0]], home[WarmedUp], home[Battles]);
        figures["rss_growth_mb"] = last.Resident - warm.Resident;
        figures["live_growth_mb"] = last.Live - warm.Live;
        figures["rss_warming_mb"] = warm.Resident - early.Resident;
    }

    /// <summary>
    /// The home page's memory after a full collection, the large objects compacted too, so that what it holds is
    /// what the game still refers to or has not given back.
    /// </summary>
    private static HomeMemory ReadAtHome(TestGame game, Action<List<double>?> readInto)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var live = Megabytes(GC.GetTotalMemory(forceFullCollection: true));
        List<double> resident = [];
        readInto(resident);
        game.Step(FramesReadAtHome);
        return new HomeMemory(resident.Average(), resident.Min(), resident.Max(), live);
    }

    private static void LandAtHome(TestGame game, BenchWindow display)
    {
        game.LandAtHome();
        display.Draw();
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    private sealed record HomeMemory(double Resident, double Least, double Most, double Live)
    {
        public override string ToString() =>
            $"{Resident:F0} MB resident on average (from {Least:F0} to {Most:F0}), {Live:F1} MB of live objects";
    }
}
