using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace Playtest.Crash;

/// <summary>What a player's finger does in the actions.</summary>
internal static class Moves
{
    public static T Open<T>(this TestGame game, Button button)
        where T : BasePanel
    {
        game.ScrollTo(button);
        game.Tap(button);
        var panel = game.AwaitPanel<T>();
        game.RunFor(0.3f);
        return panel;
    }

    public static void TapAndSettle(this TestGame game, Component control)
    {
        game.ScrollTo(control);
        game.Tap(control);
        game.RunFor(0.5f);
    }

    /// <summary>Taps, and takes the rewards that the tap shows.</summary>
    public static void Claim(this TestGame game, Component control)
    {
        game.ScrollTo(control);
        game.Tap(control);
        game.CollectRewards();
    }

    /// <summary>Watches the ad that the button offers to its end, and closes it.</summary>
    public static void WatchAd(this TestGame game, Button button)
    {
        var ad = game.Open<PnlFakeAd>(button);
        game.RunFor(ad.EditorDuration + 0.5f);
        game.Tap(ad.CloseButton);
        game.RunFor(0.5f);
    }

    public static void SkipDays(this TestGame game, int days)
    {
        game.WallClock.Advance(TimeSpan.FromDays(days));
        game.Step(2);
    }

    public static void CloseAllPanels(this TestGame game)
    {
        game.Await(PanelManager.Instance.CloseAllPanels());
        game.RunFor(0.5f);
    }
}
