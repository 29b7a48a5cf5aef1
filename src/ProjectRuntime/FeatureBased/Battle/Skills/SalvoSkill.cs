using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>A skill that fires a set number of projectiles of one kind.</summary>
public abstract class SalvoSkill : EnemySkill
{
    /// <summary>The pool address of the projectiles.</summary>
    protected string _projectilePrefabPath = "";

    /// <summary>The fixed world heading in degrees, when the effect gives one.</summary>
    protected float _targetAngle;

    protected Vector3 MuzzlePosition => ((BattleUnit as EnemyUnit)?.AttackTransform ?? Transform).Position;

    /// <summary>The way to the player, or the fixed world heading when the effect gives one.</summary>
    protected Vector3 Aim =>
        Effect.TargetAngle.Length == 0
            ? (Player.Transform.Position - Transform.Position).Normalized
            : Fan.Turn(Vector3.Forward, _targetAngle);

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _projectilePrefabPath = Effect.Param4;
        InitParam5(new ParamList(Effect.Param5));
        _targetAngle = Effect.TargetAngle.Length == 0 ? 0 : CommonUtil.ConvertToSingle(Effect.TargetAngle);
    }

    protected abstract void InitParam5(ParamList parts);

    /// <summary>Fetches a projectile, or abandons the sequence when the skill or the battle is over.</summary>
    protected async Task<T> FetchOrAbandon<T>()
        where T : PooledGameObject =>
        await Battlefield.FetchAsync<T>(_projectilePrefabPath, this) ?? throw new OperationCanceledException();
}
