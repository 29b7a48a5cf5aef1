using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>One stat effect of a skill, read from its "key:flag:amount" text, where flag 2 marks a percentage.</summary>
internal readonly record struct StatBonus(string Amount, bool IsPercentage, bool IsDebuff)
{
    /// <summary>The buffs and debuffs that the skills give to one stat, in order.</summary>
    public static IEnumerable<StatBonus> Find(IEnumerable<string> skillIds, string statKey)
    {
        var effectIds = skillIds.Where(id => id.Length > 0).SelectMany(id => DSkill.GetDataById(id)?.EffectIds ?? []);
        foreach (var effectId in effectIds)
        {
            if (
                DEffect.GetDataById(effectId) is { EffectType: EffectType.STAT_BUFF or EffectType.STAT_DEBUFF } effect
                && effect.Param1.Split(':', StringSplitOptions.RemoveEmptyEntries)
                    is [var key, var flag, var amount, ..]
                && key == statKey
            )
                yield return new StatBonus(amount, flag == "2", effect.EffectType == EffectType.STAT_DEBUFF);
        }
    }
}
