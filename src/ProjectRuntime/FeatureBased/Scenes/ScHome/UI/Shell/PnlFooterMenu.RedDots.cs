/*
 * Keeps the red dots of the shop, battle and game mode buttons in step with the player's data.
 * JoinProfileEvents ties save data and achievement events to handlers that ask the affected pages
 * again, and LeaveProfileEvents unties them. No handler keeps state or uses the id it is given:
 * each dot is worked out anew from its page's ShouldShowRedDot.
 */
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Each page answers for its own red dot; the footer asks again when something that it may depend on has changed.
public sealed partial class PnlFooterMenu
{
    public void RefreshShopRedDot() => ShopButton.RedDot.SetActive(PnlShop.ShouldShowRedDot());

    public void RefreshBattleRedDot() => BattleButton.RedDot.SetActive(PnlHome.ShouldShowRedDot());

    public void RefreshGameModeRedDot() => GameModeButton.RedDot.SetActive(PnlGameMode.ShouldShowRedDot());

    /// <summary>
    /// The sign-in rewards have no button of their own here; the battle button's dot is the one
    /// asked again.
    /// </summary>
    public void OnOpenSignIn() => RefreshBattleRedDot();

    private void RefreshPageRedDots()
    {
        RefreshShopRedDot();
        RefreshBattleRedDot();
        RefreshGameModeRedDot();
    }

    private void OnUserItemModified(string itemId)
    {
        // The battle dot is left out on purpose of cost: an item change asks only the shop and
        // game mode pages.
        RefreshShopRedDot();
        RefreshGameModeRedDot();
    }

    private void OnUserEnergyModified(string energyId)
    {
        RefreshBattleRedDot();
        RefreshShopRedDot();
        RefreshGameModeRedDot();
    }

    private void OnUserWorldProgressModified()
    {
        // World progress can change which tabs are open as well as what waits behind them, so the
        // tabs are checked too.
        RefreshPageRedDots();
        RefreshEnableStatusOfTabs();
    }

    /// <summary>
    /// Exists to fit the event's signature; a change to any pass asks the battle page again.
    /// </summary>
    private void OnUserBattlepassModified(string passId) => RefreshBattleRedDot();

    private void JoinProfileEvents()
    {
        // Each handler added here needs its match in LeaveProfileEvents, or the manager goes on
        // calling a footer that has left. Joining twice without leaving would run every handler
        // twice per event.
        var profile = UserSaveDataManager.Instance;
        profile.OnUserItemModified += OnUserItemModified;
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
        // Removal works because a named method of the same object compares equal to the one that
        // was added; a lambda written anew here would not match.
        var profile = UserSaveDataManager.Instance;
        profile.OnUserItemModified -= OnUserItemModified;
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
