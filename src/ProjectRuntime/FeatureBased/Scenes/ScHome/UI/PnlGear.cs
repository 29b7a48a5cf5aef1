/*
 * Shows the level that the weapon slots share and lets the player raise it, by one or with no
 * limit passed. OnCreate binds the two upgrade buttons, subscribes to the profile and the
 * localization, and starts building the icons; OnDestroy drops those subscriptions again.
 * GearLevel decides what can be bought, and RefreshUI only copies its state into labels, buttons,
 * red dots and slots. The static events live in the current runtime, so their handlers are not
 * tied to one instance of the page.
 */
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The garage's gear page: the weapon slots, the inventory and the level that the slots share.</summary>
public sealed partial class PnlGear : UiComponent
{
    /// <summary>
    /// The plus is written out because an int formats without one, while a negative value brings
    /// its own minus: "HP" with 12 ends in +12, and with -3 in -3.
    /// </summary>
    private const string STAT_RAISE_TEXT = "{0} <color=green>+{1}</color>";
    private const string STAT_FALL_TEXT = "{0} <color=red>{1}</color>";

    /// <summary>
    /// Adding and removing both go through State, so a handler must be removed under the same
    /// runtime in which it was added. OnDestroy does not clear these handlers.
    /// </summary>
    public static event Action? OnMergeGearButtonPressed
    {
        add => State.OnMergeGearButtonPressed += value;
        remove => State.OnMergeGearButtonPressed -= value;
    }

    /// <summary>Raised after a single level was bought; a quick upgrade raises nothing.</summary>
    public static event Action? OnUpgradeButtonPressed
    {
        add => State.OnUpgradeButtonPressed += value;
        remove => State.OnUpgradeButtonPressed -= value;
    }

    public static PnlGear Instance
    {
        // The "!" only silences the compiler: the value is set in OnCreate, so code that runs
        // before it must not count on an instance.
        get => Runtime.Current.Held<PnlGear>()!;
        private set => Runtime.Current.Hold(value);
    }

    /// <summary>The scene binds it to <see cref="OnMergeGearButtonClick"/>.</summary>
    public required Button MergeGearButton { get; init; }
    public required SceneObject MergeGearRedDot { get; init; }
    public required List<WeaponSlotView> WeaponSlots { get; init; }

    /// <summary>The inventory grid, inside a scroll view.</summary>
    public required UiRect ContentRect { get; init; }
    public SceneObject? ChangeStatObject { get; init; }
    public Label? ChangeStatText { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Label UpgradeButtonText { get; init; }
    public required Button QuickUpgradeButton { get; init; }
    public required Label QuickUpgradeButtonText { get; init; }
    public required SceneObject UpgradeRedDot { get; init; }
    public required SceneObject QuickUpgradeRedDot { get; init; }
    public required SceneObject LevelUpVfx { get; init; }
    public required Label GoldCostTMP { get; init; }
    public required Label LevelTextTMP { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }
    public required Sprite DisabledButtonSprite { get; init; }
    public required Sprite UpgradeButtonSprite { get; init; }
    public required Sprite QuickUpgradeButtonSprite { get; init; }

    // The captions are plain texts or text keys.
    public string UpgradeText { get; init; } = "Upgrade";
    public string QuickUpgradeText { get; init; } = "Max Upgrade";
    public string MaxText { get; init; } = "MAX";

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;
    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void RefreshUI()
    {
        LevelTextTMP.Text = Texts.Format("LOC_PNL_GEAR_LEVEL", GearLevel.Current, GearLevel.Max);
        GearLevel.ShowCost(GoldCostTMP);
        // At the top level both buttons carry the same caption. The lookup through Texts is what
        // lets a caption be a text key.
        UpgradeButtonText.Text = Texts[GearLevel.IsAtMax ? MaxText : UpgradeText];
        QuickUpgradeButtonText.Text = Texts[GearLevel.IsAtMax ? MaxText : QuickUpgradeText];
        OfferUpgrade(UpgradeButton, UpgradeButtonSprite, UpgradeRedDot);
        OfferUpgrade(QuickUpgradeButton, QuickUpgradeButtonSprite, QuickUpgradeRedDot);
        foreach (var slot in WeaponSlots)
            slot.Refresh();
    }

    public void OnUpgradeGearButtonClick()
    {
        // When not even one level can be raised, the method ends without effect, sound or event.
        if (!GearLevel.TryRaise(mostLevels: 1))
            return;

        CelebrateLevelUp();
        State.OnUpgradeButtonPressed?.Invoke();
    }

    public void OnQuickUpgradeButtonClick()
    {
        if (GearLevel.TryRaise())
            CelebrateLevelUp();
    }

    public void OnMergeGearButtonClick()
    {
        // The window is not awaited, so the event below is raised once the window is requested,
        // not once it has finished opening.
        PanelManager.Instance.ShowAsync<PnlMergeGear>().Forget();
        State.OnMergeGearButtonPressed?.Invoke();
    }

    /// <summary>Shows by how much a stat has changed, until the page is hidden.</summary>
    public void DisplayChangeStatUI(string stat, int value)
    {
        // Zero is neither a raise nor a fall. Returning here also leaves an earlier message on
        // show.
        if (value == 0)
            return;

        // Both the label and its object are optional. With no label, the text is not even
        // formatted, because a null-conditional assignment skips its right side.
        ChangeStatText?.Text = string.Format(value > 0 ? STAT_RAISE_TEXT : STAT_FALL_TEXT, stat, value);
        ChangeStatObject?.SetActive(true);
    }

    public void DisableForTutorial() => EnableControls(false);

    public void EnableAfterTutorial() => EnableControls(true);

    public void EnableMergeGearButton(bool isEnabled) => MergeGearButton.Enabled = isEnabled;

    protected override void OnCreate()
    {
        // The page claims the instance before it subscribes to anything, and OnDestroy releases it
        // in the same order.
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PnlGear in the scene");
        UpgradeButton.OnClick.Add(OnUpgradeGearButtonClick);
        QuickUpgradeButton.OnClick.Add(OnQuickUpgradeButtonClick);
        // The profile and the localization are reached through their own managers and not owned by
        // the page, so each handler added here needs its matching removal in OnDestroy.
        Profile.OnUserGearModified += OnUserGearModified;
        Profile.OnUserSlotModified += OnUserSlotModified;
        Texts.OnLocalizationChanged += OnLocalizationChanged;
        // Not awaited: OnCreate returns without waiting for the icons, so later steps must not
        // assume that they are all there.
        BuildIconsAsync().Forget();
    }

    protected override void OnEnable()
    {
        // An effect that was still active when the page was hidden would otherwise show again on
        // return, without a new level.
        LevelUpVfx.SetActive(false);
        RefreshUI();
    }

    protected override void OnDisable() => ChangeStatObject?.SetActive(false);

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        Profile.OnUserGearModified -= OnUserGearModified;
        Profile.OnUserSlotModified -= OnUserSlotModified;
        Texts.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private void OfferUpgrade(Button button, Sprite sprite, SceneObject redDot)
    {
        // Offer comes first because the red dot copies the Interactable state that it leaves. In
        // the other order the dot would lag one refresh behind.
        button.Offer(GearLevel.CanRaise, sprite, DisabledButtonSprite);
        redDot.SetActive(button.Interactable);
    }

    private void CelebrateLevelUp()
    {
        LevelUpVfx.Restart();
        PressButtonSound.Play();
    }

    /// <summary>
    /// Works on Enabled, whereas OfferUpgrade works through Offer and Interactable. The two upgrade
    /// buttons are not touched here.
    /// </summary>
    private void EnableControls(bool isEnabled)
    {
        MergeGearButton.Enabled = isEnabled;
        SortGearButton?.Enabled = isEnabled;
        ContentRect.EnableScrolling(isEnabled);
        EnableIcons(isEnabled);
    }

    private void OnLocalizationChanged()
    {
        // RefreshUI does not write the sort caption, so a language change has to set it here. Any
        // order other than Type gets the rarity text.
        SortGearText?.Text = Texts[SortOrder == SortGearEnum.Type ? TYPE_SORT_TEXT : RARITY_SORT_TEXT];
        RefreshUI();
    }

    /// <summary>
    /// The factory makes the state on first use, so handlers can be added before a page exists.
    /// </summary>
    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        /// <summary>
        /// Plain delegate fields rather than events, since C# lets only the declaring type raise an
        /// event and here the enclosing class does it.
        /// </summary>
        public Action? OnMergeGearButtonPressed;
        public Action? OnUpgradeButtonPressed;
    }
}
