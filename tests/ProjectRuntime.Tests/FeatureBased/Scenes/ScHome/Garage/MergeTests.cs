/*
 * Tests merging, in which three copies of a gear become one of the next rarity. Merging prepares
 * the copies, equips some and opens the merge popup; the tests then pick icons or use quick merge,
 * and compare the rewards with the profile. The gear that is upgraded keeps its GUID and its slot,
 * while the two sacrificed leave the profile. Checks after a restart show that this was saved.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public sealed class MergeTests
{
    private const string Merged = "WEAPON_ROCKET_UNCOMMON";

    [Fact]
    public void A_merge_by_hand_upgrades_the_main_gear_in_its_slot_and_consumes_the_two_chosen()
    {
        using var game = Merging(copies: 5, equipped: 2, out var popup);
        // The GUID is noted before the merge, as the id of the gear will change and the GUID
        // won't.
        var main = game.Profile.GetSlotGUID(SlotType.WEAPON_1);

        game.Click(game.MergeIcons(Rocket).First(icon => icon.UGear.GUID == main).Button);
        // Of the five copies one is the main gear and one is in the second slot. The equipped one
        // is not offered, which leaves three.
        Assert.Equal(3, Offered(game).Count);
        // The list is fetched again for each pick, since a chosen icon is no longer on offer.
        // After two picks nothing more is offered.
        game.Click(Offered(game)[0].Button);
        game.Click(Offered(game)[0].Button);
        Assert.Empty(Offered(game));

        var second = popup.SecondSacrificeRT.GetInChildren<UIGearMergeIcon>()!.UGear;
        var spared = popup.FirstSacrificeRT.GetInChildren<UIGearMergeIcon>()!;
        game.Click(spared.Button);
        // With the first sacrifice taken back, the second moves up into its place, and the merge
        // button stays hidden until there are two again.
        Assert.Equal(second, popup.FirstSacrificeRT.GetInChildren<UIGearMergeIcon>()!.UGear);
        Assert.False(popup.MergeButton.IsShown());

        // Picks a copy other than the one just returned, so that the last check can tell that the
        // returned one was spared.
        game.Click(Offered(game).First(icon => icon.UGear != spared.UGear).Button, popup.MergeButton);
        Assert.Equal([new(EnumResourceType.GEAR, Merged, 1)], game.CollectRewards());
        game.Click(popup.CloseButton);
        Assert.Equal(main, game.GearIcon(Merged, isEquipped: true).UGear.GUID);

        game.RestartToHome();
        Assert.Equal([Merged, Rocket], game.EquippedIds());
        // Five copies less two consumed leave three, of which one is upgraded.
        Assert.Equal([Rocket, Rocket, Merged], game.GearIds());
        Assert.NotNull(game.Profile.GetUserGear(spared.UGear.GUID));
    }

    /// <summary>
    /// A merge needs two unequipped copies besides its main gear. With 7 copies and 3 equipped, the
    /// 4 spares feed 2 merges, and the slots end as merged, merged, rocket. With 3 copies and 2
    /// equipped there is 1 spare, so nothing can be merged.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(7, 0, 2)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(5, 2, 1)]
    [InlineData(7, 3, 2)]
    public void Quick_merge_upgrades_equipped_gear_first_and_never_consumes_it(int copies, int equipped, int merges)
    {
        using var game = Merging(copies, equipped, out var popup);
        Assert.Equal(merges > 0, popup.QuickMergeButton.IsShown());
        if (merges == 0)
            return;

        game.Tap(popup.QuickMergeButton);
        Assert.Equal(merges, game.CollectRewards().Count);
        game.RestartToHome();

        // Each merge turns three copies into one. For 7 copies and 2 merges, 7 - 6 = 1 rocket
        // remains beside 2 merged ones.
        Assert.Equal(
            [.. Enumerable.Repeat(Rocket, copies - 3 * merges), .. Enumerable.Repeat(Merged, merges)],
            game.GearIds()
        );
        // The merges go to the equipped gear in slot order, so the first slots hold the upgraded
        // ones.
        Assert.Equal(Enumerable.Range(0, equipped).Select(slot => slot < merges ? Merged : Rocket), game.EquippedIds());
    }

    [Fact]
    public void Gear_of_the_highest_rarity_is_offered_no_material()
    {
        // Three equal copies would be enough for a merge at a lower rarity, so only the rarity can
        // be the reason for the refusal.
        using var game = On(LandingTab.Equip, "GEAR:WEAPON_ROCKET_MYTHIC:3");
        var popup = game.Open<PnlMergeGear>(game.Garage.PnlGear.MergeGearButton);
        Assert.False(popup.QuickMergeButton.IsShown());

        game.Click(game.MergeIcons("WEAPON_ROCKET_MYTHIC")[0].Button);

        // The other two copies turn into bystanders and are not offered as material.
        Assert.Equal(
            [GearMergeIconState.MainInGrid, GearMergeIconState.Bystander, GearMergeIconState.Bystander],
            game.MergeIcons("WEAPON_ROCKET_MYTHIC").Select(icon => icon.State)
        );
    }

    [Fact]
    public void A_filter_offers_the_kinds_owned_hides_other_gear_and_keeps_what_is_picked()
    {
        using var game = On(LandingTab.Equip, $"GEAR:{Rocket}:3,GEAR:GEAR_HEALING:1");
        var popup = game.Open<PnlMergeGear>(game.Garage.PnlGear.MergeGearButton);

        // The main gear is picked before the filter is changed, to see whether the choice outlives
        // its icon in the grid.
        game.Click(game.MergeIcons(Rocket)[0].Button, popup.ExpandFilterButton);
        Assert.Equal(
            [GearType.NONE, GearType.WEAPON, GearType.ARMOR],
            popup.FilterButtons.Where(filter => filter.Button.IsShown()).Select(filter => filter.Type)
        );
        game.Click(popup.FilterButtons.First(filter => filter.Type == GearType.ARMOR).Button);

        Assert.Equal((0, 1), (game.MergeIcons(Rocket).Count, game.MergeIcons("GEAR_HEALING").Count));
        // The rocket is filtered out of the grid, but the popup must still regard it as the chosen
        // main gear.
        Assert.Equal(PnlMergeGear.MergeState.MergeBaseSelected, popup.State);
    }

    /// <summary>
    /// Equips the copies one by one, which fills the slots from the first on, and opens the popup
    /// last so that it starts from the finished state.
    /// </summary>
    private static TestGame Merging(int copies, int equipped, out PnlMergeGear popup)
    {
        var game = On(LandingTab.Equip, $"GEAR:{Rocket}:{copies}");
        for (var i = 0; i < equipped; i++)
            game.Equip(Rocket);
        popup = game.Open<PnlMergeGear>(game.Garage.PnlGear.MergeGearButton);
        return game;
    }

    private static List<UIGearMergeIcon> Offered(TestGame game) =>
        game.MergeIcons(Rocket).FindAll(icon => icon.State == GearMergeIconState.OfferingInGrid);
}
