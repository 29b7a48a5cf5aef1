namespace ProjectRuntime.Data;

/// <summary>Pity rules: a pot that is certain to come within so many draws.</summary>
public sealed class DGachaGuarantee : KeyedTable<DGachaGuarantee, string, GachaGuaranteeData>
{
    protected override string KeyOf(GachaGuaranteeData row) => row.Id;
}

public sealed record GachaGuaranteeData
{
    public string Id { get; init; } = "";
    public int RollsToGuarantee { get; init; }
    public int Limit { get; init; }
    public string GuaranteedPot { get; init; } = "";
}
