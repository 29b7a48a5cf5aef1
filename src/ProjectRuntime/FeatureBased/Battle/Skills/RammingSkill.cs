using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>The sideswipe of a vehicle that drives beside the player, and then returns to its path.</summary>
public class RammingSkill : RamSkill
{
    protected override Vector3 BackOffDirection => Vector3.Forward;

    protected override Vector3? FindChargeOrigin() => Transform.Position;

    protected override float DepthOf(BoxCollider box) => box.Size.X;

    protected override Vector3 RetreatPoint(EnemyUnit enemy, Vector3 start) =>
        enemy.Agent is { HasPath: true } agent ? agent.Destination : start;
}
