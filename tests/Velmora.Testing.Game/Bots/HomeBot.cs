/*
 * Plays the home scene by tapping its buttons. RunErrands takes the footer tabs in turn through
 * Visit, which runs an errand only if its tab is the current one. The errands tap through
 * TapAndSettle, alone or by way of FollowRedDot and TapWhile, so that the scene settles before the
 * next decision reads it. StartBattle then leaves the scene, and needs the battle page to be
 * showing.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace Velmora.Testing.Bots;

/// <summary>Does a player's rounds of the home scene: claims what is due, and spends it on what counts in battle.</summary>
public sealed partial class HomeBot(TestGame game)
{
    public void RunErrands()
    {
        Settle();
        Visit(LandingTab.Battle, ClaimRewards);
        Visit(LandingTab.Shop, OpenChests);
        Visit(LandingTab.Equip, ImproveGear);
        Visit(LandingTab.TalentTree, BuyTalents);
        // The second round claims what the errands in between have made due, and goes back to the
        // page that holds the play button.
        Visit(LandingTab.Battle, ClaimRewards);
    }

    /// <summary>Sets off for the world that the battle page shows.</summary>
    public void StartBattle()
    {
        // ClaimRewards taps this same button to claim world rewards, so those should be claimed
        // before this call.
        game.Tap(game.Home.PlayButton);
        game.RunUntil(() => SceneManager.Instance.CurrentScene is not ScHome);
    }

    /// <summary>Taps the tab, and runs the errand unless the tab is locked or a tutorial has led elsewhere.</summary>
    private void Visit(LandingTab tab, Action errand)
    {
        if (game.Footer.ButtonOf(tab) is { LockIcon.IsActiveSelf: false, Button: var button })
            TapAndSettle(button);
        // Checks where the footer really stands, since the tap may have been skipped or led
        // elsewhere.
        if (game.Footer.CurrentTab == tab)
            errand();
    }

    private void ClaimRewards()
    {
        var home = game.Home;
        if (game.Profile.HasClaimableWorldRewards())
            TapAndSettle(home.PlayButton);
        TapWhile(home.GuideQuestFrame.ClaimButton, home.GuideQuestFrame.CanClaim);
        FollowRedDot(home.IdleRewardsButton, home.IdleRewardsRedDot);
        FollowRedDot(home.First7DayRewardsButton, home.First7DayRewardsRedDot);
        FollowRedDot(home.QuestButton, home.QuestButtonRedDot);
    }

    private void OpenChests()
    {
        var shop = PnlShop.Instance;
        FollowRedDot(shop.StandardChestFreeButton, shop.StandardChestRedDot);
        FollowRedDot(shop.GoldenChestFreeButton, shop.GoldenChestRedDot);
        // The key cost is read again before each pull, so pulling stops once it is hidden.
        TapWhile(shop.StandardChestPullButton, () => shop.StandardChestPullKeyCost.IsActiveSelf);
        TapWhile(shop.GoldenChestPullButton, () => shop.GoldenChestPullKeyCost.IsActiveSelf);
    }

    private void ImproveGear()
    {
        // The champion tutorial leaves the garage on its other page.
        if (!PnlGear.Instance.Object.IsActiveInHierarchy)
            TapAndSettle(game.Garage.GearTabButton);
        while (game.Profile.GetFirstEmptyWeaponSlot(out _) && FindGearOfANewKind() is { } icon)
        {
            TapAndSettle(icon.Button);
            // Without this check, a tap that equips nothing would leave the slot empty and the
            // loop would find the same icon forever.
            if (!game.Profile.IsGearEquipped(icon.UGear.GUID))
                throw new InvalidOperationException($"{icon.UGear.GearId} could not be equipped.");
        }
        TapAndSettle(PnlGear.Instance.QuickUpgradeButton);
    }

    private UIGearIcon? FindGearOfANewKind()
    {
        // Gear without a data row has the kind null, and nulls match: with kinds 2 and null
        // equipped, an icon of 3 is found but one of 2 or null is not.
        var equippedKinds = game.Profile.GetAllEquippedGears().Select(KindOf).ToList();
        return PnlGear
            .Instance.ContentRect.GetAllInChildren<UIGearIcon>()
            .Find(icon => !equippedKinds.Contains(KindOf(icon.UGear)));

        static int? KindOf(UserGear gear) => DGear.GetDataById(gear.GearId)?.SubWeaponLine;
    }

    private void BuyTalents()
    {
        var page = PnlTalents.Instance;
        TapAndSettle(page.UpgradeAllButton);

        // The button above is offered only for two talents or more.
        if (page.GetAllInChildren<UITalentTreeChild>().Find(node => node.IsUnlockable()) is not { } last)
            return;
        // No Settle follows this tap, as the next line needs the tooltip to be open.
        game.TapIfOffered(last.ClickableArea);
        TapAndSettle(SceneObject.FindFirst<TalentUpgradeTooltip>()!.UnlockTalentButton);
    }

    private void FollowRedDot(Button button, SceneObject redDot)
    {
        if (redDot.IsActiveInHierarchy)
            TapAndSettle(button);
    }

    /// <summary>
    /// The condition does the tapping: each check that finds it worthwhile taps once, and a button
    /// no longer offered ends the run.
    /// </summary>
    private void TapWhile(Button button, Func<bool> isWorthIt) =>
        game.RunUntil(() => !isWorthIt() || !TapAndSettle(button), description: $"{button} to run out");

    private bool TapAndSettle(Button button)
    {
        if (!game.TapIfOffered(button))
            return false;
        Settle();
        return true;
    }
}
