/*
 * Grades the device Low, Normal or High by its graphics chip, memory and processor, and lets the
 * weakest of the three decide. The constructor asks for the automatic levels when the stored
 * setting is negative. Both reduce the grade to two outcomes, so a Normal device gets Low quality
 * and 30 frames a second.
 */
using Velmora.Engine.Platform;

namespace ProjectRuntime.Managers;

// How capable the device is, from Low to High, for the settings that the player has not chosen.
public sealed partial class SettingsManager
{
    private static SystemInfo Device => SystemInfo.Current;

    public static int GetAutomaticQualityLevel() => GetDeviceCapabilityLevel() == High ? High : Low;

    public static int GetAutomaticHighFrameRateLevel() => GetDeviceCapabilityLevel() == High ? 1 : 0;

    public static int GetDeviceCapabilityLevel() =>
        int.Min(
            GetGraphicsDeviceCapabilityLevel(),
            int.Min(GetMemoryCapabilityLevel(), GetProcessingCapabilityLevel())
        );

    public static int GetGraphicsDeviceCapabilityLevel()
    {
        var name = Device.GpuName;
        if (Device.GpuVendor.Contains("Qualcomm"))
            return Grade(ReadModelNumber(name), lowUpTo: 620, normalUpTo: 650);
        if (Device.GpuVendor.Contains("ARM"))
        {
            // Must be tested before the Normal list: "G710" and "G715" also contain "G71", which
            // would grade them Normal.
            if (NameHas("G715", "G710", "G615", "G610", "G78", "G77", "G76", "G72", "G68"))
                return High;
            return NameHas("G510", "G57", "G52", "G71") ? Normal : Low;
        }
        // M1 and M2 go on to High, since their numbers, 1 and 2, would grade as Low.
        if (Device.GpuVendor.Contains("Apple") && !NameHas("M1", "M2"))
            return Grade(ReadModelNumber(name), lowUpTo: 10, normalUpTo: 11);
        return High;

        bool NameHas(params string[] models) => models.Any(name.Contains);
    }

    public static int GetMemoryCapabilityLevel() =>
        Device.Platform switch
        {
            SystemPlatform.Ios => Grade(Device.MemoryMegabytes, lowUpTo: 2048, normalUpTo: 2560),
            SystemPlatform.Android => Grade(Device.MemoryMegabytes, lowUpTo: 3072, normalUpTo: 4096),
            _ => High,
        };

    /// <summary>A processor of unknown speed gets the benefit of the doubt.</summary>
    public static int GetProcessingCapabilityLevel()
    {
        // Checked before the core count, so four cores grade Low only when the speed is known.
        if (Device.ProcessorMegahertz < 1)
            return High;
        return Device.ProcessorCount < 5 ? Low : Grade(Device.ProcessorMegahertz, lowUpTo: 1024, normalUpTo: 2560);
    }

    /// <summary>
    /// Both bounds are inclusive: with 620 and 650, a 620 is Low, a 650 Normal and a 660 High.
    /// </summary>
    private static int Grade(int figure, int lowUpTo, int normalUpTo) =>
        figure <= lowUpTo ? Low
        : figure <= normalUpTo ? Normal
        : High;

    /// <summary>The first run of digits, or 0.</summary>
    private static int ReadModelNumber(string gpuName)
    {
        var digits = gpuName.SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit);
        // Without digits the empty text fails to parse, as does a number too large for an int; the
        // resulting 0 grades Low.
        return int.TryParse(string.Concat(digits), out var number) ? number : 0;
    }
}
