/*
 * Builds a camera-facing strip from the points that a subclass supplies through PointCount and
 * WorldPoint. Draw adds one rung of two vertices per point, with width and colour running from the
 * start values at index 0 to the end values at the last index.
 */
namespace Velmora.Engine.Rendering;

/// <summary>A band through a row of points that always turns its face to the camera.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool IsAdditive { get; set; }

    /// <summary>Fades the band towards its edges.</summary>
    public bool IsSoft { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            var start = PointCount > 0 ? WorldPoint(0) : Transform.Position;
            var (min, max) = (start, start);
            for (var i = 1; i < PointCount; i++)
                (min, max) = (Vector3.Min(min, WorldPoint(i)), Vector3.Max(max, WorldPoint(i)));
            // The greater width pads the box by half of itself on each side, which is as far as a
            // rung reaches from its point.
            return new Bounds((min + max) / 2, max - min + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    protected abstract int PointCount { get; }

    protected abstract Vector3 WorldPoint(int index);

    internal override void Draw(DrawList list)
    {
        var last = PointCount - 1;
        // One point has no direction, and last divides the index below, so it must be at least 1.
        if (last < 1 || !list.BeginQuads(this))
            return;

        var (leftUv, rightUv) = Stamps.Across(IsSoft ? Stamp.Glow : Stamp.Square);
        for (var i = 0; i <= last; i++)
        {
            var (point, share) = (WorldPoint(i), (float)i / last);
            // The direction runs between both neighbours, or from the point itself at either end.
            // Crossing it with the line to the eye gives a side at right angles to both.
            var along = WorldPoint(int.Min(i + 1, last)) - WorldPoint(int.Max(i - 1, 0));
            var side = Vector3.Cross(along, list.Eye - point).Normalized * float.Lerp(StartWidth, EndWidth, share) / 2;
            var tint = QuadVertex.Tint(Color.Lerp(StartColor, EndColor, share), IsAdditive);
            list.AddRung(new QuadVertex(point - side, leftUv, tint), new QuadVertex(point + side, rightUv, tint));
        }
    }
}
