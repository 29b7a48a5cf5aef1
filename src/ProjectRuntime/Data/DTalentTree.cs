namespace ProjectRuntime.Data;

/// <summary>Named groups of talents.</summary>
public sealed class DTalentTree : KeyedTable<DTalentTree, string, TalentTreeData>
{
    /// <summary>Rows name no node group, so there is never a match.</summary>
    public static TalentTreeData? GetDataByNodeGroupId(string? nodeGroupId)
    {
        GetAllData();
        return null;
    }

    /// <summary>Applies an increase <paramref name="repeatCount"/> times; percentages compound.</summary>
    public static float CalculateNewBaseTotal(float baseTotal, StatIncreaseType type, float amount, int repeatCount)
    {
        for (var i = 0; i < repeatCount; i++)
        {
            switch (type)
            {
                case StatIncreaseType.PERCENTAGE:
                    baseTotal *= amount / 100 + 1;
                    break;
                case StatIncreaseType.ABS:
                    baseTotal += amount;
                    break;
                case StatIncreaseType.NONE:
                    Log.Error("Stat increase of NONE, parsing might have failed. Check dTalentData");
                    break;
            }
        }
        return baseTotal;
    }

    /// <summary>Groups carry no increase of their own, so the total stays as it is.</summary>
    public static float CalculateStatIncrease(
        float baseTotal,
        EffectTargetType target,
        TalentSkill stat,
        string nodeId
    ) => baseTotal;

    protected override string KeyOf(TalentTreeData row) => row.Id;
}

public sealed record TalentTreeData
{
    public string Id { get; init; } = "";
    public string UnlockCondition { get; init; } = "";
    public int LevelReqToUnlock { get; init; }
    public string Name { get; init; } = "";
    public string Icon { get; init; } = "";
    public string IconBackground { get; init; } = "";

    public TalentTreeNodeData? GetTalentTreeNodeSkill() => DTalentNode.GetDataById(Id);
}

public enum StatIncreaseType
{
    NONE = 0,
    ABS = 1,
    PERCENTAGE = 2,
}
