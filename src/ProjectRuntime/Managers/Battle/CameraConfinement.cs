using Velmora.Engine.Rendering;

namespace ProjectRuntime.Managers.Battle;

/// <summary>Works out where a camera may stand without showing more than a map allows.</summary>
public static class CameraConfinement
{
    private const float BoxHeight = 2000;

    /// <summary>The box of allowed positions. Where the view is wider than the area, it narrows to the centre line.</summary>
    public static Bounds AllowedPositions(Camera camera, WorldManager world)
    {
        var (right, bottom, top) = GroundReach(camera, world.TopEdgeScreenYPos);
        var area = world.PlayableArea;
        var centre = area.Transform.TransformPoint(area.Center);
        var maxX = centre.X + area.Size.X / 2 - right + world.ExtraViewableRightDist;
        var minX = centre.X - area.Size.X / 2 + right - world.ExtraViewableLeftDist;
        var maxZ = centre.Z + area.Size.Z / 2 - top + world.ExtraViewableTopDist;
        var minZ = centre.Z - area.Size.Z / 2 - bottom - world.ExtraViewableBottomDist;
        return new Bounds(
            new Vector3((minX + maxX) / 2, centre.Y, (minZ + maxZ) / 2),
            new Vector3(float.Max(maxX - minX, 0), BoxHeight, float.Max(maxZ - minZ, 0))
        );
    }

    /// <summary>How far from the camera the edges of its view meet the ground.</summary>
    private static (float Right, float Bottom, float Top) GroundReach(Camera camera, float topEdge)
    {
        if (camera.IsOrthographic)
        {
            return (0, ToGround(camera, 0.5f, 0).Z, ToGround(camera, 0.5f, 1).Z);
        }

        return (ToGround(camera, 1, 0.5f).X, ToGround(camera, 0.5f, 0).Z, ToGround(camera, 0.5f, topEdge).Z);
    }

    private static Vector3 ToGround(Camera camera, float viewportX, float viewportY)
    {
        var ray = camera.ViewportPointToRay(new Vector2(viewportX, viewportY));
        var distance = Scalar.Approximately(ray.Direction.Y, 0) ? 0 : -ray.Origin.Y / ray.Direction.Y;
        var from = camera.IsOrthographic ? ray.Origin : camera.Transform.Position;
        return ray.Origin + ray.Direction * distance - from;
    }
}
