/*
 * Turns one champion row into a playable car and keeps the state that only the player's unit needs
 * from frame to frame. OnCreate claims the shared Instance and OnStart subscribes to gun changes,
 * while Init does the real set-up: it finds the row, then builds the car, weapon, stats, handling
 * figures and world effects in turn. Those steps pass data through ChampionData and CarModel, so
 * neither can be read before Init has filled it. From then on OnUpdate drives the trail, the
 * previous-frame movement flag and the invulnerability timer.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Cars;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Animation;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>The champion's armed car. There is one in the battle scene, and it is never pooled.</summary>
public partial class PlayerUnit : BattleUnit
{
    /// <summary>
    /// Null until PlaceWorldEffects runs, and afterwards too if the world has no trail effect.
    /// </summary>
    private ParticleEmitter? _vfxCarTrail;

    public static PlayerUnit Instance
    {
        // The null-forgiving mark only quiets the compiler: with no unit held this can be null, so
        // code that may outlive the player checks it first.
        get => Runtime.Current.Held<PlayerUnit>()!;
        private set => Runtime.Current.Hold(value);
    }

    public override string BaseId => "CHAMPION";
    public override Faction UnitFaction => Faction.Player;

    /// <summary>Off while the player is dead.</summary>
    public required SceneObject AttackCollider { get; init; }

    /// <summary>The root of the visuals that blink during invulnerability.</summary>
    public required SceneObject PlayerVisualParent { get; init; }

    /// <summary>Shown while the player is dead.</summary>
    public required SceneObject DeathVfx { get; init; }

    /// <summary>What the HUD's experience display follows.</summary>
    public required Transform ExpTransform { get; init; }

    /// <summary>The shield shown after a revive.</summary>
    public required ParticleEmitter InvulnerabilityShieldParticleSystem { get; init; }

    /// <summary>Carries the weapon components.</summary>
    public required Transform PlayerDefaultWeaponContainer { get; init; }

    /// <summary>Holds the effect that the world leaves under the car.</summary>
    public required Transform TrailVfxContainer { get; init; }
    public required CapsuleCollider MagnetRangeCollider { get; init; }
    public required CapsuleCollider PowerupRangeCollider { get; init; }

    /// <summary>The body that enemy attacks hit.</summary>
    public required CapsuleCollider PlayerDamageCollider { get; init; }
    public SceneObject? ShieldAnchor { get; init; }
    public Transform? PlayerBackpackWeaponContainer { get; init; }

    /// <summary>Null until <see cref="Init"/> has run.</summary>
    public SimpleCar CarModel { get; private set; } = null!;
    public ChampionData ChampionData { get; private set; } = null!;
    public Body PlayerRigidbody => field ??= Require<Body>();
    public MeshCollider? PlayerMeshCollider => Get<MeshCollider>();
    public float BaseMagnetRange { get; private set; }
    public float BaseSecondsToReachTopSpeed { get; private set; }
    public float BaseSecondsToReachZeroSpeed { get; private set; }
    public float SecondsNearBoss { get; set; }
    public bool IsMoving { get; set; }
    /// <summary>
    /// The value that IsMoving had at the last OnUpdate. Comparing the two shows whether the car
    /// has just started or stopped.
    /// </summary>
    public bool IsMovingPrevFrame { get; private set; }

    /// <summary>A copy of the attached effects, safe to walk while they change.</summary>
    public List<BattleUnitEffectInfo> PlayerEffectInfoListForIteration => [.. EffectInfoList];

    /// <summary>Sets the unit up for one battle. Only talents add to the champion's row; its level does not.</summary>
    public Task Init(string championId)
    {
        IsPlayer = true;
        IsDead = false;
        // An unknown id comes back as a failed task, not as a direct throw, so the caller must
        // await or inspect it. Nothing has been placed by then.
        if (DChampion.GetDataById(championId) is not { } champion)
            return Task.FromException(new KeyNotFoundException($"Unknown champion {championId}"));

        ChampionData = champion;
        // The car comes first because the world trail is later cloned beneath it, and every step
        // from here on reads ChampionData.
        PlaceCar();
        InitPlayerWeapon(champion.DefaultWeaponId);
        TakeStats();
        TakeHandling();
        PlaceWorldEffects();
        return Task.CompletedTask;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more PlayerUnits in the scene");
        IsPlayer = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Starts the timer at the full global length; OnUpdate counts it down.
        InvulTimer = DGlobals.GetGlobals().PlayerIFrameDuration;
        CurrentActiveGun += OnActiveGunChange;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Emission follows the touch on every frame. Without a joystick the pattern fails and the
        // trail is simply off.
        _vfxCarTrail?.IsEmissionEnabled = MovementJoystick.Instance.OrNull() is { PlayerTouchingScreen: true };
        // Copied once a frame, so a change that other code makes to IsMoving after this line stays
        // visible as a difference until the next update.
        IsMovingPrevFrame = IsMoving;
        // The timer stands still while the player is dead, so no invulnerability is used up before
        // a revive.
        if (!IsDead && CurrentlyInIFrame)
            InvulTimer -= Clock.DeltaTime;
    }

    protected override void OnFixedUpdate() => MoveBackToLane();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Undoes the subscription made in OnStart. Removing a handler that was never added does
        // nothing, so destruction before the start is harmless.
        CurrentActiveGun -= OnActiveGunChange;
        Instance = SceneSingleton.Release(Instance, this);
    }

    /// <summary>
    /// Meant to run once per unit: each call instantiates another car and appends its renderers to
    /// the flash list.
    /// </summary>
    private void PlaceCar()
    {
        CarModel = CommonUtil.InstantiatePrefab(ChampionData.PrefabPath, Transform).Require<SimpleCar>();
        CarModel.InitCarPartsFromEquippedUserGears(playAttachSound: false);
        FxTopAnchorTransform = CarModel.FxTopAnchorTransform;
        FxCenterAnchorTransform = CarModel.FxCenterAnchorTransform;
        FxBottomAnchorTransform = CarModel.FxBottomAnchorTransform;
        FindCarAnimator();
        // Gathered after the parts are fitted, with inactive renderers included, so that parts
        // hidden now can flash later. Once this list has an entry, DamageFlash ignores its
        // sprites.
        Get<DamageFlash>()?.MeshRenderers.AddRange(CarModel.GetAllInChildren<MeshRenderer>(includeInactive: true));
    }

    private void TakeStats()
    {
        // Attack and health pass through the talent calculation; defence, critical rate and magnet
        // range are taken from the row as they are.
        BaseAttack = UserSaveDataManager.Instance.CalculateTalentStatIncrease(
            ChampionData.BaseAttack,
            TalentSkill.INCREASE_ATK
        );
        BaseDefense = ChampionData.BaseDefense;
        BaseCriticalRatePerc = ChampionData.BaseCritRate;
        // Assigned from right to left, so the unit starts at full health with its talents counted.
        CurrentHp = BaseHp = BaseHpWithTalents();
        // Both pickup colliders start at the same radius, and BaseMagnetRange keeps that figure
        // apart from later changes to either collider.
        MagnetRangeCollider.Radius = PowerupRangeCollider.Radius = BaseMagnetRange = ChampionData.MagnetRange;
        // Raised only after BaseHp is set, so that listeners read the new maximum.
        InvokeOnMaxHealthValueChange();
        PlayerHudManager.Instance.SetupPlayerHpBar(this);
    }

    private float BaseHpWithTalents() =>
        UserSaveDataManager.Instance.CalculateTalentStatIncrease(ChampionData.BaseHp, TalentSkill.INCREASE_HP);

    private void TakeHandling()
    {
        BaseMovementSpeed = ChampionData.MovementSpeed;
        BaseSecondsToReachTopSpeed = ChampionData.SecondsToTopSpeed;
        BaseSecondsToReachZeroSpeed = ChampionData.SecondsToZeroSpeed;
        StopDistance = ChampionData.StopDistance;
        // Kept so that a distance check can compare squared lengths without a square root: a stop
        // distance of 3 gives 9. Whoever changes StopDistance must update this as well.
        SqrStopDistance = StopDistance * StopDistance;
        LaneChangeSpeed = ChampionData.LaneChangeSpeed;
        DodgeDistance = ChampionData.DodgeDistance;
        DodgeDuration = ChampionData.DodgeDuration;
        IsDodgeActivated = IsVacuum = false;
        VacuumDuration = -1;
    }

    private void PlaceWorldEffects()
    {
        var world = WorldManager.Instance;
        // Hung on the meandering part of the car so that the trail sways with it. The clone is
        // kept because OnUpdate switches its emission; the one below is not, and runs on its own.
        _vfxCarTrail = world.PlayerTrailVfx?.Clone(CarModel.CarParentWithMeanderingScript.Transform);
        world.PlayerPlanterVfx?.Clone(TrailVfxContainer);
    }
}
