using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One weapon slot of the gear page.</summary>
/// <param name="Holder">Takes the icon of the equipped gear.</param>
/// <param name="IconBacking">What an empty slot shows.</param>
public sealed record WeaponSlotView(UiRect Holder, SceneObject IconBacking, UIGearStat GearStat)
{
    public SlotType SlotType => GearStat.SlotType;

    public void Refresh()
    {
        IconBacking.SetActive(!UserSaveDataManager.Instance.HasGearEquippedInSlot(SlotType));
        GearStat.UpdateGearStat();
    }
}
