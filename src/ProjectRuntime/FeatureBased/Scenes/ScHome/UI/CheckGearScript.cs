/*
 * Covers a weapon's button with a lock that explains itself when tapped and removes itself once
 * the weapon is owned. The table links each gear type to its id in the save data and to its hint.
 * OnUpdate looks for that id among the player's gears, so the lock also goes when the weapon is
 * gained while the page is open.
 */
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A lock over a weapon's button. It says what unlocks the weapon, and goes once that is owned.</summary>
public sealed class CheckGearScript : UiComponent
{
    /// <summary>
    /// TextIndex follows the unlock order, not the enum's numbers: LASER is 1 in the enum but uses
    /// text 4, "Clear Mission 11 to unlock!". A replacement list of texts must therefore cover
    /// indices 0 to 4.
    /// </summary>
    private static readonly Dictionary<WeaponGear, (string Id, int TextIndex)> s_weapons = new()
    {
        [WeaponGear.ROCKET] = ("WEAPON_ROCKET", 0),
        [WeaponGear.HEAL] = ("GEAR_HEALING", 1),
        [WeaponGear.SHOTGUN] = ("WEAPON_SHOTGUN", 2),
        [WeaponGear.ATK_BOOST] = ("GEAR_ATTACKBOOST", 3),
        [WeaponGear.LASER] = ("WEAPON_LASER", 4),
    };

    public enum WeaponGear
    {
        ROCKET = 0,
        LASER = 1,
        SHOTGUN = 2,
        ATK_BOOST = 3,
        HEAL = 4,
    }

    public WeaponGear GearType { get; init; }
    public required Button GearButton { get; init; }

    /// <summary>In the order in which the weapons unlock.</summary>
    public List<string> ListOfButtonText { get; init; } =
    [
        "Clear Mission 1 to unlock!",
        "Clear Mission 2 to unlock!",
        "Clear Mission 5 to unlock!",
        "Clear Mission 8 to unlock!",
        "Clear Mission 11 to unlock!",
    ];

    protected override void OnStart()
    {
        GearButton.OnClick.RemoveAll();
        GearButton.OnClick.Add(ExplainLock);
    }

    protected override void OnUpdate()
    {
        // A type without a table entry keeps its lock, and tapping it shows nothing.
        if (!s_weapons.TryGetValue(GearType, out var weapon))
            return;

        foreach (var gear in UserSaveDataManager.Instance.UserGears.Values)
        {
            if (gear.GearId == weapon.Id)
                Object.Destroy();
        }
    }

    private void ExplainLock()
    {
        if (s_weapons.TryGetValue(GearType, out var weapon))
            TooltipManager.Instance.ShowErrorMessage(ListOfButtonText[weapon.TextIndex]);
    }
}
