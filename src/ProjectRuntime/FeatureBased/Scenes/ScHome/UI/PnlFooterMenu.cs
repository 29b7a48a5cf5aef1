/*
 * Switches the home scene between its five pages and keeps the tab buttons in step with them.
 * OnCreate claims the shared instance, wires the buttons and joins the profile events; OnStart
 * wakes all pages and leaves only the battle page showing. A tap goes through OnTabClick, which
 * turns it away while the home page is busy or the tab is locked, and then to ChangeTab, which
 * swaps page, button look and top HUD before it refreshes locks and dots and raises OnTabChanged.
 * CurrentTab is the one record of the selection, and ButtonOf, GetLandingTab and RequirementOf map
 * a tab to its parts.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The tab bar of the home scene. The pages stay loaded; it only shows one and hides the others.</summary>
public sealed partial class PnlFooterMenu : UiComponent
{
    public const string IntroState = "PnlFooterMenu_Intro";
    public const string OutroState = "PnlFooterMenu_Outro";

    private const float CameraReturnSeconds = 0.3f;

    /// <summary>
    /// The loops over the tabs use this, so a value added to LandingTab needs an arm in ButtonOf
    /// too, or OnCreate throws.
    /// </summary>
    private static readonly LandingTab[] s_tabs = Enum.GetValues<LandingTab>();

    /// <summary>
    /// True only inside ChangeTab, which runs through without awaiting, so it stops a tap that
    /// arrives from within the swap itself.
    /// </summary>
    private bool _isMidSwitchingTab;

    public event Action<LandingTab>? OnTabChanged;

    public enum LandingTab
    {
        Shop = 1,
        Equip = 2,
        Battle = 3,
        GameMode = 4,
        TalentTree = 5,
    }

    /// <summary>
    /// Null until OnCreate has run, despite the non-null type.
    /// </summary>
    public static PnlFooterMenu Instance
    {
        get => Runtime.Current.Held<PnlFooterMenu>()!;
        private set => Runtime.Current.Hold(value);
    }

    public AudioPlaybackInfo? FooterButtonClicks { get; init; }

    /// <summary>The pages. All are shown once at the start, so that each is created; the garage then builds the car.</summary>
    public required List<SceneObject> PnlGameObjectList { get; init; }
    public required Animator Animator { get; init; }
    public required UIFooterButton ShopButton { get; init; }
    public required UIFooterButton GearButton { get; init; }
    public required UIFooterButton GameModeButton { get; init; }
    public required UIFooterButton BattleButton { get; init; }

    /// <summary>Opens nothing: only its red dot is used.</summary>
    public required UIFooterButton StatUpgradeButton { get; init; }
    public required UIFooterButton TalentTreeButton { get; init; }

    /// <summary>Behind the selected tab.</summary>
    public required Sprite YellowButtonRectSprite { get; init; }
    public required Sprite GrayButtonRectSprite { get; init; }

    /// <summary>
    /// The starting value has to agree with OnCreate, which draws the battle button as selected,
    /// and with OnStart, which shows the battle page.
    /// </summary>
    public LandingTab CurrentTab { get; private set; } = LandingTab.Battle;

    /// <summary>Switches at once, and tests no unlock requirement.</summary>
    public Task ChangeTab(LandingTab newTab)
    {
        // Choosing the open tab again does nothing: no refresh and no OnTabChanged.
        if (newTab == CurrentTab)
            return Task.CompletedTask;

        _isMidSwitchingTab = true;
        var oldTab = CurrentTab;
        CurrentTab = newTab;
        Present(newTab, isSelected: true);
        PnlTopHud.Instance.UpdateHudForLandingTab(newTab);
        Present(oldTab, isSelected: false);
        _isMidSwitchingTab = false;

        // Needs the new CurrentTab, whose button it makes unclickable. Listeners come last, so
        // they see locks and dots already up to date.
        RefreshEnableStatusOfTabs();
        RefreshAllRedDots();
        OnTabChanged?.Invoke(CurrentTab);
        return Task.CompletedTask;
    }

    /// <summary>The page of a tab.</summary>
    public Component? GetLandingTab(LandingTab tab) =>
        tab switch
        {
            LandingTab.Shop => PnlShop.Instance,
            LandingTab.Equip => PnlEquip.Instance,
            LandingTab.Battle => PnlHome.Instance,
            LandingTab.GameMode => PnlGameMode.Instance,
            LandingTab.TalentTree => PnlTalents.Instance,
            _ => null,
        };

    /// <summary>
    /// Throws for an unknown tab, where GetLandingTab answers null: a page may not exist yet, but a
    /// button has to.
    /// </summary>
    public UIFooterButton ButtonOf(LandingTab tab) =>
        tab switch
        {
            LandingTab.Shop => ShopButton,
            LandingTab.Equip => GearButton,
            LandingTab.Battle => BattleButton,
            LandingTab.GameMode => GameModeButton,
            LandingTab.TalentTree => TalentTreeButton,
            _ => throw new ArgumentOutOfRangeException(nameof(tab)),
        };

    public void RefreshEnableStatusOfTabs()
    {
        foreach (var tab in s_tabs)
            ButtonOf(tab).SetUnlocked(Unlocks.IsMet(RequirementOf(tab)));
        // Comes after the loop, so that the open tab ends up unclickable whatever SetUnlocked did
        // to its button.
        ButtonOf(CurrentTab).Button.Interactable = false;
    }

    /// <summary>
    /// Works on Enabled and not on Interactable, so the locks set by RefreshEnableStatusOfTabs are
    /// kept apart. The stat upgrade button is no tab and stays as it is.
    /// </summary>
    public void DisableForTutorial() => EnableTabs(false);

    public void EnableAfterTutorial() => EnableTabs(true);

    public void EnableShopButton(bool isEnabled) => ShopButton.Button.Enabled = isEnabled;

    public void EnableGearButton(bool isEnabled) => GearButton.Button.Enabled = isEnabled;

    public void EnableBattleButton(bool isEnabled) => BattleButton.Button.Enabled = isEnabled;

    /// <summary>
    /// Acts on the game mode tab's button, whatever the name says.
    /// </summary>
    public void EnableHeroInfoButton(bool isEnabled) => GameModeButton.Button.Enabled = isEnabled;

    public void EnableTalentTreeButton(bool isEnabled) => TalentTreeButton.Button.Enabled = isEnabled;

    public void EnableStatUpgradeButton(bool isEnabled) => StatUpgradeButton.Button.Enabled = isEnabled;

    public async Task PlayIntroAnimation()
    {
        await Animator.PlayThrough(IntroState);
        // The footer may have been destroyed during the animation. Enabling the button here undoes
        // what PlayOutroAnimation did to it.
        if (this.IsAlive())
            EnableBattleButton(true);
    }

    public void PlayOutroAnimation()
    {
        EnableBattleButton(false);
        Animator.Play(OutroState);
    }

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There is more than 1 PnlFooterMenu in the scene");
        // Starting at the end of the state shows the button as selected at once, without playing
        // the change.
        BattleButton.Animator.Play(UIFooterButton.SelectedState, normalizedTime: 1);
        foreach (var tab in s_tabs)
            ButtonOf(tab).Button.OnClick.Add(() => OnTabClick(tab));
        JoinProfileEvents();
        RefreshEnableStatusOfTabs();
    }

    protected override void OnStart()
    {
        foreach (var page in PnlGameObjectList)
            page.SetActive(true);
        // Runs only after the loop above has shown the pages, because GetLandingTab finds a page
        // through the instance it registers when created.
        foreach (var tab in s_tabs)
            GetLandingTab(tab)?.SetActive(tab == LandingTab.Battle);
        RefreshPageRedDots();
        ScHome.Instance.GarageContainer.SetActive(false);
        ScHome.Instance.WorldBGContainer.SetActive(true);
        ListenToTalentsAsync().Forget();
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        LeaveProfileEvents();
        // The footer may go before ListenToTalentsAsync ever joined; removing a handler that was
        // not added does nothing.
        PnlTalents.Instance.OrNull()?.ShouldShowRedDot -= ShowTalentRedDot;
    }

    /// <summary>
    /// Battle is the one tab without an entry in the globals and takes the default arm.
    /// </summary>
    private static string RequirementOf(LandingTab tab) =>
        tab switch
        {
            LandingTab.Shop => DGlobals.GetGlobals().ShopUnlockWorldRequirement,
            LandingTab.Equip => DGlobals.GetGlobals().EquipmentUnlockWorldRequirement,
            LandingTab.GameMode => DGlobals.GetGlobals().GameModesUnlockWorldRequirement,
            LandingTab.TalentTree => DGlobals.GetGlobals().TalentUnlockWorldRequirement,
            _ => "",
        };

    /// <summary>Says it in the middle of the screen, and not over the page's title.</summary>
    private void ExplainLock(LandingTab tab)
    {
        var requirement = RequirementOf(tab);
        // The part of the requirement before the first colon is looked up as a world id. When that
        // gives -1, the talents too fall back on the general message below.
        var world = DWorld.GetWorldNumberById(requirement.Split(':')[0]);
        var toast =
            tab == LandingTab.TalentTree && world != -1
                ? TooltipManager
                    .Instance.ShowErrorMessage("LOC_QUEST_TYPE_WORLD_COMPLETE", world)
                    .Within("LOC_PNL_FOOTERMENU_TO_UNLOCK")
                : TooltipManager.Instance.ShowUnlockRequirementErrorMessage(requirement);
        toast.ShowInMiddle(CurrentTab == LandingTab.Equip ? PnlEquip.Instance.Stage : null);
    }

    private void OnTabClick(LandingTab tab)
    {
        if (PnlHome.Instance.IsBusy || _isMidSwitchingTab)
            return;
        // ChangeTab tests no requirement, so a locked tab has to be stopped here, before any sound
        // or camera move.
        if (!Unlocks.IsMet(RequirementOf(tab)))
        {
            ExplainLock(tab);
            return;
        }

        // Turns the camera back to angle 0 over 0.3 seconds while the page is already changing, as
        // the turn is not awaited.
        if (tab == LandingTab.Battle)
            ScHome.Instance.RotateCameraContainerToTargetYAngle(CameraReturnSeconds, 0).Forget();
        FooterButtonClicks.Play();
        ChangeTab(tab).Forget();
    }

    /// <summary>
    /// Page, button animation and backdrop change together here, so ChangeTab calls it once for the
    /// new tab and once for the old.
    /// </summary>
    private void Present(LandingTab tab, bool isSelected)
    {
        GetLandingTab(tab)?.SetActive(isSelected);
        var button = ButtonOf(tab);
        button.Animator.Play(isSelected ? UIFooterButton.SelectedState : UIFooterButton.UnselectedState);
        button.Button.Image?.Sprite = isSelected ? YellowButtonRectSprite : GrayButtonRectSprite;
    }

    private void EnableTabs(bool isEnabled)
    {
        foreach (var tab in s_tabs)
            ButtonOf(tab).Button.Enabled = isEnabled;
    }
}
