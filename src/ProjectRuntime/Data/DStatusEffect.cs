namespace ProjectRuntime.Data;

/// <summary>How long each status effect lasts and how far it stacks.</summary>
public sealed class DStatusEffect : KeyedTable<DStatusEffect, StatusEffectEnum, StatusEffectsData>
{
    protected override StatusEffectEnum KeyOf(StatusEffectsData row) => row.StatusEffectEnumId;
}

public sealed record StatusEffectsData
{
    public StatusEffectEnum StatusEffectEnumId { get; init; }
    public string Description { get; init; } = "";
    public float BaseDuration { get; init; }
    public int BaseStackCount { get; init; }
}
