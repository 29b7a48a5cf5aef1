namespace ProjectRuntime.Data;

/// <summary>The drivers, each with the car that it takes into battle.</summary>
public sealed class DChampion : KeyedTable<DChampion, string, ChampionData>
{
    public static List<string> GetAllChampionIds() => [.. Index.Keys];

    protected override string KeyOf(ChampionData row) => row.Id;
}

public sealed record ChampionData
{
    public string Id { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    public float BaseHp { get; init; }
    public float BaseAttack { get; init; }
    public float BaseDefense { get; init; }
    public float BaseCritRate { get; init; }
    public float HeatlhRegenPerSecond { get; init; }
    public float MovementSpeed { get; init; }

    /// <summary>Address of the car's template.</summary>
    public string PrefabPath { get; init; } = "";

    /// <summary>Metres within which drops are pulled to the car.</summary>
    public float MagnetRange { get; init; }

    public float SecondsToTopSpeed { get; init; }
    public float SecondsToZeroSpeed { get; init; }
    public float RammingATK { get; init; }

    /// <summary>The <see cref="DBackpackStat"/> weapon that the car starts a battle with.</summary>
    public string DefaultWeaponId { get; init; } = "";

    public string LevelUpSetId { get; init; } = "";
    public string PromotionSetId { get; init; } = "";
    public string PromotionShardItem { get; init; } = "";

    /// <summary>Key in <see cref="DPassiveDisplay"/>.</summary>
    public string FixedPassiveId { get; init; } = "";

    public string UpgradeIconPath { get; init; } = "";
    public int NumberOfSubWeaponSlots { get; init; }

    /// <summary>The spread of weapon damage around its nominal value.</summary>
    public float AttackRangeX { get; init; }

    public float StopDistance { get; init; }
    public float LaneChangeSpeed { get; init; }
    public float DodgeDistance { get; init; }
    public float DodgeDuration { get; init; }
}
