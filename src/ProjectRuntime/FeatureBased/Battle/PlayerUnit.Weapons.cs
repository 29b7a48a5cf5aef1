/*
 * Equips backpack weapons, shows the matching gun model and works out multipliers for sub-weapons.
 * InitPlayerWeapon finds the weapon's kind in the data tables, adds a skill component if that kind
 * is new, and then raises CurrentActiveGun. The multipliers are summed afresh from EffectInfoList
 * on each call, so they follow the effects held at that moment.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Battle;

public partial class PlayerUnit
{
    /// <summary>Raised with a weapon's kind whenever it becomes the active gun.</summary>
    public event Action<EffectType>? CurrentActiveGun;

    /// <summary>The weapon kinds that have been equipped in this battle. Each gets its component once.</summary>
    public List<EffectType> PlayerWeaponSkillsDict { get; } = [];

    /// <summary>Makes a backpack weapon the active gun.</summary>
    public void InitPlayerWeapon(string weaponId)
    {
        // The slot and the kind are both looked up before anything changes, so a failed lookup
        // leaves the equipped weapons as they were.
        var slot = UserSaveDataManager.Instance.GetUserSlot(SlotType.WEAPON_1)
            ?? throw new InvalidOperationException("The profile has no weapon slot");
        var kind = WeaponKindOf(weaponId);
        // The kind is the key, not the weapon id: a second weapon of a known kind adds no
        // component and only raises the event.
        if (!PlayerWeaponSkillsDict.Contains(kind))
        {
            PlayerWeaponSkillsDict.Add(kind);
            AddWeapon(kind, weaponId, slot.Level);
        }
        CurrentActiveGun?.Invoke(kind);
    }

    public float GetSubWeaponAttackModifier(int subWeaponType) => SubWeaponModifier(StatModifier.Attack, subWeaponType);

    public float GetSubWeaponAttackSpeedModifier(int subWeaponType) =>
        SubWeaponModifier(StatModifier.AttackSpeed, subWeaponType);

    /// <summary>
    /// Follows the weapon's level 1 entry to its skill and takes the kind of that skill's first
    /// effect. A gap anywhere along the way throws.
    /// </summary>
    private static EffectType WeaponKindOf(string weaponId)
    {
        if (
            DBackpackStat.GetDataById(weaponId) is { } levels
            && levels.TryGetValue(1, out var weapon)
            && DSkill.GetDataById(weapon.WeaponSkill) is { EffectIds: [var effectId, ..] }
            && DEffect.GetDataById(effectId) is { } effect
        )
            return effect.EffectType;

        throw new KeyNotFoundException($"Weapon {weaponId} has no first level with a skill and an effect");
    }

    /// <summary>
    /// The minigun and the lightning start at level 1 whatever the slot's level; the other three
    /// take the level of the slot.
    /// </summary>
    private void AddWeapon(EffectType kind, string weaponId, int gearLevel)
    {
        (PlayerBaseWeaponSkill? Weapon, int Level) added = kind switch
        {
            EffectType.MINIGUN => (new PlayerMinigunSkill(), 1),
            EffectType.ROCKET => (new PlayerRocketSkill(), gearLevel),
            EffectType.LASER => (new PlayerLaserSkill(), gearLevel),
            EffectType.SHOTGUN => (new PlayerShotgunSkill(), gearLevel),
            EffectType.LIGHTNING => (new PlayerChainLightningSkill(), 1),
            _ => (null, 0),
        };
        if (added.Weapon != null)
            PlayerDefaultWeaponContainer
                .Object.Add(added.Weapon)
                .Init(this, weaponId, new WeaponBuffStruct(1, 1), added.Level);
    }

    private void OnActiveGunChange(EffectType kind) => ChangeGunPrefab(kind);

    /// <summary>A weapon without a model of its own fires from whichever gun is showing.</summary>
    private void ChangeGunPrefab(EffectType kind)
    {
        // Without this check, a kind that has no model would switch all four guns off.
        if (kind is not (EffectType.MINIGUN or EffectType.ROCKET or EffectType.LASER or EffectType.SHOTGUN))
            return;

        CarModel.TankCannonGunPrefab.SetActive(kind == EffectType.MINIGUN);
        CarModel.RocketGunPrefab.SetActive(kind == EffectType.ROCKET);
        CarModel.LaserGunPrefab.SetActive(kind == EffectType.LASER);
        CarModel.ShotgunPrefab.SetActive(kind == EffectType.SHOTGUN);
    }

    /// <summary>
    /// Percentages are added, not multiplied: amounts of 20 and -5 give 115, returned as 1.15. With
    /// no matching effect the answer is 1.
    /// </summary>
    private float SubWeaponModifier(string key, int subWeaponType)
    {
        var percentage = 100f;
        foreach (var info in EffectInfoList)
        {
            var line = info.EffectData.SubWeaponLine;
            var counts = line == NoWeaponLine || (line != 0 && line != subWeaponType);
            // Flat modifiers are left out, because the sum is a percentage.
            if (counts && info.StatModifier is { IsFlat: false } modifier && modifier.Key == key)
                percentage += modifier.Amount;
        }
        return percentage / 100;
    }
}
