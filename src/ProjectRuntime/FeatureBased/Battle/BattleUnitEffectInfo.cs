using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>An effect row attached to a unit for a time.</summary>
public sealed class BattleUnitEffectInfo(string sourceEffectId, EffectData effectData)
{
    public string SourceEffectId { get; } = sourceEffectId;
    public EffectData EffectData { get; } = effectData;

    /// <summary>Seconds left.</summary>
    public float CurrentDuration { get; set; } = effectData.AttachmentDuration;

    /// <summary>Read once here, because the stat getters run many times a frame.</summary>
    internal StatModifier? StatModifier { get; } = StatModifier.Parse(effectData);

    public BattleUnitEffectInfo ShallowCopy() => (BattleUnitEffectInfo)MemberwiseClone();
}
