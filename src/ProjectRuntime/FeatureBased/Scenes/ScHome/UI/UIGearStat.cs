/*
 * Shows the name, value and icon of the main figure of the gear equipped in SlotType. It does not
 * update by itself: each call of UpdateGearStat reads the slot from the save data, hides the
 * container if there are no stats, and otherwise lets GearFigure supply the texts and pick the
 * icon.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The main figure of the gear in one weapon slot.</summary>
public sealed class UIGearStat : UiComponent
{
    public required SceneObject StatContainer { get; init; }

    /// <summary>Kept hidden: the detail popup shows the ammunition.</summary>
    public required SceneObject AmmoStatContainer { get; init; }
    public required Label StatName1TMP { get; init; }
    public required Label StatValue1TMP { get; init; }
    public required Label StatValue2TMP { get; init; }
    public required Image StatIcon { get; init; }
    public required Sprite AttackIcon { get; init; }
    public required Sprite HealIcon { get; init; }
    public required Sprite BoostIcon { get; init; }
    public SlotType SlotType { get; init; }

    public void UpdateGearStat()
    {
        var stats = GearLevel.StatsOf(UserSaveDataManager.Instance.GetSlotGUID(SlotType));
        if (stats is null)
        {
            StatContainer.SetActive(false);
            return;
        }

        var figure = new GearFigure(stats);
        // Set on each call, so the container comes back after an empty slot. Stats without a main
        // figure hide it too.
        StatContainer.SetActive(figure.HasFigure);
        StatName1TMP.Text = figure.Name;
        StatValue1TMP.Text = figure.Value;
        StatIcon.Sprite = figure.PickIcon(AttackIcon, HealIcon, BoostIcon);
        AmmoStatContainer.SetActive(false);
        if (figure.Ammo >= 1)
            StatValue2TMP.Text = $"{figure.Ammo}";
    }
}
