namespace ZunRuntime.Ui;

/// <summary>A colour that several templates share.</summary>
public class UiColor
{
    public Color Color { get; init; } = Color.White;
}
