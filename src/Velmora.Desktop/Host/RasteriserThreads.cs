using System.Globalization;

namespace Velmora.Desktop.Host;

/// <summary>
/// How many threads the software rasteriser fills pixels on, where there is no graphics card. Left to itself it runs
/// one on every logical processor, where they crowd out the game's own thread and the driver's, which feed them: on
/// four, six and fifteen processors a heavy battle drew more slowly so than with two thirds of them. With half, it drew
/// more slowly on four and on fifteen, and on six the bench and the game in play disagreed. Two thirds leaves a third
/// of the processors to the game's thread, the driver's and the rest of the machine.
/// </summary>
internal static class RasteriserThreads
{
    /// <summary>The rasteriser's own setting, which a user's environment can still override.</summary>
    public static (string Name, string Value) Setting =>
        ("LP_NUM_THREADS", For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture));

    /// <summary>Two thirds of the logical processors, rounded up, and never fewer than two.</summary>
    public static int For(int processors) => int.Max(2, processors - processors / 3);
}
