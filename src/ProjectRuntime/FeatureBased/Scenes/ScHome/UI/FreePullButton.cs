using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A chest's daily free pull: on offer, or counting down to the midnight that brings it back.</summary>
internal sealed record FreePullButton(GearChest Chest, Button Button, Label Text, SceneObject RedDot)
{
    public void Refresh()
    {
        RedDot.SetActive(UserSaveDataManager.Instance.GetUserEnergy(Chest.FreeEnergyId)?.CurrentCount > 0);
        Button.Interactable = ResourceStruct.CanConsumeResources(GearChest.CostOf(Chest.Free));
        var wait = CommonUtil.GetNextResetTime(ResetType.Daily, Clock.Now) - Clock.Now;
        Text.Text = Button.Interactable
            ? LocalizationManager.Instance["LOC_PNL_SHOP_FREE"]
            : $"{(int)wait.TotalHours:00}:{wait.Minutes:00}:{wait.Seconds:00}";
    }
}
