namespace Velmora.Engine.Rendering;

/// <summary>The light and air of a scene. Vary one with <c>Atmosphere.Daylight with { ... }</c>.</summary>
public sealed record Atmosphere
{
    public static Atmosphere Daylight { get; } = new();

    /// <summary>Towards the light that casts the shadows; of any length.</summary>
    public Vector3 ToSun { get; init; } = new(-0.55f, 0.75f, -0.4f);
    public Color Sunlight { get; init; } = Color.Hex("#B59D74");

    /// <summary>The light that reaches upward faces even in shadow.</summary>
    public Color SkyLight { get; init; } = Color.Hex("#8491B4");

    /// <summary>The light thrown back onto downward faces.</summary>
    public Color GroundLight { get; init; } = Color.Hex("#6E6260");

    public Color Zenith { get; init; } = Color.Hex("#3F8FDC");

    /// <summary>The sky at the horizon, which is also the colour of the fog.</summary>
    public Color Horizon { get; init; } = Color.Hex("#CFE6F2");

    /// <summary>The sine of the elevation at which the sky has become its zenith colour.</summary>
    public float SkyHeight { get; init; } = 0.22f;

    /// <summary>Metres from the camera at which fog begins.</summary>
    public float FogStart { get; init; } = 45;

    /// <summary>Metres beyond its start over which fog hides half of what lies behind it.</summary>
    public float FogHalfDistance { get; init; } = 260;

    /// <summary>How far from the camera shadows are drawn. The shorter, the crisper.</summary>
    public float ShadowDistance { get; init; } = 80;

    /// <summary>What wheels throw up here, as it looks in this light: sand, spray or snow.</summary>
    public Color Dust { get; init; } = Color.Hex("#E8D2AA");

    /// <summary>The colour grade: 1 leaves colours as they are lit.</summary>
    public float Saturation { get; init; } = 1.08f;

    /// <summary>The share by which the grade darkens the picture's corners, where the pipeline smooths edges.</summary>
    public float Vignette { get; init; } = 0.34f;
}
