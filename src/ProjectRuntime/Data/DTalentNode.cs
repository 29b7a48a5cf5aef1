/*
 * Keys the talent nodes by Id and adds a search by the talent that a node carries.
 */
namespace ProjectRuntime.Data;

/// <summary>The nodes of the talent tree.</summary>
public sealed class DTalentNode : KeyedTable<DTalentNode, string, TalentTreeNodeData>
{
    /// <summary>
    /// A talent without a node is logged as an error and answered with null, not an exception, so
    /// callers must check the result.
    /// </summary>
    public static TalentTreeNodeData? GetDataByTalentSkill(TalentSkill skill)
    {
        // Talent is not the key, so this scans the rows; if several nodes share a talent, only the
        // first one found is returned.
        var node = Index.Values.FirstOrDefault(row => row.Talent == skill);
        if (node is null)
            Log.Error($"Unable to find talent {skill}! Check DTalentNode data!");
        return node;
    }

    protected override string KeyOf(TalentTreeNodeData row) => row.Id;
}

public sealed record TalentTreeNodeData
{
    /// <summary>One letter for the branch, then the step on it counted from 1: "A1".</summary>
    public string Id { get; init; } = "";

    public string WorldUnlock { get; init; } = "";
    public string Description { get; init; } = "";
    public TalentSkill Talent { get; init; }
    public int TalentValue { get; init; }
    public string Cost { get; init; } = "";
    public string Icon { get; init; } = "";
    public string IconBackground { get; init; } = "";
    public string IconBlackBackground { get; init; } = "";
    public string IconGlow { get; init; } = "";
}
