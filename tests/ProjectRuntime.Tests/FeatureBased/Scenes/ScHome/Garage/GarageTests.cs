/*
 * Tests the garage tab as a whole: the car on display, turning it by finger, the locked champion
 * tab, the red dots and the tutorial lock. Each test starts a TestGame, mostly through On, acts by
 * taps, touches or direct profile changes, and steps the game before it reads the scene. The scene
 * is reached through singletons such as Home.Instance, so they are read only after the game has
 * been started.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage.GarageFixtures;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using Home = ProjectRuntime.FeatureBased.Scenes.ScHome.ScHome;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

public sealed class GarageTests
{
    /// <summary>
    /// A point in the middle of the width and at 0.8 of the height, used as the start of the
    /// touches that turn the car.
    /// </summary>
    private static Vector2 OverCar => Screen.Size * new Vector2(0.5f, 0.8f);
    /// <summary>
    /// Read from the camera container, as a drag turns the camera around the car and not the car
    /// itself.
    /// </summary>
    private static float Yaw => Home.ReduceAngle(Home.Instance.CameraContainer.LocalEulerAngles.Y);

    [Fact]
    public void One_car_stays_in_view_on_its_spot_while_the_garage_and_the_road_take_turns()
    {
        using var game = TestGame.AtHome(worldsCompleted: 1);
        var (home, car) = (Home.Instance, game.Garage.GetSimpleCarInstance()!);

        // The garage comes twice, so that the way back from the road is checked as well as the way
        // there.
        foreach (var tab in (LandingTab[])[LandingTab.Equip, LandingTab.Battle, LandingTab.Equip])
        {
            game.OpenTab(tab);
            game.RunFor(2);

            var isInGarage = tab == LandingTab.Equip;
            // Single fails on a second car and Same on a replaced one, so switching tabs has to
            // reuse the instance.
            Assert.Same(car, Assert.Single(SceneObject.FindAll<SimpleCar>()));
            Assert.True(car.IsShown());
            Assert.InRange(car.Transform.Position.Length(), 0, 0.05f);
            Assert.Equal((isInGarage, !isInGarage), (home.GarageContainer.IsShown(), home.WorldBGContainer.IsShown()));
            Assert.Same(
                isInGarage ? home.PnlEquipCamera : home.PnlHomeCamera,
                home.MainCamera.Require<CameraDirector>().Live
            );

            // The wheels must stand still in the garage and spin on the road: within 5 steps the
            // rotation changes by less than 1 degree in the first case and by at least 1 in the
            // second.
            var wheel = car.GetInChildren<WheelAutoSpinner>()!.Transform;
            var before = wheel.LocalRotation;
            game.Step(5);
            Assert.Equal(isInGarage, Quaternion.Angle(before, wheel.LocalRotation) < 1);
        }
    }

    [Fact]
    public void Only_the_first_finger_turns_the_car_and_losing_focus_lets_go()
    {
        using var game = On(LandingTab.Equip);
        // The angle expected from a drag of 50 units by the first finger alone.
        var turn = 50 * game.Garage.CarDragController.RotateSpeed;
        game.Press(OverCar);

        // A second finger lands, moves 80 units and lifts while the first is held. If it counted,
        // the angle would differ from that of the 50 units dragged next.
        PointerInput.Press(OverCar, id: 1);
        PointerInput.Move(OverCar + new Vector2(80, 0), id: 1);
        PointerInput.Release(OverCar, id: 1);
        game.Step();
        game.Drag(new Vector2(50, 0));
        Assert.Equal(turn, Yaw, 0.1f);

        game.LoseFocus();
        // The first finger was not released, yet the same drag must leave the angle as it was,
        // because losing focus has ended the hold.
        game.Drag(new Vector2(50, 0));
        Assert.Equal(turn, Yaw, 0.1f);
    }

    [Fact]
    public void A_locked_champion_tab_says_what_unlocks_it()
    {
        // One cleared world is too few for the champion tab, whereas the default of seven would
        // not show the lock.
        using var game = On(LandingTab.Equip, worlds: 1);
        var world = DWorld.GetWorldNumberById(DGlobals.GetGlobals().ChampionTabUnlockWorldRequirement);

        game.Tap(game.Garage.ChampionTabButton);

        Assert.Equal([Say("LOC_PNL_FOOTERMENU_CLEAR_WORLD", world)], Toasts);
        // The refused tap must also leave the gear page in front.
        Assert.Equal((true, false), (game.Garage.PnlGear.IsShown(), game.Garage.PnlChampion.IsShown()));
    }

    [Fact]
    public void The_footer_dot_follows_gear_that_waits_for_a_slot()
    {
        using var game = On(LandingTab.Equip);
        var dot = game.Footer.GearButton.RedDot;
        Assert.False(dot.IsActiveSelf);

        game.Grant($"GEAR:{Rocket}:1");
        // The dot is read only after a few steps, which give the footer time to take in the grant.
        game.Step(5);
        Assert.True(dot.IsActiveSelf);

        game.Equip(Rocket);
        Assert.False(dot.IsActiveSelf);
    }

    [Fact]
    public void Spare_gear_shows_a_dot_while_a_slot_is_free_and_the_fourth_gear_equipped_clears_them_all()
    {
        using var game = On(LandingTab.Equip);
        game.Grant($"GEAR:{Rocket}:5");
        game.Step(5);
        var gears = game.Profile.UserGears.Values.Select(gear => gear.GUID).ToList();
        // Fills three of the four weapon slots straight through the profile, without popups. Of
        // the five copies two stay spare and one slot stays free.
        foreach (var (slot, guid) in UserSaveDataManager.WeaponSlots.Zip(gears.Take(3)))
            game.Profile.SetUserSlotGear(slot, guid);
        game.Step(2);
        // Reads the icons anew at each call, since the set of spare gear changes with the slots.
        // Equipped gear is left out, so the length of the list also checks how many spares are
        // shown.
        List<bool> SpareDots() =>
            [
                .. game
                    .Garage.PnlGear.GetAllInChildren<UIGearIcon>()
                    .Where(icon => !game.Profile.IsGearEquipped(icon.UGear.GUID))
                    .Select(icon => icon.RedDotForEquippable.IsActiveSelf),
            ];
        Assert.Equal([true, true], SpareDots());

        // With the fourth slot taken one spare is left, and its dot must go out as there is no
        // room for it.
        game.Profile.SetUserSlotGear(UserSaveDataManager.WeaponSlots[3], gears[3]);
        game.Step(2);
        Assert.Equal([false], SpareDots());

        // An empty id clears the slot. The fourth gear becomes a spare again, so two dots are
        // expected.
        game.Profile.SetUserSlotGear(UserSaveDataManager.WeaponSlots[3], "");
        game.Step(2);
        Assert.Equal([true, true], SpareDots());
    }

    [Fact]
    public void A_tutorial_lock_holds_until_it_is_lifted_also_for_gear_that_arrives_meanwhile()
    {
        using var game = On(LandingTab.Equip);
        game.Garage.DisableForTutorial();
        // Granted after the lock was set, so its icon is built while the lock is on and has to
        // take it over.
        game.Grant("GEAR:GEAR_HEALING:1");
        game.Step(5);
        var icon = game.Garage.GetFirstArmorDisplayedGearIcon()!;

        // Taps the places of the buttons on the screen. None may open a panel or the champion
        // page.
        foreach (
            var button in (Button[])[icon.Button, game.Garage.ChampionTabButton, game.Garage.PnlGear.MergeGearButton]
        )
            game.Tap(TestEngine.ScreenPointOf(button));
        game.RunFor(0.5f);
        Assert.Equal((0, false), (PanelManager.Instance.Count, game.Garage.PnlChampion.IsShown()));

        game.Garage.EnableAfterTutorial();
        // The same icon must open its popup now, which shows that the lock was what held it back.
        game.Open<PnlDetailedGear>(icon.Button);
    }
}
