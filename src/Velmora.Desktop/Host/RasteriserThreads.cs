using System.Globalization;

namespace Velmora.Desktop.Host;

/// <summary>
/// How many threads the software rasteriser fills pixels on, where there is no graphics card. Left to itself it runs
/// one on every logical processor, and past about half of them the threads cost more in waking, waiting and sharing
/// caches than they fill: a heavy battle draws about as fast on half, and a screen at rest costs a third less. Where two
/// logical processors share each core, half is one thread to a core.
/// </summary>
internal static class RasteriserThreads
{
    /// <summary>The rasteriser's own setting, which a user's environment can still override.</summary>
    public static (string Name, string Value) Setting =>
        ("LP_NUM_THREADS", int.Max(2, Environment.ProcessorCount / 2).ToString(CultureInfo.InvariantCulture));
}
