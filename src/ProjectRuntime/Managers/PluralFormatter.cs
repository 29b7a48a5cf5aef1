using System.Globalization;

namespace ProjectRuntime.Managers;

/// <summary>
/// Formats as the invariant culture does, but writes whole numbers as every screen does (<see cref="NumberText"/>),
/// and lets a text choose its words by a count: "Defeat {0:a boss|# bosses}".
/// </summary>
internal sealed class PluralFormatter : IFormatProvider, ICustomFormatter
{
    public static PluralFormatter Instance { get; } = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        format?.Split('|') is [var one, var many]
            ? (Plain(arg, "0") == "1" ? one : many).Replace("#", Plain(arg, null))
            : Plain(arg, format);

    private static string Plain(object? arg, string? format) =>
        arg switch
        {
            int or long or short or uint when format is null or "" or "N0" => NumberText.Count(Convert.ToInt64(arg)),
            IFormattable value => value.ToString(format, CultureInfo.InvariantCulture),
            _ => arg?.ToString() ?? "",
        };
}
