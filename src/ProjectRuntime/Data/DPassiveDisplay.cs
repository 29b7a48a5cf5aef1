/*
 * Keys the display rows by PassiveId, so a lookup takes the passive's id and not the SkillId held
 * beside it; text that a row leaves out reads as empty.
 */
namespace ProjectRuntime.Data;

/// <summary>Champions' passives, and how they are shown.</summary>
public sealed class DPassiveDisplay : KeyedTable<DPassiveDisplay, string, PassiveDisplayData>
{
    protected override string KeyOf(PassiveDisplayData row) => row.PassiveId;
}

public sealed record PassiveDisplayData
{
    public string PassiveId { get; init; } = "";
    public string SkillId { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
}
