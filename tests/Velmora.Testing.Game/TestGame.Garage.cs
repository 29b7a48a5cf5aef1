using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    public PnlEquip Garage => PnlEquip.Instance;

    /// <summary>The first icon of that gear on the gear page.</summary>
    public UIGearIcon GearIcon(string gearId, bool isEquipped = false) =>
        Garage
            .PnlGear.GetAllInChildren<UIGearIcon>()
            .First(icon => icon.UGear.GearId == gearId && Profile.IsGearEquipped(icon.UGear.GUID) == isEquipped);

    /// <summary>The copies of that gear in the merge popup's grid, in its order.</summary>
    public List<UIGearMergeIcon> MergeIcons(string gearId) =>
        [
            .. PnlMergeGear
                .Instance.GearDisplayRT.GetAllInChildren<UIGearMergeIcon>()
                .Where(icon => icon.UGear.GearId == gearId),
        ];

    public UIChampionIcon ChampionIcon(string championId) =>
        Garage.PnlChampion.ContentRect.GetAllInChildren<UIChampionIcon>()[
            DChampion.GetAllChampionIds().IndexOf(championId)
        ];

    public UITalentTreeChild Talent(string nodeId) =>
        PnlTalents.Instance.GetAllInChildren<UITalentTreeChild>(includeInactive: true).First(node => node.Id == nodeId);
}
