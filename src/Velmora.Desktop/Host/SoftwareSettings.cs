using Velmora.Desktop.Graphics;

namespace Velmora.Desktop.Host;

/// <summary>
/// The settings that a software rasteriser is given for its threads: a thread of its own for the drawing commands, and
/// two thirds of the processors to fill pixels on. A graphics card's driver is given none of them.
/// </summary>
internal static class SoftwareSettings
{
    /// <summary>
    /// To be called before the video starts, as the rasteriser reads its settings when it first opens the display.
    /// </summary>
    /// <returns>The names of those that the user's environment did not set already.</returns>
    public static List<string> Give(Savings savings)
    {
        List<string> given = [];
        foreach (var (name, value) in For(savings))
        {
            if (NativeEnvironment.SetDefault(name, value))
                given.Add(name);
        }
        return given;
    }

    /// <summary>The settings that the savings need.</summary>
    public static IEnumerable<(string Name, string Value)> For(Savings savings)
    {
        if (savings.HasFlag(Savings.DriverThread))
            yield return DriverThread.Setting;
        if (savings.HasFlag(Savings.RasteriserThreads))
            yield return RasteriserThreads.Setting;
    }

    /// <summary>Clears what <see cref="Give"/> set, for a display opened after.</summary>
    public static void TakeBack(List<string> given) => given.ForEach(NativeEnvironment.Unset);
}
