/*
 * Keeps one pooled beam alive while the trigger is held and this gun is active. OnUpdate requests
 * the beam once, then Burn spends the laser's time, lines the beam up with the aim and deals tick
 * damage. The beam and its effects load asynchronously, so each request remembers the beam number
 * it started under and drops its result if that number has since changed. DespawnProjectile ends a
 * beam, whether the trigger is let go, another gun becomes active or the time runs out.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using Velmora.Engine.Physics;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>Holds a beam on the crosshair that burns everything in it, until its time is spent.</summary>
public class PlayerLaserSkill : PlayerBaseWeaponSkill
{
    /// <summary>Seconds between the effects at the beam's two ends appearing.</summary>
    private const float EndVfxDelay = 0.3f;

    /// <summary>
    /// Reused by every cast, so only the first entries, up to the returned count, are current. At
    /// most 50 hits are taken from one cast.
    /// </summary>
    private readonly RaycastHit[] _hitResults = new RaycastHit[50];
    private readonly List<SceneObject> _beamEffects = [];
    private float _originalLaserDuration;
    /// <summary>
    /// Seconds the laser may burn in all. _laserDurationTimer counts up towards it and keeps its
    /// value when the trigger is let go, so the time can be spent in several bursts.
    /// </summary>
    private float _laserDuration;
    private float _laserThickness;
    private float _laserTickRate;
    private string _startVFX = "";
    private string _endVFX = "";
    private float _laserDurationTimer;
    private float _laserTickTimer;
    private FlamethrowerProjectile? _projectile;
    /// <summary>
    /// Set before the beam has loaded, so that OnUpdate does not request another one on each frame
    /// of the wait. _projectile can therefore still be null while this is true.
    /// </summary>
    private bool _hasProjectile;

    /// <summary>Rises at every despawn, so that whatever was still on its way for that beam can tell.</summary>
    private int _beamNumber;

    protected override void InitParam5(ParamList parts)
    {
        _originalLaserDuration = parts.Integer(0);
        _laserThickness = parts.Integer(1);
        _laserTickRate = parts.Number(2);
        _startVFX = parts.Text(3);
        _endVFX = parts.Text(4);
    }

    protected override void OnCurrentActiveGun(EffectType kind)
    {
        IsActiveGun = kind == WeaponType;
        if (!IsActiveGun)
        {
            // A pickup adds to this, so every laser after a battle's first lasts twice as long.
            _laserDuration = _originalLaserDuration;
            DespawnProjectile();
            return;
        }

        if (!IsDefaultWeapon)
        {
            _laserDuration += _originalLaserDuration;
            ShowTimeLeft();
        }
        ShowWeaponInHud();
    }

    protected override void OnUpdate()
    {
        if (!IsTriggerHeld || !IsActiveGun)
        {
            DespawnProjectile();
            return;
        }

        if (!_hasProjectile)
        {
            _hasProjectile = true;
            FireWeapon();
        }
        if (_projectile.IsAlive())
            Burn(_projectile);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A beam still loading at this point is handled by IsStillOn, which fails once this skill
        // is gone.
        _projectile.OrNull()?.Object.Destroy();
    }

    protected override void FireWeapon() => SpawnProjectile().Forget();

    private void Burn(FlamethrowerProjectile beam)
    {
        // Runs only with a living beam, so time spent loading one costs the player nothing.
        _laserDurationTimer += Clock.DeltaTime;
        ShakeCrosshair();
        ShowTimeLeft();
        var aim = AimDirection;
        UpdateVisuals(beam, aim);
        HandleTickDamage(aim);
        if (_laserDurationTimer < _laserDuration)
            return;

        _laserDurationTimer = 0;
        DespawnProjectile();
        ReturnToDefaultWeapon();
    }

    /// <summary>
    /// The bounds are reversed so that the bar empties: with 10 seconds in all and 4 spent, it
    /// shows 0.6.
    /// </summary>
    private void ShowTimeLeft() => ShowAmmo(Scalar.InverseLerp(_laserDuration, 0, _laserDurationTimer));

    private void UpdateVisuals(FlamethrowerProjectile beam, Vector3 aim)
    {
        var start = ShootPoint.Position;
        beam.SetLength(Range);
        beam.Transform.Position = start;
        beam.Transform.Rotation = Quaternion.LookRotation(aim);
        beam.DrawLine(start, start + aim * Range);
    }

    /// <summary>The time to the next tick runs only while something is in the beam.</summary>
    private void HandleTickDamage(Vector3 aim)
    {
        var count = PhysicsQuery.SphereCast(ShootPoint.Position, _laserThickness, aim, _hitResults, Range, Layer.Enemy);
        if (count == 0)
            return;

        _laserTickTimer += Clock.DeltaTime;
        // A long frame can owe several ticks; each strikes everything in the beam again, with a
        // fresh damage roll per hit.
        for (var ticks = Ticks.Take(ref _laserTickTimer, _laserTickRate); ticks > 0; ticks--)
        {
            foreach (var hit in _hitResults.AsSpan(0, count))
            {
                if (hit.Collider.Get<EnemyUnit>() is { } enemy)
                    Strike(enemy, RollDamage());
            }
        }
    }

    private async Task SpawnProjectile()
    {
        // Taken before the wait. If the trigger is let go while beam 0 loads, the number becomes 1
        // and the late beam goes straight back.
        var number = _beamNumber;
        if (await this.FetchWhileAlive<FlamethrowerProjectile>(ProjectilePrefab) is not { } beam)
            return;

        if (!IsStillOn(number))
        {
            beam.Release();
            return;
        }

        _projectile = beam;
        beam.PlaceInBattle(ShootPoint.Position);
        SpawnVFX(beam, number).Forget();
    }

    private async Task SpawnVFX(FlamethrowerProjectile beam, int number)
    {
        await AttachEffect(beam, number, _startVFX, distance: 0);
        await Wait.Seconds(EndVfxDelay);
        // Checked again because the beam may have ended during the delay.
        if (IsStillOn(number) && beam.IsAlive())
            await AttachEffect(beam, number, _endVFX, Range);
    }

    private async Task AttachEffect(FlamethrowerProjectile beam, int number, string address, float distance)
    {
        if (await ResourceLoader.InstantiateAsync(address, beam.Transform) is not { } effect)
            return;

        if (!IsStillOn(number))
        {
            effect.Destroy();
            return;
        }

        // Distance 0 puts the effect at the muzzle, and Range puts it at the far end.
        effect.Transform.Position = beam.Transform.Position + beam.Transform.Forward * distance;
        _beamEffects.Add(effect);
    }

    private bool IsStillOn(int number) => this.IsAlive() && number == _beamNumber;

    private void DespawnProjectile()
    {
        // OnUpdate comes here on every idle frame; without this check the beam number would rise
        // each time.
        if (!_hasProjectile)
            return;

        // The effects hang on the beam, so they must go before it is released for reuse.
        foreach (var effect in _beamEffects)
            effect.OrNull()?.Destroy();
        _beamEffects.Clear();

        _projectile.OrNull()?.SetLength(0);
        _projectile.Release();
        _projectile = null;
        _hasProjectile = false;
        _beamNumber++;
    }
}
