namespace ZunRuntime.Extensions;

public static class ExtensionsColor
{
    /// <summary>The opaque colour of the first six hexadecimal digits, which no "#" precedes.</summary>
    public static Color HexToColor(this string hex)
    {
        var rgb = Convert.FromHexString(hex.AsSpan(0, 6));
        return Color.FromBytes(rgb[0], rgb[1], rgb[2]);
    }

    /// <summary>RRGGBBAA, without a "#".</summary>
    public static string ColorToHex(this Color color) => color.ToHex(withAlpha: true).TrimStart('#');
}
