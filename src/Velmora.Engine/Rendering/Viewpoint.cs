namespace Velmora.Engine.Rendering;

/// <summary>
/// Where a pass looks from: an eye, or for a parallel projection only the direction of view. It finds the runs of a
/// mesh's triangles that the rasteriser would cull whole, so that they need not be sent.
/// </summary>
/// <param name="DrawsBackFaces">For a pass that culls the faces turned towards it, as the shadow map does.</param>
public readonly record struct Viewpoint(Vector3 Eye, Vector3 Direction, bool IsParallel, bool DrawsBackFaces)
{
    /// <summary>Radians kept in hand against rounding, so that a face seen edge-on is never lost.</summary>
    private const float Margin = 0.02f;

    /// <summary>How far from a rotation and an even scale a matrix may be and still turn normals as it turns points.</summary>
    private const float MostDistortion = 0.01f;

    public static Viewpoint Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Forward, camera.IsOrthographic, DrawsBackFaces: false);

    public static Viewpoint Along(Vector3 direction, bool drawsBackFaces) =>
        new(default, Vector3.Normalize(direction), IsParallel: true, drawsBackFaces);

    /// <summary>A bit for each of the mesh's facings that may show; all bits where the matrix would bend the test.</summary>
    public int VisibleFacings(Mesh mesh, in Matrix4x4 matrix)
    {
        var all = (1 << mesh.Facings.Length) - 1;
        if (mesh.Facings.Length == 0 || !IsConformal(matrix))
            return all;

        var bounds = mesh.Bounds.Transformed(matrix);
        var (view, widening) = (Direction, 0f);
        if (!IsParallel)
        {
            var toCenter = bounds.Center - Eye;
            var (distance, radius) = (toCenter.Length(), bounds.Extents.Length());
            if (distance <= radius)
                return all;
            (view, widening) = (toCenter / distance, MathF.Asin(radius / distance));
        }

        var visible = 0;
        for (var i = 0; i < mesh.Facings.Length; i++)
        {
            var facing = mesh.Facings[i];
            var axis = Vector3.Normalize(Vector3.TransformNormal(facing.Axis, matrix));
            var culledSide = DrawsBackFaces ? -axis : axis;
            var angle = MathF.Acos(float.Clamp(Vector3.Dot(culledSide, view), -1, 1));
            if (angle + facing.Spread + widening + Margin >= MathF.PI / 2)
                visible |= 1 << i;
        }
        return visible;
    }

    /// <summary>True for a rotation with an even scale, perhaps mirrored, which keeps the angles between directions.</summary>
    private static bool IsConformal(in Matrix4x4 matrix)
    {
        var (x, y, z) = (matrix.X.AsVector3(), matrix.Y.AsVector3(), matrix.Z.AsVector3());
        var (xx, yy, zz) = (x.LengthSquared(), y.LengthSquared(), z.LengthSquared());
        var (least, most) = (float.Min(xx, float.Min(yy, zz)), float.Max(xx, float.Max(yy, zz)));
        var tolerance = MostDistortion * most;
        return most > 0
            && most - least <= 2 * tolerance
            && MathF.Abs(Vector3.Dot(x, y)) <= tolerance
            && MathF.Abs(Vector3.Dot(y, z)) <= tolerance
            && MathF.Abs(Vector3.Dot(z, x)) <= tolerance;
    }
}
