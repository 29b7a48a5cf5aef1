using System.Diagnostics;
using System.Text.Json;

namespace Playtest.Listen;

/// <summary>
/// Records a session of the real executable through the audio device's file driver, and measures it: gaps, peaks,
/// the loudness of each scene, the gun against the music, the stereo image and the balance of the spectrum. It fails
/// when the mix misses a goal of a finished game's.
/// </summary>
internal static class ListenVerb
{
    public static int Run(string folder, Options options)
    {
        if (Report(MeterCheck.Misreadings()))
            return 1;

        Directory.CreateDirectory(folder);
        var home = Directory.CreateTempSubdirectory("velmora-");
        var windowManager = StartWindowManager();
        try
        {
            var battleSeconds = options.Text("battle-seconds") is null
                ? (float?)null
                : options.Number("battle-seconds", 0);
            var session = Session.Play(home.FullName, home.FullName, battleSeconds);
            var recording = Recording.Read(session.Recordings);
            recording.SaveWav(Path.Combine(folder, "session.wav"));
            Spectrogram.Draw(
                recording,
                session.Firing,
                session.BattleRest,
                [.. session.SceneChanges, .. new[] { session.DefeatCue, session.VictoryCue }.OfType<long>()],
                Path.Combine(folder, "session.png")
            );

            var guns = Recording.ReadApart(session.GunRecordings, session.Recordings);
            var figures = Figures.Measure(recording, guns, session);
            Console.WriteLine(
                $"listen: {recording.Frames / (double)Recording.Rate:F0} s recorded, "
                    + $"{session.Firing.Count} bursts of fire, written to {folder}"
            );
            Console.WriteLine(
                $"listen: the battle from {Seconds(session.BattleStart)} to {Seconds(session.BattleEnd)} s, "
                    + $"at rest from {Seconds(session.BattleRest.Start)} s, home from {Seconds(session.HomeStart)} s"
            );
            Console.WriteLine(
                JsonSerializer.Serialize(figures.ToDictionary(f => f.Key, f => double.Round(f.Value, 2)))
            );
            return Report(Goals.Missed(figures)) ? 1 : 0;
        }
        catch (InvalidOperationException failure)
        {
            Console.WriteLine(failure.Message);
            return 1;
        }
        finally
        {
            windowManager?.Kill();
            windowManager?.Dispose();
            home.Delete(recursive: true);
        }
    }

    private static string Seconds(long frame) => $"{frame / (double)Recording.Rate:F1}";

    /// <summary>Writes each problem on a line of its own, and answers whether there was any.</summary>
    private static bool Report(IEnumerable<string> problems)
    {
        var any = false;
        foreach (var problem in problems)
        {
            Console.WriteLine($"listen: {problem}");
            any = true;
        }
        return any;
    }

    /// <summary>Without a window manager the game's window may never get the focus, and so never make a sound.</summary>
    private static Process? StartWindowManager()
    {
        try
        {
            return Process.Start(
                new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true }
            );
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
