using Velmora.Engine.Ui;

namespace Velmora.Content.Startup;

/// <summary>
/// Beams of light around the middle of its rectangle, which fade out toward its edge. They are plain fills in the
/// beams' own shape, so that nothing is drawn between them.
/// </summary>
public sealed class SunRays : Graphic
{
    /// <summary>Evenly spread, the first along the x axis.</summary>
    public int Beams { get; set; } = 16;

    /// <summary>Degrees that each beam spans, turning clockwise.</summary>
    public float BeamDegrees { get; set; } = 9.15f;

    /// <summary>Shares of the radius: the beams keep their full colour out to the first, and are clear from the second.</summary>
    public float FullOutTo { get; set; } = 0.2f;

    public float ClearFrom { get; set; } = 0.98f;

    public override void Paint(UiPainter painter, Color color)
    {
        var (centre, radius) = (Rect.Area.Center, Rect.Area.Width / 2);
        var clear = color.WithAlpha(0);
        for (var beam = 0; beam < Beams; beam++)
        {
            var start = -beam * MathF.Tau / Beams;
            var (from, to) = (Direction(start), Direction(start - float.DegreesToRadians(BeamDegrees)));
            var (inner, outer) = (radius * FullOutTo, radius * ClearFrom);
            painter.DrawQuad(
                null,
                1,
                [
                    Corner(Vector2.Zero, color),
                    Corner(Vector2.Zero, color),
                    Corner(to * inner, color),
                    Corner(from * inner, color),
                ]
            );
            painter.DrawQuad(
                null,
                1,
                [
                    Corner(from * inner, color),
                    Corner(to * inner, color),
                    Corner(to * outer, clear),
                    Corner(from * outer, clear),
                ]
            );
        }

        UiCorner Corner(Vector2 offset, Color shade) => new(centre + offset, Vector2.Zero, shade);
    }

    private static Vector2 Direction(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos, sin);
    }
}
