using ProjectRuntime.Data;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle;

public abstract partial class BattleUnit
{
    public bool IsRunning { get; set; }

    /// <summary>A skill holds the unit in place.</summary>
    public bool IsStopMoveBySkill { get; set; }
    public AgentType AgentType { get; set; }

    /// <summary>The fraction of the remaining turn that is done in a second.</summary>
    public float SteeringSpeed { get; set; }
    public float Acceleration { get; set; }
    public float Deceleration { get; set; }

    /// <summary>A car turns quickly toward a player who is nearer than this and far off its heading.</summary>
    public float QuickTurnDistance { get; set; }

    /// <summary>Degrees off the heading that count as far, for a quick turn.</summary>
    public float QuickTurnAngleThreshold { get; set; }
    public float KeepDistance { get; set; }
    public float StopDistance { get; set; }
    public float SqrStopDistance { get; set; }
    public float DecelerationDistance { get; set; } = 2;
    public float LaneChangeSpeed { get; set; }

    /// <summary>Where a unit without a navigation agent is heading.</summary>
    public Vector3 Destination { get; set; }
    public float RemainingDistance { get; set; }
    public AITargetPositionType AITargetPositionType { get; set; }
    public float PredictiveMoveDistance { get; set; }

    /// <summary>Seconds for which a chaser keeps one path.</summary>
    public float ChangeTargetDuration { get; set; }
    public float CurrentChangeTargetDuration { get; set; }

    /// <summary>The yaw, in degrees, that the unit is spawned with.</summary>
    public float PrefabRotation { get; set; }

    /// <summary>Moves the unit at once, leaving no streak. With <paramref name="teleportCamera"/> cameras jump along.</summary>
    public virtual void Teleport(Vector3 position, int facingAfterTeleport = 0, bool teleportCamera = false)
    {
        DisableTrailRenderersBeforeTeleport();
        var jump = position - Transform.Position;
        PlaceAt(position);
        if (teleportCamera)
            CameraDirector.NotifyWarp(Transform, jump);
        EnableTrailRenderersAfterTeleport();
    }

    public void DisableTrailRenderersBeforeTeleport()
    {
        // A unit out of play, as one just taken from its pool, had its trails emptied as they were switched off.
        if (!Object.IsActiveInHierarchy)
            return;

        foreach (var trail in GetAllInChildren<TrailRenderer>(includeInactive: true))
            trail.Clear();
        DistanceEmitters.Stop(this);
    }

    public void EnableTrailRenderersAfterTeleport() => DistanceEmitters.Play(this);

    /// <summary>Moves in a straight line over a time, whatever else steers the unit, and ends exactly there.</summary>
    public async Task MoveToPosition(Vector3 destination, float duration)
    {
        var life = Life;
        var start = Transform.Position;
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Clock.DeltaTime;
            Transform.Position = Vector3.LerpClamped(start, destination, elapsed / duration);
            await Wait.NextFrame();
            if (!IsInLife(life) || IsFlung)
                return;
        }
        Transform.Position = destination;
    }

    /// <summary>The unit's wreck has been handed to physics, and nothing else may move it.</summary>
    protected bool IsFlung { get; set; }

    /// <summary>The jump of a teleport.</summary>
    protected virtual void PlaceAt(Vector3 position) => Transform.Position = position;
}
