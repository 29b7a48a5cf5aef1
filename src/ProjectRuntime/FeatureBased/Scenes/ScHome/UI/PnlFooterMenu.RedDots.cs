/*
 * Keeps the red dots of the footer buttons up to date. JoinProfileEvents ties changes in the
 * profile and the achievements to handlers, and a handler asks the pages whose answer may depend
 * on that change, through their static ShouldShowRedDot. The talents work the other way round:
 * their page pushes its state through an event, which ListenToTalentsAsync joins once that page
 * exists. LeaveProfileEvents has to undo what JoinProfileEvents subscribed.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Each page answers for its own red dot; the footer asks again when something that it may depend on has changed.
public sealed partial class PnlFooterMenu
{
    public void RefreshShopRedDot() => ShopButton.RedDot.SetActive(PnlShop.ShouldShowRedDot());

    public void RefreshGearRedDot() => GearButton.RedDot.SetActive(PnlEquip.ShouldShowRedDot());

    public void RefreshStatUpgradeRedDot() => StatUpgradeButton.RedDot.SetActive(PnlStatUpgrade.ShouldShowRedDot());

    public void RefreshBattleRedDot() => BattleButton.RedDot.SetActive(PnlHome.ShouldShowRedDot());

    public void RefreshGameModeRedDot() => GameModeButton.RedDot.SetActive(PnlGameMode.ShouldShowRedDot());

    /// <summary>
    /// Sign-in shows on the battle dot, the same one that its claims refresh.
    /// </summary>
    public void OnOpenSignIn() => RefreshBattleRedDot();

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

    /// <summary>After a switch the stat dot and the talents' are asked again, as what they depend on may have moved.</summary>
    private void RefreshAllRedDots()
    {
        // Covers the five dots that can be asked for directly. The talents can only be told to
        // raise their event again, and are skipped when their page does not exist.
        RefreshPageRedDots();
        PnlTalents.Instance.OrNull()?.ForceRedDotRefresh();
    }

    /// <summary>
    /// The id is ignored, as the dots are worked out afresh whichever item changed. The battle dot
    /// is not among them.
    /// </summary>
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
        // Cleared worlds both feed the dots and open tabs, so the locks are worked out again as
        // well.
        RefreshPageRedDots();
        RefreshEnableStatusOfTabs();
    }

    private void OnUserBattlepassModified(string passId) => RefreshBattleRedDot();

    /// <summary>
    /// Serves the champion and the gear event alike, since neither id is needed to ask the page
    /// again.
    /// </summary>
    private void OnChampionOrGearModified(string id) => RefreshGearRedDot();

    private void OnUserSlotModified(SlotType slotType) => RefreshGearRedDot();

    private void OnUserStatUpgradeModified(StatUpgradeType stat) => RefreshStatUpgradeRedDot();

    private void ShowTalentRedDot(bool isShown) => TalentTreeButton.RedDot.SetActive(isShown);

    private async Task ListenToTalentsAsync()
    {
        // Polls once a frame, because the talents page may be created after the footer; it stops
        // if the footer is destroyed first.
        while (this.IsAlive() && !PnlTalents.Instance.IsAlive())
            await Wait.NextFrame();
        if (!this.IsAlive())
            return;

        // Anything the page raised before this point was missed, so it is asked for its state
        // again right after joining.
        PnlTalents.Instance.ShouldShowRedDot += ShowTalentRedDot;
        PnlTalents.Instance.ForceRedDotRefresh();
    }

    private void JoinProfileEvents()
    {
        // The handlers are named methods, not lambdas, since -= only removes a handler equal to
        // the one that was added.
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
        // Mirrors JoinProfileEvents one for one. A subscription added there and not here would
        // leave its source calling a destroyed footer.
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
