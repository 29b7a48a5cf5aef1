/*
 * Shows one piece of gear in a popup and passes the player's choices on to the save data. Init
 * must come first: it stores the guid that RefreshUI and the button handlers read, and only then
 * makes the panel visible. While enabled, the popup listens to the profile, redraws on item and
 * slot changes, and closes when its gear is gone. Equipping, unequipping and the close button end
 * in Close, and OnDisable hands the car and the camera back to the garage.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One gear's figures, with the buttons that equip it, unequip it and raise the shared level.</summary>
public sealed class PnlDetailedGear : BasePanel
{
    /// <summary>
    /// Shared by the camera's turn and its slide, which start without waiting for each other, so
    /// that they also end together.
    /// </summary>
    private const float CameraReturnSeconds = 0.3f;

    private string _gearGuid = "";

    /// <summary>Whether the view swings back to the car's side when the popup goes.</summary>
    private bool _changeCameraAngle = true;

    /// <summary>
    /// The event is static, but its handlers are stored with the current runtime and not with a
    /// popup. They outlive the popup, so a subscriber has to remove itself.
    /// </summary>
    public static event Action? OnEquipButtonPressed
    {
        add => State.OnEquipButtonPressed += value;
        remove => State.OnEquipButtonPressed -= value;
    }
    public static event Action? OnCloseButtonPressed
    {
        add => State.OnCloseButtonPressed += value;
        remove => State.OnCloseButtonPressed -= value;
    }

    public required SceneObject PanelParent { get; init; }
    public required SceneObject LevelUpVfx { get; init; }
    public required Label GearNameText { get; init; }
    public required Label LevelText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label StatText { get; init; }
    public required Image StatIcon { get; init; }
    public required Sprite AttackIcon { get; init; }
    public required Sprite HealthIcon { get; init; }
    public required Sprite BoostIcon { get; init; }
    public required Image GearImage { get; init; }
    public required Image GearFrameImage { get; init; }
    public AudioPlaybackInfo? PressButtonSound { get; init; }
    public AudioPlaybackInfo? EquipGearSound { get; init; }
    public required Button EquipButton { get; init; }
    public required SceneObject CostNeededRow { get; init; }
    public required Label GoldCostText { get; init; }

    /// <summary>Holds the buttons of equipped gear.</summary>
    public required SceneObject SlotButtonRow { get; init; }
    public required Button UnequipButton { get; init; }

    /// <summary>Has no action: single levels are bought on the gear page.</summary>
    public required Button UpgradeButton { get; init; }
    public required Button QuickUpgradeButton { get; init; }

    /// <summary>The quick upgrade's look while the gold pays for a level, and while it does not.</summary>
    public required Sprite QuickUpgradeButtonSprite { get; init; }
    public required Sprite DisabledButtonSprite { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject UpgradeRedDot { get; init; }
    public required SceneObject QuickUpgradeRedDot { get; init; }

    /// <summary>The name of the figure in <see cref="StatText"/>.</summary>
    public required Label ATKTMP { get; init; }
    public required SceneObject AmmoStatContainer { get; init; }
    public required Label AMMOStatTMP { get; init; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    public void Init(string guid)
    {
        _gearGuid = guid;
        RefreshUI();
        PanelParent.SetActive(true);
        PnlEquip.Instance.OrNull()?.PnlGear.SetSelectedGear(guid);
    }

    /// <summary>
    /// Redraws everything from the current stats, and leaves the last drawing in place when the
    /// guid has none.
    /// </summary>
    public void RefreshUI()
    {
        if (GearLevel.StatsOf(_gearGuid) is not { } stats)
            return;

        ShowIdentity(stats);
        ShowFigures(new GearFigure(stats));
        LevelText.Text = $"{stats.Level}";
        GearLevel.ShowCost(GoldCostText);
        // Grey when the gold falls short, as on the gear page, yet still tappable, so that a tap says why.
        QuickUpgradeButton.Image?.Sprite = GearLevel.CanRaise ? QuickUpgradeButtonSprite : DisabledButtonSprite;

        var isEquipped = Profile.IsGearEquipped(_gearGuid);
        EquipButton.SetActive(!isEquipped);
        if (isEquipped)
            return;

        // Reached only for gear that is not in a slot, which gets the equip button and none of the
        // level parts. For equipped gear this method leaves the four parts as they are.
        foreach (var part in (SceneObject[])[CostNeededRow, SlotButtonRow, UpgradeRedDot, QuickUpgradeRedDot])
            part.SetActive(false);
    }

    public void OnEquipGearButtonClick()
    {
        EquipGearSound.Play();
        // With the slots full the popup stays open after the message, as nothing has been changed.
        if (!Profile.GetFirstEmptyWeaponSlot(out var slotType))
        {
            TooltipManager.Instance.ShowErrorMessage("LOC_PNL_DETAILEDGEAR_SLOTS_FULL");
            return;
        }

        Profile.SetUserSlotGear(slotType, _gearGuid);
        // Counted after the slot is written, so the new gear is included: filling a third slot
        // reports 3. Handlers of the event below also find the gear already equipped.
        TrackSlotsUsed();
        State.OnEquipButtonPressed?.Invoke();
        Close();
    }

    public void OnUnequipGearButtonClick()
    {
        EquipGearSound.Play();
        // Only a match in a real slot is written to. Without one the write is skipped, yet the
        // count is still tracked and the popup still closes.
        if (
            Profile.UserSlots.Values.FirstOrDefault(slot => slot.GUID == _gearGuid) is
            { SlotType: not SlotType.NONE } held
        )
            Profile.SetUserSlotGear(held.SlotType, "");
        TrackSlotsUsed();
        Close();
    }

    public void OnQuickUpgradeButtonClick()
    {
        // TryRaise can fail at the top level or for lack of gold, so IsAtMax picks the message.
        // Nothing is redrawn here: within this class that is left to Init and to the item and slot
        // handlers.
        if (GearLevel.TryRaise())
        {
            LevelUpVfx.Restart();
            PressButtonSound.Play();
        }
        else
        {
            TooltipManager.Instance.ShowErrorMessage(
                GearLevel.IsAtMax ? "LOC_PNL_DETAILEDGEAR_AT_MAX" : "LOC_PNL_DETAILEDGEAR_NO_GOLD"
            );
        }
    }

    public void OnCloseButtonClick()
    {
        PressButtonSound.Play();
        // Must be cleared before Close, because ReturnToGarage reads it as the popup is disabled.
        // Closing by this button slides the camera back without turning it, while equipping or
        // unequipping does both.
        _changeCameraAngle = false;
        Close();
        State.OnCloseButtonPressed?.Invoke();
    }

    /// <summary>
    /// Locks all five buttons; EnableEquipButton, EnableUpgradeButton and EnableCloseButton can
    /// then open a single one again.
    /// </summary>
    public void DisableForTutorial() => EnableButtons(false);

    public void EnableAfterTutorial() => EnableButtons(true);

    public void EnableEquipButton(bool isEnabled) => EquipButton.Enabled = isEnabled;

    public void EnableUpgradeButton(bool isEnabled) => UpgradeButton.Enabled = isEnabled;

    public void EnableCloseButton(bool isEnabled) => CloseButton.Enabled = isEnabled;

    protected override void OnCreate()
    {
        // Hidden until Init has filled the texts and icons, so that a blank popup is not seen.
        PanelParent.SetActive(false);
        this.Listen(EquipButton, OnEquipGearButtonClick);
        this.Listen(UnequipButton, OnUnequipGearButtonClick);
        this.Listen(QuickUpgradeButton, OnQuickUpgradeButtonClick);
        this.Listen(CloseButton, OnCloseButtonClick);
    }

    protected override void OnEnable()
    {
        LevelUpVfx.SetActive(false);
        // Each subscription here needs its removal in OnDisable; a missing one would make the
        // handler run twice once the popup is enabled again.
        Profile.OnUserItemModified += OnUserItemModified;
        Profile.OnUserGearModified += OnUserGearModified;
        Profile.OnUserSlotModified += OnUserSlotModified;
    }

    protected override void OnDisable()
    {
        Profile.OnUserItemModified -= OnUserItemModified;
        Profile.OnUserGearModified -= OnUserGearModified;
        Profile.OnUserSlotModified -= OnUserSlotModified;
        ReturnToGarage();
    }

    private static void TrackSlotsUsed() =>
        AnalyticsManager.Instance.TrackWeaponEquipped(Profile.UserSlots.Keys.Count(Profile.HasGearEquippedInSlot));

    private void ShowIdentity(BackpackStatData stats)
    {
        // Gear without a data row is drawn as COMMON, so that a frame can still be looked up.
        var rarity = DGear.GetDataById(stats.Id)?.Rarity ?? Rarity.COMMON;
        CommonUtil.UpdateSprite(GearImage, stats.IconImagePath);
        CommonUtil.UpdateSprite(GearFrameImage, DRarityAsset.GetDataByRarity(rarity)?.RarityFramePath);
        GearNameText.Text = LocalizationManager.Instance[stats.WeaponName];
        DescriptionText.Text = LocalizationManager.Instance[stats.WeaponDesc];
    }

    private void ShowFigures(GearFigure figure)
    {
        StatText.Transform.Parent!.Object.SetActive(figure.HasFigure);
        StatIcon.Sprite = figure.PickIcon(AttackIcon, HealthIcon, BoostIcon);
        ATKTMP.Text = figure.Name;
        StatText.Text = figure.Value;
        AmmoStatContainer.SetActive(figure.Ammo > 0);
        AMMOStatTMP.Text = $"{figure.Ammo}";
    }

    private void ReturnToGarage()
    {
        // The garage, its car or the home scene may already be gone when the popup is disabled,
        // and then there is nothing to move back.
        if (
            PnlEquip.Instance.OrNull()?.GetSimpleCarInstance() is not { } car
            || ScHome.Instance.OrNull() is not { } home
        )
            return;

        // The car's parts are set from the slots, which by now hold the result of equipping or
        // unequipping.
        car.InitCarPartsFromEquippedUserGears(playAttachSound: true);
        if (_changeCameraAngle)
            home.RotateCameraContainerToTargetYAngle(CameraReturnSeconds, 0).Forget();
        home.TranslateCameraContainerToTargetOffsetX(CameraReturnSeconds, 0).Forget();
        PnlEquip.Instance.PnlGear.SetSelectedGear("");
    }

    private void EnableButtons(bool isEnabled)
    {
        foreach (var button in (Button[])[EquipButton, UnequipButton, UpgradeButton, QuickUpgradeButton, CloseButton])
            button.Enabled = isEnabled;
    }

    private void OnUserItemModified(string itemId) => RefreshUI();

    private void OnUserSlotModified(SlotType slotType) => RefreshUI();

    /// <summary>
    /// Closes the popup only when the gear on show no longer has a record. News of other gear, or
    /// of a change that leaves the record in place, is ignored.
    /// </summary>
    private void OnUserGearModified(string guid)
    {
        if (guid != _gearGuid || Profile.GetUserGear(guid) is not null)
            return;

        _gearGuid = "";
        Close();
    }

    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        public Action? OnEquipButtonPressed;
        public Action? OnCloseButtonPressed;
    }
}
