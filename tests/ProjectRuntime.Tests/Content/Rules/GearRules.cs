/*
 * Checks gear and everything hung on it: the merge chain, the stat rows per level, bonuses,
 * shapes, texts and assets, and the starting state of the gear detail popup. Gear and Weapons are
 * two views of the same equipment, joined by EquipmentId and Id, where Weapons has one row per
 * level. The upgrade cost table sets how many levels are needed, and the profile's slot limit in
 * turn bounds that table.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Tests.Content.Check;
using Velmora.Engine.Assets;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class GearRules : ContentRules
{
    private static IReadOnlyList<GearData> Gear => DGear.GetAllData().Data;
    private static IReadOnlyList<BackpackStatData> Weapons => DBackpackStat.GetAllData().Data;

    [Fact]
    public void Gear_merges_one_rarity_at_a_time_up_to_the_highest()
    {
        RequireUnique(Gear, gear => gear.EquipmentId);
        foreach (var gear in Gear)
        {
            // With a cap of 4, gear of rarity 4 must leave MergeGear empty, while gear of rarity 3
            // must name gear of rarity 4. Gear above the cap is treated like gear at the cap.
            if (gear.Rarity >= DGlobals.GetGlobals().MaxGearRarity)
                Require(gear.MergeGear == "", gear, "gear of the highest rarity has no MergeGear");
            else
                Require(
                    DGear.GetDataById(gear.MergeGear)?.Rarity == gear.Rarity + 1,
                    gear,
                    "MergeGear must be gear of the next rarity"
                );
        }
    }

    [Fact]
    public void Gear_has_a_stat_row_at_every_level()
    {
        RequireSequence(DGearUpgCost.GetAllData().Data, cost => cost.Level);
        // An id repeats once per level, so only the pair of id and level has to be unique.
        RequireUnique(Weapons, weapon => (weapon.Id, weapon.Level));
        // The cap comes from the cost table, so adding a cost row there obliges every piece of
        // gear to gain a stat row for the new level.
        var levels = Enumerable.Range(1, DGearUpgCost.GetMaxGearLevel());
        RequireOfEach(
            Gear,
            gear => levels.All(level => DBackpackStat.GetDataById(gear.EquipmentId, level) != null),
            "a level is missing from BackpackStat"
        );
        Follow(Weapons, Link.Skill, weapon => weapon.WeaponSkill);
        // The figure itself is ignored and only a throw counts. Record.Exception catches it, so
        // the failure is tied to a weapon row instead of ending the test with a bare exception.
        RequireOfEach(
            Weapons,
            weapon => Record.Exception(() => DBackpackStat.GetAmmoCount(weapon.Id, weapon.Level)) == null,
            "its skill gives no ammunition figure"
        );
    }

    [Fact]
    public void Gear_has_its_texts_bonuses_and_shapes()
    {
        Follow(Gear, Link.Text, gear => gear.Name, gear => gear.Description);
        Follow(Weapons, Link.Text, weapon => weapon.WeaponName, weapon => weapon.WeaponDesc);
        Follow(Gear, Link.To("gear bonus", id => DGearBonus.GetDataById(id) != null), gear => gear.GearBonusTableID);
        Follow(
            DGearBonus.GetAllData().Data,
            Link.To("gear passive", id => DMetaGearSkill.GetDataById(id) != null),
            bonus => bonus.UncommonSkillID,
            bonus => bonus.RareSkillID,
            bonus => bonus.EpicSkillID,
            bonus => bonus.LegendarySkillID
        );
        Follow(DMetaGearSkill.GetAllData().Data, Link.Text, passive => passive.SkillDescription);
        // A gear passive may leave either field blank, but whatever it fills in must be a skill.
        Follow(
            DMetaGearSkill.GetAllData().Data,
            Link.Skill.OrEmpty,
            passive => passive.GearSkillId,
            passive => passive.Replaces
        );
        Follow(DWeaponShapes.GetAllData().Data, Link.Item.OrEmpty, shape => shape.BlueprintItemId);
        RequireOfEach(
            DBackpackItem.GetAllData().Data,
            item => DWeaponShapes.GetDataById(item.BackpackShapeId) != null,
            "its shape is unknown"
        );
    }

    /// <summary>
    /// Having fewer levels than the profile allows is fine. With a limit of 100, a cost table that
    /// reaches level 101 fails.
    /// </summary>
    [Fact]
    public void The_shared_level_ends_where_the_profile_allows() =>
        Require(
            DGearUpgCost.GetMaxGearLevel() <= UserSaveDataManager.MaxSlotLevel,
            nameof(DGearUpgCost),
            "it has too many rows"
        );

    [Fact]
    public void The_detail_popup_starts_in_the_state_that_its_code_never_sets()
    {
        // The popup is read from its stored template, found by its class name, so these checks see
        // the state that was authored and not one that code has set since.
        var popup = AssetStore.Peek<SceneObject>(nameof(PnlDetailedGear)).Require<PnlDetailedGear>();
        Require(
            popup.UnequipButton.Transform.IsWithin(popup.SlotButtonRow.Transform),
            popup,
            "Unequip must lie in SlotButtonRow"
        );
        Require(popup.SlotButtonRow.IsActiveSelf, popup, "SlotButtonRow must start shown");
        Require(!popup.UpgradeButton.Object.IsActiveSelf, popup, "UpgradeButton does nothing, so it must start hidden");
    }

    [Fact]
    public void Icons_and_models_exist()
    {
        Follow(Gear, Link.Sprite, gear => gear.Icon);
        // Only the prefab may be blank. The icon above is required for every piece of gear.
        Follow(Gear, Link.Template.OrEmpty, gear => gear.PrefabPath);
        Follow(Weapons, Link.Sprite, weapon => weapon.IconImagePath);
        Follow(DWeaponShapes.GetAllData().Data, Link.Sprite.OrEmpty, shape => shape.ShapeIcon);
        Follow(DBackpackItem.GetAllData().Data, Link.Template.OrEmpty, item => item.PrefabPath, item => item.ModelPath);
    }
}
