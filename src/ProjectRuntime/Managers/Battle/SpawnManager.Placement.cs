/*
 * Keeps the map's locations by id and draws random points around the car or another position.
 * GenerateNewRandomPoint does the polar arithmetic; the two GenerateValidPoint methods pass it, or
 * its arc variant, to FindPointOnRoad, which redraws until a point falls near the road.
 * WorldManager.Instance must be set for the ground height and the fallback, and
 * PlayerUnit.Instance for the arc.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using Velmora.Engine.Navigation;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class SpawnManager
{
    private const int MAX_TRIES = 1000;
    private const float RoadSnapDistance = 1;
    private const float GroundClearance = 0.1f;

    private readonly Dictionary<string, MapLocation> _mapLocations = [];

    public void RegisterMapLocation(MapLocation mapLocation)
    {
        if (_mapLocations.ContainsKey(mapLocation.Id))
        {
            Log.Error($"Spawn Point id {mapLocation.Id} already exists, overriding");
        }

        _mapLocations[mapLocation.Id] = mapLocation;
    }

    public void UnregisterMapLocation(MapLocation mapLocation) => _mapLocations.Remove(mapLocation.Id);

    public Vector3 GetMapLocationPosition(string mapLocationId)
    {
        if (_mapLocations.TryGetValue(mapLocationId, out var location))
        {
            return location.Transform.Position;
        }

        // An unknown id is logged and answered with the world's origin, so a caller cannot tell it
        // from a location that stands there.
        Log.Error($"Spawn Point id {mapLocationId} does not exist");
        return Vector3.Zero;
    }

    /// <summary>A point of a ring segment; the angles are degrees clockwise from the world's forward axis.</summary>
    public Vector3 GenerateNewRandomPoint(
        float minRadius,
        float maxRadius,
        Vector3 relativePosition,
        float minAngle,
        float maxAngle
    )
    {
        // At 0 degrees the offset points along +Z, at 90 along +X. It has no Y, so the point keeps
        // the height of relativePosition.
        var (sin, cos) = MathF.SinCos(Rng.Range(minAngle, maxAngle) * Scalar.DegToRad);
        return relativePosition + Rng.Range(minRadius, maxRadius) * new Vector3(sin, 0, cos);
    }

    /// <summary>A point on the road in a ring round <paramref name="relativePosition"/>, just above the ground.</summary>
    public Vector3 GenerateValidPointWithinMap(float minRadius, float maxRadius, Vector3 relativePosition) =>
        FindPointOnRoad(() => GenerateNewRandomPoint(minRadius, maxRadius, relativePosition, 0, 360))
            .WithY(WorldManager.Instance.MaxGroundHeight + GroundClearance);

    /// <summary>A point of an arc round the car, <paramref name="arcAngle"/> radians wide about the world's forward axis.</summary>
    public Vector3 GenerateNewRandomPointWithinAngle(float minRadius, float maxRadius, float arcAngle)
    {
        // An arc of π radians becomes 90 degrees to either side of forward.
        var halfArc = arcAngle / 2 * Scalar.RadToDeg;
        return GenerateNewRandomPoint(minRadius, maxRadius, PlayerUnit.Instance.Transform.Position, -halfArc, halfArc);
    }

    /// <summary>
    /// Unlike the ring version, this keeps the height that the road sample or the clamp returns.
    /// </summary>
    public Vector3 GenerateValidPointWithinTeleportCircle(float minRadius, float maxRadius, float arcAngle) =>
        FindPointOnRoad(() => GenerateNewRandomPointWithinAngle(minRadius, maxRadius, arcAngle));

    private static Vector3 FindPointOnRoad(Func<Vector3> drawPoint)
    {
        // Lives outside the loop because the last failed draw is the one clamped below.
        var point = Vector3.Zero;
        for (var tries = 0; tries <= MAX_TRIES; tries++)
        {
            point = drawPoint();
            if (NavArea.SamplePosition(point, RoadSnapDistance, out var onRoad))
            {
                return onRoad;
            }
        }

        Log.Warning("Valid Spawn Point within world space could not be found. Clamping bounds within Playable area");
        // The clamped point is not sampled again, so it may lie off the road.
        return WorldManager.Instance.ClampToPlayableArea(point);
    }
}
