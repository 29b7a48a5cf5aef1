/*
 * Holds an aura's row, the effect it pulses and the timers of its run, with the total time
 * starting at the row's attachment duration.
 */
using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>An effect that pulses another, named by its <c>Param5</c>.</summary>
public sealed class BattleUnitAuraInfo(EffectData auraEffect)
{
    public EffectData AuraEffect { get; } = auraEffect;
    /// <summary>
    /// A wrong id fails when the aura is created, not at its first pulse.
    /// </summary>
    public EffectData? EffectToPulse { get; } =
        string.IsNullOrEmpty(auraEffect.Param5)
            ? null
            : DEffect.GetDataById(auraEffect.Param5)
                ?? throw new KeyNotFoundException($"Aura {auraEffect.EffectId} pulses an unknown effect");
    public float InternalTimer { get; set; }
    public float TotalTimer { get; set; } = auraEffect.AttachmentDuration;
    public bool IsAppliedEveryXSeconds { get; } = auraEffect.Cooldown != 0;
}
