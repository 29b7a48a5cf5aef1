using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>How the main figure of a gear is shown. Merged gear reads like the gear that it came from.</summary>
public readonly struct GearFigure(BackpackStatData stats)
{
    private readonly string? _droneId = GearDrones.FindDroneId(stats.Id);

    public string Name => LocalizationManager.Instance[Is("GEAR_HEALING") ? "LOC_GEAR_STAT_HEAL" : "LOC_GEAR_STAT_ATK"];
    public string Value => Is("GEAR_ATTACKBOOST") ? $"+{stats.Attack}" : $"{stats.Attack}";

    /// <summary>
    /// False for a keepsake, which brings no drone into battle: its row would read "ATK 0", a figure that says nothing
    /// true of it.
    /// </summary>
    public bool HasFigure => stats.Attack != 0 || Ammo >= 1;

    /// <summary>Below 1 for gear that has no ammunition.</summary>
    public int Ammo => DBackpackStat.GetAmmoCount(stats.Id, stats.Level);

    public Sprite PickIcon(Sprite attack, Sprite heal, Sprite boost) =>
        Is("GEAR_HEALING") ? heal
        : Is("GEAR_ATTACKBOOST") ? boost
        : attack;

    private bool Is(string gearId) => _droneId == UserSaveDataManager.BpStatToDroneIdDictionary[gearId];
}
