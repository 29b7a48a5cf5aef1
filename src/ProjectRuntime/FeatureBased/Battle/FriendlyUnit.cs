using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.AI;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>An allied troop: a flat picture that walks under a behaviour tree and strikes with chain lightning.</summary>
public partial class FriendlyUnit : BattleUnit
{
    private const float AttackStanceSeconds = 1;

    private Vector3 _prevPosition;
    private NavAgent _agent = null!;
    private BehaviourTree? _behaviorTree;

    public override string BaseId => TroopId;
    public override Faction UnitFaction => Faction.Player;

    /// <summary>The picture that is mirrored to face left or right.</summary>
    public required Transform ImageParent { get; init; }

    /// <summary>The picture is drawn facing left.</summary>
    public bool FlipX { get; init; }
    public string TroopId { get; set; } = "";
    public int MaxCount { get; init; }
    public List<UnitType> UnitTypeList { get; init; } = [];
    public List<TargetPriorityType> TargetPriorityList { get; init; } = [];

    /// <summary>The enemy types that the ally leaves alone.</summary>
    public List<UnitType> IgnoreDamageUnitType { get; init; } = [];
    public string OnHitPrefab { get; init; } = "";

    /// <summary>The area that the ally returns to.</summary>
    public BoxCollider? PatrolZone { get; set; }

    /// <summary>Allies have no table: one takes everything from its template, so there is nothing to set up.</summary>
    public void Setup(string troopId, float statMult, BoxCollider? patrolZone = null, bool isSummonedUnit = false) { }

    public bool IsUnitType(UnitType type) => IgnoreDamageUnitType.Contains(type);

    /// <summary>Takes the attack stance, which deals no damage by itself.</summary>
    public override async Task Attack(BattleUnit? target)
    {
        if (!target.IsAlive() || target.IsDead)
            return;

        var life = Life;
        FaceTargetDirection(target);
        IsAttacking = true;
        IsRunning = false;
        await Wait.Seconds(AttackStanceSeconds);
        if (IsInLife(life))
            IsAttacking = false;
    }

    public void SetNormalAtkDamage(BattleUnit target)
    {
        var hit = DamageInfo.Hit(
            BaseAttack,
            DamageEffectType.NONE,
            ElementType.PHYSICAL,
            GenerateSnapshot(),
            OnHitPrefab
        );
        hit.EnableUnitTypeVulnerable = true;
        target.ProcessDamageInfo(hit);
    }

    public void FaceTargetDirection(BattleUnit target) =>
        ImageParent.FaceAlongX(target.Transform.Position.X - Transform.Position.X, FlipX);

    public void ResetAI()
    {
        _agent.IsStopped = true;
        _agent.ResetPath();
        _behaviorTree?.Stop();
        _behaviorTree?.Variables.Find<SharedVariable<SceneObject?>>(TreeVariables.Target)?.Value = null;
    }

    public override async Task OnDeath()
    {
        var life = Life;
        base.OnDeath().Forget();
        _agent.IsStopped = true;
        _behaviorTree?.Pause();
        if (GetInChildren<FriendlyTroop_Animation>() is { } driver)
            await Wait.Until(() => driver.IsDeathAnimationFinished || !IsInLife(life));
        if (IsInLife(life))
            this.Release();
    }

    public override void OnReturnToPool()
    {
        ResetAI();
        base.OnReturnToPool();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _agent = Require<NavAgent>();
        _agent.Enabled = false;
        _behaviorTree = Get<BehaviourTree>();
        IsRunning = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsAttacking)
            CurrentCooldown -= Clock.DeltaTime;
    }

    protected override void OnLateUpdate()
    {
        // On the move, even a slight sideways part is meant; near rest it is only jitter.
        var step = Transform.Position - _prevPosition;
        var threshold = step.Length() > 0.05f ? 0.001f : 0.01f;
        if (MathF.Abs(step.X) > threshold)
            ImageParent.FaceAlongX(step.X, FlipX);
        _prevPosition = Transform.Position;
    }

    protected override void PlaceAt(Vector3 position)
    {
        Require<NavAgent>().Warp(position);
        _prevPosition = position;
    }
}
