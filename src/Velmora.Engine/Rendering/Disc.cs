namespace Velmora.Engine.Rendering;

/// <summary>
/// A flat disc, ring or sector in its object's XY plane; pitch the object by 90 degrees to lay it on the ground.
/// </summary>
public sealed class Disc : Renderer
{
    private const float MostSegments = 48;

    /// <summary>For a whole circle as far off as its radius is long. It keeps a rim within a pixel of true.</summary>
    private const float SegmentsUpClose = 100;

    public float Radius { get; set; } = 1;

    /// <summary>Draws only a band of <see cref="Thickness"/>, centred on the radius.</summary>
    public bool IsRing { get; set; }
    public float Thickness { get; set; } = 0.1f;

    /// <summary>Degrees from the object's X axis towards its Y axis.</summary>
    public float StartAngle { get; set; }
    public float EndAngle { get; set; } = 360;
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the centre, or at a ring's inner edge, when it differs from the rim's.</summary>
    public Color? InnerColor { get; set; }
    public bool IsAdditive { get; set; }

    public override Bounds Bounds =>
        new Bounds(Vector3.Zero, new Vector3(OuterRadius, OuterRadius, 0) * 2).Transformed(Transform.LocalToWorld);

    private float OuterRadius => IsRing ? Radius + Thickness / 2 : Radius;
    private float InnerRadius => IsRing ? MathF.Max(0, Radius - Thickness / 2) : 0;

    internal override void Draw(DrawList list)
    {
        if (!list.BeginQuads(this))
            return;

        var matrix = Transform.LocalToWorld;
        var uv = Stamps.Middle(Stamp.Square);
        var (inner, outer) = (QuadVertex.Tint(InnerColor ?? Color, IsAdditive), QuadVertex.Tint(Color, IsAdditive));
        var segments = int.Max(1, Scalar.CeilToInt(SegmentsPerTurn(list.Eye) * MathF.Abs(EndAngle - StartAngle) / 360));
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(StartAngle, EndAngle, (float)i / segments) * Scalar.DegToRad);
            var spoke = (matrix.X * cos + matrix.Y * sin).AsVector3();
            list.AddRung(
                new QuadVertex(matrix.Translation + spoke * InnerRadius, uv, inner),
                new QuadVertex(matrix.Translation + spoke * OuterRadius, uv, outer)
            );
        }
    }

    /// <summary>Hundreds of shots each carry a halo, so a disc has no more corners than can be seen.</summary>
    private float SegmentsPerTurn(Vector3 eye)
    {
        var matrix = Transform.LocalToWorld;
        var radius = OuterRadius * float.Max(matrix.X.Length(), matrix.Y.Length());
        var apparentSize = radius / (Vector3.Distance(eye, matrix.Translation) + float.Epsilon);
        var hasRim = Color.A > 0;
        return float.Min(MostSegments, SegmentsUpClose * MathF.Sqrt(MathF.Abs(apparentSize)) * (hasRim ? 1 : 0.45f));
    }
}
