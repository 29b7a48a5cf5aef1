using Velmora.Engine.Text;
using Velmora.Engine.Ui;

namespace ZunRuntime.Ui.TextStyle;

public sealed record TextStyle(Font FontAsset, float Size = 1, FontStyles FontStyles = default);

public sealed record TextStyleSetting(TextStyle TextStyle);

/// <param name="Material">The outline and shadow of the letters; a font's own is to have none.</param>
public sealed record TextStyleMaterial(TextEffect? Material);

public sealed class TextStyleColor : UiColor
{
    public bool IsGradient { get; init; }
    public TextGradient? TextStyleGradient { get; init; }
}

/// <summary>A whole look for a label. A missing setting or colour leaves that side of the label as it is.</summary>
public sealed record TextStyleGroup
{
    public TextStyleSetting? StyleSetting { get; init; }
    public TextStyleColor? StyleColor { get; init; }
    public TextStyleMaterial? StyleMaterial { get; init; }

    /// <summary>Lets the size range from the setting's up to that of <see cref="StyleSettingMax"/>.</summary>
    public bool AutoSize { get; init; }

    public TextStyleSetting? StyleSettingMax { get; init; }

    /// <summary>A designer's note.</summary>
    public string Description { get; init; } = "";
}

public static class TextStyleGroupExtensions
{
    public static void UpdateTextStyle(this Label label, TextStyleGroup? group)
    {
        if (group == null)
            return;

        if (group.StyleSetting?.TextStyle is { } style)
            ApplyFont(label, style, group.AutoSize ? group.StyleSettingMax?.TextStyle.Size : null);
        if (group.StyleColor is { } color)
            (label.Color, label.Gradient) = (color.Color, color.IsGradient ? color.TextStyleGradient : null);
        label.Effect = group.StyleMaterial?.Material;
    }

    private static void ApplyFont(Label label, TextStyle style, float? largestSize)
    {
        (label.Font, label.FontStyle) = (style.FontAsset, style.FontStyles);
        label.FontSize = largestSize ?? style.Size;
        label.AutoSize = largestSize != null;
        if (label.AutoSize)
            label.MinFontSize = style.Size;
    }
}
