using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The one level that the four weapon slots share, and the gold that raises it.</summary>
public static class GearLevel
{
    public static int Current => Profile.GetSlotLevel(SlotType.WEAPON_1);
    public static int Max => DGearUpgCost.GetMaxGearLevel();
    public static bool IsAtMax => Current >= Max;
    public static bool CanRaise => CanRaiseFrom(Current);

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    public static bool CanRaiseFrom(int level) => level < Max && CanPay(GoldFor(level));

    /// <summary>Shows the gold owned against the price of the next level.</summary>
    public static void ShowCost(Label label)
    {
        if (IsAtMax)
            (label.Text, label.Color) = ("-", Color.White);
        else
            Prices.ShowOwnedAgainst(label, Currency.Gold, GoldFor(Current));
    }

    /// <summary>A gear's figures at the current level.</summary>
    public static BackpackStatData? StatsOf(string guid) =>
        DBackpackStat.GetDataById(Profile.GetUserGear(guid)?.GearId, Current);

    /// <summary>Buys as many levels as the gold pays for, in one payment; false when that is none.</summary>
    public static bool TryRaise(int mostLevels = int.MaxValue)
    {
        var (start, levels, total) = (Current, 0, 0);
        while (levels < mostLevels && start + levels < Max && CanPay(total + GoldFor(start + levels)))
            total += GoldFor(start + levels++);
        if (levels == 0)
            return false;

        Gold(total).Consume();
        Profile.LevelUpGearSlot(SlotType.WEAPON_1, levels);
        AchievementManager.Instance.AddUpgradeGearCount(levels);
        return true;
    }

    private static int GoldFor(int level) => DGearUpgCost.GetDataById(level)!.GoldNeededToLevel;

    private static bool CanPay(int gold) => Gold(gold).CanConsume();

    private static ResourceStruct Gold(int count) => new(EnumResourceType.ITEM, Currency.Gold, count);
}
