using System.ComponentModel;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Managers;

// Graphics quality and frame rate: stored, and applied to the engine.
public sealed partial class SettingsManager : INotifyPropertyChanged
{
    public const int Low = 0;
    public const int Normal = 1;
    public const int High = 2;

    public enum RefreshRateType
    {
        PLATFORM_DEFAULT,
        DEVICE_CAPABLE_RATE,
        CUSTOM_RATE,
    }

    /// <summary>Raised for <see cref="Graphics"/> and <see cref="HighFrameRate"/>.</summary>
    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The render pipeline of each quality level.</summary>
    public IReadOnlyList<RenderPipeline> Renderers { get; } =
    [.. Enumerable.Range(0, Quality.LevelNames.Count).Select(Quality.PipelineAt)];

    /// <summary>The quality level; a negative one is chosen by the device at the next start.</summary>
    public int Graphics
    {
        get => Get(High);
        private set
        {
            Set(value);
            PropertyChanged?.Invoke(this, new(nameof(Graphics)));
        }
    }

    /// <summary>1 for 60 frames a second and 0 for 30; a negative value is chosen by the device at the next start.</summary>
    public int HighFrameRate
    {
        get => Get(-1);
        private set
        {
            Set(value);
            PropertyChanged?.Invoke(this, new(nameof(HighFrameRate)));
        }
    }

    public void SetQuality(int level)
    {
        ResetAllRenderPipelines();
        Graphics = level;
        if (Quality.Level == level)
            return;

        Quality.Level = level;
        Log.Info($"Quality Setting: {Quality.LevelNames[Quality.Level]}");
    }

    public void SetHighFrameRate(int value)
    {
        HighFrameRate = value;
        SetScreenRefreshRate(RefreshRateType.CUSTOM_RATE, value == 1 ? 60 : 30);
    }

    /// <summary>Undoes any forced pipeline: the engine draws with that of its quality level again.</summary>
    public void ResetAllRenderPipelines() => Quality.Pipeline = Renderers[Quality.Level];

    public static void SetScreenRefreshRate(RefreshRateType type, int customRate)
    {
        App.TargetFrameRate = type switch
        {
            RefreshRateType.PLATFORM_DEFAULT => -1,
            RefreshRateType.DEVICE_CAPABLE_RATE => (int)Screen.RefreshRate,
            RefreshRateType.CUSTOM_RATE => customRate,
            _ => App.TargetFrameRate,
        };
        if (type != RefreshRateType.DEVICE_CAPABLE_RATE)
            Log.Info($"Target Refresh Rate Type: {type} ({App.TargetFrameRate} FPS)");
    }
}
