namespace ProjectRuntime.Data;

/// <summary>Skills: named groups of effects.</summary>
public sealed class DSkill : KeyedTable<DSkill, string, SkillData>
{
    protected override string KeyOf(SkillData row) => row.SkillId;
}

public sealed record SkillData
{
    public string SkillId { get; init; } = "";
    public IReadOnlyList<string> EffectIds { get; init; } = [];
    public IReadOnlyList<string> FXes { get; init; } = [];

    /// <summary>The first effect of this type is the main one, whose cooldown is the skill's.</summary>
    public EffectType BaseEffectTypeReference { get; init; }
}
