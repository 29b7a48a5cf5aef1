using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A rocket that bursts on any enemy, and harms the bosses in its blast.</summary>
public class RocketProjectile : BossHunterProjectile
{
    private const int SubWeaponLine = 2;

    /// <summary>The blast's radius before the attacker's buffs.</summary>
    public float AOERadius { get; init; } = 5;

    private float RangeBonusPercent =>
        SourceUnitSnapshot
            ?.EffectInfos.Where(info => info.EffectData.EffectType == EffectType.AOE_RANGE_BUFF)
            .Sum(info => info.EffectData.Param2)
        ?? 0;

    public override void OnReturnToPool()
    {
        Transform.LocalScale = Vector3.One;
        base.OnReturnToPool();
    }

    protected override void OnEnemyTouched(EnemyUnit enemy)
    {
        foreach (
            var caught in UnitsWithin<EnemyUnit>(CommonUtil.CalValue(100 + RangeBonusPercent, AOERadius), Layer.Enemy)
        )
        {
            if (caught.IsBoss)
                caught.ProcessDamageInfo(HitOn(caught, SubWeaponLine));
        }
        this.Release();
    }
}
