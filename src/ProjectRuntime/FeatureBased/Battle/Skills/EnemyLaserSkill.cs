/*
 * Runs one laser attack as a sequence of waits. Init reads the beam's and the telegraph's settings
 * from the effect; Perform waits for the player to come into sight, and ChargeAndFire then brakes
 * the unit, shows the telegraph for the charge time and burns with the beam. A failed fetch or a
 * destroyed skill ends the sequence through a cancellation exception, which UseSkill swallows, so
 * the finally blocks are what release the beam and the brake. Damage comes from a physics cast
 * that is repeated while the beam lasts, not from the beam object.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Indicators;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>The enemy halts, marks a strip of ground toward world back, and then burns it with a beam.</summary>
public class EnemyLaserSkill : EnemySkill
{
    /// <summary>
    /// Stamped on each tick's damage through FromLine, so the receiver can tell which line dealt
    /// it.
    /// </summary>
    private const int SubWeaponLine = 3;

    /// <summary>
    /// Reused by every cast to avoid an allocation per tick; one cast reports at most 8 hits.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private float _damageTickRate;
    private float _laserLength;
    private string _laserPrefab = "";
    private float _laserDuration;
    private float _laserWidth;
    private string _indicatorPrefab = "";
    private float _indicatorChargeTime;
    private float _dmgTickTimer;
    private float _activeLaserTimer;
    private bool _isBraking;

    public override void Init(BattleUnit battleUnit, SkillData dSkill)
    {
        // Has to come first: it works out Damage from Param1, and the lines below read Effect.
        base.Init(battleUnit, dSkill);
        _damageTickRate = Effect.Param2;
        _laserLength = Effect.Param3;
        _laserPrefab = Effect.Param4;
        _laserDuration = Effect.Duration;
        InitParam5();
    }

    /// <summary>
    /// An override that still wants the beam must call this version, because the three fields are
    /// private. "2:mark:1.5" gives a width of 2, the prefab "mark" and a charge of 1.5 seconds.
    /// </summary>
    protected virtual void InitParam5()
    {
        var parts = new ParamList(Effect.Param5);
        _laserWidth = parts.Number(0);
        _indicatorPrefab = parts.Text(1);
        _indicatorChargeTime = parts.Number(2);
    }

    protected override Task Perform() => AttackOnSight(ChargeAndFire);

    // Releasing here, and not when the task notices, keeps a late release away from the unit's next life.
    protected override void OnDestroy() => Brake(false);

    private async Task ChargeAndFire()
    {
        Brake(true);
        try
        {
            await ShowTelegraph();
            await FireBeam();
        }
        finally
        {
            Brake(false);
        }
    }

    private void Brake(bool isBraking)
    {
        // Both ChargeAndFire and OnDestroy release the brake; this check turns the second release
        // into a no-op, so AIBrake hears only of changes.
        if (isBraking == _isBraking)
            return;

        _isBraking = isBraking;
        (BattleUnit.OrNull() as EnemyUnit)?.AIBrake(isBraking);
    }

    private async Task ShowTelegraph()
    {
        var telegraph = await this.FetchWhileAlive<RectAttackIndicator>(_indicatorPrefab)
            ?? throw new OperationCanceledException();
        telegraph.Transform.SetParent(BattleManager.Instance.IndicatorContainer);
        // With a length of 10 the marker sits 5 units out, at the midpoint of the beam's path.
        telegraph.Transform.Position = Transform.Position + Vector3.Back * (_laserLength / 2);
        telegraph.Transform.Rotation = Quaternion.LookRotation(Vector3.Back);
        telegraph.SetActive(true);
        telegraph.Init(_indicatorChargeTime, _laserWidth, _laserLength, BattleUnit, null);

        // Another enemy may fetch the same telegraph in the very frame it returns, so the charge keeps its own time.
        for (
            var left = _indicatorChargeTime;
            left > 0 && !ResourcePool.IsInResourcePool(telegraph);
            left -= Clock.DeltaTime
        )
            await Wait.NextFrame(DestroyToken);

        // A telegraph that was destroyed during the charge calls the beam off; one that only went
        // back to its pool early lets it follow at once.
        if (!telegraph.IsAlive())
            throw new OperationCanceledException();
    }

    private async Task FireBeam()
    {
        var beam = await this.FetchWhileAlive<FlamethrowerProjectile>(_laserPrefab)
            ?? throw new OperationCanceledException();
        beam.SetLength(_laserLength);
        beam.Transform.Rotation = Quaternion.LookRotation(Vector3.Back);
        beam.PlaceInBattle(Transform.Position);
        beam.DrawLine(Transform.Position, Transform.Position + Vector3.Back * _laserLength);
        try
        {
            // IsDoomed stops the damage in the frame the unit dies, before DestroyToken is
            // cancelled.
            for (_activeLaserTimer = _laserDuration; _activeLaserTimer > 0 && !IsDoomed; )
            {
                DealLaserDamage();
                _activeLaserTimer -= Clock.DeltaTime;
                await Wait.NextFrame(DestroyToken);
            }
        }
        finally
        {
            beam.Release();
        }
    }

    private void DealLaserDamage()
    {
        _dmgTickTimer += Clock.DeltaTime;
        // A rate of 4 means a tick every 0.25 seconds. The timer restarts from 0 and drops any
        // overshoot, so frames of 0.1 seconds tick every 0.3.
        if (_dmgTickTimer < 1 / _damageTickRate)
            return;

        _dmgTickTimer = 0;
        var count = PhysicsQuery.SphereCast(
            Transform.Position,
            _laserWidth / 2,
            Vector3.Back,
            _hits,
            _laserLength,
            Layer.Player
        );
        // Only the first count entries belong to this cast; the rest may be left from earlier
        // ones.
        DealTickDamage(_hits.AsSpan(0, count));
    }

    private void DealTickDamage(ReadOnlySpan<RaycastHit> hitColliders)
    {
        foreach (var hit in hitColliders)
            hit.Collider.Get<PlayerUnit>()?.ProcessDamageInfo(DirectHit().FromLine(SubWeaponLine));
    }
}
