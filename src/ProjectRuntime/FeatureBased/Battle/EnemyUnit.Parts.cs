using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Battle;

// Multi-part enemies: a main body spawns its parts on its hardpoints, and each part is an enemy of its own.
public partial class EnemyUnit
{
    private readonly List<EffectData> _weakpointEffects = [];

    /// <summary>Every part spawned on this unit and not yet back in its pool, listed or not in its record.</summary>
    private readonly List<EnemyUnit> _parts = [];

    /// <summary>The unit has spawned parts of its own; it stays one until it goes back to its pool.</summary>
    private bool IsMainBody { get; set; }

    /// <summary>Shown while this part is an exposed weak point.</summary>
    public SceneObject? WeakpointVfx { get; init; }

    /// <summary>What a main body's parts ride on; by default, the body itself.</summary>
    public Transform? BossPartsParentTransform { get; init; }

    /// <summary>The unit rides on a main body and never moves by itself.</summary>
    public bool IsBodyPart { get; init; }

    /// <summary>The hardpoint of its main body that this part sits on.</summary>
    public string HardpointID { get; set; } = "";
    public BossParts BossPartNode { get; private set; } = BossParts.Unlinked();

    private bool HasLostAllVitalParts =>
        IsMainBody
        && BossPartNode.BossMainBodySystem == WhichMainBodySystem.PARTS_KILL
        && BossPartNode.ChildrenList.TrueForAll(static part => part.IsDead);

    public static bool CheckMainBodyIsAIStateActive(EnemyUnit unit) =>
        unit.BossPartNode.Parent is { } parent ? CheckMainBodyIsAIStateActive(parent) : unit.IsAIStateActive();

    public static bool CheckIfAllChildrenIsDead(EnemyUnit bossPart) =>
        bossPart.BossPartNode.ChildrenList.TrueForAll(part =>
            !part.IsAlive() || (part.IsDead && CheckIfAllChildrenIsDead(part))
        );

    /// <summary>
    /// A part's numbers join its main body's, so that fire on a boss shows one stream of numbers that add up, and not
    /// a pile of them at every gun and plate that the shots meet.
    /// </summary>
    public override void SpawnDamageText(DamageTextType type, int value)
    {
        if (BossPartNode.Parent is { IsDead: false } body && body.IsAlive())
            body.SpawnDamageText(type, value);
        else
            base.SpawnDamageText(type, value);
    }

    /// <summary>An exposed weak point multiplies a hit and passes it to its main body, which its weak points shield.</summary>
    protected override int ShareDamage(int value, ElementType element)
    {
        if (!IsMultipart)
            return value;
        if (BossPartNode.Parent is not { } body)
            return int.Max(0, value - Scalar.CeilToInt(CommonUtil.CalValue(WeakpointShieldPercent(), value)));

        if (body.BossPartNode.WeakpointList.Contains(this))
        {
            foreach (var effect in _weakpointEffects)
                value = Scalar.CeilToInt(CommonUtil.CalValue(effect.Param3, value));
        }
        body.InternalDecHp(value, isCrit: false, showDamageText: false, element);
        return value;
    }

    /// <summary>Keeps those of the unit's passive effects that it shows as a weak point.</summary>
    private void KeepWeakpointEffects(IEnumerable<EffectData> passives)
    {
        _weakpointEffects.Clear();
        _weakpointEffects.AddRange(passives.Where(effect => effect.EffectType == EffectType.SHOW_WEAKPOINT));
    }

    private float WeakpointShieldPercent()
    {
        var percent = 0f;
        foreach (var weakpoint in BossPartNode.WeakpointList)
        {
            if (weakpoint.IsDead)
                continue;
            foreach (var effect in weakpoint._weakpointEffects)
                percent += effect.Param2;
        }
        return percent;
    }

    private async Task SpawnAndSetupChildren(
        EnemyUnit parent,
        IReadOnlyList<string> childrenList,
        float hpModifier,
        float attackModifier,
        float defenseModifier,
        float movementSpeedModifier,
        int expGained
    )
    {
        var life = Life;
        foreach (var partRow in childrenList.Select(RequireRow))
        {
            if (HardpointManager?.GetHardpointTransform(partRow.HardpointID) is not { } hardpoint)
                continue;

            var part = await SpawnManager.Instance.SpawnEnemy(
                partRow.Id,
                hardpoint.Position,
                hpModifier,
                attackModifier,
                defenseModifier,
                movementSpeedModifier,
                expGained
            );
            if (part == null)
                return;
            if (!IsInLife(life) || IsDead)
            {
                part.Release();
                return;
            }
            Attach(part, parent, hardpoint);
        }

        // Only now, so that a body whose parts are still arriving does not take them for dead.
        if (_parts.Count > 0 && BossPartNode.Parent == null)
        {
            IsMainBody = true;
            BossPartNode = new BossParts(
                null,
                [.. _parts],
                BossPartNode.WeakpointList,
                HowBossPartsDie.DIE_INDEPENDENTLY,
                Row.BossMainBodySystem
            );
        }
    }

    private void Attach(EnemyUnit part, EnemyUnit parent, Transform hardpoint)
    {
        _parts.Add(part);
        ShareMaterialWith(part.Object);
        part.HardpointID = part.Row.HardpointID;
        part.IsMainBody = false;
        part.BossPartNode = new BossParts(parent, [], [], part.Row.HowItDies, part.Row.BossMainBodySystem);
        if (part.Row.HowItDies == HowBossPartsDie.DIE_IF_PARENT_DIES)
            OnUnitDeath += part.KillThisUnit;
        Get<EnableHardpointVFX>()?.DisableVFX(part.HardpointID);

        part.Transform.SetParent(BossPartsParentTransform ?? Transform);
        part.Transform.Position = hardpoint.Position;
        part.Transform.LocalRotation = Quaternion.Identity;
    }

    private void KillThisUnit(BattleUnit parent)
    {
        if (IsDead || !parent.IsDead)
            return;

        parent.OnUnitDeath -= KillThisUnit;
        if (Row.IgnoreDoAfterDeathActivity)
            DoAfterDeathActivity = false;
        KillEnemy();
    }

    private void LeaveMainBody()
    {
        if (BossPartNode.Parent.OrNull() is not { } body)
            return;

        if (!IsBodyPart)
            body.Get<EnableHardpointVFX>()?.DisableVFX(HardpointID);
        body.OnUnitDeath -= KillThisUnit;
        body._parts.Remove(this);
        body.BossPartNode.ChildrenList.Remove(this);
        body.BossPartNode.RemoveWeakpointFromList(this);
    }

    /// <summary>Parts that still ride on the body leave with it; those that were flung off are on their own.</summary>
    private void ReleaseParts()
    {
        foreach (var part in _parts.ToArray())
        {
            if (!part.IsAlive())
                continue;
            if (part.Transform.Parent == (BossPartsParentTransform ?? Transform))
                part.Release();
            else
                part.BossPartNode = BossParts.Unlinked();
        }
        _parts.Clear();
        IsMainBody = false;
        BossPartNode = BossParts.Unlinked();
    }
}
