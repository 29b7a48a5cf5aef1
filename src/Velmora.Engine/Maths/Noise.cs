/*
 * Perlin takes the unit cell around a point, has Slope dot a hashed unit direction at each corner
 * with the offset from it, and blends the four by Fade. No state is kept, so equal coordinates
 * give equal results.
 */
namespace Velmora.Engine.Maths;

public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, with hills about one unit apart and 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = (Scalar.FloorToInt(x), Scalar.FloorToInt(y));
        var (u, v) = (x - cellX, y - cellY);
        var lower = float.Lerp(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1, v), Fade(u));
        var upper = float.Lerp(Slope(cellX, cellY + 1, u, v - 1), Slope(cellX + 1, cellY + 1, u - 1, v - 1), Fade(u));
        // The blend reaches about 0.707 either way; scaling by that same number makes it 0.5.
        return Scalar.Clamp01(0.5f + float.Lerp(lower, upper, Fade(v)) * MathF.Sqrt(0.5f));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Slope(int cellX, int cellY, float dx, float dy)
    {
        var hash = (uint)cellX * 0x9E3779B1 ^ (uint)cellY * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        var (sin, cos) = MathF.SinCos(((hash ^ hash >> 13) >> 8) * (MathF.Tau / (1 << 24)));
        return dx * cos + dy * sin;
    }
}
