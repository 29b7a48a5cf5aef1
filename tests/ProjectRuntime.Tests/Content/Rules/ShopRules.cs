/*
 * Checks the gear chests and the shops, from the ids and prices of each draw down to the prizes
 * and offers behind them. A chest leads from its gacha row through a rarity table to pots, and
 * each pot that can come up must hold a prize. A shop leads to products, which either carry their
 * own offer or take one from a pool, so fixed products and pool offers are checked in separate
 * facts.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class ShopRules : ContentRules
{
    private static IReadOnlyList<GachaTableData> Gachas => DGachaTable.GetAllData().Data;
    private static IReadOnlyList<ShopProductData> Products => DShopProduct.GetAllData().Data;
    private static IReadOnlyList<ShopProductPoolData> Pools => DShopProductPool.GetAllData().Data;

    [Fact]
    public void Both_chests_can_be_opened_in_every_way()
    {
        RequireUnique(Gachas, gacha => gacha.Id);
        // Two chests times five ways gives ten ids, from GACHA_ITEM_GEAR_NORMAL to
        // GACHA_ITEM_GEAR_PREMIUM_10ROLL_KEY.
        RequireNamed(
            Link.To("gacha", id => DGachaTable.GetDataById(id) != null),
            [
                .. from chest in new[] { "NORMAL", "PREMIUM" }
                from way in new[] { "", "_10ROLL", "_FREE", "_KEY", "_10ROLL_KEY" }
                select $"GACHA_ITEM_GEAR_{chest}{way}",
            ]
        );
        Follow(Gachas, Link.Cost, gacha => gacha.Cost);
        // An id ending in _10ROLL_KEY needs a cost ending in :10, and one ending in just _KEY a
        // cost ending in :1. The colon keeps the two apart, as :10 does not end in :1. Ids without
        // _KEY at the end pass.
        RequireOfEach(
            Gachas,
            gacha => !gacha.Id.EndsWith("_KEY") || gacha.Cost.EndsWith(gacha.Id.Contains("10ROLL") ? ":10" : ":1"),
            "a draw costs exactly one key"
        );
        RequireOfEach(
            Gachas,
            gacha => !gacha.Id.Contains("PREMIUM") || gacha.GachaGuaranteeId != "",
            "the premium chest needs a guarantee"
        );
    }

    [Fact]
    public void The_free_pull_of_each_chest_spends_its_daily_energy()
    {
        foreach (var chest in new[] { GearChest.Standard, GearChest.Golden })
        {
            // The whole cost list is compared, so a second resource or an amount other than 1
            // fails.
            Assert.Equal([new(EnumResourceType.ENERGY, chest.FreeEnergyId, 1)], GearChest.CostOf(chest.Free));
            // An unknown energy gives null here, which is not Daily, so it fails too.
            Assert.Equal(ResetType.Daily, DEnergy.GetDataById(chest.FreeEnergyId)?.ResetType);
        }
    }

    [Fact]
    public void Every_pot_that_can_be_drawn_holds_a_prize()
    {
        Follow(Gachas, Link.To("guarantee", id => DGachaGuarantee.GetDataById(id) != null).OrEmpty, gacha =>
            gacha.GachaGuaranteeId
        );
        Follow(DGachaItem.GetAllData().Data, Link.Gear, prize => prize.ItemId);
        // A prize must resolve both as gear and as a weapon, hence the two links on one id.
        Follow(DGachaItem.GetAllData().Data, Link.Weapon, prize => prize.ItemId);
        foreach (var gacha in Gachas)
        {
            // Rows with a rate of 0 cannot come up, so their pots may be empty.
            var pots = DGachaRarity
                .GetDataById(gacha.RarityTable)
                .Where(row => row.Rate > 0)
                .Select(row => row.Pot)
                .ToList();
            Require(pots.Count > 0, gacha, "its RarityTable has no pot with a rate");
            // The guarantee can hand out a pot whatever its rate is, so that pot is checked even
            // if the filter above dropped it.
            if (DGachaGuarantee.GetDataById(gacha.GachaGuaranteeId) is { } guarantee)
                pots.Add(guarantee.GuaranteedPot);
            foreach (var pot in pots)
                Require(
                    DGachaItem.GetDataByGroupAndPot(gacha.GroupId, pot).Any(prize => prize.Weight > 0),
                    gacha,
                    $"the pot {pot} is empty"
                );
        }
    }

    [Fact]
    public void Shops_sell_products_that_exist()
    {
        var shops = DShop.GetAllData().Data;
        RequireUnique(shops, shop => shop.Id);
        RequireUnique(Products, product => product.Id);
        Follow(shops, Link.Text, shop => shop.Name);
        Follow(shops, Link.To("product", id => DShopProduct.GetDataById(id) != null), shop => shop.ShopProductIds);

        // Only a product without either pool shows its own name and reward. The others get them
        // from pool offers, which Pools_hold_complete_offers checks.
        var fixedOffers = Products.Where(product =>
            product is { ShopProductPoolGroupId: "", SequenceShopProductPoolGroupId: "" }
        );
        Follow(fixedOffers, Link.Text, product => product.Name);
        Follow(fixedOffers, Link.Reward, product => product.Reward);
        // With a big icon the subtitle is an amount and not a text id, so those products are left
        // to the loop below.
        Follow(Products.Where(product => product.BigIconOverride == ""), Link.Text.OrEmpty, product =>
            product.Subtitle
        );
        foreach (var shop in shops)
        {
            // Unknown product ids drop out here, having been followed above as links of the shop.
            var pictured = shop
                .ShopProductIds.Select(DShopProduct.GetDataById)
                .OfType<ShopProductData>()
                .Where(product => product.BigIconOverride != "")
                .ToList();
            // Decided per shop: a single amount that reaches the threshold switches every pictured
            // product of that shop to the grouped form, even the small ones. A product sold in two
            // shops has to fit both.
            var grouped = pictured.Any(product => Amount(product) >= NumberText.SmallestGrouped);
            RequireOfEach(
                pictured,
                product =>
                    product.Subtitle
                    == $"x{(grouped ? NumberText.Grouped(Amount(product)) : NumberText.Count(Amount(product)))}",
                "a big icon shows no amount, so the subtitle must give it, as every count is written, and grouped "
                    + "by thousands in a shop where one of them is, so that a row reads in one form"
            );
        }
        Follow(Products, Link.Cost.OrEmpty, product => product.Cost);
    }

    /// <summary>
    /// Reads the number after the last colon, so a reward ending in :500 gives 500. A reward that
    /// does not end in a number throws and stops the test.
    /// </summary>
    private static long Amount(ShopProductData product) => long.Parse(product.Reward.Split(':')[^1]);

    [Fact]
    public void Pools_hold_complete_offers()
    {
        // A pool has no row of its own: it exists if at least one offer carries its id.
        var pool = Link.To("pool", id => DShopProductPool.GetPoolListByPoolID(id).Count > 0).OrEmpty;
        Follow(
            Products,
            pool,
            product => product.ShopProductPoolGroupId,
            product => product.SequenceShopProductPoolGroupId
        );
        RequireUnique(Pools, offer => offer.Id);
        Follow(Pools, Link.Text, offer => offer.Name);
        Follow(Pools, Link.Text.OrEmpty, offer => offer.SubTitle);
        Follow(Pools, Link.Cost.OrEmpty, offer => offer.Cost);
        Follow(Pools, Link.Reward, offer => offer.Reward);
        // Sequence is required only of offers reached through a sequence pool. Offers in ordinary
        // pools may leave it at 0.
        var sequenced = Products.SelectMany(product =>
            DShopProductPool.GetPoolListByPoolID(product.SequenceShopProductPoolGroupId)
        );
        RequireOfEach(sequenced, offer => offer.Sequence > 0, "an offer in a sequence needs a Sequence above 0");
    }

    [Fact]
    public void Icons_exist()
    {
        // A big icon is optional for products and pool offers alike, but one that is named must
        // exist.
        Follow(Products, Link.Sprite.OrEmpty, product => product.BigIconOverride);
        Follow(Pools, Link.Sprite.OrEmpty, offer => offer.BigIconOverride);
    }
}
