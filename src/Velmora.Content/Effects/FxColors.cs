namespace Velmora.Content.Effects;

/// <summary>The colours by which a battle is read: warm for the player's fire, magenta for whatever hurts the car.</summary>
public static class FxColors
{
    public static Color WhiteHot { get; } = Color.Hex("#FFFBE6");
    public static Color Flame { get; } = Color.Hex("#FFD23E");
    public static Color Ember { get; } = Color.Hex("#FF7A1A");
    public static Color Tracer { get; } = Color.Hex("#FF5410");
    public static Color Cinder { get; } = Color.Hex("#C8321B");
    public static Color Soot { get; } = Color.Hex("#332E36");
    public static Color Smoke { get; } = Color.Hex("#77707A");
    public static Color Dust { get; } = Color.Hex("#DCCDB2");
    public static Color Hostile { get; } = Color.Hex("#FF1F9C");
    public static Color Beam { get; } = Color.Hex("#19E6DA");
    public static Color Lightning { get; } = Color.Hex("#2F7BFF");
    public static Color Repair { get; } = Color.Hex("#4BF05A");
    public static Color Gold { get; } = Color.Hex("#FFC22E");
}
