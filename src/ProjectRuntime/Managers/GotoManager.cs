/*
 * Looks a shortcut id up in a fixed table and walks the home scene to it. Goto checks the world
 * requirement, brings the footer to the entry's tab and runs the entry's page call; then it closes
 * the popups, or finds or opens the entry's popup and runs a second call on that. Both calls go by
 * method name through InvokeMethodOnPanel. The steps are awaited, so the footer is tested again
 * after popups close, and a call is dropped when its target is gone.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ZunRuntime.Application.Manager.Panel;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Managers;

/// <summary>Turns a shortcut id, as quests and tutorials carry, into a trip to a page or popup of the home scene.</summary>
public sealed class GotoManager
{
    /// <summary>
    /// Entries hold the names of requirement properties, not their values, so a requirement is read
    /// when a trip is asked for and not when this table is built.
    /// </summary>
    private readonly Dictionary<string, GotoData> _data = new()
    {
        ["DAILY_LOGIN"] = new(LandingTab.Battle, nameof(DGlobals.QuestUnlockWorldRequirement))
        {
            Panel = typeof(PnlQuestAndAchievement),
            PanelCall = new(nameof(PnlQuestAndAchievement.Init), PnlQuestAndAchievement.QuestTab.CheckIn),
        },
        ["DAILY_SHOP"] = ShopAt("DAILY_SHOP"),
        ["EQUIP"] = new(LandingTab.Equip, nameof(DGlobals.GearTabUnlockWorldRequirement)),
        ["CHAMPION"] = new(LandingTab.Equip, nameof(DGlobals.EquipmentUnlockWorldRequirement))
        {
            PageCall = new("SwitchToChampionTab"),
        },
        ["HOME"] = new(LandingTab.Battle),
        ["GEAR_SUMMON"] = ShopAt("GEAR_SUMMON"),
        ["IDLE"] = IdlePopup(withRaid: false),
        ["RAID"] = IdlePopup(withRaid: true),
        ["SHOP"] = ShopAt("SHOP"),
        ["STAMINA_BUY"] = new(LandingTab.Battle) { Panel = typeof(PnlBuyStamina) },
        ["TALENT"] = new(LandingTab.TalentTree, nameof(DGlobals.TalentUnlockWorldRequirement)),
    };

    private GotoManager() { }

    public static GotoManager Instance => Runtime.Current.Held(() => new GotoManager());

    public IReadOnlyCollection<string> Destinations => _data.Keys;

    /// <summary>Calls a public method by name, and answers its task if it returns one.</summary>
    public static Task InvokeMethodOnPanel(Component panel, string funcName, object[]? args)
    {
        // The name must belong to exactly one public method: GetMethod throws on overloads, and a
        // name it can't find is thrown here.
        var method = panel.GetType().GetMethod(funcName)
            ?? throw new MissingMethodException(panel.GetType().Name, funcName);
        // Arguments are dropped for a method without parameters; otherwise their number must
        // match, as Invoke does not fill in optional ones. A result that is no Task, void
        // included, counts as finished.
        return method.Invoke(panel, method.GetParameters().Length > 0 ? args : null) as Task ?? Task.CompletedTask;
    }

    /// <summary>The world requirement that guards a shortcut; empty when there is none.</summary>
    public string GetGoToLocationWorldRequirement(string destination) =>
        DGlobals.GetGlobals().GetTextProperty(Find(destination)?.RequirementProperty);

    /// <summary>Only for use in the home scene. The trip ends quietly if that is left meanwhile.</summary>
    public async Task Goto(string destination)
    {
        // An unknown id stops at the first test, so the requirement is looked up only for a known
        // one.
        if (Find(destination) is not { } trip || !Unlocks.Check(GetGoToLocationWorldRequirement(destination)))
            return;

        var footer = PnlFooterMenu.Instance;
        // On a change of tab the popups go first. When the tab is already right they stay for now,
        // so that the wanted popup, if open, can still be found in the stack below.
        if (footer.CurrentTab != trip.Tab)
        {
            await ClosePopups();
            if (!footer.IsAlive())
                return;
            await footer.ChangeTab(trip.Tab);
        }

        await Run(trip.PageCall, footer.GetLandingTab(trip.Tab));
        if (trip.Panel is null)
            await ClosePopups();
        else
            await Run(
                trip.PanelCall,
                PanelManager.Instance.GetPanelInStack(trip.Panel) ?? await OpenAlone(trip.Panel, footer)
            );
    }

    private static GotoData ShopAt(string section) =>
        new(LandingTab.Shop, nameof(DGlobals.ShopUnlockWorldRequirement))
        {
            PageCall = new(nameof(PnlShop.ScrollTo), section),
        };

    private static GotoData IdlePopup(bool withRaid) =>
        new(LandingTab.Battle, nameof(DGlobals.IdleUnlockWorldRequirement))
        {
            Panel = typeof(PnlIdleReward),
            PanelCall = new(nameof(PnlIdleReward.Init), withRaid),
        };

    private static Task ClosePopups() => PanelManager.Instance.CloseAllPanelsExcept<PnlTutorial>();

    /// <summary>
    /// Answers null when the home scene was left while the popups closed; Run then has no target
    /// and does nothing.
    /// </summary>
    private static async Task<BasePanel?> OpenAlone(Type panel, PnlFooterMenu footer)
    {
        await ClosePopups();
        return footer.IsAlive()
            ? await PanelManager.Instance.ShowPanelGenericAsync(panel.FullName!, [], "ProjectRuntime")
            : null;
    }

    private static Task Run(MethodCall? call, Component? target) =>
        call is not null && target.IsAlive()
            ? InvokeMethodOnPanel(target, call.Name, call.Arguments)
            : Task.CompletedTask;

    private GotoData? Find(string destination)
    {
        // A miss leaves trip null, which Goto takes as the end of the trip and the requirement
        // lookup as no property.
        if (!_data.TryGetValue(destination, out var trip))
            Log.Error("Tried to GOTO unknown UI Shortcut " + destination);
        return trip;
    }

    /// <param name="RequirementProperty">The property of <see cref="DGlobals"/> that holds the world requirement.</param>
    private sealed record GotoData(LandingTab Tab, string? RequirementProperty = null)
    {
        public MethodCall? PageCall { get; init; }

        /// <summary>The class of a popup to show over the page.</summary>
        public Type? Panel { get; init; }
        public MethodCall? PanelCall { get; init; }
    }

    /// <summary>
    /// Loose arguments are gathered into an array: "SHOP" after the name gives one element, and a
    /// name alone gives an empty array, not null.
    /// </summary>
    private sealed record MethodCall(string Name, params object[] Arguments);
}
