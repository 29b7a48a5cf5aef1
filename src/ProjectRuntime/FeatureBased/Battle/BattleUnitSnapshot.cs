namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>An attacker's stats, frozen when it attacks, so that a shot in flight outlives changes to them.</summary>
public sealed class BattleUnitSnapshot(
    BattleUnit battleUnit,
    float attack,
    float currentHp,
    float maxHp,
    float critChance,
    float critDamagePerc,
    List<BattleUnitEffectInfo> effectInfos
)
{
    private readonly int _sourceLife = battleUnit.Life;

    /// <summary>
    /// The attacker, until it dies or goes back to its pool. The player's unit stays, since it is revived in place.
    /// Asking the unit, rather than listening for its death, keeps a long-lived shooter free of one listener a shot.
    /// </summary>
    public BattleUnit? SourceUnit =>
        battleUnit.IsInLife(_sourceLife) && (battleUnit.IsPlayer || !battleUnit.IsDead) ? battleUnit : null;

    public float SourceAttack { get; set; } = attack;
    public float SourceCurrentHp { get; set; } = currentHp;
    public float SourceMaxHp { get; set; } = maxHp;

    /// <summary>In percent.</summary>
    public float CritChance { get; set; } = critChance;

    /// <summary>In percent of normal damage: 200 is double.</summary>
    public float CritDamagePerc { get; set; } = critDamagePerc;
    public List<BattleUnitEffectInfo> EffectInfos { get; } = effectInfos.ConvertAll(static info => info.ShallowCopy());
}
