using ProjectRuntime.Core.Solvane.Facing;
using ProjectRuntime.Core.Solvane.Sorting;
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Presents the unit of a newly unlocked building. No talent unlocks one.</summary>
public sealed class PnlShowBuildingUnlocked : BasePanel
{
    public required SceneObject PanelParent { get; init; }
    public required Image FrameBackgroundImage { get; init; }
    public required Label TroopNameTMP { get; init; }
    public required Label TroopDescTMP { get; init; }

    /// <summary>Holds the model on show, if the opener has put one in.</summary>
    public required Transform TroopContainer { get; init; }
    public required Button CloseButton { get; init; }

    public void Init(string buildingId)
    {
        foreach (var part in TroopContainer.GetAllInChildren<Component>(includeInactive: true))
            Quiet(part);
        CloseButton.OnClick(Close);
        FrameBackgroundImage.SetActive(true);
        PanelParent.SetActive(true);
    }

    protected override void OnCreate()
    {
        PanelParent.SetActive(false);
        FrameBackgroundImage.SetActive(false);
    }

    /// <summary>Switches off whatever would make the model behave as it does in battle.</summary>
    private static void Quiet(Component part)
    {
        if (part is DynamicSortingOrder)
            part.Transform.LocalRotation = Quaternion.Identity;
        if (part is DynamicSortingOrder or BattleUnit or NavAgent or BehaviourTree or BillboardWithFakeRotation)
            part.Enabled = false;
    }
}
