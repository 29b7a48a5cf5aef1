using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>One application of a status effect.</summary>
/// <param name="Value">Damage a second for poison and burn; a percentage for slow and fear.</param>
/// <param name="Duration">In seconds.</param>
public sealed record StatusEffectContainer(StatusEffectEnum StatusEffectEnum, float Value, float Duration);
