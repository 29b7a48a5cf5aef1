/*
 * Checks that the rows of skills, effects, power-ups, perks and combat levels have unique keys,
 * readable values and links that lead somewhere. The four properties at the top read the tables
 * afresh for each test, which then hands them to the inherited helpers. Follow takes a kind of
 * link and the columns that hold it, while RequireOfEach takes a condition and the message for
 * rows that break it. Links to templates and icons have tests of their own, apart from those
 * between rows.
 */
using ProjectRuntime.Tests.Content.Check;

namespace ProjectRuntime.Tests.Content.Rules;

public sealed class SkillRules : ContentRules
{
    private static IReadOnlyList<SkillData> Skills => DSkill.GetAllData().Data;
    private static IReadOnlyList<EffectData> Effects => DEffect.GetAllData().Data;
    private static IReadOnlyList<PowerupData> Powerups => DPowerupList.GetAllData().Data;
    private static IReadOnlyList<PerkData> Perks => DPerk.GetAllData().Data;

    [Fact]
    public void Every_skill_has_its_main_effect()
    {
        RequireUnique(Skills, skill => skill.SkillId);
        RequireUnique(Effects, effect => effect.EffectId);
        Follow(Skills, Link.Effect, skill => skill.EffectIds);
        // The type must be found on an effect that the skill itself lists; an effect of that type
        // elsewhere in the table does not count.
        RequireOfEach(
            Skills,
            skill =>
                Effects.Any(effect =>
                    effect.EffectType == skill.BaseEffectTypeReference && skill.EffectIds.Contains(effect.EffectId)
                ),
            "none of its effects has the type BaseEffectTypeReference"
        );
    }

    [Fact]
    public void Effects_have_readable_amounts()
    {
        Follow(Effects, Link.StatText.OrEmpty, effect => effect.Param1);
        // Only buffs whose Param1 starts with "ATK:" are bound to -1; other stat buffs may have
        // another line.
        RequireOfEach(
            Effects.Where(effect => effect.EffectType == EffectType.STAT_BUFF && effect.Param1.StartsWith("ATK:")),
            effect => effect.SubWeaponLine == -1,
            "an attack buff counts only with SubWeaponLine -1"
        );
        // Colons at the end are trimmed first, as dropping empty parts there moves nothing:
        // "a:b::" passes, while "a::b" and ":a" fail.
        RequireOfEach(
            Effects,
            effect => !effect.Param5.TrimEnd(':').Contains("::") && !effect.Param5.StartsWith(':'),
            "empty parts of Param5 are dropped, so an unused place needs a filler"
        );
        RequireOfEach(
            Effects,
            effect =>
                effect.StatusEffectEnum == StatusEffectEnum.NONE
                || DStatusEffect.GetDataById(effect.StatusEffectEnum) != null,
            "its status effect has no row"
        );
    }

    [Fact]
    public void Power_ups_grant_what_exists()
    {
        RequireUnique(Powerups, powerup => powerup.Id);
        Follow(Powerups.Where(powerup => powerup.Id.StartsWith("WEAPON_")), Link.Weapon, powerup => powerup.Params);
        Follow(
            Powerups.Where(powerup => powerup.Id is "HEALTH_POTION" or "ATTACK_BOOST_POWERUP"),
            Link.Effect,
            powerup => powerup.Params
        );
    }

    [Fact]
    public void Perks_and_levels_link_up()
    {
        RequireUnique(Perks, perk => perk.PerkId);
        Follow(Perks, Link.Skill, perk => perk.SkillId);
        RequireOfEach(Perks, perk => perk.SubWeaponLine >= 0, "it is never offered; a perk for every car has line 0");
        Follow(Perks, Link.Text, perk => perk.PerkName, perk => perk.PerkDescription);
        Follow(Perks, Link.WorldRequirement, perk => perk.Requirement);
        // A rarity with a weight of 0 or less may stay without perks; one with a positive weight
        // needs at least one.
        RequireOfEach(
            DPerkRarity.GetAllData().Data,
            row => row.Weight <= 0 || DPerk.GetPerksWithRarity(row.PerkRarityId).Count > 0,
            "no perk has this rarity"
        );
        RequireSequence(DCombatLevel.GetAllData().Data, level => level.Level);
        Require(
            DCombatLevel.GetDataById(1)?.XPNeededToLevelUp > 0,
            nameof(DCombatLevel),
            "level 1 needs experience above 0, or a due level-up hangs the first wave"
        );
    }

    [Fact]
    public void Shots_effects_and_pickups_exist()
    {
        Follow(Skills, Link.Template, skill => skill.FXes);
        Follow(Effects, Link.Template.OrEmpty, effect => effect.OnAttachFX, effect => effect.OnTriggerFx);
        Follow(Powerups, Link.Template, powerup => powerup.PrefabPath);
        foreach (var effect in Effects)
        {
            // A slash is what tells an address from a number or a word in these parameters. Param4
            // is checked along with the parts of Param5, whatever the type of the effect.
            foreach (var address in effect.Param5.Split(':').Append(effect.Param4).Where(part => part.Contains('/')))
                Follow(effect, Link.Template, "the parameter", address);
        }
    }

    [Fact]
    public void Icons_exist()
    {
        Follow(Perks, Link.Sprite, perk => perk.PerkIconPath);
        Follow(DExpDrops.GetAllData().Data, Link.Sprite, gem => gem.IconPath);
    }
}
