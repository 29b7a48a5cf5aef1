using Velmora.Engine.Audio;

namespace Playtest.Bench;

/// <summary>Goes from home to battle and back twenty times, seen and heard, to show what memory is never given back.</summary>
internal static class LongSession
{
    private const int Battles = 20;
    private const int FramesBetweenPictures = 120;

    /// <summary>The battles whose memory is printed, the first and last of them the ends of the growth.</summary>
    private static readonly int[] s_reported = [2, Battles / 2, Battles];

    private static double ResidentMegabytes => Megabytes(Environment.WorkingSet);

    /// <returns>
    /// The megabytes of memory taken on from the second battle to the last. Each battle's figure is the mean of the
    /// resident memory read with each picture through it, since the collector's rhythm alone moves a single reading
    /// by some tens of megabytes.
    /// </returns>
    public static double Play(BenchWindow display)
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
            if (Clock.FrameCount % FramesBetweenPictures != 0)
                return;
            display.Draw();
            resident?.Add(ResidentMegabytes);
        };

        var (homeLoads, battleLoads) = (new Samples(), new Samples());
        var residentInBattle = new Dictionary<int, List<double>>();
        for (var battle = 1; battle <= Battles; battle++)
        {
            game.Grant("ENERGY:ENERGY_NORMAL:5");
            homeLoads.Measure(() => LandAtHome(game, display));
            ReportHome(after: battle - 1);
            battleLoads.Measure(() =>
            {
                game.StartBattle($"WORLD_{battle}");
                display.Draw();
            });
            resident = residentInBattle[battle] = [];
            game.WinBattle();
            resident = null;
            game.ForgetLogs();
            if (s_reported.Contains(battle))
                Report(battle, residentInBattle[battle]);
        }

        LandAtHome(game, display);
        ReportHome(after: Battles);
        Console.WriteLine($"loading home: {homeLoads}");
        Console.WriteLine($"loading a battle: {battleLoads}");
        return residentInBattle[Battles].Average() - residentInBattle[s_reported[0]].Average();
    }

    private static void LandAtHome(TestGame game, BenchWindow display)
    {
        game.LandAtHome();
        display.Draw();
    }

    /// <summary>The home is the same screen after every battle, so what it holds more is what the battles left.</summary>
    private static void ReportHome(int after)
    {
        if (s_reported.Contains(after))
            Console.WriteLine($"home after battle {after}: {ResidentMegabytes:F0} MB resident");
    }

    private static void Report(int battle, List<double> resident) =>
        Console.WriteLine(
            $"battle {battle}: {resident.Average():F0} MB resident on average (from {resident.Min():F0} to {resident.Max():F0} "
                + $"in {resident.Count} readings), then "
                + $"{Megabytes(GC.GetTotalMemory(forceFullCollection: true)):F1} MB of live objects"
        );

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);
}
