/*
 * Turns a matrix into six inward-facing planes, then rejects a box that lies wholly behind any
 * one.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Engine.Rendering;

/// <summary>The volume that a view-projection matrix shows.</summary>
public readonly struct Frustum
{
    private readonly Sides _sides;

    public Frustum(Matrix4x4 viewProjection)
    {
        // Clip coordinates are dot products with the matrix's columns, so -w <= x <= w becomes the
        // planes W + X and W - X.
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            _sides[axis * 2] = columns.W + columns[axis];
            _sides[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>False only when the box is certainly outside.</summary>
    public bool Touches(Bounds box)
    {
        foreach (var side in _sides)
        {
            var normal = side.AsVector3();
            // Tests the box's corner farthest along the normal; only the sign matters, so planes
            // need no unit length.
            if (Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Extents) + side.W < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Sides
    {
        private Vector4 _first;
    }
}
