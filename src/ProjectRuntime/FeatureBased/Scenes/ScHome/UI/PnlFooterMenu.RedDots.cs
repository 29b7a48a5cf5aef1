using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Each page answers for its own red dot; the footer asks again when something that it may depend on has changed.
// The open tab shows none: it cannot be tapped, and its page carries dots of its own where the player can act.
public sealed partial class PnlFooterMenu
{
    public void RefreshShopRedDot() => ShowRedDot(LandingTab.Shop, ShopButton, PnlShop.ShouldShowRedDot());

    public void RefreshGearRedDot() => ShowRedDot(LandingTab.Equip, GearButton, PnlEquip.ShouldShowRedDot());

    /// <summary>The stat page is the game-mode tab's, so its dot goes with that tab.</summary>
    public void RefreshStatUpgradeRedDot() =>
        ShowRedDot(LandingTab.GameMode, StatUpgradeButton, PnlStatUpgrade.ShouldShowRedDot());

    public void RefreshBattleRedDot() => ShowRedDot(LandingTab.Battle, BattleButton, PnlHome.ShouldShowRedDot());

    public void RefreshGameModeRedDot() =>
        ShowRedDot(LandingTab.GameMode, GameModeButton, PnlGameMode.ShouldShowRedDot());

    public void OnOpenSignIn() => RefreshBattleRedDot();

    private void ShowRedDot(LandingTab tab, UIFooterButton button, bool isDue) =>
        button.RedDot.SetActive(isDue && tab != CurrentTab);

    /// <summary>
    /// The stat dot is asked too: whether an upgrade is affordable changes with the gold and the worlds cleared, not
    /// only with an upgrade.
    /// </summary>
    private void RefreshPageRedDots()
    {
        RefreshGearRedDot();
        RefreshShopRedDot();
        RefreshBattleRedDot();
        RefreshGameModeRedDot();
        RefreshStatUpgradeRedDot();
    }

    /// <summary>After a switch, the tab left may show its dot again, and the tab opened hides its own.</summary>
    private void RefreshAllRedDots()
    {
        RefreshPageRedDots();
        PnlTalents.Instance.OrNull()?.ForceRedDotRefresh();
    }

    private void OnUserItemModified(string itemId)
    {
        RefreshGearRedDot();
        RefreshShopRedDot();
        RefreshGameModeRedDot();
        RefreshStatUpgradeRedDot();
    }

    private void OnUserEnergyModified(string energyId)
    {
        RefreshBattleRedDot();
        RefreshShopRedDot();
        RefreshGameModeRedDot();
    }

    private void OnUserWorldProgressModified()
    {
        RefreshPageRedDots();
        RefreshEnableStatusOfTabs();
    }

    private void OnUserBattlepassModified(string passId) => RefreshBattleRedDot();

    private void OnChampionOrGearModified(string id) => RefreshGearRedDot();

    private void OnUserSlotModified(SlotType slotType) => RefreshGearRedDot();

    private void OnUserStatUpgradeModified(StatUpgradeType stat) => RefreshStatUpgradeRedDot();

    private void ShowTalentRedDot(bool isShown) => ShowRedDot(LandingTab.TalentTree, TalentTreeButton, isShown);

    private async Task ListenToTalentsAsync()
    {
        while (this.IsAlive() && !PnlTalents.Instance.IsAlive())
            await Wait.NextFrame();
        if (!this.IsAlive())
            return;

        PnlTalents.Instance.ShouldShowRedDot += ShowTalentRedDot;
        PnlTalents.Instance.ForceRedDotRefresh();
    }

    private void JoinProfileEvents()
    {
        var profile = UserSaveDataManager.Instance;
        profile.OnUserItemModified += OnUserItemModified;
        profile.OnUserChampionModified += OnChampionOrGearModified;
        profile.OnUserGearModified += OnChampionOrGearModified;
        profile.OnUserSlotModified += OnUserSlotModified;
        profile.OnUserStatUpgradeModified += OnUserStatUpgradeModified;
        profile.OnUserEnergyModified += OnUserEnergyModified;
        profile.OnUserWorldProgressModified += OnUserWorldProgressModified;
        profile.OnUserWorldRewardsClaimedModified += RefreshBattleRedDot;
        profile.OnUserSignInRewardsClaimedModified += RefreshBattleRedDot;
        profile.OnUserAccumalativeRewardsClaimedModified += RefreshBattleRedDot;
        profile.OnFullClaimIdleRewardTimeModified += RefreshBattleRedDot;
        profile.OnUserFirst7DayRewardsClaimedModified += RefreshBattleRedDot;
        profile.OnUserBattlepassModified += OnUserBattlepassModified;
        AchievementManager.Instance.OnAnyAchievementClaimableStatusChanged += RefreshBattleRedDot;
    }

    private void LeaveProfileEvents()
    {
        var profile = UserSaveDataManager.Instance;
        profile.OnUserItemModified -= OnUserItemModified;
        profile.OnUserChampionModified -= OnChampionOrGearModified;
        profile.OnUserGearModified -= OnChampionOrGearModified;
        profile.OnUserSlotModified -= OnUserSlotModified;
        profile.OnUserStatUpgradeModified -= OnUserStatUpgradeModified;
        profile.OnUserEnergyModified -= OnUserEnergyModified;
        profile.OnUserWorldProgressModified -= OnUserWorldProgressModified;
        profile.OnUserWorldRewardsClaimedModified -= RefreshBattleRedDot;
        profile.OnUserSignInRewardsClaimedModified -= RefreshBattleRedDot;
        profile.OnUserAccumalativeRewardsClaimedModified -= RefreshBattleRedDot;
        profile.OnFullClaimIdleRewardTimeModified -= RefreshBattleRedDot;
        profile.OnUserFirst7DayRewardsClaimedModified -= RefreshBattleRedDot;
        profile.OnUserBattlepassModified -= OnUserBattlepassModified;
        AchievementManager.Instance.OnAnyAchievementClaimableStatusChanged -= RefreshBattleRedDot;
    }
}
