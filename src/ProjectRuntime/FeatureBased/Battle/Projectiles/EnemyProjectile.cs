using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>An enemy shot that flies straight, through everything but the player.</summary>
public class EnemyProjectile : BaseProjectile, ITriggerListener
{
    /// <summary>Added to the point that a skill launches it from.</summary>
    public Vector3 ProjectileHeightExtraOffset { get; init; }

    public override void Init(
        BattleUnitSnapshot sourceUnitSnapshot,
        float damage,
        string onHitVfx,
        float speed,
        float despawnDistance,
        Vector3 aim
    )
    {
        base.Init(sourceUnitSnapshot, damage, onHitVfx, speed, despawnDistance, aim);
        FlyStraight();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<BattleUnit>() is not { IsPlayer: true } player)
            return;

        player.ProcessDamageInfo(Hits.Plain(Damage, SourceUnitSnapshot, OnHitVfx));
        this.Release();
    }
}
