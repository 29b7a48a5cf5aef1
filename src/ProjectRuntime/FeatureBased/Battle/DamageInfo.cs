using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>One hit or heal on its way to <see cref="BattleUnit.ProcessDamageInfo"/>.</summary>
public sealed class DamageInfo(
    int damage,
    DamageInfoType damageInfoType,
    DamageEffectType damageEffectType,
    ElementType elementType,
    BattleUnitSnapshot? sourceSnapshot,
    List<BattleUnitEffectInfo> effectInfos,
    string? onHitPrefab,
    bool showDamageText = false,
    bool enableUnitTypeVulnerable = false
)
{
    private const float OnHitSeconds = 0.5f;

    public int DamageInfoId { get; set; }

    /// <summary>Health to take or give, before critical hits and the target's modifiers.</summary>
    public int Damage { get; set; } = damage;
    public DamageInfoType DamageInfoType { get; set; } = damageInfoType;
    public DamageEffectType DamageEffectType { get; set; } = damageEffectType;
    public ElementType ElementType { get; set; } = elementType;

    /// <summary>The attacker as it was when it attacked; null for damage that nobody dealt, such as poison.</summary>
    public BattleUnitSnapshot? SourceUnitSnapshot { get; set; } = sourceSnapshot;

    /// <summary>Effects that ride along with this hit, beside the attacker's own.</summary>
    public List<BattleUnitEffectInfo> SourceUnitEffectInfos { get; set; } = effectInfos;

    /// <summary>Address of the effect to play on the target, if any.</summary>
    public string? OnHitPrefab { get; set; } = onHitPrefab;

    /// <summary>Effect kinds that the target skips for this hit.</summary>
    public HashSet<EffectType> CulledEffectTypes => field ??= [];
    public bool IsFollowTarget { get; set; }
    public bool IsFxFollowTarget { get; set; }
    public bool ShowDamageText { get; set; } = showDamageText;

    /// <summary>Whether the attacker's <see cref="BattleUnit.DamageModifier"/> applies.</summary>
    public bool EnableUnitTypeVulnerable { get; set; } = enableUnitTypeVulnerable;
    public bool IsDamageFromCollision { get; set; }

    /// <summary>The weapon line that dealt the hit, or 0.</summary>
    public int SubWeaponDamageSource { get; set; }

    /// <summary>A hit, rounded up, that shows its number when the player has damage numbers on.</summary>
    public static DamageInfo Hit(
        float damage,
        DamageEffectType delivery,
        ElementType element,
        BattleUnitSnapshot? attacker = null,
        string? onHitPrefab = ""
    ) =>
        new(
            Scalar.CeilToInt(damage),
            DamageInfoType.HealthDec,
            delivery,
            element,
            attacker,
            [],
            onHitPrefab,
            SettingsManager.Instance.DamageNumberEnabled
        );

    public async Task CreateOnHitPrefab(BattleUnit battleUnit)
    {
        if (
            string.IsNullOrEmpty(OnHitPrefab)
            || await Battlefield.FetchAsync<VisualFx>(OnHitPrefab, battleUnit) is not { } fx
        )
            return;

        fx.Setup(battleUnit, isFollowTarget: false);
        await fx.ShowFor(OnHitSeconds, BattleManager.Instance.FxContainer);
    }

    public Task CreateOnHitPrefab(Vector3 spawnPosition) =>
        string.IsNullOrEmpty(OnHitPrefab)
            ? Task.CompletedTask
            : BattleManager.Instance.ShowFx(OnHitPrefab, spawnPosition, OnHitSeconds);
}
