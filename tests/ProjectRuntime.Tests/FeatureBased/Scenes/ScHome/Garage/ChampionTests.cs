/*
 * Works through the champion page and its upgrade popup: previewing, hiring and swapping
 * champions, then levels, promotions and resets. Tests open the page with known resources, click a
 * chain of buttons and compare both the shown state and the saved profile. The car on display is
 * checked as well, since it follows the previewed champion on this page and the equipped one
 * elsewhere.
 */
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public sealed class ChampionTests
{
    private const string Viper = "CHAMPION_VIPER";
    private const string Orb = "CURRENCY_ORB";
    private const string Shard = "SHARD_CHAMPION_COMET";

    private static PnlChampion Page => PnlChampion.Instance;
    private static PnlUpgradeChampion Popup => PnlEquip.Instance.PnlUpgradeChampion;
    /// <summary>
    /// Also requires that exactly one car is in the scene, so a preview that left the old car
    /// behind would fail here.
    /// </summary>
    private static string ShownCar => Assert.Single(SceneObject.FindAll<SimpleCar>()).Name;

    [Fact]
    public void A_champion_is_previewed_for_free_and_hired_once_the_price_is_met()
    {
        using var game = OnChampions();
        var price = ResourceStruct.ParseResourceString(DUnlockChampion.GetDataById(Viper)!.ResourceCost)[0].Count;
        // One gem short, so the buy click that follows must do nothing while the preview still
        // works.
        game.Grant($"ITEM:{Gem}:{price - 1}");

        game.Click(game.ChampionIcon(Viper).Button, Page.BuyButton);
        Assert.Contains("viper", ShownCar);
        Assert.Null(game.Profile.GetUserChampion(Viper));

        game.OpenTab(LandingTab.Battle);
        Assert.Contains("comet", ShownCar);

        // The balance is now price - 1 + 2, one more than needed, which is why a single gem is
        // expected after the purchase.
        game.Grant($"ITEM:{Gem}:2");
        game.OpenTab(LandingTab.Equip);
        game.Click(game.Garage.ChampionTabButton, game.ChampionIcon(Viper).Button, Page.BuyButton);
        Assert.Equal(
            (false, false, true),
            (Page.BuyButton.IsShown(), Page.SwapButton.IsShown(), TestEngine.CanTap(Page.LevelUpButton))
        );

        game.RestartToHome();
        Assert.Equal((1, Viper), (game.Owned(Gem), game.Profile.GetEquippedUserChampionId()));
        Assert.Contains("viper", ShownCar);
    }

    [Fact]
    public void Another_owned_champion_can_be_sent_into_battle()
    {
        using var game = OnChampions($"CHAMPION:{Viper}:1");
        // The page opens on the champion already in use, for which there is nothing to swap.
        Assert.False(Page.SwapButton.IsShown());

        game.Click(game.ChampionIcon(Viper).Button, Page.SwapButton);
        game.OpenTab(LandingTab.Battle);

        Assert.Equal(Viper, game.Profile.GetEquippedUserChampionId());
        Assert.Contains("viper", ShownCar);
    }

    [Fact]
    public void Levels_are_charged_once_each_and_a_reset_gives_it_all_back_for_its_fee()
    {
        using var game = OnChampions();
        // Grants exactly what reaching level 3 costs and keeps both amounts to compare with the
        // refund.
        game.Grant(DChampionUpgCost.GetRefundCostString(3, out var gold, out var orbs));
        game.Click(Page.LevelUpButton);
        Assert.Equal(
            (false, false),
            (Popup.RefundLevelMaterialsButton.IsShown(), TestEngine.CanTap(game.Footer.BattleButton.Button))
        );

        // Starting from level 1, two clicks reach level 3 and use everything up; the third has
        // nothing to pay with and must change nothing.
        game.Click(Popup.LevelUpButton, Popup.LevelUpButton, Popup.LevelUpButton);
        Assert.Equal(("3", 0, 0), (Popup.LevelText.Text, game.Owned(Gold), game.Owned(Orb)));

        // The fee has not been granted yet, so confirming has no effect and the prompt is left
        // through its No button.
        game.Click(Popup.RefundLevelMaterialsButton, Popup.RefundLevelYesButton, Popup.RefundLevelNoButton);
        Assert.Equal("3", Popup.LevelText.Text);

        game.Grant(DGlobals.GetGlobals().ResourceCostForLevelReset);
        game.Click(Popup.RefundLevelMaterialsButton, Popup.RefundLevelYesButton, Popup.CloseButton);
        game.RestartToHome();
        // Back at level 1 with the gold and orbs of both levels returned and no gems left over.
        Assert.Equal(
            (1, gold, orbs, 0),
            (game.Profile.GetUserChampion(Comet)!.Value.Level, game.Owned(Gold), game.Owned(Orb), game.Owned(Gem))
        );
    }

    /// <summary>
    /// Each digit is the fill of one of five stars, six steps to a star. Promoting from 5 completes
    /// the first star, 60000, and from 6 begins the second, 61000; from 29 fills the last.
    /// </summary>
    [Theory]
    [InlineData(5, "60000")]
    [InlineData(6, "61000")]
    [InlineData(28, "66665")]
    [InlineData(29, "66666")]
    public void A_promotion_costs_its_shards_and_fills_a_star_on_the_popup_and_the_page(int from, string stars)
    {
        using var game = OnChampions();
        game.Profile.PromoteChampion(Comet, from);
        // One shard more than the price, so the single shard left at the end proves the exact
        // charge.
        game.Grant($"ITEM:{Shard}:{DChampionPromotionCost.GetDataById(from)!.ShardCost + 1}");

        game.Click(Page.AscendButton, Popup.AscendButton);

        var expected = stars.Select(step => IconsContent.Get($"champions/star_{step}")).ToList();
        Assert.Equal(expected, Popup.PromotionStarImages.Select(star => star.Sprite));
        Assert.Equal(expected, Page.StarImages.Select(star => star.Sprite));
        // The effect belongs to the star being filled: from 5 gives index 0, from 6 gives 1, and
        // from 28 or 29 gives 4.
        Assert.Equal(from / 6, Popup.PromotionVfxes.FindIndex(effect => effect.IsActiveSelf));
        Assert.Equal(1, game.Owned(Shard));
    }

    [Fact]
    public void A_champion_at_both_caps_is_offered_nothing()
    {
        // Ample resources, so that missing buttons and red dots come from the caps and not from a
        // lack of funds.
        using var game = OnChampions($"ITEM:{Gold}:900000,ITEM:{Orb}:9000,ITEM:{Shard}:9000");
        game.Profile.LevelUpChampion(Comet, 99);
        game.Profile.PromoteChampion(Comet, 99);

        game.Click(Page.LevelUpButton);
        Assert.Equal((false, true), (Popup.LevelUpButton.IsShown(), Popup.MaxLevelReachedBG.IsActiveInHierarchy));
        game.Click(Popup.AscendTab);

        Assert.Equal((false, "Fully promoted"), (Popup.AscendButton.IsShown(), Popup.PromotionUpgText.Text));
        // A plus sign would announce a gain from a further promotion.
        Assert.DoesNotContain("+", Popup.AttackText.Text);
        Assert.False(game.Garage.ChampionTabRedDot.IsActiveSelf || Page.LevelUpButtonRedDot.IsActiveSelf);
    }

    private static TestGame OnChampions(string resources = "")
    {
        var game = On(LandingTab.Equip, resources);
        game.Click(game.Garage.ChampionTabButton);
        return game;
    }
}
