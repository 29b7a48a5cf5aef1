using System.Globalization;

namespace Playtest.Bench;

/// <summary>
/// The processor time that this process's threads have taken, summed by what they do: the software rasteriser's
/// threads, which fill the pixels, the driver's own, which turns the draw calls into triangles, and the rest. Unlike a
/// frame's length, it hardly changes with what else the machine is doing, so it tells two builds apart on a busy one.
/// Read where the system lists the threads; empty elsewhere.
/// </summary>
internal static class ThreadTimes
{
    /// <summary>Milliseconds of each kind of thread, since the thread began; threads that have ended are not counted.</summary>
    /// <param name="process">The system's id of the process; this one where not given.</param>
    public static Dictionary<string, double> Read(int? process = null)
    {
        var times = new Dictionary<string, double>();
        var threads = $"/proc/{process?.ToString(CultureInfo.InvariantCulture) ?? "self"}/task";
        if (!Directory.Exists(threads))
            return times;
        // The kernel reports in ticks of its clock for programs, which Linux keeps at a hundredth of a second.
        var tick = 1000.0 / 100;
        foreach (var thread in Directory.GetDirectories(threads))
        {
            try
            {
                var kind = KindOf(File.ReadAllText(Path.Combine(thread, "comm")).Trim());
                var stat = File.ReadAllText(Path.Combine(thread, "stat"));
                // After the name, which may hold spaces, the user and system times are the 12th and 13th fields.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks =
                    long.Parse(fields[11], CultureInfo.InvariantCulture)
                    + long.Parse(fields[12], CultureInfo.InvariantCulture);
                times[kind] = times.GetValueOrDefault(kind) + ticks * tick;
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }
        return times;
    }

    /// <summary>Each kind's time between two readings, divided by a count of frames.</summary>
    public static string PerFrame(Dictionary<string, double> before, Dictionary<string, double> after, int frames) =>
        string.Join(
            ", ",
            after.Select(kind => $"{(kind.Value - before.GetValueOrDefault(kind.Key)) / frames:F1} ms on {kind.Key}")
        );

    /// <summary>Each kind's time between two readings, as cores kept busy over a span of time.</summary>
    public static string Cores(Dictionary<string, double> before, Dictionary<string, double> after, TimeSpan span) =>
        string.Join(
            ", ",
            after.Select(kind =>
                $"{(kind.Value - before.GetValueOrDefault(kind.Key)) / span.TotalMilliseconds:F2} on {kind.Key}"
            )
        );

    private static string KindOf(string name) =>
        name.StartsWith("llvmpipe", StringComparison.Ordinal) ? "the rasteriser's threads"
        : name.EndsWith(":gl0", StringComparison.Ordinal) ? "the driver's thread"
        : "the others";
}
