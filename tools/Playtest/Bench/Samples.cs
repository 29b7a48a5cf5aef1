/*
 * Collects a duration for each run of some work and one running total of allocated bytes, and
 * computes the statistics anew from them at each read; the median, mean, longest and percentiles
 * throw until a sample exists.
 */
using System.Diagnostics;

namespace Playtest.Bench;

/// <summary>What one piece of work cost each time that it was done.</summary>
internal sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private long _allocatedBytes;

    public double Median => Percentile(50);
    public double Mean => _milliseconds.Average();
    public double Longest => _milliseconds.Max();
    public int Count => _milliseconds.Count;

    /// <summary>Managed allocation by the calling thread.</summary>
    public double MeanKilobytes => _allocatedBytes / 1024.0 / _milliseconds.Count;

    public void Measure(Action work)
    {
        // The clock starts last and is read first after the work, so that counting bytes is not
        // timed; if the work throws, nothing is recorded.
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        var elapsed = Stopwatch.GetElapsedTime(start);
        _allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        Add(elapsed);
    }

    public void Add(TimeSpan elapsed) => _milliseconds.Add(elapsed.TotalMilliseconds);

    /// <summary>
    /// Rank must stay below 100: of 20 samples, 50 gives index 10, the eleventh smallest, and 99
    /// gives 19, the longest.
    /// </summary>
    public double Percentile(int rank) => _milliseconds.Order().ElementAt(_milliseconds.Count * rank / 100);

    public override string ToString() =>
        $"median {Median:F2} ms, mean {Mean:F2}, p99 {Percentile(99):F2}, longest {Longest:F2}, of {_milliseconds.Count}";
}
