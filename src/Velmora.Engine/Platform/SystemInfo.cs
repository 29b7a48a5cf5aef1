namespace Velmora.Engine.Platform;

public enum SystemLanguage
{
    English,
    ChineseSimplified,
    ChineseTraditional,
    Other,
}

public enum SystemPlatform
{
    Desktop,
    Android,
    Ios,
}

/// <summary>What the graphics driver offers. The defaults describe a game that runs without a window.</summary>
public sealed record GraphicsCapabilities(string Api = "None", string ApiVersion = "", int ShaderLevel = 0)
{
    public bool SupportsAstc { get; init; }
    public bool SupportsAstcHdr { get; init; }
    public bool SupportsRayTracing { get; init; }
}

/// <summary>The machine. The host fills in what only it can know before the game starts.</summary>
public sealed class SystemInfo : EngineService
{
    public static SystemInfo Current => Runtime.Current.Service<SystemInfo>();

    public SystemPlatform Platform { get; set; } = SystemPlatform.Desktop;
    public SystemLanguage Language { get; set; } = SystemLanguage.English;
    public string GpuVendor { get; set; } = "";
    public string GpuName { get; set; } = "";
    public GraphicsCapabilities Graphics { get; set; } = new();
    public int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public int ProcessorCount { get; set; } = Environment.ProcessorCount;

    /// <summary>0, for unknown: a desktop's clock rate must not be judged by a phone's yardstick.</summary>
    public int ProcessorMegahertz { get; set; }

    /// <summary>The language of a locale such as "en", "zh_TW" or "zh-Hans".</summary>
    public static SystemLanguage LanguageOf(string locale) =>
        locale.ToUpperInvariant().Split('_', '-', '.') switch
        {
            ["ZH", "HANT" or "TW" or "HK" or "MO", ..] => SystemLanguage.ChineseTraditional,
            ["ZH", ..] => SystemLanguage.ChineseSimplified,
            ["EN", ..] => SystemLanguage.English,
            _ => SystemLanguage.Other,
        };
}
