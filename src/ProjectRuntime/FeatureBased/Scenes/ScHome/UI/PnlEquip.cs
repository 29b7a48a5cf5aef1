/*
 * Runs the garage page: its two tabs with their locks and red dots, and the handover of the home
 * scene between garage and road. OnCreate claims the single instance, wires the buttons and
 * listens to the profile until OnDestroy, so the dots follow changes even while the page is
 * hidden. OnEnable puts the equipped champion's car on show, picks the tab to open and brings in
 * the garage set, which OnDisable gives back. Both tabs change through Switch, so that only one of
 * the two pages is open.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The garage: it puts the champion's car on show, and switches between the gear and champion pages.</summary>
public sealed partial class PnlEquip : UiComponent
{
    /// <summary>
    /// Has to stay above 0, the priority that the garage camera falls back to when the page is
    /// hidden.
    /// </summary>
    private const int ShownCameraPriority = 10;

    /// <summary>
    /// Typed as never null, though OnCreate reads it before a page has been claimed. Code that can
    /// run outside the page's life goes through OrNull(), as the gear popup does.
    /// </summary>
    public static PnlEquip Instance
    {
        get => Runtime.Current.Held<PnlEquip>()!;
        private set => Runtime.Current.Hold(value);
    }

    public required Animator Animator { get; init; }
    public required Button GearTabButton { get; init; }
    public required SceneObject GearTabDisabledImage { get; init; }
    public required SceneObject GearTabLockIcon { get; init; }
    public required SceneObject GearTabRedDot { get; init; }
    public required Button ChampionTabButton { get; init; }
    public required SceneObject ChampionTabDisabledImage { get; init; }
    public required SceneObject ChampionTabLockIcon { get; init; }
    public required SceneObject ChampionTabRedDot { get; init; }
    public required Sprite CurrentTabSprite { get; init; }
    public required Sprite TabSprite { get; init; }
    public required CarDragController CarDragController { get; init; }

    /// <summary>The open top of the page, where the car stands, clear of the page's controls.</summary>
    public UiRect? Stage { get; init; }
    public required PnlChampion PnlChampion { get; init; }
    public required PnlGear PnlGear { get; init; }
    public required PnlUpgradeChampion PnlUpgradeChampion { get; init; }

    // Places for locks over weapon slots; all four slots are open from the start.
    public SceneObject? WeaponSlot2Lock { get; init; }
    public SceneObject? WeaponSlot3Lock { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static string GearRequirement => DGlobals.GetGlobals().GearTabUnlockWorldRequirement;
    private static string ChampionRequirement => DGlobals.GetGlobals().ChampionTabUnlockWorldRequirement;

    /// <summary>The footer's dot, for which the champions do not count.</summary>
    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().EquipmentUnlockWorldRequirement) && PnlGear.ShouldShowRedDot();

    public void SwitchToGearTab()
    {
        // The garage is also shown unasked as the scene starts, and must not complain of its lock then.
        var isAskedFor = PnlFooterMenu.Instance.CurrentTab == PnlFooterMenu.LandingTab.Equip;
        // While another footer tab is current the lock is not checked, so a gear page that is
        // still locked is opened all the same.
        if (isAskedFor && !Unlocks.Check(GearRequirement))
            return;

        PnlGear.RefreshUI();
        Switch(from: (PnlChampion, ChampionTabButton), to: (PnlGear, GearTabButton));
    }

    public void SwitchToChampionTab()
    {
        if (Unlocks.Check(ChampionRequirement))
            Switch(from: (PnlGear, GearTabButton), to: (PnlChampion, ChampionTabButton));
    }

    /// <summary>
    /// Unlike the footer's dot, this one does not ask whether the garage itself is unlocked.
    /// </summary>
    public void RefreshGearTabRedDot() => GearTabRedDot.SetActive(PnlGear.ShouldShowRedDot());

    public void RefreshChampionTabRedDot() => ChampionTabRedDot.SetActive(PnlChampion.ShouldShowTabRedDot());

    /// <summary>
    /// Has to match EnableAfterTutorial target for target; one left out there would stay locked
    /// once the tutorial ends.
    /// </summary>
    public void DisableForTutorial()
    {
        EnableOwnControls(false);
        PnlGear.DisableForTutorial();
        PnlChampion.DisableForTutorial();
        PnlUpgradeChampion.DisableForTutorial();
    }

    public void EnableAfterTutorial()
    {
        EnableOwnControls(true);
        PnlGear.EnableAfterTutorial();
        PnlChampion.EnableAfterTutorial();
        PnlUpgradeChampion.EnableAfterTutorial();
    }

    public UIGearIcon? GetFirstArmorDisplayedGearIcon() => PnlGear.GetFirstArmorDisplayedGearIcon();

    public Task PlayAnimation(string animName) => Animator.PlayThrough(animName);

    protected override void OnCreate()
    {
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlEquips in the scene");
        ChampionTabButton.OnClick(SwitchToChampionTab);
        GearTabButton.OnClick(SwitchToGearTab);
        CreateHidden(PnlChampion);
        CreateHidden(PnlGear);

        Profile.OnUserWorldProgressModified += OnUserWorldProgressModified;
        Profile.OnUserChampionModified += OnUserChampionModified;
        Profile.OnUserGearModified += OnUserGearModified;
        Profile.OnUserSlotModified += OnUserSlotModified;
        Profile.OnUserItemModified += OnUserItemModified;
    }

    protected override void OnEnable()
    {
        // A car already on show means a return to the page, so a changed champion may make its
        // sound. The id has just been read from the profile, so there is nothing to save.
        ChangeCarDisplay(
            Profile.GetEquippedUserChampionId(),
            playAttachSound: GetSimpleCarInstance() is not null,
            saveValue: false
        );
        var isGearOpen = RefreshLock(GearRequirement, GearTabLockIcon, GearTabDisabledImage);
        var isChampionOpen = RefreshLock(ChampionRequirement, ChampionTabLockIcon, ChampionTabDisabledImage);
        // The champions come first only when they alone are open. Gear is chosen when both tabs
        // are open and also when neither is, so reopening the garage with both open returns to
        // gear even after a visit to the champions.
        if (isChampionOpen && !isGearOpen)
            SwitchToChampionTab();
        else
            SwitchToGearTab();

        RefreshGearTabRedDot();
        RefreshChampionTabRedDot();
        ShowGarageSet(true);
    }

    protected override void OnDisable() => ShowGarageSet(false);

    protected override void OnDestroy()
    {
        // Mirrors OnCreate. A handler left on the profile would keep this destroyed page in memory
        // and go on being called.
        Instance = SceneSingleton.Release(Instance, this);
        Profile.OnUserWorldProgressModified -= OnUserWorldProgressModified;
        Profile.OnUserChampionModified -= OnUserChampionModified;
        Profile.OnUserGearModified -= OnUserGearModified;
        Profile.OnUserSlotModified -= OnUserSlotModified;
        Profile.OnUserItemModified -= OnUserItemModified;
    }

    /// <summary>
    /// Switching the page on lets it create itself, and switching it off again keeps it hidden
    /// until Switch opens it. The reverse order would leave it showing.
    /// </summary>
    private static void CreateHidden(Component page)
    {
        page.SetActive(true);
        page.SetActive(false);
    }

    /// <returns>Whether the tab is open.</returns>
    private static bool RefreshLock(string requirement, SceneObject lockIcon, SceneObject disabledImage)
    {
        var isOpen = Unlocks.IsMet(requirement);
        lockIcon.SetActive(!isOpen);
        disabledImage.SetActive(!isOpen);
        return isOpen;
    }

    /// <summary>The garage and the road take turns around the one car.</summary>
    private static void ShowGarageSet(bool isShown)
    {
        // The home scene can be gone before this page is disabled, and then there is no set left
        // to change.
        if (ScHome.Instance.OrNull() is not { } home)
            return;

        home.GarageContainer.OrNull()?.SetActive(isShown);
        home.WorldBGContainer.OrNull()?.SetActive(!isShown);
        home.CarContainer.OrNull()?.SetActive(true);
        home.PnlEquipCamera.Priority = isShown ? ShownCameraPriority : 0;
    }

    private void Switch((Component Page, Button Tab) from, (Component Page, Button Tab) to)
    {
        from.Page.SetActive(false);
        // Closed here as well, so that it does not stay open across a tab change.
        PnlUpgradeChampion.SetActive(false);
        to.Page.SetActive(true);
        from.Tab.Image?.Sprite = TabSprite;
        to.Tab.Image?.Sprite = CurrentTabSprite;
    }

    private void EnableOwnControls(bool isEnabled)
    {
        GearTabButton.Enabled = ChampionTabButton.Enabled = isEnabled;
        CarDragController.SetActive(isEnabled);
    }

    private void OnUserWorldProgressModified()
    {
        // A hidden page can skip this, because OnEnable reads the locks and the dots anew.
        if (!Object.IsActiveInHierarchy)
            return;

        // IsActiveSelf tells whether gear is the open page. If the tab turns out locked while its
        // page shows, the champion tab is tried, which has a check of its own and may refuse.
        if (!RefreshLock(GearRequirement, GearTabLockIcon, GearTabDisabledImage) && PnlGear.Object.IsActiveSelf)
            SwitchToChampionTab();
        RefreshGearTabRedDot();
    }

    private void OnUserChampionModified(string championId) => RefreshChampionTabRedDot();

    private void OnUserGearModified(string guid) => RefreshGearTabRedDot();

    private void OnUserSlotModified(SlotType slotType) => RefreshGearTabRedDot();

    private void OnUserItemModified(string itemId)
    {
        // Both dots are worked out again, whichever item changed, while gear and slot changes
        // touch only the gear dot.
        RefreshGearTabRedDot();
        RefreshChampionTabRedDot();
    }
}
