using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Skills;

namespace ProjectRuntime.FeatureBased.Battle;

// The skill rotation: one skill at a time, in list order, each followed by its own downtime.
public abstract partial class BattleUnit
{
    public List<BattleUnitSkill> BattleUnitBatchSkills { get; } = [];

    /// <summary>Seconds of rest after each of <see cref="BattleUnitBatchSkills"/>.</summary>
    public List<float> CooldownToNextSkillList { get; } = [];

    /// <summary>Seconds until the next skill starts.</summary>
    public float SkillBatchTimer { get; set; }
    public bool IsUsingSkill { get; private set; }
    public int CurrentSkillIdx { get; private set; }

    /// <summary>Gives the unit a new rotation, unless the batches hold no usable skill.</summary>
    public virtual void AddSkillBatch(IEnumerable<SkillBatch> skillBatches)
    {
        // The new skills join the rotation behind the old ones, which make way only once there is something new.
        var oldCount = BattleUnitBatchSkills.Count;
        foreach (var batch in skillBatches)
            AddSkills(batch);
        if (BattleUnitBatchSkills.Count == oldCount)
            return;

        DestroySkills(oldCount);
        ResetSkillRotation();
    }

    private static Func<BattleUnitSkill>? SkillFactory(EffectType kind) =>
        kind switch
        {
            EffectType.RAPID_SHOT => () => new RapidShotSkill(),
            EffectType.RAPID_SPREAD_SHOT => () => new RapidSpreadShotSkill(),
            EffectType.RAPID_HOMING_SHOT => () => new RapidHomingShotSkill(),
            EffectType.ENEMY_LASER => () => new EnemyLaserSkill(),
            EffectType.SWEEPING_FAN_SHOT => () => new SweepingFanShotSkill(),
            EffectType.RANDOM_FAN_SHOT => () => new RandomFanShots(),
            EffectType.RAMMING => () => new RammingSkill(),
            EffectType.HOMING_SHOT => () => new HomingShotSkill(),
            EffectType.STRAIGHT_RAMMING => () => new BossRammingSkill(),
            _ => null,
        };

    /// <summary>One component for each effect of the skill's main kind, each followed by the batch's downtime.</summary>
    private void AddSkills(SkillBatch batch)
    {
        if (DSkill.GetDataById(batch.SkillId) is not { } skillData)
        {
            Log.Error($"{BaseId} has the unknown skill {batch.SkillId}");
            return;
        }

        var kind = skillData.BaseEffectTypeReference;
        if (SkillFactory(kind) is not { } create)
        {
            Log.Warning($"Skill with effect type {kind} is invalid");
            return;
        }

        foreach (var effect in DEffect.GetEffectDataList(skillData.EffectIds))
        {
            if (effect.EffectType != kind)
                continue;

            var skill = Object.Add(create());
            skill.Init(this, skillData);
            BattleUnitBatchSkills.Add(skill);
            CooldownToNextSkillList.Add(batch.DowntimeToNextSkill);
        }
    }

    private void UpdateSkills()
    {
        if (BattleUnitBatchSkills.Count == 0)
            return;

        if (SkillBatchTimer > 0)
        {
            SkillBatchTimer -= Clock.DeltaTime;
            IsAttacking = false;
        }
        else if (!IsUsingSkill)
        {
            IsAttacking = IsUsingSkill = true;
            ActivateNextSkillBatch().Forget();
        }
    }

    private async Task ActivateNextSkillBatch()
    {
        var skill = BattleUnitBatchSkills[CurrentSkillIdx];
        try
        {
            await skill.UseSkill();
        }
        finally
        {
            // Also after a failure, which must not silence the unit. A skill that was dropped meanwhile has no say.
            if (BattleUnitBatchSkills.Contains(skill))
            {
                SkillBatchTimer = CooldownToNextSkillList[CurrentSkillIdx];
                CurrentSkillIdx = (CurrentSkillIdx + 1) % BattleUnitBatchSkills.Count;
                IsUsingSkill = false;
            }
        }
    }

    private void DestroySkills() => DestroySkills(BattleUnitBatchSkills.Count);

    /// <summary>Destroys the first <paramref name="count"/> skills of the rotation, and takes them out of it.</summary>
    private void DestroySkills(int count)
    {
        for (var i = 0; i < count; i++)
            BattleUnitBatchSkills[i].Destroy();
        BattleUnitBatchSkills.RemoveRange(0, count);
        CooldownToNextSkillList.RemoveRange(0, count);
    }

    private void ResetSkillRotation()
    {
        SkillBatchTimer = 0;
        CurrentSkillIdx = 0;
        IsUsingSkill = false;
    }
}
