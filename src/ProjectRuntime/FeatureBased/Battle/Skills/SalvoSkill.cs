using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>A skill that fires a set number of projectiles of one kind.</summary>
public abstract class SalvoSkill : EnemySkill
{
    protected int NumberOfProjectiles => (int)Effect.Param3;
    protected string ProjectilePrefabPath => Effect.Param4;

    protected Vector3 MuzzlePosition => ((BattleUnit as EnemyUnit)?.AttackTransform ?? Transform).Position;

    /// <summary>The way to the player, or the fixed world heading when the effect gives one.</summary>
    protected Vector3 Aim =>
        Effect.TargetAngle.Length == 0
            ? (Player.Transform.Position - Transform.Position).Normalized
            : Fan.Turn(Vector3.Forward, CommonUtil.ConvertToSingle(Effect.TargetAngle));

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        InitParam5(new ParamList(Effect.Param5));
    }

    protected abstract void InitParam5(ParamList parts);

    /// <summary>Fetches a projectile, or abandons the sequence when the skill or the battle is over.</summary>
    protected async Task<T> FetchOrAbandon<T>()
        where T : PooledGameObject =>
        await Battlefield.FetchAsync<T>(ProjectilePrefabPath, this) ?? throw new OperationCanceledException();
}
