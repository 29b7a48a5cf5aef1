using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Collectables;

/// <summary>A drop that lies until the player comes near, and then flies into the car.</summary>
public abstract class GroundDrop : Collectable, ITriggerListener
{
    /// <summary>Seconds over which the flight gathers speed.</summary>
    private const float RampTime = 0.25f;

    /// <summary>Makes up for the ground lost while gathering speed.</summary>
    private const float CatchUp = 8f / 7;

    /// <summary>Seconds that the flight aims to take, whatever the distance.</summary>
    public float PickupTime { get; init; } = 1;

    public virtual void OnTriggerEnter(Collider other) => FlyToUnit(other.GetInParent<PlayerUnit>()).Forget();

    public override async Task FlyToUnit(BattleUnit? unit)
    {
        if (!unit.IsAlive() || IsGettingCollected)
            return;

        IsGettingCollected = true;
        var distance = DistanceTo(unit);
        var topSpeed = distance / PickupTime * CatchUp;
        for (var elapsed = 0f; distance > 0; )
        {
            if (unit.IsDead)
            {
                IsGettingCollected = false;
                return;
            }

            if (elapsed < PickupTime)
                topSpeed = float.Max(topSpeed, distance / (PickupTime - elapsed) * CatchUp);
            distance = StepToward(unit, Scalar.Clamp01(elapsed / RampTime) * topSpeed * Clock.DeltaTime);
            elapsed += Clock.DeltaTime;
            await Wait.NextFrame();
            if (!this.IsAlive() || !unit.IsAlive() || !IsGettingCollected)
                return;
        }

        OnCollected(unit);
        this.Release();
    }

    /// <summary>Returns the distance left. It is worked out, not measured, so rounding cannot keep it above 0.</summary>
    private float StepToward(BattleUnit unit, float step)
    {
        var left = DistanceTo(unit) - step;
        Transform.Position = Vector3.MoveTowards(Transform.Position, unit.Transform.Position, step);
        return left;
    }

    private float DistanceTo(BattleUnit unit) => Vector3.Distance(unit.Transform.Position, Col.Transform.Position);
}
