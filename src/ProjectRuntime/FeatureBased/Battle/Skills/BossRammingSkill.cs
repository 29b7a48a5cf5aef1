using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>A boss's head-on charge. It never strikes a player who is dodging.</summary>
public class BossRammingSkill : RamSkill
{
    protected override Vector3 BackOffDirection => -Transform.Forward;

    public override void RamDamage()
    {
        if (!Player.IsDodgeActivated)
            base.RamDamage();
    }

    /// <summary>The gap is measured from whichever enemy, or part of the boss, stands first in the way.</summary>
    protected override Vector3? FindChargeOrigin()
    {
        if (HitCollider is null)
            return null;

        var player = Player.Transform.Position;
        var toBoss = HitCollider.Bounds.Center - player;
        return PhysicsQuery.Raycast(player, toBoss, out var hit, toBoss.Length(), Layer.Enemy)
            ? hit.Collider.GetInParent<EnemyUnit>()?.Transform.Position
            : null;
    }

    protected override float DepthOf(BoxCollider box) => box.Size.Z;

    protected override Vector3 RetreatPoint(EnemyUnit enemy, Vector3 start) => start;
}
