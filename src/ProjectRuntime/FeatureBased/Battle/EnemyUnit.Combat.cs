using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle;

// Enemies hurt through their skills; their own attack is only a stance for the animation and the behaviour tree.
public partial class EnemyUnit
{
    /// <summary>Seconds before a plain hit lands.</summary>
    public float EnemyAttackDelay { get; init; }

    private static bool IsWaveBeingCleanedUp =>
        BattleManager.Instance.OrNull()
            is { BattlePhase: BattlePhase.Night, BattleNightPhase: BattleNightPhase.CleanupEnemies };

    public override Task Attack(BattleUnit? target)
    {
        if (target.OrNull() is { IsDead: false })
        {
            IsAttacking = true;
            IsRunning = false;
        }
        return Task.CompletedTask;
    }

    /// <summary>While a wave's stragglers are cleaned up, any hit kills.</summary>
    public override float ProcessDamageInfo(DamageInfo damageInfo)
    {
        if (!IsWaveBeingCleanedUp || damageInfo.DamageInfoType != DamageInfoType.HealthDec)
            return base.ProcessDamageInfo(damageInfo);

        LoseAllHealth(showDamageText: true);
        return GetMaxHp();
    }

    /// <summary>One plain hit, as strong as the enemy is now, that lands after <see cref="EnemyAttackDelay"/>.</summary>
    public async Task SetNormalAtkDamage(BattleUnit? target)
    {
        var life = Life;
        var hit = DamageInfo.Hit(
            BaseAttack,
            DamageEffectType.PROJECTILE,
            ElementType.PHYSICAL,
            GenerateSnapshot(),
            OnHitPrefab
        );
        hit.EnableUnitTypeVulnerable = true;
        await Wait.Seconds(EnemyAttackDelay);
        if (!IsInLife(life))
            return;

        if (target.OrNull() is { IsDead: false } victim)
            victim.ProcessDamageInfo(hit);
        else
            IsAttacking = false;
    }

    /// <summary>The enemy is wrecked by running into something.</summary>
    public void HandleEnemyCollision(Collider other) =>
        ProcessDamageInfo(DamageInfo.Hit(CurrentHp, DamageEffectType.COLLISION, ElementType.PHYSICAL));

    public void KillEnemy() => LoseAllHealth(showDamageText: false);

    public void FaceTargetDirection(BattleUnit target) =>
        ImageParent?.FaceAlongX(target.Transform.Position.X - Transform.Position.X, FlipX);

    /// <summary>A slow-motion moment of <paramref name="duration"/> real seconds, without HUD, damage or pickups.</summary>
    public async Task ChangeTimeScale(float timeScale, float duration)
    {
        var battle = BattleManager.Instance;
        var previous = Clock.TimeScale;
        SetPlayerEngaged(false);
        Clock.TimeScale = timeScale;
        await Wait.UnscaledSeconds(duration);
        if (!battle.IsAlive())
            return;

        Clock.TimeScale = battle.IsPaused ? 0 : previous;
        SetPlayerEngaged(true);
    }

    protected override void ReportHealthLost(float lost)
    {
        if (!Row.ToIncludeToHealthBar)
            return;

        var spawner = SpawnManager.Instance;
        spawner.RemainingHpForCurrentWave -= lost;
        if (spawner.TotalHpForCurrentWave > 0)
            PlayerHudManager.Instance.BossHpBar.FillAmount =
                spawner.RemainingHpForCurrentWave / spawner.TotalHpForCurrentWave;
    }

    private static void SetPlayerEngaged(bool isEngaged)
    {
        var player = PlayerUnit.Instance;
        player.PowerupRangeCollider.SetActive(isEngaged);
        player.MagnetRangeCollider.SetActive(isEngaged);
        player.PlayerDamageCollider.Enabled = isEngaged;
        PlayerHudManager.Instance.CanvasRect.Object.SetActive(isEngaged);
    }

    private void LoseAllHealth(bool showDamageText) =>
        InternalDecHp(Scalar.CeilToInt(GetMaxHp()), isCrit: false, showDamageText);
}
