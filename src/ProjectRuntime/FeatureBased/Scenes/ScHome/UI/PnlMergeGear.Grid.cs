/*
 * Shows the owned gear that passes the filter and marks each icon by its part in the current
 * merge. RefreshFilteredGears, called from RefreshUI, collects the gear and clears the old icons
 * at once, but only sets a flag for the new ones. OnLateUpdate then calls BuildGrid, so several
 * refreshes in one frame cost a single build. GridStateOf reads the picks to choose each icon's
 * state, which also steers the sorting.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The owned gear and its filter. The grid is built anew after any change, but at most once a frame.
public sealed partial class PnlMergeGear
{
    public const string ALL_ICON = "ui/icons/icon_sort.png";

    /// <summary>All gear types share one icon.</summary>
    public const string TYPE_ICON = "ui/icons/icon_placeholder.png";

    private List<UserGear> _filteredGears = [];
    /// <summary>
    /// Gear ids, not GUIDs: when one copy can be the main of a merge, all copies with that id are
    /// marked.
    /// </summary>
    private HashSet<string> _mergeableGears = [];
    private GearType _gearFilter;
    private bool _needsRefresh;
    /// <summary>
    /// Kept apart from the icons because they are destroyed and recreated; CreateIcon applies it to
    /// each new one.
    /// </summary>
    private bool _areIconsEnabled = true;

    public required ScrollView GearScrollRect { get; init; }
    public required UIGearMergeIcon GearMergeIconPrefab { get; init; }
    public required UiRect GearDisplayRT { get; init; }
    public required Button ExpandFilterButton { get; init; }
    public required Image CurrentFilterIcon { get; init; }
    public required SceneObject GearFilterParent { get; init; }
    public required List<FilterButton> FilterButtons { get; init; }

    public void OnExpandFilterButtonClick()
    {
        // The offered kinds are worked out again on each press, so gear gained or merged away
        // since the last one is taken into account.
        PressButtonSound.Play();
        OfferOwnedKinds();
        GearFilterParent.SetActive(!GearFilterParent.IsActiveSelf);
    }

    /// <summary>A filter for a kind of gear that the player has none of would only empty the grid.</summary>
    private void OfferOwnedKinds()
    {
        // Gear whose id has no data row adds a null to the set, which matches no filter.
        var owned = Profile.UserGears.Values.Select(gear => DGear.GetDataById(gear.GearId)?.Gear).ToHashSet();
        foreach (var filter in FilterButtons)
            filter.Button.SetActive(filter.Type == GearType.NONE || owned.Contains(filter.Type));
    }

    /// <summary>What is picked stays picked, even if the filter hides it.</summary>
    public void OnGearFilterButtonClick(GearType type)
    {
        PressButtonSound.Play();
        GearFilterParent.SetActive(false);
        _gearFilter = type;
        RefreshUI();
    }

    protected override void OnLateUpdate()
    {
        // The flag is cleared only after the build, so a refresh requested earlier in the same
        // frame is covered by it.
        if (_needsRefresh)
            BuildGrid();
        _needsRefresh = false;
    }

    private bool HasMergeableGears => _mergeableGears.Count > 0;

    private void RefreshFilteredGears()
    {
        CommonUtil.UpdateSprite(CurrentFilterIcon, _gearFilter == GearType.NONE ? ALL_ICON : TYPE_ICON);
        // Must run before HasMergeableGears is read and before BuildGrid, as both work from the
        // lists filled here.
        _filteredGears = [.. Profile.UserGears.Values.Where(PassesFilter)];
        _mergeableGears =
        [
            .. GearMerge.FindAll().Select(merge => merge.Main).Where(PassesFilter).Select(gear => gear.GearId),
        ];
        GearDisplayRT.DestroyChildren();
        _needsRefresh = true;
    }

    /// <summary>
    /// Gear without a data row is shown only when the filter is NONE, since its missing type equals
    /// no other filter.
    /// </summary>
    private bool PassesFilter(UserGear gear) =>
        _gearFilter == GearType.NONE || DGear.GetDataById(gear.GearId)?.Gear == _gearFilter;

    private void BuildGrid()
    {
        var icons = _filteredGears.ConvertAll(gear =>
        {
            var state = GridStateOf(gear);
            // An icon offered as material counts as mergeable even if its id is not in the set.
            var isMergeable = state == GearMergeIconState.OfferingInGrid || _mergeableGears.Contains(gear.GearId);
            return CreateIcon(GearDisplayRT, gear, state, isMergeable);
        });
        // With nothing picked the default order applies; otherwise the order depends on the picks.
        // Sorting changes only the list, so ArrangeInOrder has to follow.
        icons.Sort(State == MergeState.Default ? UIGearMergeIcon.DefaultSort : UIGearMergeIcon.MergingSort(Picked));
        icons.ArrangeInOrder();
    }

    /// <summary>
    /// Position 0 is the main gear and later ones are material. Gear not picked gives -1 and falls
    /// to the guarded cases. The picks are built anew from a GUID and an id, so the match rests on
    /// equality by value.
    /// </summary>
    private GearMergeIconState GridStateOf(UserGear gear) =>
        Picked.IndexOf(gear) switch
        {
            0 => GearMergeIconState.MainInGrid,
            > 0 => GearMergeIconState.SacrificeInGrid,
            _ when State == MergeState.Default => GearMergeIconState.Default,
            _ when IsWantedAsMaterial(gear) => GearMergeIconState.OfferingInGrid,
            _ => GearMergeIconState.Bystander,
        };

    /// <summary>
    /// Needs at least one pick, which GridStateOf ensures by handling the Default state first. A
    /// main gear without a data row makes the rarity comparison false, so nothing is offered.
    /// </summary>
    private bool IsWantedAsMaterial(UserGear gear) =>
        Picked.Count < GearMerge.CopiesNeeded
        && gear.GearId == Picked[0].GearId
        && !Profile.IsGearEquipped(gear.GUID)
        && MainRow?.Rarity < DGlobals.GetGlobals().MaxGearRarity;

    private UIGearMergeIcon CreateIcon(UiRect holder, UserGear gear, GearMergeIconState state, bool isMergeable)
    {
        var icon = GearMergeIconPrefab.Clone(holder);
        icon.Init(gear.GUID, gear.GearId, state, isMergeable);
        icon.Button.Enabled = _areIconsEnabled;
        return icon;
    }

    /// <param name="Type"><see cref="GearType.NONE"/> shows all gear.</param>
    public sealed record FilterButton(GearType Type, Button Button);

    /// <summary>Switches the taps on every icon, and on those yet to be made.</summary>
    private void EnableIcons(bool isEnabled)
    {
        // Stored first, so that icons built later in this frame follow the same setting.
        _areIconsEnabled = isEnabled;
        foreach (var icon in GetAllInChildren<UIGearMergeIcon>())
            icon.Button.Enabled = isEnabled;
    }
}
