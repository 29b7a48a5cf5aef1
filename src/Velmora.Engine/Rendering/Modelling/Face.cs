namespace Velmora.Engine.Rendering.Modelling;

/// <summary>A triangle or a quad, clockwise when seen from outside.</summary>
/// <param name="PartSize">Roughly how many metres across the primitive is that the face belongs to.</param>
/// <param name="Shades">The brightness at each corner, where it is not 1.</param>
/// <param name="IsSheet">Of a flat plate, such as paint on a panel: a face or two that carries a marking.</param>
public sealed record Face(
    Vector3[] Corners,
    float PartSize,
    Swatch? Swatch = null,
    float[]? Shades = null,
    bool IsSheet = false
)
{
    public Vector3 Center => Corners.Aggregate(Vector3.Add) / Corners.Length;

    public Vector3 Normal => AreaVector == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(AreaVector);

    /// <summary>Along the normal, and twice as long as the area is large.</summary>
    internal Vector3 AreaVector => Vector3.Cross(Corners[2] - Corners[0], Corners[^1] - Corners[1]);

    internal Face Flipped() => this with { Corners = [.. Corners.Reverse()], Shades = Shades?.Reverse().ToArray() };

    /// <summary>The face itself when it is flat, else the two triangles that it folds into.</summary>
    internal Face[] Flattened() =>
        Corners.Length == 3 || MathF.Abs(Vector3.Dot(Normal, (Corners[1] - Corners[0]).Normalized)) < 0.015f
            ? [this]
            : [Triangle(0, 1, 2), Triangle(0, 2, 3)];

    private Face Triangle(params int[] corners) =>
        this with
        {
            Corners = Array.ConvertAll(corners, i => Corners[i]),
            Shades = Shades is null ? null : Array.ConvertAll(corners, i => Shades[i]),
        };
}
