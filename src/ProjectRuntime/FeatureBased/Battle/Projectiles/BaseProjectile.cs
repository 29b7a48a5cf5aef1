using ProjectRuntime.FeatureBased.Battle.Skills;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Projectiles;

/// <summary>A pooled shot. It deals its own hit, and goes back to its pool when it has hit or flown its range.</summary>
public class BaseProjectile : PooledGameObject
{
    private const float OnHitVfxSeconds = 2;

    /// <summary>The object whose trail must not reach from one launch into the next.</summary>
    public SceneObject? TrailRend { get; init; }

    public float Damage { get; set; }
    public string OnHitPrefab { get; set; } = "";

    /// <summary>Metres after which it returns by itself; never, at 0 or less.</summary>
    public float MaxRangeBeforeDespawn { get; set; }

    public Body Rigidbody => field ??= Require<Body>();
    public BattleUnitSnapshot? SourceUnitSnapshot { get; set; }

    /// <summary>Metres per second, or the seconds of flight for the kinds that follow a set course.</summary>
    public float Speed { get; set; }

    protected string OnHitVfx { get; private set; } = "";
    protected Vector3 Aim { get; set; }

    /// <summary>Changes at every launch and return. Work begun for one launch must not touch the next.</summary>
    protected int Launch { get; private set; }

    public void PlaceInBattle(Vector3 position)
    {
        Transform.Position = position;
        Transform.SetParent(BattleManager.Instance.ProjectileContainer);
        SetActive(true);
    }

    public virtual void Init(
        BattleUnitSnapshot sourceUnitSnapshot,
        float damage,
        string onHitVfx,
        float speed,
        float despawnDistance,
        Vector3 aim
    )
    {
        Launch++;
        SourceUnitSnapshot = sourceUnitSnapshot;
        Damage = damage;
        OnHitVfx = onHitVfx;
        Speed = speed;
        MaxRangeBeforeDespawn = despawnDistance;
        Aim = aim;
        TrailRend?.Get<TrailRenderer>()?.Clear();
    }

    public override void OnReturnToPool()
    {
        Launch++;
        OnHitVfx = "";
    }

    public virtual async Task DelayedReturnToPool(float delay)
    {
        if (delay <= 0)
            return;

        var launch = Launch;
        await Wait.Seconds(delay);
        if (!IsStillOn(launch))
            return;

        if (BattleManager.Instance.IsAlive())
            this.Release();
        else
            Object.Destroy();
    }

    public virtual void SpawnOnHitVFX()
    {
        if (OnHitVfx.Length > 0)
            SpawnFX(OnHitVfx, OnHitVfxSeconds).Forget();
    }

    public Task SpawnFX(string address, float seconds) => this.ShowFx(address, Transform.Position, seconds);

    protected bool IsStillOn(int launch) => this.IsAlive() && launch == Launch;

    protected void Face(Vector3 direction)
    {
        if (direction.Normalized != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(direction);
    }

    /// <summary>The level part of the way to a point, which is shorter than 1 when the heights differ.</summary>
    protected Vector3 LevelAimAt(Vector3 point) => (point - Transform.Position).Normalized.WithY(0);

    /// <summary>How far through a flight of <see cref="Speed"/> seconds it is, from 0 to 1.</summary>
    protected float FlightProgress(float elapsed) => elapsed >= Speed ? 1 : elapsed / Speed;

    protected DamageInfo PlayerWeaponHit() => Hits.ByPlayer(Damage, SourceUnitSnapshot, OnHitVfx);

    /// <summary>The units of a kind in a sphere around the projectile, once for each collider on their own objects.</summary>
    protected IEnumerable<TUnit> UnitsWithin<TUnit>(float radius, Layer layer)
        where TUnit : BattleUnit =>
        PhysicsQuery
            .OverlapSphere(Transform.Position, radius, layer)
            .Select(collider => collider.Get<TUnit>())
            .OfType<TUnit>();
}
