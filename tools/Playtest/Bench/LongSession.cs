using Velmora.Engine.Audio;

namespace Playtest.Bench;

/// <summary>Goes from home to battle and back twenty times, seen and heard, to show what memory is never given back.</summary>
internal static class LongSession
{
    private const int Battles = 20;
    private const int FramesBetweenPictures = 120;

    private static double ResidentMegabytes => Megabytes(Environment.WorkingSet);

    /// <returns>The megabytes of memory taken on from the second battle to the last.</returns>
    public static double Play(BenchWindow display)
    {
        using var game = LateProfile.Load();
        display.Attach();
        game.Boot();
        display.Draw();
        var sound = new float[64];
        game.Stepped += () =>
        {
            AudioOutput.Render(sound);
            if (Clock.FrameCount % FramesBetweenPictures == 0)
                display.Draw();
        };

        var (homeLoads, battleLoads, residentAfterSecond) = (new Samples(), new Samples(), 0.0);
        for (var battle = 1; battle <= Battles; battle++)
        {
            game.Grant("ENERGY:ENERGY_NORMAL:5");
            homeLoads.Measure(() =>
            {
                game.LandAtHome();
                display.Draw();
            });
            battleLoads.Measure(() =>
            {
                game.StartBattle($"WORLD_{battle}");
                display.Draw();
            });
            game.WinBattle();
            game.ForgetLogs();
            if (battle is 2 or Battles / 2 or Battles)
                Console.WriteLine(
                    $"after {battle} battles: {ResidentMegabytes:F0} MB resident, "
                        + $"{Megabytes(GC.GetTotalMemory(forceFullCollection: true)):F1} MB of live objects"
                );
            if (battle == 2)
                residentAfterSecond = ResidentMegabytes;
        }

        Console.WriteLine($"loading home: {homeLoads}");
        Console.WriteLine($"loading a battle: {battleLoads}");
        return ResidentMegabytes - residentAfterSecond;
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);
}
