namespace ProjectRuntime.Data;

/// <summary>Alternative contents of shop products.</summary>
public sealed class DShopProductPool : KeyedTable<DShopProductPool, int, ShopProductPoolData>
{
    public static ShopProductPoolData? GetShopProductPoolDataByID(int id) => GetDataById(id);

    public static List<ShopProductPoolData> GetPoolListByPoolID(string? poolGroupId) =>
        [.. Index.Values.Where(row => row.PoolGroupId == poolGroupId)];

    public static ShopProductPoolData? GenerateRandomProductByPoolGroupId(string? poolGroupId)
    {
        var pool = GetPoolListByPoolID(poolGroupId);
        return pool.Count == 0 ? null : pool[Rng.Range(0, pool.Count)];
    }

    /// <summary>
    /// The row on offer after so many purchases. Past the end of the sequence this is the last row, with
    /// <paramref name="remainingPurchases"/> at 0 or below.
    /// </summary>
    public static ShopProductPoolData? GetProductBySequence(
        string? poolGroupId,
        int purchaseCount,
        out int remainingPurchases
    )
    {
        remainingPurchases = 0;
        var sequence = GetPoolListByPoolID(poolGroupId).OrderBy(row => row.Sequence).ToList();
        if (sequence.Count == 0)
            return null;
        if (sequence[0].Sequence < 1)
            throw new InvalidDataException($"Data error, not all products in {poolGroupId} has a sequence number");

        remainingPurchases = -purchaseCount;
        foreach (var row in sequence)
        {
            remainingPurchases += int.Max(row.PurchaseLimit, 0);
            if (remainingPurchases > 0)
                return row;
        }
        return sequence[^1];
    }

    protected override int KeyOf(ShopProductPoolData row) => row.Id;
}

public sealed record ShopProductPoolData
{
    public int Id { get; init; }
    public string PoolGroupId { get; init; } = "";
    public string Name { get; init; } = "";
    public string SubTitle { get; init; } = "";
    public string BigIconOverride { get; init; } = "";
    public string Cost { get; init; } = "";
    public string Reward { get; init; } = "";

    /// <summary>In a sequence, the purchases before the next row takes over.</summary>
    public int PurchaseLimit { get; init; }

    /// <summary>The row's place in a sequence, from 1.</summary>
    public int Sequence { get; init; }
}
