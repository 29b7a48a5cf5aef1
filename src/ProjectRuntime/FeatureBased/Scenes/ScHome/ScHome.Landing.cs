using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome;

// What may claim the player's attention on arrival, one thing after another.
public sealed partial class ScHome
{
    /// <summary>A navigation shortcut that another scene leaves for the next landing, which uses it up.</summary>
    public static string? NavigationPath { get; set; }

    public void HandleLandingPopupSequence() => LandAsync().Forget();

    private async Task LandAsync()
    {
        await Wait.NextFrame();
        if (!this.IsAlive())
            return;

        PnlHome.Instance.CheckToUnlockTimeBasedEvents();
        PnlFooterMenu.Instance.RefreshShopRedDot();
        var destination = NavigationPath;
        NavigationPath = "";

        await PnlHome.Instance.PromptToResumeBattle();
        if (!this.IsAlive() || PnlHome.Instance.IsLeavingScene)
            return;

        if (destination is "HAZARD_MODE" or "GOLD_RUSH" or "BOSS_RUSH" or "TALENT")
            await GotoManager.Instance.Goto(destination);
    }
}
