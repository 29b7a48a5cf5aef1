/*
 * Checks that a button which cannot be paid for is disabled while the missing amount turns red, in
 * the shop, the stamina popup and the garage. AssertRedUntilGranted holds the shared pattern: it
 * checks the refused state, grants the resources and checks the released state. It works only if
 * the granted resource is the last thing missing, so tests with several costs supply the others
 * first.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

/// <summary>A grey button gives no answer to a tap, so the figure that stands in its way is red.</summary>
public class RefusalTests
{
    /// <summary>
    /// Both states are read as a pair, since colour and button must change together. No game step
    /// follows the grant, so they have to follow the profile at once.
    /// </summary>
    private static void AssertRedUntilGranted(TestGame game, Button button, Label figure, string resources)
    {
        Assert.True(figure.IsShown());
        Assert.Equal((false, Prices.Shortfall), (button.Interactable, figure.Color));
        game.Grant(resources);
        Assert.Equal((true, Color.White), (button.Interactable, figure.Color));
    }

    [Fact]
    public void A_chest_shows_the_price_that_cannot_be_paid()
    {
        using var game = On(LandingTab.Shop);
        var shop = PnlShop.Instance;
        AssertRedUntilGranted(
            game,
            shop.GoldenChest10PullButton,
            shop.GoldenChest10PullGemText,
            "ITEM:CURRENCY_GEM:99999"
        );
    }

    [Fact]
    public void Stamina_tells_missing_gems_from_a_spent_limit()
    {
        using var game = TestGame.AtHome(arrange: game =>
            game.UseGlobals(globals => globals with { UserDefaultItems = "" })
        );
        // The ad charges are used up while the daily purchases are left alone. Price and ad
        // chances must therefore be red and the purchase chances white, which tells the two
        // reasons apart.
        game.Profile.ConsumeEnergy("ENERGY_BUY_AD", game.Energy("ENERGY_BUY_AD"));

        var popup = game.Open<PnlBuyStamina>(PnlTopHud.Instance.EnergyButton);

        Assert.Equal(
            (Prices.Shortfall, Color.White, Prices.Shortfall),
            (popup.CostOfGemsText.Color, popup.BuyChancesLeftText.Color, popup.AdChancesLeftText.Color)
        );
    }

    [Fact]
    public void The_garage_shows_which_material_is_short()
    {
        using var game = On(LandingTab.Equip);
        Assert.Equal(Prices.Shortfall, game.Garage.PnlGear.GoldCostTMP.Color);
        var (page, popup) = (game.Garage.PnlChampion, game.Garage.PnlUpgradeChampion);

        game.Click(game.Garage.ChampionTabButton, page.LevelUpButton);
        // Levelling costs orbs and gold. With the orbs supplied first, gold is the only thing
        // short and the grant below can free the button.
        game.Grant("ITEM:CURRENCY_ORB:9999");
        Assert.Equal(Color.White, popup.OrbCostText.Color);
        AssertRedUntilGranted(game, popup.LevelUpButton, popup.GoldCostText, "ITEM:CURRENCY_GOLD:9999");

        // The gold grant paid for one level, so there is something to refund, but the refund has a
        // price of its own that is not covered. The prompt can be left only by its No button here.
        game.Click(popup.LevelUpButton, popup.RefundLevelMaterialsButton);
        Assert.Equal(
            (false, Prices.Shortfall),
            (popup.RefundLevelYesButton.Interactable, popup.RefundCostCountText.Color)
        );

        game.Click(popup.RefundLevelNoButton, popup.AscendTab);
        AssertRedUntilGranted(game, popup.AscendButton, popup.PromotionUpgText, "ITEM:SHARD_CHAMPION_COMET:999");

        game.Click(popup.CloseButton, game.ChampionIcon("CHAMPION_BULWARK").Button);
        // The grant is the unlock price from the table itself, so the button has to open at
        // exactly the cost.
        AssertRedUntilGranted(
            game,
            page.BuyButton,
            page.ItemCostText,
            DUnlockChampion.GetDataById("CHAMPION_BULWARK")!.ResourceCost
        );
    }
}
