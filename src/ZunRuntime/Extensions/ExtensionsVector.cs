namespace ZunRuntime.Extensions;

public static class ExtensionsVector
{
    /// <summary>Turns a point about a pivot by Euler angles in degrees.</summary>
    public static Vector3 Rotate(this Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Quaternion.Euler(angles) * (point - pivot);
}
