using ProjectRuntime.Data;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// One icon for each owned gear, kept in its slot or in the inventory. An icon takes a while to load and the profile
// may change meanwhile, so it finds its place only when it arrives.
public sealed partial class PnlGear
{
    private const string RARITY_SORT_TEXT = "LOC_PNL_GEAR_RARITY";
    private const string TYPE_SORT_TEXT = "LOC_PNL_GEAR_TYPE";

    private readonly Dictionary<string, UIGearIcon> _userGearDict = [];
    private string _selectedGearGuid = "";
    private bool _areIconsEnabled = true;

    /// <summary>The red dots are brought up to date once a frame, however many changes there were.</summary>
    private bool _needsRefresh = true;

    public enum SortGearEnum
    {
        Rarity = 1,
        Type = 2,
    }

    public Button? SortGearButton { get; init; }
    public Label? SortGearText { get; init; }
    public SortGearEnum SortOrder { get; init; } = SortGearEnum.Rarity;

    /// <summary>The icons of the gear that is not equipped, as the grid shows them.</summary>
    public List<UIGearIcon> InventoryIcons =>
        [
            .. _userGearDict
                .Values.Where(icon => icon.Transform.Parent == ContentRect)
                .OrderBy(icon => icon.Transform.SiblingIndex),
        ];

    /// <summary>An empty GUID selects nothing.</summary>
    public void SetSelectedGear(string guid)
    {
        _userGearDict.GetValueOrDefault(_selectedGearGuid)?.SetSelected(false);
        _selectedGearGuid = guid;
        _userGearDict.GetValueOrDefault(guid)?.SetSelected(true);
    }

    public UiRect? GetGearTypeTransform(SlotType slotType)
    {
        var holder = WeaponSlots.Find(slot => slot.SlotType == slotType)?.Holder;
        if (holder is null)
            Log.Error($"Unknown Slot Type {slotType}");
        return holder;
    }

    /// <summary>The first icon of the inventory, which a tutorial has the player put into the first slot.</summary>
    public UIGearIcon? GetWeapon1SlotGearIcon() => InventoryIcons.FirstOrDefault();

    public UIGearIcon? GetFirstArmorDisplayedGearIcon() =>
        InventoryIcons.Find(icon => icon.GearData.Gear == GearType.ARMOR);

    public void SortGears()
    {
        var icons = InventoryIcons;
        icons.Sort(SortOrder == SortGearEnum.Type ? UIGearIcon.SortByType : UIGearIcon.SortByRarity);
        icons.ArrangeInOrder();
    }

    protected override void OnLateUpdate()
    {
        if (!_needsRefresh)
            return;

        _needsRefresh = false;
        foreach (var icon in _userGearDict.Values)
            icon.RefreshRedDot();
        MergeGearRedDot.SetActive(ShouldMergeGearShowRedDot());
    }

    private async Task BuildIconsAsync()
    {
        foreach (var guid in Profile.UserGears.Keys.ToList().TakeWhile(_ => this.IsAlive()))
            await AddIconAsync(guid);
    }

    private async Task AddIconAsync(string guid)
    {
        var created = await ResourceLoader.InstantiateAsync(UIGearIcon.Address, ContentRect);
        if (
            !this.IsAlive()
            || !created.IsAlive()
            || _userGearDict.ContainsKey(guid)
            || Profile.GetUserGear(guid) is not { } gear
        )
        {
            created.OrNull()?.Destroy();
            return;
        }

        var icon = _userGearDict[guid] = created.Require<UIGearIcon>();
        icon.Init(guid, gear.GearId);
        icon.Button.Enabled = _areIconsEnabled;
        MoveToFront(icon, HolderOf(guid));
    }

    private UiRect HolderOf(string guid) =>
        WeaponSlots.Find(slot => Profile.GetSlotGUID(slot.SlotType) == guid)?.Holder ?? ContentRect;

    private static void MoveToFront(UIGearIcon icon, UiRect holder)
    {
        icon.Transform.SetParent(holder, keepWorldPose: false);
        icon.Transform.SetAsFirstSibling();
    }

    private void OnUserSlotModified(SlotType slotType)
    {
        foreach (var (guid, icon) in _userGearDict)
        {
            if (HolderOf(guid) is var holder && holder != icon.Transform.Parent)
                MoveToFront(icon, holder);
        }

        RefreshUI();
        _needsRefresh = true;
    }

    private void OnUserGearModified(string guid)
    {
        _needsRefresh = true;
        if (Profile.GetUserGear(guid) is not { } gear)
        {
            if (_userGearDict.Remove(guid, out var gone))
                gone.Object.Destroy();
        }
        else if (_userGearDict.TryGetValue(guid, out var icon))
            icon.Init(guid, gear.GearId);
        else
            AddIconAsync(guid).Forget();
    }

    /// <summary>Switches the taps on every icon, and on those yet to be made.</summary>
    private void EnableIcons(bool isEnabled)
    {
        _areIconsEnabled = isEnabled;
        foreach (var icon in _userGearDict.Values)
            icon.Button.Enabled = isEnabled;
    }
}
