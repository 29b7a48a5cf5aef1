/*
 * Shows one gear of the player and opens its detail popup on a tap. Init looks up the data, icon
 * and rarity colour by the gear's id, and must run before the icon is sorted, since both
 * comparisons read what it stores. The icon listens to no save data event, so RefreshRedDot has to
 * be called again when the equipment changes.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One owned gear on the gear page, in a slot or in the inventory.</summary>
public sealed class UIGearIcon : UiComponent
{
    public const string Address = "uigearicon";

    private const string FramePath = "ui/frame/frame_outline_yellow.png";

    /// <summary>
    /// Raised after the detail popup has been requested, without waiting for it to open.
    /// </summary>
    public event Action? OnButtonPressed;

    public required Button Button { get; init; }
    public required Image IconBgImage { get; init; }
    public required Image SelectedFrameImage { get; init; }
    public required Image IconImage { get; init; }

    /// <summary>Takes the colour of the gear's rarity.</summary>
    public required Image RarityMark { get; init; }
    public required SceneObject RedDotForEquippable { get; init; }

    public UserGear UGear { get; private set; }
    public GearData GearData { get; private set; } = new();

    public static int SortByRarity(UIGearIcon a, UIGearIcon b) => a.RarityOrder.CompareTo(b.RarityOrder);

    public static int SortByType(UIGearIcon a, UIGearIcon b) =>
        (a.GearData.Gear, a.RarityOrder).CompareTo((b.GearData.Gear, b.RarityOrder));

    /// <summary>
    /// The rarity is negated so that the highest comes first: 4 becomes -4 and sorts before -2. The
    /// GUID comes last, to give two copies of one gear a fixed order.
    /// </summary>
    private (int, GearType, string, string) RarityOrder =>
        (-(int)GearData.Rarity, GearData.Gear, GearData.EquipmentId, UGear.GUID);

    public void Init(string guid, string gearId)
    {
        UGear = new UserGear(guid, gearId);
        // An unknown id gives default data and not null, which lets the comparisons read it all
        // the same.
        GearData = DGear.GetDataById(gearId) ?? new();
        CommonUtil.UpdateSprite(IconImage, DBackpackStat.GetDataById(gearId, level: 1)?.IconImagePath);
        CommonUtil.UpdateSprite(IconBgImage, FramePath);
        RarityMark.Color = DRarityAsset.GetDataByRarity(GearData.Rarity)?.RarityTextColor ?? Color.Clear;
        RefreshRedDot();
    }

    /// <summary>
    /// The free slot check takes no gear, so it gives the same answer for each icon; only being
    /// equipped sets this one apart.
    /// </summary>
    public void RefreshRedDot() =>
        RedDotForEquippable.SetActive(
            !UserSaveDataManager.Instance.IsGearEquipped(UGear.GUID) && PnlGear.HasGearForFreeSlot()
        );

    public void SetSelected(bool isSelected) => SelectedFrameImage.SetActive(isSelected);

    public void ShowDetailedGearPanel()
    {
        // Kept in a local so that the popup gets the tapped gear, even if Init gives this icon
        // another one before the callback runs.
        var guid = UGear.GUID;
        PanelManager.Instance.ShowAsync<PnlDetailedGear>(popup => popup.Init(guid)).Forget();
        OnButtonPressed?.Invoke();
    }

    protected override void OnCreate() => Button.OnClick.Add(ShowDetailedGearPanel);
}
