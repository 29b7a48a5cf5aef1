namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Blocks one effect on one unit until its timer runs out.</summary>
public sealed class BattleUnitCooldownInfo(string effectId, float timer)
{
    public string EffectId { get; } = effectId;

    /// <summary>Seconds left.</summary>
    public float Timer { get; set; } = timer;
}
