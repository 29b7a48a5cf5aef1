namespace Velmora.Engine.Rendering;

/// <summary>Left-handed projections onto a clip space whose depth runs from -1 to 1.</summary>
public static class Projections
{
    /// <param name="halfExtent">Half the size of the view one metre in front of the eye.</param>
    public static Matrix4x4 Perspective(Vector2 halfExtent, float near, float far) =>
        new()
        {
            M11 = 1 / halfExtent.X,
            M22 = 1 / halfExtent.Y,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };

    public static Matrix4x4 Orthographic(Vector2 halfExtent, float near, float far) =>
        new()
        {
            M11 = 1 / halfExtent.X,
            M22 = 1 / halfExtent.Y,
            M33 = 2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };
}
