using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ZunRuntime.Ui.TextStyle;

/// <summary>Styles a label with one of a list of styles, chosen by code. It starts with the first.</summary>
public class TextStyleSetterMultiState : Component
{
    public List<TextStyleGroup?> Styles { get; init; } = [];

    public TextStyleGroup? GetTextStyleGroup(int index) => Styles.ElementAtOrDefault(index);

    public void UpdateStyle(int index)
    {
        if (TryGet<Label>(out var label))
            UpdateStyle(index, label);
    }

    public void UpdateStyle(int index, Label label) => label.UpdateTextStyle(GetTextStyleGroup(index));

    /// <summary>Wraps the text in a style's colour tag; a style without a colour leaves it as it is.</summary>
    public string SetColor(string text, int index) =>
        GetTextStyleGroup(index)?.StyleColor is { } style ? $"<color=#{style.Color.ColorToHex()}>{text}</color>" : text;

    /// <summary>Wraps the text in a style's size tag; a style without a setting leaves it as it is.</summary>
    public string SetSize(string text, int index) =>
        GetTextStyleGroup(index)?.StyleSetting is { } style ? $"<size={style.TextStyle.Size}px>{text}</size>" : text;

    protected override void OnCreate() => UpdateStyle(0);
}

/// <summary>The same for several labels at once.</summary>
public class TextStyleSetterMultiStateGroup : TextStyleSetterMultiState
{
    public List<Label> TargetTexts { get; init; } = [];

    /// <summary>Where a designer copied the styles from.</summary>
    public TextStyleSetterMultiState? SourceStyle { get; init; }

    public void UpdateStyles(int index) => TargetTexts.ForEach(label => UpdateStyle(index, label));

    protected override void OnCreate() => UpdateStyles(0);
}
