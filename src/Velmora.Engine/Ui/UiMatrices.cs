/*
 * Builds the matrix from a transform's local space to its parent's, and carries flat rectangles
 * and points through such matrices. UiRect.LocalTo chains LocalToParent up the ancestors, and
 * TryScreenToLocal takes a point back through TryUnproject.
 */
namespace Velmora.Engine.Ui;

public static class UiMatrices
{
    extension(Transform transform)
    {
        internal Matrix4x4 LocalToParent
        {
            get
            {
                var (matrix, scale) = (Matrix4x4.CreateFromQuaternion(transform.LocalRotation), transform.LocalScale);
                matrix.X *= scale.X;
                matrix.Y *= scale.Y;
                matrix.Z *= scale.Z;
                matrix.Translation = transform.LocalPosition;
                return matrix;
            }
        }
    }

    extension(in Matrix4x4 matrix)
    {
        /// <summary>The upright rectangle around a transformed one.</summary>
        public Rect Enclose(Rect area)
        {
            var center = Vector2.Transform(area.Center, matrix);
            // Absolute values keep a turned size positive: 4 by 2 turned by 90 degrees gives (0,
            // 4) + (2, 0), so 2 by 4.
            var size = Vector2.Abs(matrix.X.AsVector2() * area.Width) + Vector2.Abs(matrix.Y.AsVector2() * area.Height);
            return new Rect(center - size / 2, size);
        }

        /// <summary>The point of the local plane that lands on <paramref name="point"/>, depth aside.</summary>
        internal bool TryUnproject(Vector2 point, out Vector2 local)
        {
            // Dropping depth leaves a 2D matrix, which has no inverse when the plane is edge-on or
            // scaled to zero.
            var flat = new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
            var isInvertible = Matrix3x2.Invert(flat, out var inverse);
            local = isInvertible ? Vector2.Transform(point, inverse) : default;
            return isInvertible;
        }
    }
}
