using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tutorial;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome;

// What may claim the player's attention on arrival, one thing after another.
public sealed partial class ScHome
{
    /// <summary>A navigation shortcut that another scene leaves for the next landing, which uses it up.</summary>
    public static string? NavigationPath
    {
        get => State.NavigationPath;
        set => State.NavigationPath = value;
    }

    /// <summary>Tried in order at every landing. One that starts has that landing to itself.</summary>
    public IReadOnlyList<TutorialHome> TutorialControllers { get; init; } = [];

    /// <summary>Tried in order whenever the garage is opened.</summary>
    public IReadOnlyList<TutorialHome> PnlGearTutorialControllers { get; init; } = [];

    public void HandleLandingPopupSequence() => LandAsync().Forget();

    public void OnTabChanged(PnlFooterMenu.LandingTab tab)
    {
        if (tab == PnlFooterMenu.LandingTab.Equip)
            StartFirstDue(PnlGearTutorialControllers);
    }

    private static bool StartFirstDue(IEnumerable<TutorialHome> tutorials) =>
        tutorials.Any(tutorial => tutorial.CheckAndActivate());

    private async Task LandAsync()
    {
        await Wait.NextFrame();
        if (!this.IsAlive())
            return;

        PnlHome.Instance.CheckToUnlockTimeBasedEvents();
        PnlFooterMenu.Instance.RefreshShopRedDot();
        var destination = NavigationPath;
        NavigationPath = "";
        if (StartFirstDue(TutorialControllers))
            return;

        await PnlHome.Instance.PromptToResumeBattle();
        if (!this.IsAlive() || PnlHome.Instance.IsLeavingScene)
            return;

        await ShowNewPlayerOffers();
        if (this.IsAlive() && destination is "HAZARD_MODE" or "GOLD_RUSH" or "BOSS_RUSH" or "TALENT")
            await GotoManager.Instance.Goto(destination);
    }

    // Between two popups of the landing the player may have opened this one already.
    private async Task Offer<T>()
        where T : BasePanel
    {
        await PanelManager.Instance.WaitForCompletionAsync().WhileAlive(this);
        var panel = PanelManager.Instance.GetPanelInStack<T>() ?? await PanelManager.Instance.ShowAsync<T>();
        await panel.WaitWhilePanelIsAlive();
    }

    /// <summary>Each opens by itself at most once in a run of the game.</summary>
    private async Task ShowNewPlayerOffers()
    {
        if (!State.ShownPnlFirst7DayRewards && PnlFirst7DayRewards.ShouldShowRedDot())
        {
            State.ShownPnlFirst7DayRewards = true;
            await Offer<PnlFirst7DayRewards>();
        }
        if (this.IsAlive() && !State.ShownPnl7DayChallenge && PnlHome.IsChallengeOpen)
        {
            State.ShownPnl7DayChallenge = true;
            await Offer<Pnl7DayChallenge>();
        }
    }

    private static LandingState State => Runtime.Current.Held(() => new LandingState());

    /// <summary>What the landing has shown in this run, and where the next landing goes.</summary>
    private sealed class LandingState
    {
        public bool ShownPnlFirst7DayRewards;
        public bool ShownPnl7DayChallenge;
        public string? NavigationPath;
    }
}
