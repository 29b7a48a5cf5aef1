using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace ZunRuntime.Util;

/// <summary>Relates the world to a canvas. Canvas positions count from its centre, with y up.</summary>
public static class CameraHelper
{
    public static Vector3 GetUiPosition(Camera camera, Vector2 canvasSize, Vector3 worldPosition) =>
        ToCanvas(camera.WorldToViewport(worldPosition).XY, canvasSize).WithZ(0);

    /// <summary>
    /// Where to draw an indicator for a world point, turned to point away from a reference point. For a point off
    /// screen that is where the line between the two leaves the canvas, kept inside the indicator area.
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation, bool OnScreen) GetProjectedUiPositionOnScreen(
        Camera camera,
        Vector2 canvasSize,
        Rect indicatorArea,
        Vector3 referencePosition,
        Vector3 worldPosition,
        Vector2 uiComponentSize
    )
    {
        var reference = camera.WorldToViewport(referencePosition).XY;
        var target = camera.WorldToViewport(worldPosition).XY;
        var direction = (target - reference).Normalized;
        var heading = MathF.Atan2(direction.Y, direction.X);
        var rotation = Quaternion.AngleAxis(heading * Scalar.RadToDeg - 90, Vector3.Forward);
        if (!PointWithinBounds(target, uiComponentSize / canvasSize / 2))
            return (ToCanvas(target, canvasSize).WithZ(0), rotation, true);

        var edge = ToCanvas(reference, canvasSize) - indicatorArea.Center + WayToEdge(reference, heading, canvasSize);
        var raised = Vector2.Max(edge, indicatorArea.Min + uiComponentSize / 2);
        return (Vector2.Min(raised, indicatorArea.Max - uiComponentSize / 2).WithZ(0), rotation, false);
    }

    /// <summary>Despite its name, true for a viewport point that lies more than the margin outside the view.</summary>
    public static bool PointWithinBounds(Vector2 point, Vector2 halfBounds) =>
        Vector2.LessThanAny(point, -halfBounds) || Vector2.GreaterThanAny(point, halfBounds + Vector2.One);

    /// <summary>The size at which an orthographic camera shows the width that it would at the reference resolution.</summary>
    public static float GetOrthographicSizeForScreenSize(float referenceSize, Vector2 referenceResolution) =>
        Screen.Size.Y / Screen.Size.X * referenceSize / (referenceResolution.Y / referenceResolution.X);

    private static Vector2 ToCanvas(Vector2 viewportPoint, Vector2 canvasSize) =>
        canvasSize * viewportPoint - canvasSize / 2;

    private static Vector2 WayToEdge(Vector2 reference, float heading, Vector2 canvasSize)
    {
        var (sin, cos) = MathF.SinCos(heading - MathF.PI / 2);
        var slope = cos / -sin;
        var (lower, upper) = (-canvasSize * reference, canvasSize * (Vector2.One - reference));
        var y = cos > 0 ? upper.Y : lower.Y;
        var x = Scalar.Clamp(y / slope, lower.X, upper.X);
        return new(x, x == y / slope ? y : x * slope);
    }
}
