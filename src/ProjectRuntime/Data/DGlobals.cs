namespace ProjectRuntime.Data;

/// <summary>The game's one record of global tuning: new-player defaults, unlocks and the economy.</summary>
public sealed partial record DGlobals
{
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Address => DataAddress.Of(typeof(DGlobals));

    /// <summary>The champions that every player owns.</summary>
    public IReadOnlyList<string> UserDefaultChampions { get; init; } = [];

    public string DefaultEquippedChampion { get; init; } = "";
    public IReadOnlyList<string> UserDefaultEquipments { get; init; } = [];
    public IReadOnlyList<string> UserDefaultTalentNodes { get; init; } = [];

    /// <summary>Resources granted once to a new player.</summary>
    public string UserDefaultItems { get; init; } = "";

    /// <summary>Maximum amount of time you can accumulate idle rewards in seconds.</summary>
    public int MaxIdleRewardDuration { get; init; } = 86400;

    /// <summary>Gear of this rarity merges no further.</summary>
    public Rarity MaxGearRarity { get; init; }

    /// <summary>The price of refunding a champion's levels.</summary>
    public string ResourceCostForLevelReset { get; init; } = "";

    // A world requirement is empty, "WORLD_3" (completed), or "WORLD_3:2" (two of its waves passed).
    public string ShopUnlockWorldRequirement { get; init; } = "";
    public string EquipmentUnlockWorldRequirement { get; init; } = "";
    public string GearTabUnlockWorldRequirement { get; init; } = "";
    public string ChampionTabUnlockWorldRequirement { get; init; } = "";
    public string GameModesUnlockWorldRequirement { get; init; } = "";
    public string TalentUnlockWorldRequirement { get; init; } = "";
    public string StatUpgradeUnlockWorldRequirement { get; init; } = "";
    public string QuestUnlockWorldRequirement { get; init; } = "";
    public string IdleUnlockWorldRequirement { get; init; } = "";
    public string GuideQuestUnlockWorldRequirement { get; init; } = "";
    public string First7DayRewardsWorldRequirement { get; init; } = "";
    public string First7DayChallengeWorldRequirement { get; init; } = "";
    public int First7DayChallengeDurationInDays { get; init; } = 14;
    public string BattlepassWorldRequirement { get; init; } = "";
    public string BackpackStorageAreaWorldRequirement { get; init; } = "";

    // A stat requirement is empty, or a stat upgrade and the level that it must have: "MAX_HP:5".
    public string HpStatUnlockRequirement { get; init; } = "";
    public string AttackStatUnlockRequirement { get; init; } = "";
    public string DefenseStatUnlockRequirement { get; init; } = "";
    public string LifestealStatUnlockRequirement { get; init; } = "";
    public string MovespeedStatUnlockRequirement { get; init; } = "";

    /// <summary>Energy granted by one paid purchase.</summary>
    public int EnergyPlayerGetsIfBuying { get; init; } = 15;

    /// <summary>Energy granted by one watched ad.</summary>
    public int EnergyPlayerGetsIfWatchedAd { get; init; } = 5;

    /// <summary>Gems for one purchase of energy.</summary>
    public int CostToBuyEnergy { get; init; } = 30;

    /// <summary>Makes silence and a still camera the defaults of the player's settings.</summary>
    public bool TurnOffCameraShakeAndSound { get; init; }

    public static DGlobals GetGlobals() => LoadedData;

    /// <summary>The record's asset, loaded at the first use in a runtime.</summary>
    private static DGlobals LoadedData => Runtime.Current.Held(static () => DataAddress.Load<DGlobals>(Address));

    /// <summary>The value of the text property of this name; empty when there is none.</summary>
    public string GetTextProperty(string? name) =>
        typeof(DGlobals).GetProperty(name ?? "")?.GetValue(this) as string ?? "";
}
