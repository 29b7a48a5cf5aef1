using ProjectRuntime.Data;
using Velmora.Engine.Text;

namespace ProjectRuntime.Managers;

/// <summary>The texts of the display language, by key ("LOC_PNL_SHOP_DRAW10").</summary>
public sealed class LocalizationManager
{
    private LocalizationManager() => LocaleDict = Load(GetLanguage());

    public event Action? OnLocalizationChanged;

    public static LocalizationManager Instance => Runtime.Current.Held(() => new LocalizationManager());

    public IReadOnlyDictionary<string, string> LocaleDict { get; private set; }

    /// <summary>The key's text, or the key itself when it has none; so a plain text comes back unchanged.</summary>
    public string this[string key] => NumberText.SetApart(Raw(key), GetLanguage());

    /// <summary>The key's text with its placeholders filled. Without arguments it is not taken for a format.</summary>
    public string Format(string key, params ReadOnlySpan<object?> args) =>
        args.IsEmpty
            ? this[key]
            : NumberText.SetApart(string.Format(PluralFormatter.Instance, Raw(key), args), GetLanguage());

    private string Raw(string key) => LocaleDict.TryGetValue(key, out var text) && text.Length > 0 ? text : key;

    public EnumLanguage GetLanguage() => SettingsManager.Instance.DisplayLangauge;

    public void SetLanguage(EnumLanguage language)
    {
        if (language == GetLanguage())
            return;

        SettingsManager.Instance.DisplayLangauge = language;
        LocaleDict = Load(language);
        OnLocalizationChanged?.Invoke();
    }

    private static Dictionary<string, string> Load(EnumLanguage language)
    {
        PreferFallbackFontOf(language);
        return DLocale.GetAllData(language);
    }

    /// <summary>The two Chinese scripts share characters that their fonts draw differently, so the order matters.</summary>
    private static void PreferFallbackFontOf(EnumLanguage language)
    {
        var tag = language switch
        {
            EnumLanguage.EN or EnumLanguage.ZH_HANS => "SC",
            EnumLanguage.ZH_HANT => "TC",
            _ => "",
        };
        var fonts = Fonts.Fallbacks;
        if (fonts.FirstOrDefault(font => font.Name.Contains(tag)) is { } preferred && preferred != fonts[0])
        {
            fonts.Remove(preferred);
            fonts.Insert(0, preferred);
        }
    }
}
