/*
 * Draws a rarity at random by the weights in the table, whose rows are keyed by the rarity itself.
 */
using ProjectRuntime.Core.Solvane;

namespace ProjectRuntime.Data;

/// <summary>How often each rarity of perk is offered.</summary>
public sealed class DPerkRarity : KeyedTable<DPerkRarity, Rarity, PerkRarityData>
{
    public static Rarity GetRandomizedRarity()
    {
        // The weights are listed in row order, so the picked index also fits Rows; a negative
        // index means no draw and ends in the exception.
        var picked = CommonUtil.GetRandomIndexByWeight(Rows.Select(row => row.Weight).ToList());
        return picked >= 0 ? Rows[picked].PerkRarityId : throw new InvalidDataException("No perk rarity has a weight");
    }

    protected override Rarity KeyOf(PerkRarityData row) => row.PerkRarityId;
}

public sealed record PerkRarityData
{
    public Rarity PerkRarityId { get; init; }
    public int Weight { get; init; }
}
