using System.Diagnostics;

namespace ZunRuntime.Util;

/// <summary>Named marks in real time, to be read in a debugger. Calls are compiled only with "_DEBUG" defined.</summary>
public sealed class Stopwatch
{
    private readonly Dictionary<string, float> _timings = [];

    private Stopwatch() { }

    public static Stopwatch Instance => Runtime.Current.Held(() => new Stopwatch());

    [Conditional("_DEBUG")]
    public void Start(string stopwatchName) => _timings[stopwatchName] = Clock.RealTime;

    /// <summary>A place for a breakpoint: it looks the mark up, reports nothing and keeps it.</summary>
    [Conditional("_DEBUG")]
    public void Stop(string stopwatchName) => _timings.TryGetValue(stopwatchName, out _);
}
