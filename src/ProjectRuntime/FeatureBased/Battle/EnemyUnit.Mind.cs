using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.AI;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using Velmora.Engine.Behaviours;

namespace ProjectRuntime.FeatureBased.Battle;

// The enemy's frame, and the behaviour tree that it switches on and off.
public partial class EnemyUnit
{
    private BehaviourTree? _behaviorTree;

    /// <summary>The movement zone that the enemy waits for.</summary>
    public string EnemyZoneId { get; set; } = "";

    /// <summary>The movement zone that the enemy roams in.</summary>
    public EnemyZone? DesignatedEnemyZone { get; set; }
    public TargetPriorityType DefaultTarget { get; private set; }
    public IReadOnlyList<TargetPriorityType> TargetPriorityList { get; private set; } = [];

    /// <summary>Seconds after which a chase of the player is given up.</summary>
    public float ChaseDuration { get; private set; }
    public float ChaseCooldown { get; private set; }
    public bool IsWandering { get; set; }

    /// <summary>Seconds until the next wander move.</summary>
    public float CurrentWanderCooldown { get; set; }
    public float WanderCooldownMin { get; private set; }
    public float WanderCooldownMax { get; private set; }
    public float WanderRange { get; private set; }

    private bool IsTreeRunning => _behaviorTree is { IsRunning: true };

    /// <summary>
    /// Whether it could move on to another spot now: active or pulling in, and neither held by a skill nor stopped.
    /// </summary>
    public bool CanMakeWay => (IsAIStateActive() || IsAIStatePullingIn()) && IsTreeRunning && !IsStopMoveBySkill;

    // Looked up by name once for each build of the tree, since the state is read several times a frame.
    private (SharedVariables Of, SharedAIState Variable)? _agentAIState;

    private SharedAIState? AgentAIState => _behaviorTree?.Variables is { } variables ? AgentAIStateIn(variables) : null;

    public bool IsAIStateWaiting() => AgentAIState?.Value == AIState.Waiting;

    public bool IsAIStateActive() => AgentAIState?.Value == AIState.Active;

    /// <summary>Whether it has left its wait zone and is on its way to its first spot.</summary>
    public bool IsAIStatePullingIn() => AgentAIState?.Value == AIState.MoveToEnemyZone;

    public void AIMoveToEnemyZone() => AgentAIState?.Value = AIState.MoveToEnemyZone;

    public void SetAIStateFlyAway() => AgentAIState?.Value = AIState.FlyAway;

    public void RestartWanderCooldown() => CurrentWanderCooldown = Rng.Range(WanderCooldownMin, WanderCooldownMax);

    /// <summary>Stops the enemy and makes it forget its state, target, path and zone.</summary>
    public void ResetAI()
    {
        Agent?.IsStopped = true;
        Agent?.ResetPath();
        _behaviorTree?.Reset();
        DesignatedEnemyZone = null;
        EnemyZoneId = "";
        IsWandering = IsStopMoveBySkill = false;
        CurrentWanderCooldown = 0;
    }

    protected override void OnUpdate()
    {
        if (IsDead)
        {
            HaltAI();
            return;
        }
        if (IsAIStateWaiting())
            return;

        if (IsWandering)
            CurrentWanderCooldown -= Clock.DeltaTime;
        if (CheckMainBodyIsAIStateActive(this))
            Fight();
        if (IsDead)
            return;

        SwitchTree();
        if (!IsAttacking)
            CurrentCooldown -= Clock.DeltaTime;
        Move();
    }

    private void TakeTargeting()
    {
        DefaultTarget = Row.DefaultTarget;
        TargetPriorityList = Row.TargetPriorityList;
        ChaseDuration = Row.ChaseDuration;
        ChaseCooldown = Row.ChaseCooldown;
        CurrentChangeTargetDuration = ChangeTargetDuration = Row.ChangeTargetDuration;
        WanderCooldownMin = Row.WanderCooldownMin;
        WanderCooldownMax = Row.WanderCooldownMax;
        WanderRange = Row.WanderRange;
    }

    private void Fight()
    {
        if (HasLostAllVitalParts)
            KillEnemy();
        else
            base.OnUpdate();
    }

    private void FindBehaviourTree() => _behaviorTree = Get<BehaviourTree>();

    private SharedAIState? AgentAIStateIn(SharedVariables variables)
    {
        if (_agentAIState is { } known && known.Of == variables)
            return known.Variable;

        var found = variables.Find<SharedAIState>(TreeVariables.AgentAIState);
        if (found != null)
            _agentAIState = (variables, found);
        return found;
    }

    /// <summary>The tree is off while the enemy is frozen, stunned or knocked back, and on otherwise.</summary>
    private void SwitchTree()
    {
        if (_behaviorTree is not { } tree)
            return;

        var isHeld = IsUnitFrozen() || IsUnitStunned() || IsBeingKnockedBack;
        if (isHeld && tree.IsRunning)
        {
            tree.Stop();
            Agent?.Velocity = Vector3.Zero;
            Agent?.IsStopped = true;
            IsRunning = false;
        }
        else if (!isHeld && !tree.IsRunning)
        {
            tree.Run();
            Agent?.IsStopped = false;
        }
    }

    private void HaltAI()
    {
        _behaviorTree?.Pause();
        Agent?.IsStopped = true;
    }
}
