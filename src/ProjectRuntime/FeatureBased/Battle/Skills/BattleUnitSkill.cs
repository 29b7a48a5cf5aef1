using ProjectRuntime.Data;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>One attack of a unit: added to its object at set-up, and asked to perform in its turn.</summary>
public class BattleUnitSkill : Component
{
    public string SkillId { get; set; } = "";
    public SkillData SkillData { get; set; } = null!;
    public List<EffectData> EffectDatas { get; set; } = [];
    public float BaseCooldown { get; set; }
    public float CurrentCooldown { get; set; }

    /// <summary>The first effect of the skill's own type, which configures it. Blank when there is none.</summary>
    public EffectData BaseEffectDataReference { get; set; } = new();

    public bool IsReady { get; set; }
    public IReadOnlyList<string> SkillVfx { get; set; } = [];
    public BattleUnit BattleUnit { get; set; } = null!;
    public float CooldownBeforeNextBatch { get; set; }

    public virtual void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        SkillId = dSkill.SkillId;
        SkillData = dSkill;
        EffectDatas = DEffect.GetEffectDataList(dSkill.EffectIds);
        SkillVfx = dSkill.FXes;
        BattleUnit = battleUnit;
        BaseEffectDataReference = EffectDatas.Find(effect => effect.EffectType == dSkill.BaseEffectTypeReference)
            ?? new();
        BaseCooldown = CurrentCooldown = BaseEffectDataReference.Cooldown;
    }

    /// <summary>Performs the whole attack. The task ends quietly if the skill is destroyed on the way.</summary>
    public virtual Task UseSkill() => Task.CompletedTask;

    public void OnSkillComplete()
    {
        if (BattleUnit.IsAlive() && !BattleUnit.IsDead)
            BecomeUnready().Forget();
    }

    /// <summary>Shows the skill's effects at a position, one after the other.</summary>
    public async Task SpawnSkillFx(Vector3 position, int durationMs)
    {
        foreach (var address in SkillVfx)
        {
            if (!await this.ShowFx(address, position, durationMs / 1000f))
                return;
        }
    }

    protected override void OnUpdate()
    {
        if (IsReady)
            return;

        CurrentCooldown -= Clock.DeltaTime;
        IsReady = CurrentCooldown < 0;
    }

    private async Task BecomeUnready()
    {
        await Wait.Seconds(BaseEffectDataReference.Cooldown);
        if (this.IsAlive())
            IsReady = false;
    }
}
