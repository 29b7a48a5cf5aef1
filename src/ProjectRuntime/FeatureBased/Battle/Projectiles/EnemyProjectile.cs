using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>An enemy shot that flies straight, through everything but the player.</summary>
public class EnemyProjectile : StraightProjectile, ITriggerListener
{
    /// <summary>Added to the point that a skill launches it from.</summary>
    public Vector3 ProjectileHeightExtraOffset { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<BattleUnit>() is not { IsPlayer: true } player)
            return;

        player.ProcessDamageInfo(Hits.Plain(Damage, SourceUnitSnapshot, OnHitVfx));
        this.Release();
    }
}
