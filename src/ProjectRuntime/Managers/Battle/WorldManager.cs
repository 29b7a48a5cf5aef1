using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Animation;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;

namespace ProjectRuntime.Managers.Battle;

/// <summary>What the battle needs to know about its map: bounds, anchors, music, effects and ground height.</summary>
public sealed class WorldManager : Component
{
    /// <summary>Never cleared: the manager of a map that has gone counts as absent.</summary>
    public static WorldManager Instance
    {
        get => Runtime.Current.Held<WorldManager>()!;
        private set => Runtime.Current.Hold(value);
    }

    /// <summary>Bounds the camera, and catches spawn points that miss the road.</summary>
    public required BoxCollider PlayableArea { get; set; }

    /// <summary>The height in the viewport, 0.5 to 0.8, that counts as the top edge of the view.</summary>
    public float TopEdgeScreenYPos { get; set; } = 0.65f;

    // Metres that the camera may show beyond each edge of the playable area.
    public float ExtraViewableTopDist { get; set; } = 3;
    public float ExtraViewableBottomDist { get; set; } = 3;
    public float ExtraViewableLeftDist { get; set; } = 3;
    public float ExtraViewableRightDist { get; set; } = 3;

    public string NormalBgm { get; set; } = "bgm_day";
    public string BossBgm { get; set; } = "bgm_night";

    /// <summary>Copied onto the car.</summary>
    public ParticleEmitter? PlayerTrailVfx { get; set; }

    /// <summary>Copied into the car's trail container.</summary>
    public ParticleEmitter? PlayerPlanterVfx { get; set; }

    /// <summary>Weather, copied under the main camera.</summary>
    public ParticleEmitter? CameraEnvironmentalVfx { get; set; }

    /// <summary>Where the car starts each wave, and the lane it returns to.</summary>
    public required Transform PlayerSpawnPoint { get; set; }

    /// <summary>The car's place during a boss wave.</summary>
    public required Transform PlayerBossModeTransform { get; init; }

    public RandomBumpyPlane? BumpyPlane { get; set; }

    /// <summary>The playback speed that <see cref="ScrollingAnimators"/> start with.</summary>
    public float ScrollSpeed { get; set; }
    public List<Animator> ScrollingAnimators { get; set; } = [];

    public float MaxGroundHeight { get; private set; }

    public void SetScrollSpeed(float scrollSpeed)
    {
        foreach (var animator in ScrollingAnimators.Where(animator => animator.IsAlive()))
        {
            animator.Speed = scrollSpeed;
        }
    }

    public Vector3 ClampToPlayableArea(Vector3 point) => PlayableArea.Bounds.ClosestPoint(point);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more WorldManagers in the scene");
        MaxGroundHeight = BumpyPlane?.MaxHeight ?? 0;
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnStart() => SetScrollSpeed(ScrollSpeed);
}
