/*
 * Checks the rules behind the gear page's helpers: the sort order, the hints that a slot can be
 * improved, and the badge that locks a weapon's button. Each test starts on the garage tab through
 * On, changes what the player owns, and then asks the page or the badge directly.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public class GearHelperTests
{
    [Fact]
    public void Sorting_puts_the_rarest_gear_first()
    {
        // Listed neither in the expected order nor in its reverse, so the test can't pass on the
        // order of granting.
        using var game = On(LandingTab.Equip, "GEAR:WEAPON_LASER_RARE:1,GEAR:GEAR_HEALING_EPIC:1,GEAR:WEAPON_ROCKET:1");

        game.Garage.PnlGear.SortGears();

        Assert.Equal(
            ["GEAR_HEALING_EPIC", "WEAPON_LASER_RARE", Rocket],
            game.Garage.PnlGear.InventoryIcons.Select(icon => icon.UGear.GearId)
        );
    }

    [Fact]
    public void A_slot_can_be_improved_once_it_is_filled_and_the_gold_or_the_copies_are_there()
    {
        // One copy goes into the slot and one stays spare. That is one short of the three a merge
        // takes, and there is no gold for an upgrade.
        using var game = On(LandingTab.Equip, "GEAR:WEAPON_ROCKET:2");
        game.Equip(Rocket);
        Assert.Equal((false, false), Hints(SlotType.WEAPON_1));

        // The third copy makes the merge possible and the gold the upgrade, so both hints turn
        // true together.
        game.Grant("GEAR:WEAPON_ROCKET:1,ITEM:CURRENCY_GOLD:9999");

        Assert.Equal((true, true), Hints(SlotType.WEAPON_1));
        // The gold and the copies are there for this slot too, but it is empty, and that alone
        // keeps both hints false.
        Assert.Equal((false, false), Hints(SlotType.WEAPON_2));

        static (bool, bool) Hints(SlotType slot) =>
            (PnlGear.IsSlotEquippedAndUpgradable(slot), PnlGear.IsSlotEquippedAndMergable(slot));
    }

    [Fact]
    public void A_weapons_lock_explains_itself_until_the_weapon_is_owned()
    {
        using var game = On(LandingTab.Equip);
        // A clone serves as the button to be locked, so the page's own merge button is left alone.
        var button = game.Garage.PnlGear.MergeGearButton.Clone(game.Garage.Transform);
        var badge = button.Object.Add(
            new CheckGearScript { GearType = CheckGearScript.WeaponGear.LASER, GearButton = button }
        );
        game.Step(2);

        button.OnClick.Invoke();
        game.RunFor(0.3f);
        Assert.Equal(["Clear Mission 11 to unlock!"], HomeFixtures.Toasts);

        game.Grant("GEAR:WEAPON_LASER:1");
        game.Step(2);
        // Owning the weapon must remove the badge itself and not just silence its message.
        Assert.False(badge.IsAlive());
    }
}
