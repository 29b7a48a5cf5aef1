namespace ProjectRuntime.Data;

/// <summary>The passives of merged gear.</summary>
public sealed class DMetaGearSkill : KeyedTable<DMetaGearSkill, string, MetaGearSkillData>
{
    protected override string KeyOf(MetaGearSkillData row) => row.Id;
}

public sealed record MetaGearSkillData
{
    public string Id { get; init; } = "";
    public string GearSkillId { get; init; } = "";

    /// <summary>The <see cref="GearSkillId"/> of a lower tier that this one supersedes; empty for none.</summary>
    public string Replaces { get; init; } = "";

    public string SkillDescription { get; init; } = "";
}
