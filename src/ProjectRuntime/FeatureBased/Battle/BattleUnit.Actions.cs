using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

// The pushes, spins, pulls and area attacks. Each is a task that its starter need not await.
public abstract partial class BattleUnit
{
    private const float AreaKnockbackSeconds = 0.1f;

    private bool _isSpinning;
    private CancellationTokenSource? _vacuumCancellationTokenSource;

    /// <summary>Set during a push and its cooldown, and during a spin. Steering leaves the unit alone meanwhile.</summary>
    public bool IsBeingKnockedBack { get; set; }

    /// <summary>Seconds left in which the unit can be pulled; below 0 it cannot be.</summary>
    public float VacuumDuration { get; set; } = -1;

    /// <summary>The unit has been pulled since it was set up.</summary>
    public bool IsVacuum { get; set; }

    /// <param name="speedOfKnockback">Seconds that the push takes.</param>
    /// <param name="knockBackCooldown">Seconds before the next push. Enemies use the global tuning instead.</param>
    public async Task Knockback(
        Vector3 damageSourceLocation,
        float speedOfKnockback,
        float distanceToKnockback,
        float knockBackCooldown = 0.5f
    )
    {
        var globals = DGlobals.GetGlobals();
        if (!globals.EnableKnockbackEffect || IsBeingKnockedBack || distanceToKnockback <= 0)
            return;

        var life = Life;
        IsBeingKnockedBack = true;
        var away = (Transform.Position - damageSourceLocation).Normalized.WithY(0);
        await MoveToPosition(Transform.Position + away * distanceToKnockback, speedOfKnockback);
        await Wait.Seconds(this is EnemyUnit ? globals.EnemyDefaultKnockbackCooldownDuration : knockBackCooldown);
        if (IsInLife(life))
            IsBeingKnockedBack = false;
    }

    /// <summary>Pushes the effect's targets away from a point. Range buffs enlarge only the visual.</summary>
    public Task DealAOEKnockback(Vector3 center, EffectData effectData)
    {
        var buffedRadius = effectData.Param2;
        foreach (var percent in BuffPercentages(EffectType.AOE_RANGE_BUFF))
            buffedRadius += CommonUtil.CalValue(percent, buffedRadius);

        foreach (var unit in GetBattleUnitsInRange(effectData.EffectTargetType, effectData.Param2))
            unit.Knockback(center, AreaKnockbackSeconds, effectData.Param2).Forget();
        return ShowAreaFx(effectData.OnAttachFX, buffedRadius);
    }

    /// <param name="addOnEffects">Ids, joined by commas, of the effects that ride along with the hit.</param>
    public async Task DealDamageInAOE(float aoeDamage, EffectData effectData, string addOnEffects)
    {
        var addOns = addOnEffects
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => DEffect.GetDataById(id) ?? throw new KeyNotFoundException($"Unknown add-on effect {id}"))
            .Select(CommonUtil.GetEffectInfoContainer)
            .ToList();
        var damage = aoeDamage + CommonUtil.CalValue(BuffPercentages(EffectType.AOE_DAMAGE_BUFF).Sum(), aoeDamage);
        var hit = DamageInfo.Hit(damage, effectData.DamageEffectType, effectData.ElementType);
        hit.SourceUnitEffectInfos = addOns;

        foreach (var unit in GetBattleUnitsInRange(effectData.EffectTargetType, effectData.Param2))
            unit.ProcessDamageInfo(hit);
        await ShowAreaFx(effectData.OnTriggerFx, effectData.Param2);
    }

    /// <summary>Heals at the end of the frame.</summary>
    public async Task DelayedHeal(int valueToHeal)
    {
        var life = Life;
        await Wait.EndOfFrame();
        if (IsInLife(life))
            InternalIncHp(valueToHeal, showDamageText: true);
    }

    /// <summary>Makes whole turns toward the side that the direction is on, slowing down to face it.</summary>
    public async Task SpinTowardsDirection(Vector3 desiredDir, float time, float spinCount = 1)
    {
        if (_isSpinning)
            return;

        var life = Life;
        _isSpinning = IsBeingKnockedBack = true;
        var facing = Quaternion.LookRotation(desiredDir);
        var startYaw = Transform.EulerAngles.Y;
        var wholeTurn = Vector3.Dot(Transform.Right, desiredDir) > 0 ? 360 : -360;
        var total = spinCount * wholeTurn + Scalar.DeltaAngle(startYaw, facing.EulerAngles.Y);
        for (var elapsed = 0f; elapsed < time; )
        {
            var progress = elapsed / time;
            Transform.Rotation = Quaternion.Euler(0, startYaw + progress * (2 - progress) * total, 0);
            elapsed += Clock.DeltaTime;
            await Wait.NextFrame();
            if (!IsInLife(life))
                return;
        }
        _isSpinning = IsBeingKnockedBack = false;
        Transform.Rotation = facing;
    }

    /// <summary>Drags the unit in the direction of a point, and past it if distance and time allow. The newest pull wins.</summary>
    public async Task Vacuum(Vector3 damageSourceLocation, float pullSpeed, float distanceToVacuum)
    {
        if (VacuumDuration < 0)
            return;

        _vacuumCancellationTokenSource?.Cancel();
        using var pull = _vacuumCancellationTokenSource = new CancellationTokenSource();
        IsVacuum = true;
        var offset = (damageSourceLocation - Transform.Position).WithY(0);
        for (var pulled = 0f; VacuumDuration > 0 && pulled < distanceToVacuum && !pull.IsCancellationRequested; )
        {
            var step = MathF.Min(pullSpeed * Clock.DeltaTime, offset.Length());
            Transform.Position += offset.Normalized * step;
            pulled += step;
            await Wait.NextFrame();
        }
        if (_vacuumCancellationTokenSource == pull)
            _vacuumCancellationTokenSource = null;
    }

    private IEnumerable<float> BuffPercentages(EffectType kind) =>
        EffectInfoList.Where(info => info.EffectData.EffectType == kind).Select(info => info.EffectData.Param2);

    private void StopTimedActions()
    {
        _vacuumCancellationTokenSource?.Cancel();
        _vacuumCancellationTokenSource = null;
        _isSpinning = IsBeingKnockedBack = false;
    }
}
