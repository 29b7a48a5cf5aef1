/*
 * Computes the attack, health and defense of the equipped champion anew at each call. Each stat
 * starts in GetChampionStat, which joins the table's base with levels and passive skills. Talents
 * (not for defense) and then gear skills are applied to that; promotions and stat upgrades are
 * added afterwards, so the gear's percentages do not raise them. StatBonus.Find turns both passive
 * and gear skills into amounts. The sum is rounded up once, at the end.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

// The equipped champion's stats with everything that raises them. A missing table row contributes nothing.
// A battle builds the car's stats itself, and takes only the talents and the gear skills from here.
public sealed partial class UserSaveDataManager
{
    public int GetBasePlayerAttack()
    {
        ReportMissingFixedPassiveRows();
        var attack = GetChampionStat("ATK", row => row.BaseAttack, growth => growth.AtkPerLevel);
        attack = CalculateTalentStatIncrease(attack, TalentSkill.INCREASE_MAX_ATK);
        attack = CalculateTalentStatIncrease(attack, TalentSkill.INCREASE_ATK);
        // Gear goes after the talents and before the promotions. From 100 with gear of +10% and
        // +5, promotions of 20 and an upgrade of 3.2: 110 + 5 + 20 + 3.2 = 138.2, which gives 139.
        attack = ApplyGearSkills(attack, "ATK") + GetPromotionAttack(GetEquippedUserChampionId());
        return Scalar.CeilToInt(GetStatFromStatUpgrade(StatUpgradeType.ATK) + attack);
    }

    public int GetBasePlayerHp()
    {
        var health = GetChampionStat("MAX_HP", row => row.BaseHp, growth => growth.HpPerLevel);
        health = CalculateTalentStatIncrease(health, TalentSkill.INCREASE_MAX_HP);
        health = CalculateTalentStatIncrease(health, TalentSkill.INCREASE_HP);
        health = ApplyGearSkills(health, "MAX_HP") + GetPromotionHealth(GetEquippedUserChampionId());
        return Scalar.CeilToInt(GetStatFromStatUpgrade(StatUpgradeType.MAX_HP) + health);
    }

    public int GetBasePlayerDefense()
    {
        var defense = GetChampionStat("DEF", row => row.BaseDefense, growth => growth.DefPerLevel);
        defense = ApplyGearSkills(defense, "DEF") + GetPromotionDefense(GetEquippedUserChampionId());
        return Scalar.CeilToInt(GetStatFromStatUpgrade(StatUpgradeType.DEF) + defense);
    }

    /// <summary>
    /// Adds up the steps reached, so promotion level 3 gives the attack of steps 1, 2 and 3; a
    /// champion not owned gets 0.
    /// </summary>
    public int GetPromotionAttack(string championId) => GetPromotions(championId).Sum(row => row.AttackPerPromote);

    public int GetPromotionHealth(string championId) => GetPromotions(championId).Sum(row => row.HealthPerPromote);

    /// <summary>Promotions give no defense.</summary>
    public int GetPromotionDefense(string championId) => 0;

    /// <summary>The weapon skills of the equipped gear at the shared slot level, in slot order.</summary>
    public List<string> GetAllEquippedGearSkills()
    {
        // The level of the first weapon slot counts for all of them; without a saved slot it is 1.
        var level = GetUserSlot(SlotType.WEAPON_1)?.Level ?? 1;
        List<string> skillIds = [];
        foreach (var slotType in WeaponSlots)
        {
            if (GetGearInSlot(slotType) is { } gear && DBackpackStat.GetDataById(gear.GearId, level) is { } weapon)
                skillIds.Add(weapon.WeaponSkill);
        }
        return skillIds;
    }

    private float GetChampionStat(
        string statKey,
        Func<ChampionData, float> baseOf,
        Func<ChampionLevelStatData, int> growthOf
    )
    {
        if (DChampion.GetDataById(GetEquippedUserChampionId()) is not { } row)
            return 0;

        // A champion not owned counts as level 1 without promotions.
        var champion = GetUserChampion(row.Id) ?? new UserChampion(row.Id);
        var (percent, flat) = (0f, 0);
        foreach (var bonus in StatBonus.Find(GetPassiveSkills(champion, row), statKey).Where(bonus => !bonus.IsDebuff))
        {
            if (bonus.IsPercentage)
                percent += CommonUtil.ConvertToSingle(bonus.Amount);
            else
                flat += CommonUtil.ConvertToInt32(bonus.Amount);
        }

        var baseValue = baseOf(row);
        var perLevel = DChampionLevelStat.GetDataById(row.Id) is { } growth ? growthOf(growth) : 0;
        // Percentages add up and raise only the base, not the growth or the flat amounts. Base
        // 200, +10% and +5%, flat 8 and 3 per level at level 11 give 200 + (30 + 8 + 30) = 268.
        return baseValue + (baseValue * percent / 100 + flat + perLevel * (champion.Level - 1));
    }

    /// <summary>
    /// Percentages here act on the whole incoming value, and debuffs count as negative. 200 with
    /// +20%, -5% and a flat 7.9 becomes 200 * 1.15 + 7 = 237, since a flat amount loses its
    /// fraction. A skill on two weapons counts twice.
    /// </summary>
    private float ApplyGearSkills(float value, string statKey)
    {
        var (percent, flat) = (100f, 0);
        foreach (var bonus in StatBonus.Find(GetAllEquippedGearSkills(), statKey))
        {
            var amount = CommonUtil.ConvertToSingle(bonus.Amount) * (bonus.IsDebuff ? -1 : 1);
            if (bonus.IsPercentage)
                percent += amount;
            else
                flat += (int)amount;
        }
        return value * (percent / 100) + flat;
    }

    private IEnumerable<string> GetPassiveSkills(UserChampion champion, ChampionData row)
    {
        // Only the step at exactly the current promotion level gives its star passive, whereas the
        // stats from GetPromotions add up over the steps.
        var starPassiveId = GetPromotionSet(row.Id)
            .Where(step => step.LevelUnlock == champion.PromotionLevel)
            .Select(step => step.StarPassive);
        return
        [
            .. GetSkillsOfPassives([row.FixedPassiveId]),
            .. GetLevelUpSkills(champion, isGlobal: false),
            .. UserChampions.Values.SelectMany(owned => GetLevelUpSkills(owned, isGlobal: true)),
            .. GetSkillsOfPassives(starPassiveId),
        ];
    }

    private static IEnumerable<string> GetSkillsOfPassives(IEnumerable<string> passiveIds) =>
        passiveIds.Select(id => DPassiveDisplay.GetDataById(id)?.SkillId).OfType<string>();

    /// <summary>
    /// Unlocked bonuses accumulate: at level 10, those of levels 5 and 10 both count and one of
    /// level 15 does not.
    /// </summary>
    private static IEnumerable<string> GetLevelUpSkills(UserChampion champion, bool isGlobal) =>
        DChampion.GetDataById(champion.Id) is { } row && DChampionLevelUpBonus.GetDataById(row.LevelUpSetId) is { } set
            ? set
                .Values.Where(bonus => bonus.LevelUnlock <= champion.Level && bonus.IsGlobal == isGlobal)
                .Select(bonus => bonus.SkillId)
            : [];

    private IEnumerable<ChampionPromotionData> GetPromotions(string championId)
    {
        var reached = GetUserChampion(championId)?.PromotionLevel ?? 0;
        return GetPromotionSet(championId).Where(step => step.LevelUnlock >= 1 && step.LevelUnlock <= reached);
    }

    private static IEnumerable<ChampionPromotionData> GetPromotionSet(string championId) =>
        DChampion.GetDataById(championId) is { } row && DChampionPromotion.GetDataById(row.PromotionSetId) is { } set
            ? set.Values
            : [];

    /// <summary>
    /// Changes no stat. It follows the fixed passive to its skill and the skill to its effects, and
    /// stops at a missing passive or skill, since what lies behind it cannot be looked up.
    /// </summary>
    private void ReportMissingFixedPassiveRows()
    {
        if (DChampion.GetDataById(GetEquippedUserChampionId()) is not { } row)
            return;

        if (DPassiveDisplay.GetDataById(row.FixedPassiveId) is not { } passive)
            Log.Info($"Passive id {row.FixedPassiveId} not found!");
        else if (DSkill.GetDataById(passive.SkillId) is not { } skill)
            Log.Error($"Skill id {passive.SkillId} not found!");
        else
            foreach (var effectId in skill.EffectIds.Where(id => DEffect.GetDataById(id) is null))
                Log.Error($"Effect {effectId} not found!");
    }
}
