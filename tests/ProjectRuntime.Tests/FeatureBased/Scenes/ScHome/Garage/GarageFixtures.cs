/*
 * Sets up the starting state for the garage tests and wraps the steps they repeat. On starts a
 * TestGame at home and opens a tab; the extension methods then act on that game or read its
 * profile. Equip goes through Click, so 0.6 seconds of game time pass before the next step.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Garage;

internal static class GarageFixtures
{
    public const string Comet = "CHAMPION_COMET";
    public const string Rocket = "WEAPON_ROCKET";

    /// <summary>On a tab, with every feature unlocked and owning nothing but these resources.</summary>
    public static TestGame On(LandingTab tab, string resources = "", Action<TestGame>? arrange = null, int worlds = 7)
    {
        var game = TestGame.AtHome(worlds, resources, game =>
        {
            // Set before arrange runs, so that a test's own changes to the globals are laid over
            // this one.
            game.UseGlobals(globals => globals with { UserDefaultItems = "" });
            arrange?.Invoke(game);
        });
        game.OpenTab(tab);
        return game;
    }

    /// <summary>Taps, and lets whatever that opens or closes settle.</summary>
    public static void Click(this TestGame game, params IEnumerable<Button> buttons)
    {
        foreach (var button in buttons)
        {
            game.Tap(button);
            game.RunFor(0.6f);
        }
    }

    public static void Equip(this TestGame game, string gearId) =>
        game.Click(game.Open<PnlDetailedGear>(game.GearIcon(gearId).Button).EquipButton);

    /// <summary>
    /// Sorted by id, so that a test's expected list doesn't depend on the order of the dictionary.
    /// </summary>
    public static List<string> GearIds(this TestGame game) =>
        [.. game.Profile.UserGears.Values.Select(gear => gear.GearId).Order()];

    public static List<string> EquippedIds(this TestGame game) =>
        game.Profile.GetAllEquippedGears().ConvertAll(gear => gear.GearId);

    public static bool IsShown(this Component component) => component.Object.IsActiveInHierarchy;
}
