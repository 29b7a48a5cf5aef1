using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>The enemy backs off, charges the player, strikes and pulls back. Its first use only arms it.</summary>
public abstract class RamSkill : EnemySkill
{
    /// <summary>A box strikes with these shares of its size as half extents, so 1.6 times as far as it reaches.</summary>
    private const float BoxStrikeShare = 0.8f;

    /// <summary>Metres that a capsule strikes beyond its radius.</summary>
    private const float CapsuleStrikeMargin = 2;

    /// <summary>Halvings of the charge in search of the point of touch; the last leaves it within a few centimetres.</summary>
    private const int TouchSearchSteps = 8;

    private readonly Collider[] _hitColliders = new Collider[20];
    private float _ramPrepareDistance;
    private float _ramPrepareDuration;
    private float _ramDistanceOffset;
    private float _ramDuration;
    private bool _isEnable;

    /// <summary>The unit's own collider, when it is a box or a capsule.</summary>
    protected Collider? HitCollider { get; private set; }

    protected abstract Vector3 BackOffDirection { get; }

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        base.Init(battleUnit, dSkill);
        _ramPrepareDistance = Effect.Param2;
        _ramPrepareDuration = Effect.Param3;
        InitParam5();
        var collider = (battleUnit as EnemyUnit)?.HitCollider;
        HitCollider = collider is BoxCollider or CapsuleCollider ? collider : null;
        _isEnable = false;
    }

    public virtual void RamDamage()
    {
        if (HitCollider is null)
            return;

        if (CountStruck() == 0)
        {
            PlayerHudManager.Instance.ShowUIDodgeContainer().Forget();
            return;
        }

        Player.SetRamImpact(true);
        Player.ProcessDamageInfo(DirectHit());
    }

    protected virtual void InitParam5()
    {
        var parts = new ParamList(Effect.Param5);
        _ramDistanceOffset = parts.Number(0);
        _ramDuration = parts.Number(1);
    }

    /// <summary>The point that the gap to the player is measured from, or null when there is no charge.</summary>
    protected abstract Vector3? FindChargeOrigin();

    /// <summary>The length of a box's side that faces the player.</summary>
    protected abstract float DepthOf(BoxCollider box);

    protected abstract Vector3 RetreatPoint(EnemyUnit enemy, Vector3 start);

    protected override Task Perform()
    {
        if (_isEnable)
            return BattleUnit is EnemyUnit enemy ? AttackOnSight(() => Ram(enemy)) : Task.CompletedTask;

        _isEnable = true;
        OnSkillComplete();
        return Task.CompletedTask;
    }

    private async Task Ram(EnemyUnit enemy)
    {
        var start = Transform.Position;
        enemy.IsStopMoveBySkill = true;
        enemy.SetPrepareRamAnimation();
        await enemy
            .MoveToPosition(start + BackOffDirection * _ramPrepareDistance, _ramPrepareDuration)
            .WhileAlive(this);

        if (FindChargeOrigin() is { } origin)
        {
            enemy.SetRamRightAnimation();
            await enemy.MoveToPosition(Transform.Position + ChargeFrom(origin), _ramDuration / 2).WhileAlive(this);
        }
        RamDamage();

        enemy.SetMoveLeftAnimation();
        await enemy.MoveToPosition(RetreatPoint(enemy, start), _ramDuration / 2).WhileAlive(this);
        enemy.SetIdleAnimation();
        enemy.IsStopMoveBySkill = false;
    }

    /// <summary>
    /// Ends the charge short of the car by the offset, and never beyond the point where the enemy's box would first
    /// touch it: a charge at an angle meets a corner of the car sooner than one straight across it.
    /// </summary>
    private Vector3 ChargeFrom(Vector3 origin)
    {
        var ownReach = HitCollider switch
        {
            BoxCollider box => DepthOf(box) / 2,
            CapsuleCollider capsule => capsule.Radius,
            _ => 0,
        };
        var toPlayer = (Player.Transform.Position - origin).WithY(0);
        var direction = toPlayer.Normalized;
        var reach = float.Max(0, toPlayer.Length() - Player.PlayerDamageCollider.Radius - ownReach);
        var planned = float.Max(0, reach - _ramDistanceOffset);
        var touch = UntilTouching(direction, float.Max(reach, planned));
        return direction * float.Max(0, float.Min(planned, touch - float.Max(0, _ramDistanceOffset)));
    }

    /// <summary>Metres that the box can go along the direction, up to its reach, before it would overlap the car.</summary>
    private float UntilTouching(Vector3 direction, float reach)
    {
        if (HitCollider is not BoxCollider box || !OverlapsCar(box, direction * reach))
            return reach;

        var (free, blocked) = (0f, reach);
        for (var step = 0; step < TouchSearchSteps; step++)
        {
            var middle = (free + blocked) / 2;
            if (OverlapsCar(box, direction * middle))
                blocked = middle;
            else
                free = middle;
        }
        return free;
    }

    private bool OverlapsCar(BoxCollider box, Vector3 shift) =>
        PhysicsQuery.OverlapBox(
            box.Bounds.Center + shift,
            box.Size / 2,
            Transform.Rotation,
            _hitColliders,
            Layer.Player
        ) > 0;

    private int CountStruck()
    {
        if (HitCollider is BoxCollider box)
        {
            var center = Transform.Position + box.Center;
            return PhysicsQuery.OverlapBox(
                center,
                box.Size * BoxStrikeShare,
                Transform.Rotation,
                _hitColliders,
                Layer.Player
            );
        }

        var capsule = (CapsuleCollider)HitCollider!;
        var middle = Transform.TransformPoint(capsule.Center);
        var toEnd = Transform.Up * (capsule.Height / 2 - capsule.Radius);
        return PhysicsQuery.OverlapCapsule(
            middle + toEnd,
            middle - toEnd,
            capsule.Radius + CapsuleStrikeMargin,
            _hitColliders,
            Layer.Player
        );
    }
}
