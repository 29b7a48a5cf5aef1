/*
 * Pulls from the shop's chests and checks prizes, prices and what the result popup offers next.
 * Most tests open the shop with an exact stock of keys and gems, tap a pull button, collect the
 * prizes from the popup, and compare the balances and gear counts left in the profile. The pity
 * test calls the roll directly and needs no shop. Tables are replaced before the profile is loaded
 * or the shop opened, so that the rolls use them.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

public sealed class ChestTests
{
    private const string Key = "KEY_NORMAL";

    /// <summary>
    /// Looked up on each use, so no reference to an earlier page is kept.
    /// </summary>
    private static PnlShop Shop => PnlShop.Instance;

    [Fact]
    public void A_double_tap_pays_for_one_pull()
    {
        // Two keys, so the second tap could be paid for if it were let through.
        using var game = InShop($"ITEM:{Key}:2");
        game.ScrollTo(Shop.StandardChestPullButton);
        // Fixed before the first tap, so both land on the same spot even if the popup has covered
        // the button by then.
        var point = TestEngine.ScreenPointOf(Shop.StandardChestPullButton);

        game.Tap(point);
        game.Tap(point);

        Assert.Single(game.Collect<PnlGacha>());
        Assert.Equal(1, game.Owned(Key));
    }

    [Fact]
    public void A_chest_takes_keys_first_then_gems_and_each_price_once()
    {
        using var game = InShop($"ITEM:{Key}:1,ITEM:{Gem}:9000");
        var gems = game.Owned(Gem);
        var singles = 0;
        PnlShop.OnNormalChestPullButtonPressed += () => singles++;
        Assert.Equal("1 / 1 <sprite index=7>", Shop.StandardChestPullKeyText.Text);

        Assert.Single(Pull(game, Shop.StandardChestPullButton));
        // The one key has gone and the gems are untouched; the next pull of the same chest has to
        // fall back on gems.
        Assert.Equal((0, gems), (game.Owned(Key), game.Owned(Gem)));
        Assert.Single(Pull(game, Shop.StandardChestPullButton));
        Assert.Equal(10, Pull(game, Shop.GoldenChest10PullButton).Count);

        game.RestartToHome();
        Assert.Equal(gems - PriceOf(GearChest.Standard.Gems) - PriceOf(GearChest.Golden.TenForGems), game.Owned(Gem));
        // 1 + 1 + 10 pulls give 12 gears. The event fired twice, as the ten-pull of the golden
        // chest does not raise it.
        Assert.Equal((12, 2), (game.Profile.UserGears.Count, singles));
    }

    [Fact]
    public void The_free_pull_counts_down_and_returns_at_midnight()
    {
        using var game = InShop();
        // The shop was opened without granting any keys or gems, so only the free button can be
        // used.
        Assert.False(Shop.GoldenChestPullButton.Interactable);

        Pull(game, Shop.GoldenChestFreeButton);
        Assert.False(Shop.GoldenChestFreeButton.Interactable || Shop.GoldenChestRedDot.IsActiveSelf);
        // Just under 14 hours remain, so the test clock stands shortly after 10:00 and advancing
        // it by 14 hours passes midnight.
        Assert.StartsWith("13:59:", Shop.GoldenChestFreeText.Text);

        game.WallClock.Advance(TimeSpan.FromHours(14));
        game.Step();
        Assert.Single(Pull(game, Shop.GoldenChestFreeButton));
    }

    /// <summary>
    /// With 8 keys a single pull leaves 7, and the popup offers one or all seven. With 13 it leaves
    /// 12, and the larger offer stops at ten. After a ten-pull no single is offered: 19 keys leave
    /// 9 and no offer, 21 leave 11 and an offer of ten.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0)]
    [InlineData(2, false, true, 0)]
    [InlineData(8, false, true, 7)]
    [InlineData(13, false, true, 10)]
    [InlineData(19, true, false, 0)]
    [InlineData(21, true, false, 10)]
    public void After_a_pull_with_keys_the_popup_offers_to_spend_the_rest(
        int keys,
        bool pullsTen,
        bool offersOne,
        int offeredMany
    )
    {
        using var game = InShop($"ITEM:{Key}:{keys},ITEM:{Gem}:9000");
        game.Tap(pullsTen ? Shop.StandardChest10PullButton : Shop.StandardChestPullButton);
        var popup = game.AwaitPanel<PnlGacha>();
        // Neither offer may be tappable when the popup has just opened; they are judged once the
        // OK button can be tapped.
        Assert.False(TestEngine.CanTap(popup.Pull1Button) || TestEngine.CanTap(popup.Pull10Button));

        game.RunUntil(() => TestEngine.CanTap(popup.OkButton));
        Assert.Equal(
            (offersOne, offeredMany > 0),
            (TestEngine.CanTap(popup.Pull1Button), TestEngine.CanTap(popup.Pull10Button))
        );
        if (offeredMany > 0)
        {
            game.Tap(popup.Pull10Button);
            Assert.Equal(offeredMany, game.Collect<PnlGacha>().Count);
        }

        // One key buys one gear, so with 8 keys 1 + 7 = 8 are pulled and none is left.
        var pulled = (pullsTen ? 10 : 1) + offeredMany;
        Assert.Equal((keys - pulled, pulled), (game.Owned(Key), game.Profile.UserGears.Count));
    }

    /// <summary>
    /// The prize count is for the second button when it is offered, otherwise for the first. With 1
    /// key and 200 gems both are offered and the second gives 1, the key's worth; with 12 keys and
    /// no gems it gives 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false, false, null)]
    [InlineData(0, 200, true, false, 1)]
    [InlineData(0, 800, false, true, 10)]
    [InlineData(1, 200, true, true, 1)]
    [InlineData(12, 0, false, true, 10)]
    public void Laid_out_for_gems_the_popup_offers_what_the_player_can_pay(
        int keys,
        int gems,
        bool first,
        bool second,
        int? prizes
    )
    {
        using var game = InShop($"ITEM:{Key}:{keys}");
        // Emptied first, because the profile may already own gems and the cases need exact
        // amounts.
        game.Profile.ConsumeItem(Gem, game.Owned(Gem));
        game.Profile.AddItem(Gem, gems);
        // Opened through the free pull, which leaves the arranged keys and gems unspent.
        var popup = game.Open<PnlGacha>(Shop.StandardChestFreeButton);
        game.RunFor(1);

        popup.SetButtonData(Key, Gem, PriceOf(GearChest.Standard.Gems), PriceOf(GearChest.Standard.TenForGems));
        game.Step();

        Assert.Equal((first, second), (TestEngine.CanTap(popup.Pull1Button), TestEngine.CanTap(popup.Pull10Button)));
        if (prizes is not null)
            Assert.Equal(prizes, Pull(game, second ? popup.Pull10Button : popup.Pull1Button).Count);
    }

    [Fact]
    public void Pity_forces_its_pot_on_the_last_pull_and_carries_over_a_restart()
    {
        using var game = new TestGame();
        game.UseTable(
            new DGachaRarity
            {
                Data =
                [
                    new()
                    {
                        // Leaves UNCOMMON as the sole pot of this group, so an epic prize can come
                        // from pity alone.
                        GroupId = "POTS_PREMIUM",
                        Pot = "UNCOMMON",
                        Rate = 1,
                    },
                ],
            }
        );
        game.LoadProfile();

        var prizes = PnlGacha.PullGacha(GearChest.Golden.Gems, 7);
        game.Restart();
        prizes.AddRange(PnlGacha.PullGacha(GearChest.Golden.Gems, 14));

        // Indexes start at 0, so these are pulls 10 and 20 of 21. The first falls three pulls
        // after the restart, following the 7 made before it.
        Assert.Equal(
            [9, 19],
            prizes.Index().Where(prize => prize.Item.ResourceId.EndsWith("_EPIC")).Select(prize => prize.Index)
        );
        // The count runs down: pull 20 reset it and pull 21 used one, leaving 9 to go.
        Assert.Equal(9, game.Profile.GetUserGacha(GearChest.Golden.Gems)!.Value.PityCount);
    }

    /// <summary>
    /// The first prize exists but has no weight, while the second has weight but no row. Either way
    /// the key must stay and no popup may open.
    /// </summary>
    [Theory]
    [InlineData("WEAPON_LASER", 0)]
    [InlineData("WEAPON_GONE", 1)]
    public void A_roll_that_cannot_be_made_costs_nothing(string prize, int weight)
    {
        using var game = InShop($"ITEM:{Key}:1", game => game.UseTable(
                new DGachaItem
                {
                    Data =
                    [
                        .. new[] { "COMMON", "UNCOMMON" }.Select(pot => new GachaItemData
                        {
                            GroupId = "DRONES",
                            PotId = pot,
                            ItemId = prize,
                            Weight = weight,
                        }),
                    ],
                }
            ));

        game.Tap(Shop.StandardChestPullButton);
        game.RunFor(0.3f);

        game.ExpectError("cannot be rolled");
        Assert.Equal([Say("LOC_PNL_SHOP_UNAVAILABLE")], Toasts);
        Assert.Equal((1, false), (game.Owned(Key), game.IsShowing<PnlGacha>()));
    }

    private static int PriceOf(string gachaId) => GearChest.CostOf(gachaId)[0].Count;

    private static List<ResourceStruct> Pull(TestGame game, Button button)
    {
        game.Tap(button);
        return game.Collect<PnlGacha>();
    }
}
