namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    public static bool CheckIfLayerIsPartOfLayerMask(Layer layer, IEnumerable<string> layerNames) =>
        layerNames.Any(name => Enum.TryParse(name, out Layer named) && named == layer);

    public static bool CheckIfLayerIsPartOfLayerMask(Layer layer, LayerMask mask) => mask.Contains(layer);

    public static bool CheckIfLayerIsPartOfMask(Layer layer, int mask) => (mask & (1 << (int)layer)) != 0;

    /// <summary>
    /// Whether a point lies in a sector of the ground plane. Angles are degrees from +X toward +Z, and a sector that
    /// starts after its end wraps through 0.
    /// </summary>
    public static bool IsPointInPie(Vector3 centre, float radius, float startAngle, float endAngle, Vector3 target)
    {
        var offset = (target - centre).XZ;
        if (offset.LengthSquared() > radius * radius)
            return false;

        var angle = NormalizeAngle(MathF.Atan2(offset.Y, offset.X) * Scalar.RadToDeg);
        return startAngle <= endAngle
            ? angle >= startAngle && angle <= endAngle
            : angle >= startAngle || angle <= endAngle;
    }

    /// <summary>The same direction, from 0 up to 360 degrees.</summary>
    public static float NormalizeAngle(float angle) => (angle % 360 + 360) % 360;

    public static Vector3 ConvertYtoZ(Vector3 vector) => new(vector.X, vector.Z, vector.Y);
}
