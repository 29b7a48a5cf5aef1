namespace Velmora.Engine.Rendering;

/// <summary>The built-in pictures of particles and ribbons.</summary>
public enum Stamp
{
    /// <summary>A round light that fades to its edge.</summary>
    Glow,

    /// <summary>A crisp round dot.</summary>
    Dot,

    /// <summary>A lumpy ball of smoke, dust or fire, lit from above.</summary>
    Puff,

    /// <summary>A four-pointed flare.</summary>
    Star,
    Ring,
    Square,
    Diamond,

    /// <summary>A thin, ragged cloud.</summary>
    Mist,
}

/// <summary>All stamps in one texture, so that see-through effects of every kind are drawn in one batch.</summary>
public static class Stamps
{
    private const int Cell = 64;
    private const int Count = (int)Stamp.Mist + 1;

    public static Texture Atlas { get; } = Paint();

    internal static Rect Uv(Stamp stamp) =>
        new(((int)stamp * Cell + 1f) / (Cell * Count), 1f / Cell, (Cell - 2f) / (Cell * Count), (Cell - 2f) / Cell);

    internal static Vector2 Middle(Stamp stamp) => Uv(stamp).Center;

    internal static (Vector2 Left, Vector2 Right) Across(Stamp stamp) =>
        (new Vector2(Uv(stamp).Min.X, 0.5f), new Vector2(Uv(stamp).Max.X, 0.5f));

    private static Texture Paint() => PixelTexture.Create(Cell * Count, Cell, (x, y) =>
        {
            var point = (new Vector2(x % Cell + 0.5f, y + 0.5f) * 2 / Cell - Vector2.One) * 1.06f;
            var stamp = (Stamp)(x / Cell);
            var shade =
                stamp == Stamp.Puff ? 0.8f + 0.2f * Edge(0.86f - Vector2.Distance(point, new(-0.2f, 0.26f))) : 1;
            return new Color(shade, shade, shade, Scalar.Clamp01(Coverage(stamp, point)));
        });

    private static float Coverage(Stamp stamp, Vector2 point)
    {
        var radius = point.Length();
        var falloff = Scalar.Clamp01(1 - radius);
        var (x, y) = (MathF.Abs(point.X), MathF.Abs(point.Y));
        return stamp switch
        {
            Stamp.Glow => falloff * falloff * (3 - 2 * falloff),
            Stamp.Dot => Edge(0.95f - radius),
            Stamp.Puff => Edge(0.8f + 0.15f * MathF.Abs(MathF.Sin(MathF.Atan2(point.Y, point.X) * 3)) - radius),
            Stamp.Star => (1 - MathF.Sqrt(x) - MathF.Sqrt(y)) * 5 + 0.6f * falloff * falloff,
            Stamp.Ring => Edge(0.95f - radius) * Scalar.InverseLerp(0.62f, 0.9f, radius),
            Stamp.Diamond => Edge(0.95f - x * 1.6f - y),
            Stamp.Mist => falloff * (0.3f + Noise.Perlin(point.X * 2.2f + 9, point.Y * 2.2f + 4)) * (0.4f + falloff),
            _ => 1,
        };
    }

    private static float Edge(float distanceInside) => Scalar.Clamp01(distanceInside * 14 + 0.5f);
}
