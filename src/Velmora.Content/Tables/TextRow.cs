using ProjectRuntime.Data;

namespace Velmora.Content.Tables;

/// <summary>One line of a file under assets/texts: a key and its text in every language.</summary>
public sealed record TextRow
{
    public string Key { get; init; } = "";
    public string EN { get; init; } = "";
    public string ZH_HANS { get; init; } = "";
    public string ZH_HANT { get; init; } = "";

    public string In(EnumLanguage language) =>
        language switch
        {
            EnumLanguage.EN => EN,
            EnumLanguage.ZH_HANS => ZH_HANS,
            EnumLanguage.ZH_HANT => ZH_HANT,
            _ => throw new ArgumentOutOfRangeException(nameof(language)),
        };
}
