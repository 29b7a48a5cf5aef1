using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Data;

/// <summary>The texts of one language. Unlike the other tables it is not kept: its reader keeps the copy.</summary>
public sealed class DLocale
{
    public EnumLanguage Language { get; init; }
    public IReadOnlyList<LocalizationData> Data { get; init; } = [];

    /// <summary>A new map from key to text; empty when the language's table cannot be loaded.</summary>
    public static Dictionary<string, string> GetAllData(EnumLanguage language)
    {
        var texts = new Dictionary<string, string>();
        if (
            ResourceLoader.Load<DLocale>(DataAddress.OfLocale(language), unloadDuringSceneChange: false)
            is not { } table
        )
            return texts;

        foreach (var (key, value) in table.Data)
            texts[key] = value;
        ResourceLoader.Unload(table);
        return texts;
    }
}

public readonly record struct LocalizationData(string Key, string Value);
