using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

namespace ProjectRuntime.FeatureBased.Battle.Skills;

/// <summary>
/// A gun of the player's car. Each kind has one component for the whole battle, and the player's announcement
/// decides which of them fires. It fires only while the screen is touched.
/// </summary>
public abstract partial class PlayerBaseWeaponSkill : Component
{
    private const int EndlessShots = 99999;

    private BattleUnit _sourceUnit = null!;
    private float _cooldownTimer;
    private bool _isInitialised;
    private int _shotCount;

    public int Level { get; set; }

    /// <summary>A hit's damage, as a percentage of the player's attack.</summary>
    public float Attack { get; set; }

    public float BurstInterval { get; set; }

    /// <summary>The shots that each pickup of the weapon grants.</summary>
    public int BurstCount { get; set; }

    /// <summary>The projectiles, or chains, in one shot.</summary>
    public int BulletCount { get; set; }

    /// <summary>Seconds between shots.</summary>
    public float Cooldown { get; set; }

    /// <summary>Metres per second for bullets; seconds for an arc, a boomerang's leg or a lightning hop.</summary>
    public float ProjectileSpeed { get; set; }

    public float Range { get; set; }
    public string ProjectilePrefab { get; set; } = "";
    public string WeaponId { get; set; } = "";
    public WeaponTargetType TargetType { get; set; }
    public Transform ShootPoint { get; set; } = null!;
    public EffectType WeaponType { get; set; }
    public bool IsActiveGun { get; set; }

    protected static PlayerUnit Player => PlayerUnit.Instance;

    protected EffectData BaseEffectDataRef { get; private set; } = null!;
    protected bool IsTriggerHeld => _isInitialised && MovementJoystick.Instance.OrNull()?.PlayerTouchingScreen == true;
    protected bool IsDefaultWeapon =>
        WeaponType == MainEffectOf(StatsOf(Player.ChampionData.DefaultWeaponId, 1)).EffectType;
    protected float DamageToDeal => CommonUtil.CalValue(Attack, Player.GetAtk());

    /// <exception cref="KeyNotFoundException">One of the weapon's rows is missing; it then never fires.</exception>
    public virtual void Init(BattleUnit unit, string weaponId, WeaponBuffStruct buff, int level)
    {
        WeaponId = weaponId;
        Level = level;
        _sourceUnit = unit;

        var stats = StatsOf(weaponId, level);
        var effect = BaseEffectDataRef = MainEffectOf(stats);
        WeaponType = effect.EffectType;
        Attack = DBackpackStat.GetAttackByIdAndLevel(weaponId, level);
        BurstInterval = effect.Param2;
        Range = effect.Param3;
        ProjectilePrefab = effect.Param4;
        InitParam5(new ParamList(effect.Param5));
        ProjectileSpeed = effect.Duration;
        Cooldown = _cooldownTimer = effect.Cooldown;
        TargetType = stats.TargetType;

        ShootPoint = Player.CarModel.ListOfGunTips[0];
        Player.CurrentActiveGun += OnCurrentActiveGun;
        IsActiveGun = true;
        _isInitialised = true;
    }

    /// <summary>The share of the cooldown that is still to run.</summary>
    public float GetCooldown() => 1 - _cooldownTimer / Cooldown;

    public float GetRange(int subWeaponType) => Range;

    protected static void ReturnToDefaultWeapon() => Player.InitPlayerWeapon(Player.ChampionData.DefaultWeaponId);

    protected virtual void InitParam5(ParamList parts) { }

    protected virtual void OnCurrentActiveGun(EffectType kind)
    {
        IsActiveGun = kind == WeaponType;
        if (!IsActiveGun)
        {
            _shotCount = 0;
            return;
        }

        _shotCount = IsDefaultWeapon ? EndlessShots : _shotCount + BurstCount;
        ShowShotsLeft();
        ShowWeaponInHud();
    }

    protected override void OnUpdate()
    {
        if (!IsTriggerHeld)
            return;

        RotateGun();
        _cooldownTimer += Clock.DeltaTime;
        var shotsDue = Ticks.Take(ref _cooldownTimer, Cooldown);
        if (shotsDue == 0)
            return;

        HideFlares();
        for (var shot = 0; shot < shotsDue; shot++)
        {
            if (!TryShoot())
                return;
        }
    }

    /// <summary>Fires one shot, if there is one left; out of shots, hands the gun back to the default weapon.</summary>
    /// <returns>Whether this gun has more to fire.</returns>
    private bool TryShoot()
    {
        if (_shotCount > 0)
        {
            ShowShotsLeft();
            HandleShootingLogic();
        }
        if (_shotCount > 0)
            return true;

        if (IsActiveGun)
            ReturnToDefaultWeapon();
        return false;
    }

    protected override void OnDestroy() => Player.OrNull()?.CurrentActiveGun -= OnCurrentActiveGun;

    /// <summary>A hit's damage, varied by the champion's spread.</summary>
    protected float RollDamage()
    {
        var (damage, spread) = (DamageToDeal, Player.ChampionData.AttackRangeX);
        return Rng.Range(damage - spread, damage + spread);
    }

    protected void Strike(BattleUnit enemy, float damage) =>
        enemy.ProcessDamageInfo(Hits.ByPlayer(damage, _sourceUnit.GenerateSnapshot(), BaseEffectDataRef.OnTriggerFx));

    protected void Launch(BaseProjectile projectile, Vector3 from, Vector3 aim, float damage)
    {
        projectile.PlaceInBattle(from);
        projectile.Init(
            _sourceUnit.GenerateSnapshot(),
            damage,
            BaseEffectDataRef.OnTriggerFx,
            ProjectileSpeed,
            Range,
            aim
        );
    }

    /// <summary>Where one of a shot's row of projectiles starts. Rows of three or more lean to the right.</summary>
    protected Vector3 RowPosition(int bullet, float spacing) =>
        ShootPoint.Position + ShootPoint.Right * ((bullet - 0.5f * (BulletCount / 2)) * spacing);

    private static BackpackStatData StatsOf(string weaponId, int level) =>
        DBackpackStat.GetDataById(weaponId, level)
        ?? throw new KeyNotFoundException($"Weapon {weaponId} has no level {level}");

    private static EffectData MainEffectOf(BackpackStatData stats) =>
        DEffect.GetDataById(DSkill.GetDataById(stats.WeaponSkill)?.EffectIds[0])
        ?? throw new KeyNotFoundException($"Weapon {stats.Id} has no skill with an effect");
}
