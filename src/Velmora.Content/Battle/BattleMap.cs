using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using Velmora.Content.Maps;
using Velmora.Content.Sounds;
using Velmora.Content.Vehicles.Rigs;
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

    /// <summary>
    /// Each lane's spots are laid out at the battle camera for the largest vehicles that the waves send along it, a
    /// tanker on the road and a gyrocopter in the air: a lane full to its count shows every body and health bar whole,
    /// and a farther lane's bars stand clear above the bodies of the nearer. The boss's zone lies over the middle lane,
    /// which no boss wave sends escorts along.
    /// </summary>
    private static readonly Lane[] s_lanes =
    [
        new("NEAR", new(0, 0, 11.5f), new(15, 0, 7), WaitDistance: 17, Spots: Row(z: -1.7f, 4.2f)),
        new("MID", new(0, 0, 20.5f), new(23, 0, 8), WaitDistance: 21, Spots: Row(z: -0.5f, 0, 7.7f)),
        new("FAR", new(0, 0, 30.5f), new(32, 0, 9), WaitDistance: 25, Spots: Row(z: 3, 4.8f, 12)),
        new("AIR", new(0, 8, 21.5f), new(25, 4, 13), WaitDistance: 18, Spots: Above(Row(z: 4.5f, 3.15f, 9.6f), 1.5f)),
    ];

    /// <summary>Bosses pull in along the row where they rest, where the train's rails run.</summary>
    private static readonly Lane s_bossLane = new(
        "BOSS",
        new(0, 0, EnemyTrees.BossRow),
        new(15, 0, 8),
        WaitDistance: 30,
        Spots: Row(z: 0, 0)
    );

    /// <summary>Metres by which an enemy strays about its spot, which the lanes' spacing allows for.</summary>
    private static readonly Vector3 s_spotLeeway = new(0.2f, 0, 0.2f);

    public static SceneObject Build(int worldNumber)
    {
        var map = new SceneObject($"World {worldNumber}");
        var scenery = Scenery.Build(worldNumber, map);
        foreach (var lane in s_lanes)
        {
            AddMovementZone(map, lane);
            AddWaitZone(map, $"WAIT_{lane.Name}_LEFT", lane.Centre with { X = -lane.WaitDistance });
            AddWaitZone(map, $"WAIT_{lane.Name}_RIGHT", lane.Centre with { X = lane.WaitDistance });
            Place(map, lane.Name, lane.Centre).Add(new MapLocation { Id = $"LOCATION_{lane.Name}" });
        }

        AddMovementZone(map, s_bossLane);
        AddWaitZone(map, "WAIT_BOSS", s_bossLane.Centre with { X = -s_bossLane.WaitDistance });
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

    private static void AddMovementZone(SceneObject map, Lane lane)
    {
        var id = $"MOVE_{lane.Name}";
        var zone = Place(map, id, lane.Centre);
        AddVolume(zone, lane.Size);
        zone.Add(
            new EnemyZone
            {
                Id = id,
                Spots = lane.Spots,
                SpotLeeway = s_spotLeeway,
            }
        );
    }

    /// <summary>A row of spots across the lane, <paramref name="z"/> from its centre, at each of the xs and its mirror.</summary>
    private static Vector3[] Row(float z, params float[] xs) =>
        [.. xs.SelectMany(x => x == 0 ? [x] : new[] { -x, x }).Order().Select(x => new Vector3(x, 0, z))];

    private static Vector3[] Above(Vector3[] spots, float y) => [.. spots.Select(spot => spot with { Y = y })];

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
    /// <param name="Spots">Where enemies rest, from the lane's centre.</param>
    private sealed record Lane(string Name, Vector3 Centre, Vector3 Size, float WaitDistance, Vector3[] Spots);
}
