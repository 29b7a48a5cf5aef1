/*
 * Drives the home scene for its tests: brings a game to the shop, opens panels, plays ads and
 * restarts to the home screen. The extension methods work on a running TestGame, and WatchAd goes
 * through Open, which taps, waits for the panel and lets a moment pass. Toasts and texts are read
 * from the live scene and the current language.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

internal static class HomeFixtures
{
    public const string Gold = "CURRENCY_GOLD";
    public const string Gem = "CURRENCY_GEM";

    /// <summary>What the toasts on the screen say.</summary>
    public static List<string> Toasts =>
        [.. SceneObject.FindAll<UIErrorMessage>().Select(toast => toast.MessageText.Text)];

    public static string Say(string key, params object?[] args) => LocalizationManager.Instance.Format(key, args);

    public static int Owned(this TestGame game, string itemId) => game.Profile.GetUserItemCount(itemId);

    /// <summary>
    /// An energy id that the profile does not hold throws here, so a misspelt id fails the test at
    /// once.
    /// </summary>
    public static int Energy(this TestGame game, string energyId) =>
        game.Profile.GetUserEnergy(energyId)!.Value.CurrentCount;

    public static TestGame InShop(string resources = "", Action<TestGame>? arrange = null)
    {
        var game = TestGame.AtHome(worldsCompleted: 3, resources, arrange);
        game.OpenTab(PnlFooterMenu.LandingTab.Shop);
        return game;
    }

    public static T Open<T>(this TestGame game, Button button)
        where T : BasePanel
    {
        game.Tap(button);
        var panel = game.AwaitPanel<T>();
        game.RunFor(0.3f);
        return panel;
    }

    /// <param name="meanwhile">Runs while the ad is showing.</param>
    public static void WatchAd(this TestGame game, Button button, bool toTheEnd = true, Action? meanwhile = null)
    {
        var ad = game.Open<PnlFakeAd>(button);
        meanwhile?.Invoke();
        // An ad cut short runs for 1 second; either way it is then closed by its own button.
        game.RunFor(toTheEnd ? ad.EditorDuration : 1);
        game.Tap(ad.CloseButton);
        game.RunFor(0.3f);
    }

    /// <summary>Kills the process, starts the game again and taps through the title.</summary>
    public static void RestartToHome(this TestGame game)
    {
        game.Restart();
        game.Boot().TapTitle().RunFor(1.5f);
    }
}
