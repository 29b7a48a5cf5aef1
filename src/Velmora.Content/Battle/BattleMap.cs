using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using Velmora.Content.Maps;
using Velmora.Content.Sounds;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace Velmora.Content.Battle;

/// <summary>
/// The layout that every world's scenery is dressed round: the car's lane at the origin, three lanes of enemies beyond
/// it and one in the air, each fed from out of sight on the left and on the right.
/// </summary>
internal static class BattleMap
{
    /// <summary>Holds the zones, and is deep enough for the camera's confinement to leave it where the scene puts it.</summary>
    private static readonly Bounds s_road = new(new(0, 0, 17), new(90, 1, 46));

    private static readonly Lane[] s_lanes =
    [
        new("NEAR", new(0, 0, 11.5f), new(15, 0, 7), WaitDistance: 17),
        new("MID", new(0, 0, 20.5f), new(21, 0, 8), WaitDistance: 21),
        new("FAR", new(0, 0, 30.5f), new(27, 0, 9), WaitDistance: 25),
        new("AIR", new(0, 7.5f, 17), new(15, 3, 10), WaitDistance: 18),
    ];

    public static SceneObject Build(int worldNumber)
    {
        var map = new SceneObject($"World {worldNumber}");
        var scenery = Scenery.Build(worldNumber, map);
        foreach (var lane in s_lanes)
        {
            AddMovementZone(map, $"MOVE_{lane.Name}", lane.Centre, lane.Size);
            AddWaitZone(map, $"WAIT_{lane.Name}_LEFT", lane.Centre with { X = -lane.WaitDistance });
            AddWaitZone(map, $"WAIT_{lane.Name}_RIGHT", lane.Centre with { X = lane.WaitDistance });
            Place(map, lane.Name, lane.Centre).Add(new MapLocation { Id = $"LOCATION_{lane.Name}" });
        }

        AddMovementZone(map, "MOVE_BOSS", new(0, 0, 21), new(12, 0, 6));
        AddWaitZone(map, "WAIT_BOSS", new(-30, 0, 21));
        AddSkyTarget(map);

        var road = Place(map, "Road", s_road.Center);
        road.Add(new NavArea { Size = s_road.Size.XZ });
        map.Add(
            new WorldManager
            {
                PlayableArea = AddVolume(road, s_road.Size),
                TopEdgeScreenYPos = 0.58f,
                NormalBgm = Music.ForWorld(worldNumber),
                PlayerSpawnPoint = Place(map, "Player", Vector3.Zero).Transform,
                PlayerBossModeTransform = Place(map, "Player against a boss", new(0, 0, -1)).Transform,
                ScrollSpeed = scenery.ScrollSpeed,
                ScrollingAnimators = scenery.ScrollingAnimators,
                PlayerTrailVfx = scenery.PlayerTrailVfx,
                PlayerPlanterVfx = scenery.PlayerPlanterVfx,
                CameraEnvironmentalVfx = scenery.CameraEnvironmentalVfx,
            }
        );
        return map;
    }

    /// <summary>
    /// An unseen wall beyond every gun's reach, on which the crosshair rests when it is on the sky. With nothing
    /// there, the guns would aim at the origin, which is the car itself.
    /// </summary>
    private static void AddSkyTarget(SceneObject map)
    {
        var wall = Place(map, "Sky", new(0, 30, 140));
        wall.Layer = Layer.Enemy;
        wall.Add(new BoxCollider { Size = new(160, 60, 1), InteractsWith = LayerMask.None });
    }

    private static void AddMovementZone(SceneObject map, string id, Vector3 centre, Vector3 size)
    {
        var zone = Place(map, id, centre);
        AddVolume(zone, size);
        zone.Add(new EnemyZone { Id = id });
    }

    private static void AddWaitZone(SceneObject map, string id, Vector3 position) =>
        Place(map, id, position).Add(new WaitZone { Id = id });

    /// <summary>A box that only marks out a space; nothing touches it.</summary>
    private static BoxCollider AddVolume(SceneObject owner, Vector3 size) =>
        owner.Add(
            new BoxCollider
            {
                Size = size,
                IsTrigger = true,
                Enabled = false,
            }
        );

    private static SceneObject Place(SceneObject map, string name, Vector3 position)
    {
        var marker = new SceneObject(name, map.Transform);
        marker.Transform.LocalPosition = position;
        return marker;
    }

    /// <param name="WaitDistance">Metres to either side at which a long vehicle is just out of view.</param>
    private sealed record Lane(string Name, Vector3 Centre, Vector3 Size, float WaitDistance);
}
