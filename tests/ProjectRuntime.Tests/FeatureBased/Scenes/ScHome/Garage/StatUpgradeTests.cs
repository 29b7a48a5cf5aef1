/*
 * Tests the page on which stats are bought with gold, level by level. A short table made by
 * WithShortTable and Health gives the first test known prices and a last level that is soon
 * reached; the second uses the shipped table and a changed unlock rule. Both tap the rows of the
 * page and compare their texts with the level and the gold in the profile.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public sealed class StatUpgradeTests
{
    private static PnlStatUpgrade Page => PnlStatUpgrade.Instance;

    [Fact]
    public void A_stat_is_bought_level_by_level_up_to_its_last_row()
    {
        // 100 gold is exactly the price of the first purchase.
        using var game = WithShortTable(gold: 100);
        var row = Page.RowOf(StatUpgradeType.MAX_HP);
        var purchases = 0;
        Page.OnHpUpgraded += () => purchases++;
        // The bonus in brackets is the step to the next row: 0.3 - 0.1 = 0.2.
        Assert.Equal(("1", "0.1% <color=green>(+0.2%)</color>", "<sprite=0>100"), Texts());

        // The first click takes all the gold. The second is refused, so one purchase is counted
        // and the price turns red.
        game.Click(row.UpgradeButton, row.UpgradeButton);
        Assert.Equal((1, 0, new Color(1, 0, 0, 1)), (purchases, game.Owned(Gold), row.ButtonTMP.Color));

        game.Grant($"ITEM:{Gold}:1000");
        // One click buys level 3 for the 200 of row 2. The other meets the last row and must cost
        // nothing, which leaves 1000 - 200 = 800.
        game.Click(row.UpgradeButton, row.UpgradeButton);
        Assert.Equal(("3", "0.5%", "LVL MAX"), Texts());

        game.RestartToHome();
        Assert.Equal((3, 800), (game.Profile.GetStatUpgradeLevel(StatUpgradeType.MAX_HP), game.Owned(Gold)));

        (string, string, string) Texts() => (row.TitleTMP.Text, row.StatTMP.Text, row.ButtonTMP.Text);
    }

    [Fact]
    public void A_locked_stat_says_why_and_takes_no_taps_until_its_requirement_is_met()
    {
        // Makes the armor stat depend on health level 3, so that two purchases of health lift the
        // lock.
        using var game = On(LandingTab.GameMode, $"ITEM:{Gold}:90000", game =>
            game.UseGlobals(globals => globals with { DefenseStatUnlockRequirement = "MAX_HP:3" })
        );
        var (health, armor) = (Page.RowOf(StatUpgradeType.MAX_HP), Page.RowOf(StatUpgradeType.DEF));

        // Health is now at level 2, one short of the requirement.
        game.Click(health.UpgradeButton);
        Assert.False(TestEngine.CanTap(armor.UpgradeButton));
        Assert.Equal("Unlocked when Health is level 3", armor.LockOverlayTMP.Text);
        Assert.True(game.Footer.StatUpgradeButton.RedDot.IsActiveInHierarchy);

        // The overlay is already on the screen, so its text has to follow the change of language
        // without being reopened.
        LocalizationManager.Instance.SetLanguage(EnumLanguage.ZH_HANS);
        Assert.Equal("生命达到 3 级后解锁", armor.LockOverlayTMP.Text);

        // The first click brings health to level 3. The second only counts if the lock on armor is
        // gone by then.
        game.Click(health.UpgradeButton, armor.UpgradeButton);
        Assert.Equal(2, game.Profile.GetStatUpgradeLevel(StatUpgradeType.DEF));
    }

    private static TestGame WithShortTable(int gold) => On(LandingTab.GameMode, $"ITEM:{Gold}:{gold}", game =>
        {
            // The rows of the other stats are kept, since the table replaces the shipped one as a
            // whole.
            var others = TestGame
                .Shipped<DStatUpgrade>()
                .Data.Where(row => row.StatUpgradeType != StatUpgradeType.MAX_HP);
            game.UseTable(new DStatUpgrade { Data = [Health(1, 0.1f), Health(2, 0.3f), Health(3, 0.5f), .. others] });
        });

    /// <summary>
    /// The price in a row is paid to leave its level: 100 leads from level 1 to 2, and 200 from 2
    /// to 3.
    /// </summary>
    private static StatUpgradeData Health(int level, float value) =>
        new()
        {
            StatUpgradeType = StatUpgradeType.MAX_HP,
            Level = level,
            StatValue = value,
            IsPercentage = true,
            ResourceCost = $"ITEM:{Gold}:{100 * level}",
        };
}
