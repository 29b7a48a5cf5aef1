/*
 * Drives the home scene's shop through its buttons and checks what each purchase costs, pays and
 * leaves available. A test opens the shop on its own tables through InShop, or calls Selling,
 * which sets up a daily shop with one product and hands back that product's frame. It then taps
 * the button or watches an ad, collects the rewards and compares balances, toasts and button
 * state. Frames belong to the open panel, so a test that restarts the game has to fetch its frame
 * again.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

public sealed class ShopProductTests
{
    private const string Orb = "CURRENCY_ORB";
    private const string AdCharges = "ENERGY_SHOP_AD";

    [Fact]
    public void Every_product_can_be_bought_and_is_charged_once()
    {
        // Large balances keep an earlier purchase from making a later one unaffordable, since all
        // products are bought in one run.
        using var game = InShop($"ITEM:{Gem}:9000,ITEM:{Gold}:90000");
        var products = PnlShop.Instance.GetAllInChildren<UIShopProductFrame>();
        // One frame per table row; without this check a product missing from the panel would
        // simply be skipped by the loop.
        Assert.Equal(DShopProduct.GetAllData().Data.Count, products.Count);

        foreach (var product in products)
        {
            var offer = product.Offer!;
            var prices = offer.Cost.Where(cost => cost.ResourceType == EnumResourceType.ITEM).ToList();
            // ConvertAll runs at once, so these are the balances before the purchase less the
            // price: 9000 gems and a price of 100 give 8900. A lazy Select would read them only
            // after the purchase. Prices that are not items are left out.
            var left = prices.ConvertAll(price => game.Owned(price.ResourceId) - price.Count);

            if (offer.IsAd)
                game.WatchAd(product.BuyButton);
            else
                game.Tap(product.BuyButton);

            Assert.Equal(offer.Reward, game.CollectRewards());
            Assert.Equal(left, prices.Select(price => game.Owned(price.ResourceId)));
        }
    }

    [Fact]
    public void A_buy_button_scrolled_under_the_footer_shows_no_dot()
    {
        using var game = InShop();
        PnlShop.Instance.ScrollTo("GEAR_SUMMON");
        game.RunFor(0.5f);
        var footer = TestGame.ScreenAreaOf(game.Footer);

        // An active dot object means that a dot is due; whether it is drawn depends on its Image.
        // The lookup splits the due dots by whether their button's point lies within the footer.
        var due = PnlShop
            .Instance.GetAllInChildren<UIShopProductFrame>()
            .Where(frame => frame.BuyButtonRedDot.IsActiveInHierarchy)
            .ToLookup(frame => footer.Contains(TestGame.ScreenPointOf(frame.BuyButton)));
        var (hidden, shown) = (due[true], due[false]);

        // Assert.All passes on an empty sequence, so this proves that the scroll did bring a due
        // dot under the footer.
        Assert.NotEmpty(hidden);
        Assert.All(hidden, frame => Assert.False(frame.BuyButtonRedDot.Require<Image>().IsActiveAndEnabled));
        Assert.All(shown, frame => Assert.True(frame.BuyButtonRedDot.Require<Image>().IsActiveAndEnabled));
    }

    [Fact]
    public void A_price_that_cannot_be_paid_is_explained_and_costs_nothing()
    {
        // The payable price comes first, so a purchase that deducted price by price would take the
        // gold before failing on the gems.
        using var game = Selling(Orbs with { Cost = $"ITEM:{Gold}:1,ITEM:{Gem}:99999" }, out var product);
        var gold = game.Owned(Gold);

        game.Tap(product.BuyButton);

        Assert.Equal([Say("LOC_PNL_SHOP_INSUFFICIENT_RESOURCES")], Toasts);
        Assert.Equal((gold, 0, 1), (game.Owned(Gold), game.Owned(Orb), product.Offer!.Remaining));
    }

    [Fact]
    public void A_sold_out_product_stays_so_over_a_restart_and_is_restocked_at_midnight()
    {
        using var game = Selling(Orbs, out var product);
        Assert.True(product.BuyButtonRedDot.IsActiveSelf);
        game.Tap(product.BuyButton);
        game.CollectRewards();

        game.Restart();
        game.GoHome().OpenTab(LandingTab.Shop);
        // The restart rebuilt the shop, so the frame from before it no longer shows the current
        // state.
        product = PnlShop.Instance.DailyShop!.ProductFrames[0];
        Assert.False(product.BuyButton.Interactable || product.BuyButtonRedDot.IsActiveSelf);
        Assert.Equal(Say("LOC_PNL_SHOP_PURCHASE_LIMIT", 0, 1), product.PurchaseLimitText.Text);

        // A whole day crosses one midnight from any starting hour.
        game.WallClock.Advance(TimeSpan.FromDays(1));
        game.Step();
        Assert.True(product.BuyButton.Interactable);
    }

    [Fact]
    public void A_sequence_moves_on_with_each_purchase_until_it_runs_out()
    {
        // Step n pays n orbs and may be bought n times, so the count received tells which step was
        // sold.
        ShopProductPoolData Step(int step) =>
            new()
            {
                Id = 900 + step,
                PoolGroupId = "STEPS",
                Reward = $"ITEM:{Orb}:{step}",
                PurchaseLimit = step,
                Sequence = step,
            };
        // The steps are passed in reverse, so the order of sale has to come from Sequence and not
        // from the order of rows.
        using var game = Selling(
            Orbs with
            {
                SequenceShopProductPoolGroupId = "STEPS",
            },
            out var product,
            Step(2),
            Step(1)
        );

        List<int> received = [];
        // The cap of five ends the loop if the button never switches off; three purchases are
        // expected, one of step 1 and two of step 2.
        while (product.BuyButton.Interactable && received.Count < 5)
        {
            game.Tap(product.BuyButton);
            received.Add(game.CollectRewards()[0].Count);
        }

        Assert.Equal([1, 2, 2], received);
    }

    [Theory]
    [InlineData("nothing", 5)]
    [InlineData("charge", 0)]
    [InlineData("limit", 0)]
    public void An_ad_pays_only_if_its_charge_and_its_limit_are_still_there(string lostMeanwhile, int orbs)
    {
        using var game = Selling(Orbs with { Cost = $"ENERGY:{AdCharges}:1" }, out var product);

        // The callback takes away the charge or uses up the limit while the ad is running, after
        // the tap was accepted, so both must be checked again before paying.
        game.WatchAd(product.BuyButton, meanwhile: () =>
        {
            if (lostMeanwhile == "charge")
                game.Profile.ConsumeEnergy(AdCharges, game.Energy(AdCharges));
            if (lostMeanwhile == "limit")
                game.Profile.BuyShopProduct(Orbs.Id, 1);
        });

        Assert.Equal(orbs, game.Owned(Orb));
        // Holds in each case: the paid ad uses up the limit of one, and the other two cases remove
        // the charge or the limit beforehand.
        Assert.False(product.BuyButton.Interactable);
    }

    [Fact]
    public void A_weekly_timer_shows_its_days()
    {
        using var game = InShop();
        var weekly = PnlShop.Instance.GetAllInChildren<UIShopFrame>().First(shop => shop.ShopId == "WEEKLY_SHOP");

        // At 20.5 hours past a reset, 7 days less 20.5 hours remain, which is 6 days and 3.5
        // hours; the half hour is dropped from the text.
        game.WallClock.Now = CommonUtil.GetNextResetTime(ResetType.Weekly, Clock.Now).AddHours(20.5);
        game.Step();

        Assert.EndsWith("6d 3h", weekly.RefreshTimerText.Text);
    }

    private static ShopProductData Orbs =>
        new()
        {
            Id = "ORBS",
            Reward = $"ITEM:{Orb}:5",
            PurchaseLimit = 1,
        };

    /// <summary>
    /// The shop row lists the id of the given product, so a changed id still matches. The caller
    /// owns the returned game and disposes of it.
    /// </summary>
    private static TestGame Selling(
        ShopProductData product,
        out UIShopProductFrame frame,
        params ShopProductPoolData[] pool
    )
    {
        var game = InShop(arrange: game =>
        {
            game.AddRows(
                new DShop
                {
                    Data =
                    [
                        new()
                        {
                            Id = "DAILY_SHOP",
                            ShopProductIds = [product.Id],
                            ResetType = ResetType.Daily,
                        },
                    ],
                }
            );
            game.AddRows(new DShopProduct { Data = [product] });
            game.AddRows(new DShopProductPool { Data = pool });
        });
        frame = PnlShop.Instance.DailyShop!.ProductFrames[0];
        return game;
    }
}
