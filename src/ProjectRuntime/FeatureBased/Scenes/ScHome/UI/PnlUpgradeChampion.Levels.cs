/*
 * Sells single levels to the selected champion and, after a confirmation, resets the champion and
 * hands back materials. The click handlers change the player's resources and record but do not
 * redraw the tab, which follows through the profile events that lead to Refresh and from there to
 * RefreshLevelUpUI. Prices and refunds depend on the champion's current level, so each handler
 * settles them before it changes that level.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The level-up tab, and the reset that gives its materials back.
public sealed partial class PnlUpgradeChampion
{
    /// <summary>Raised after each level bought.</summary>
    public event Action? OnLevelUpPressed;

    public required SceneObject LevelUpPanel { get; init; }
    public required SceneObject LevelUpVfx { get; init; }
    public required Label ChampionDescriptionText { get; init; }
    public required Label LevelText { get; init; }
    public required SceneObject LevelUpCostBG { get; init; }
    public required Label GoldCostText { get; init; }
    public required Label OrbCostText { get; init; }
    public required SceneObject MaxLevelReachedBG { get; init; }
    public required Button LevelUpButton { get; init; }
    public required Button RefundLevelMaterialsButton { get; init; }
    public required SceneObject LevelUpButtonRedDot { get; init; }
    public required SceneObject LevelUpTabRedDot { get; init; }

    /// <summary>Asks to confirm the reset.</summary>
    public required SceneObject RefundLevelsBG { get; init; }
    public required Button RefundLevelYesButton { get; init; }
    public required Button RefundLevelNoButton { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UiRect RefundRewardFrameRT { get; init; }
    public required Image RefundCostImage { get; init; }
    public required Label RefundCostCountText { get; init; }

    private static string ResetCost => DGlobals.GetGlobals().ResourceCostForLevelReset;

    /// <summary>
    /// Worked out afresh from the current level at each read, so the confirmation and the payout
    /// agree as long as the level stays the same between them.
    /// </summary>
    private static List<ResourceStruct> Refund =>
        ResourceStruct.ParseResourceString(DChampionUpgCost.GetRefundCostString(Champion.Level, out _, out _));

    public void OnLevelUpButtonClick()
    {
        ButtonClickSound.Play();
        // Paid before the level rises, because Champion is read anew each time and LevelUpCost
        // would otherwise be asked of the higher level.
        ResourceStruct.ConsumeResources(Champion.LevelUpCost);
        Profile.LevelUpChampion(Champion.Row.Id, 1);
        ActivateLevelUpVfx();
        AchievementManager.Instance.AddLevelUpCarCount(1);
        OnLevelUpPressed?.Invoke();
    }

    public void OnRefundLevelUpMaterialsButtonClick()
    {
        ButtonClickSound.Play();
        Offer(RefundLevelYesButton, ResourceStruct.CanConsumeResources(ResetCost));
        Prices.Show(ResetCost, RefundCostImage, RefundCostCountText);
        // Clears the tiles of an earlier opening, which would otherwise stand beside the new ones.
        RefundRewardFrameRT.DestroyChildren();
        foreach (var material in Refund)
            RewardFramePrefab.Clone(RefundRewardFrameRT).Init(material);
        RefundLevelsBG.SetActive(true);
    }

    public void OnRefundYesClick()
    {
        ButtonClickSound.Play();
        // Must come before ResetChampion, since Refund is worked out from the level that the reset
        // takes away.
        ResourceStruct.MaterializeResources(Refund);
        ResourceStruct.ConsumeResources(ResetCost);
        Profile.ResetChampion(Champion.Row.Id);
        RefundLevelsBG.SetActive(false);
    }

    public void OnRefundNoClick()
    {
        ButtonClickSound.Play();
        RefundLevelsBG.SetActive(false);
    }

    private void RefreshLevelUpUI()
    {
        var champion = Champion;
        ChampionDescriptionText.Text = Texts[champion.Row.Description];
        LevelText.Text = $"{champion.Level}";
        RefundLevelMaterialsButton.SetActive(champion.Level > 1);
        MaxLevelReachedBG.SetActive(champion.IsAtLevelCap);
        LevelUpCostBG.SetActive(!champion.IsAtLevelCap);
        LevelUpButton.SetActive(!champion.IsAtLevelCap);
        // Without a cost row for this level, the button's look and both price labels stay as they
        // were.
        if (DChampionUpgCost.GetDataById(champion.Level) is { } cost)
        {
            Offer(LevelUpButton, champion.CanLevelUp);
            Prices.ShowOwnedAgainst(GoldCostText, Currency.Gold, cost.GoldCost);
            Prices.ShowOwnedAgainst(OrbCostText, Currency.Orb, cost.OrbCost);
        }

        // At the cap there is no next level to preview, so both gains are passed as null.
        var gain = champion.IsAtLevelCap ? null : champion.Growth;
        RefreshLeftPanel(gain?.AtkPerLevel, gain?.HpPerLevel);
    }

    private void ActivateLevelUpVfx() => LevelUpVfx.Restart();
}
