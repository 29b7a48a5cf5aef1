/*
 * Tests gear from the inventory to the slot: equipping and removing it, paying for slot levels,
 * the texts of the detail popup, and the building of the icons over several frames. The tests tap
 * through the real popups where the interface matters and change the profile directly where only
 * the resulting state does. Some restart the game before the last checks, so that these read what
 * was saved. CostOf gives the gold that the upgrade tests grant and expect to be spent.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Scenes.ScTitle;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public sealed class GearTests
{
    [Fact]
    public void Gear_fills_the_first_free_slot_and_a_fifth_is_refused()
    {
        using var game = On(LandingTab.Equip, $"GEAR:{Rocket}:3,GEAR:WEAPON_LASER:1,GEAR:WEAPON_SHOTGUN:1");
        // The order matters: the slots become rocket, laser, rocket, rocket, which puts the laser
        // in the second slot. The shotgun is left as the fifth gear.
        foreach (var gearId in (string[])[Rocket, "WEAPON_LASER", Rocket, Rocket])
            game.Equip(gearId);

        var popup = game.Open<PnlDetailedGear>(game.GearIcon("WEAPON_SHOTGUN").Button);
        Assert.False(popup.UnequipButton.IsShown());
        game.Tap(popup.EquipButton);
        Assert.Equal(["Unequip a weapon to equip a new one!"], Toasts);
        var toast = SceneObject.FindFirst<UIErrorMessage>()!.MessageText.Rect.Parent!;
        // Checks first and then lets 0.1 seconds pass, 20 times over, so the toast is followed for
        // about two seconds and may not cover the name or the picture at any of these moments.
        for (var step = 0; step < 20; step++, game.RunFor(0.1f))
            Assert.DoesNotContain((UiRect[])[popup.GearNameText.Rect, popup.GearFrameImage.Rect], covered =>
                TestEngine.ScreenAreaOf(covered).Overlaps(TestEngine.ScreenAreaOf((UiRect)toast))
            );

        game.Click(popup.CloseButton);
        // Frees the second slot, in the middle of the row, to show that the next gear fills the
        // gap and the others don't move up.
        game.Click(game.Open<PnlDetailedGear>(game.GearIcon("WEAPON_LASER", isEquipped: true).Button).UnequipButton);
        game.Equip("WEAPON_SHOTGUN");
        game.RestartToHome();

        // The shotgun stands where the laser was, and the order has survived the restart.
        Assert.Equal([Rocket, "WEAPON_SHOTGUN", Rocket, Rocket], game.EquippedIds());
        Assert.Equal("WEAPON_LASER", Assert.Single(game.Garage.PnlGear.InventoryIcons).UGear.GearId);
    }

    /// <summary>
    /// The front ram has no attack figure to show, so its text and label must be hidden; the
    /// shotgun is the counterpart that keeps both.
    /// </summary>
    [Theory]
    [InlineData("EQ_RAMMING_FRONT_UNCOMMON", false)]
    [InlineData("WEAPON_SHOTGUN", true)]
    public void A_keepsake_that_brings_no_drone_shows_no_figure(string gearId, bool hasFigure)
    {
        using var game = On(LandingTab.Equip, $"GEAR:{gearId}:1");

        var popup = game.Open<PnlDetailedGear>(game.GearIcon(gearId).Button);

        Assert.Equal(hasFigure, popup.StatText.Object.IsActiveInHierarchy);
        Assert.Equal(hasFigure, popup.ATKTMP.Object.IsActiveInHierarchy);
    }

    /// <summary>
    /// The gold is the price of levelsPaid levels plus extra. From level 1, the price of three
    /// levels less one coin buys two, and the exact price buys three. From level 48 a million to
    /// spare still buys only two, because level 50 is the last.
    /// </summary>
    [Theory]
    [InlineData(1, 3, -1, 2)]
    [InlineData(1, 3, 0, 3)]
    [InlineData(1, 1, -1, 0)]
    [InlineData(48, 2, 1_000_000, 2)]
    public void Max_upgrade_buys_the_levels_that_the_gold_pays_for(int from, int levelsPaid, int extra, int gained)
    {
        using var game = On(LandingTab.Equip);
        var (page, gold) = (game.Garage.PnlGear, CostOf(from, levelsPaid) + extra);
        game.Grant($"ITEM:{Gold}:{gold}");
        // Slots start at level 1, so from - 1 levels are added, which is none when from is 1.
        game.Profile.LevelUpGearSlot(SlotType.WEAPON_1, from - 1);

        // The second press must change nothing: the first has already spent what it could or
        // reached the last level.
        game.Click(page.QuickUpgradeButton, page.QuickUpgradeButton);

        Assert.Equal(gold - CostOf(from, gained), game.Owned(Gold));
        Assert.Equal($"Level : {from + gained} / 50", page.LevelTextTMP.Text);
        // At level 50 the button's text changes to MAX. Below that it keeps its name and is
        // disabled for lack of gold.
        Assert.Equal(from + gained == 50 ? "MAX" : "Upgrade", page.UpgradeButtonText.Text);
        Assert.False(page.UpgradeButton.Interactable);
    }

    [Fact]
    public void Upgrade_buys_one_level_and_it_is_saved()
    {
        using var game = On(LandingTab.Equip, $"ITEM:{Gold}:90000");
        var presses = 0;
        PnlGear.OnUpgradeButtonPressed += () => presses++;

        game.Click(game.Garage.PnlGear.UpgradeButton);
        game.RestartToHome();

        // Level 1 to 2 costs the first row of the table, and one click may raise the event only
        // once.
        Assert.Equal((2, 90000 - CostOf(1, 1), 1), (GearLevel.Current, game.Owned(Gold), presses));
    }

    [Fact]
    public void The_detail_popup_translates_its_texts_follows_an_upgrade_and_explains_a_refusal()
    {
        using var game = On(LandingTab.Equip, $"GEAR:{Rocket}:1");
        // Pays for exactly 20 levels, from 1 to 21, so no gold is left for another.
        game.Grant($"ITEM:{Gold}:{CostOf(1, 20)}");
        game.Equip(Rocket);
        var popup = game.Open<PnlDetailedGear>(game.GearIcon(Rocket, isEquipped: true).Button);
        // The row of level 21, the level the popup must show after the upgrade.
        var stats = DBackpackStat.GetDataById(Rocket, 21)!;
        Assert.Same(popup.QuickUpgradeButtonSprite, popup.QuickUpgradeButton.Image!.Sprite);

        // The first click buys all 20 levels. The second finds no gold and brings up the message
        // checked below.
        game.Click(popup.QuickUpgradeButton, popup.QuickUpgradeButton);

        Assert.Equal(("Rocket Drone", Say(stats.WeaponDesc)), (popup.GearNameText.Text, popup.DescriptionText.Text));
        Assert.Equal(("21", $"{stats.Attack}"), (popup.LevelText.Text, popup.StatText.Text));
        Assert.Equal($"{DBackpackStat.GetAmmoCount(Rocket, 21)}", popup.AMMOStatTMP.Text);
        Assert.Equal(["Not enough gold"], Toasts);
        Assert.Same(game.Garage.PnlGear.DisabledButtonSprite, popup.QuickUpgradeButton.Image!.Sprite);
    }

    /// <summary>
    /// The plus sign belongs to the gear that boosts attack; healing gear and weapons show the bare
    /// number. The rare and epic ids make sure the kind is recognised with a rarity suffix too.
    /// </summary>
    [Theory]
    [InlineData("GEAR_HEALING_RARE", "HEAL", "")]
    [InlineData("GEAR_ATTACKBOOST_EPIC", "ATK", "+")]
    [InlineData(Rocket, "ATK", "")]
    public void A_slot_shows_the_figure_of_its_kind_of_gear_at_any_rarity(string gearId, string name, string sign)
    {
        using var game = On(LandingTab.Equip, $"GEAR:{gearId}:1");

        game.Equip(gearId);

        var stat = game.Garage.PnlGear.WeaponSlots[0].GearStat;
        Assert.Equal(
            (name, sign + DBackpackStat.GetAttackByIdAndLevel(gearId, 1)),
            (stat.StatName1TMP.Text, stat.StatValue1TMP.Text)
        );
    }

    [Fact]
    public void Gear_may_come_go_and_be_equipped_while_the_icons_are_still_being_built()
    {
        using var game = new TestGame().LoadVeteran(worldsCompleted: 1, $"GEAR:{Rocket}:30");
        var guids = game.Profile.UserGears.Keys.ToList();
        // Not awaited, because the test has to step in while the scene is still building its
        // icons.
        SceneManager.Instance.LoadSceneAsync<ProjectRuntime.FeatureBased.Scenes.ScHome.ScHome, object>().Forget();
        game.RunUntil(() => PnlGear.Instance.IsAlive());
        // Guards the premise of the test: if the icons were finished by now, the changes below
        // would prove nothing.
        Assert.True(PnlGear.Instance.InventoryIcons.Count < 28);

        game.Grant("GEAR:WEAPON_LASER:1");
        // Uses the last gears of the list taken before loading. One is equipped and upgraded, its
        // neighbour is consumed.
        game.Profile.SetUserSlotGear(SlotType.WEAPON_2, guids[^1]);
        game.Profile.UpgradeUserGear(guids[^1]);
        game.Profile.ConsumeGear(guids[^2]);
        game.RunFor(2);

        var page = PnlGear.Instance;
        var equipped = Assert.Single(page.WeaponSlots[1].Holder.GetAllInChildren<UIGearIcon>(includeInactive: true));
        // The upgrade changes the gear's id but keeps its GUID, so the icon in the slot must show
        // the new rarity.
        Assert.Equal(new UserGear(guids[^1], "WEAPON_ROCKET_UNCOMMON"), equipped.UGear);
        // 30 rockets, plus the laser, less the one consumed, make 30 icons again, the equipped one
        // included. A duplicate or a leftover would change the count.
        Assert.Equal(30, page.GetAllInChildren<UIGearIcon>(includeInactive: true).Count);
    }

    [Fact]
    public void Leaving_home_while_the_icons_are_being_built_leaves_none_behind()
    {
        // With 200 gears there are many icons to build, and the scene is left without waiting for
        // them.
        using var game = new TestGame().LoadVeteran(worldsCompleted: 1, $"GEAR:{Rocket}:200").LandAtHome();

        game.Await(SceneManager.Instance.LoadSceneAsync<ScTitle, object>());
        game.Step(5);

        Assert.Empty(SceneObject.FindAll<UIGearIcon>());
    }

    /// <summary>
    /// Adds up the rows from the starting level on, as each row holds the price of leaving its
    /// level. CostOf(1, 3) is the sum of rows 1, 2 and 3, which leads to level 4.
    /// </summary>
    private static int CostOf(int from, int levels) =>
        Enumerable.Range(from, levels).Sum(level => DGearUpgCost.GetDataById(level)!.GoldNeededToLevel);
}
