namespace Velmora.Engine.Text;

/// <summary>The fonts that every label shares.</summary>
public static class Fonts
{
    /// <summary>The system's own sans, for labels that name no font.</summary>
    public static Font Default { get; } = new("Sans");

    public static Font SimplifiedChinese { get; } =
        new("Sans SC", "WenQuanYi Micro Hei", "Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC")
        {
            Language = "zh-Hans",
        };

    public static Font TraditionalChinese { get; } =
        new("Sans TC", "WenQuanYi Micro Hei", "Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC")
        {
            Language = "zh-Hant",
        };

    /// <summary>Searched in order for characters that a label's own font lacks, whenever a text is laid out.</summary>
    public static List<Font> Fallbacks => Runtime.Current.Service<FallbackList>().Items;

    internal static Glyph Resolve(Font font, int codePoint)
    {
        var own = font.Face[codePoint];
        if (own.Exists)
            return own;

        var fallbacks = Fallbacks;
        foreach (var fallback in fallbacks)
        {
            if (fallback.Face[codePoint] is { Exists: true } glyph)
                return glyph;
        }

        var system = (fallbacks.Count > 0 ? fallbacks[0] : font).FindInSystem(codePoint);
        return system.Exists ? system : own;
    }

    private sealed class FallbackList : EngineService
    {
        public List<Font> Items { get; } = [SimplifiedChinese, TraditionalChinese];
    }
}
