/*
 * Shows one gear in the merge popup and turns a tap into the merge step that its state calls for.
 * Init receives the state, derives the overlays from it and stores it; nothing else here changes
 * it, so an icon takes on a new role only through another Init. OnButtonClick maps the state to a
 * call on PnlMergeGear. DefaultSort orders the icons before a main gear is picked, and MergingSort
 * does so afterwards.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>
/// The two main states act alike on a tap, and so do the two sacrifice states; within each pair,
/// only the grid state shows the tick.
/// </summary>
public enum GearMergeIconState
{
    Default = 0,
    MainInGrid = 1,
    MainInMerge = 2,

    /// <summary>A copy of the main gear that may be chosen as material.</summary>
    OfferingInGrid = 3,
    SacrificeInGrid = 4,
    SacrificeInMerge = 5,

    /// <summary>Has no part in the merge being prepared.</summary>
    Bystander = 6,
}

/// <summary>One gear in the merge popup.</summary>
public sealed class UIGearMergeIcon : UiComponent
{
    private GearData _dGear = new();
    private bool _isMergeable;

    public required Button Button { get; init; }
    public required Image IconBgImage { get; init; }
    public required Image IconImage { get; init; }
    public required Image GearTypeIcon { get; init; }
    public required SceneObject GrayedOutObject { get; init; }
    public required SceneObject SelectedTickUIObject { get; init; }
    public required SceneObject EquippedUIObject { get; init; }
    public required SceneObject MergeableIndicatorObject { get; init; }
    public AudioPlaybackInfo? ButtonClickSound { get; init; }

    public UserGear UGear { get; private set; }
    public GearMergeIconState State { get; private set; }
    public bool IsEquipped => UserSaveDataManager.Instance.IsGearEquipped(UGear.GUID);

    /// <summary>The order while nothing is picked: what can be merged comes first.</summary>
    public static int DefaultSort(UIGearMergeIcon a, UIGearMergeIcon b)
    {
        // False sorts before true, so the flags are negated to bring mergeable and equipped gears
        // forward, and the rarity is negated to put the highest first. The GUID settles the order
        // of equal copies.
        return Key(a).CompareTo(Key(b));

        static (bool, int, GearType, bool, string, string) Key(UIGearMergeIcon icon) =>
            (
                !icon._isMergeable,
                -(int)icon._dGear.Rarity,
                icon._dGear.Gear,
                !icon.IsEquipped,
                icon.UGear.GearId,
                icon.UGear.GUID
            );
    }

    /// <summary>The order during a merge: the picked gear, the copies on offer, then the rest.</summary>
    /// <param name="picked">The main gear, then its material.</param>
    public static Comparison<UIGearMergeIcon> MergingSort(IList<UserGear> picked)
    {
        // The list must hold the main gear at index 0 when the sort runs, and must not change
        // meanwhile, as each comparison reads it. With a main gear and one material picked, they
        // get the ranks 0 and 1 and the others get 2, so the remaining copies follow them.
        // Bystanders come last through the first key.
        return (a, b) => Key(a).CompareTo(Key(b));

        (bool, bool, int, int, int, string, string) Key(UIGearMergeIcon icon) =>
            (
                icon.State == GearMergeIconState.Bystander,
                icon.UGear.GearId != picked[0].GearId,
                picked.Contains(icon.UGear) ? picked.IndexOf(icon.UGear) : picked.Count,
                -(int)icon._dGear.Rarity,
                -(int)icon._dGear.Gear,
                icon.UGear.GearId,
                icon.UGear.GUID
            );
    }

    public void Init(string guid, string gearId, GearMergeIconState state, bool isMergeable)
    {
        (UGear, State, _isMergeable) = (new UserGear(guid, gearId), state, isMergeable);
        // An unknown id falls back to default data, so that the lookups below and the sorts never
        // meet null.
        _dGear = DGear.GetDataById(gearId) ?? new();

        var isSacrifice = state is GearMergeIconState.SacrificeInGrid or GearMergeIconState.SacrificeInMerge;
        var isBystander = state == GearMergeIconState.Bystander;
        GrayedOutObject.SetActive(isBystander);
        // An equipped gear loses its mark while it is shown as material in the merge.
        EquippedUIObject.SetActive(IsEquipped && state != GearMergeIconState.SacrificeInMerge);
        SelectedTickUIObject.SetActive(state is GearMergeIconState.MainInGrid or GearMergeIconState.SacrificeInGrid);
        // Material already chosen and bystanders never carry the mark, whatever isMergeable says.
        MergeableIndicatorObject.SetActive(isMergeable && !isSacrifice && !isBystander);

        CommonUtil.UpdateSprite(IconImage, _dGear.Icon);
        CommonUtil.UpdateSprite(IconBgImage, DRarityAsset.GetDataByRarity(_dGear.Rarity)?.RarityFramePath);
        // A gear of type NONE leaves the image as it was.
        if (_dGear.Gear != GearType.NONE)
            CommonUtil.UpdateSprite(GearTypeIcon, PnlMergeGear.TYPE_ICON);

        Button.Interactable = !isBystander;
        Button.OnClick(OnButtonClick);
    }

    public void OnButtonClick()
    {
        ButtonClickSound.Play();
        var popup = PnlMergeGear.Instance;
        switch (State)
        {
            case GearMergeIconState.Default:
                popup.SetMainGear(UGear.GUID, UGear.GearId);
                break;
            // The GUID is enough here, because an offered gear shares its gear id with the main
            // one.
            case GearMergeIconState.OfferingInGrid:
                popup.SetSacrifice(UGear.GUID);
                break;
            case GearMergeIconState.SacrificeInGrid or GearMergeIconState.SacrificeInMerge:
                popup.RemoveSacrifice(UGear.GUID);
                break;
            // The main gear is not removed alone: a tap on it resets the merge, while a tap on
            // material takes back only that piece.
            case GearMergeIconState.MainInGrid or GearMergeIconState.MainInMerge:
                popup.ResetMerge();
                break;
            // Of the declared states only Bystander ends up here. Init disables its button, so
            // this points to a direct call of the method.
            default:
                Log.Error("Button shouldn't be interactable!");
                break;
        }
    }
}
