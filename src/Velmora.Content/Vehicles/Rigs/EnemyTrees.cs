using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.AI;
using Velmora.Engine.Behaviours;

namespace Velmora.Content.Vehicles.Rigs;

/// <summary>
/// How enemies move. Each waits out of sight until its zone has room, drives to a spot, and only then turns active,
/// which starts its skills; from then on it changes its spot now and again.
/// </summary>
internal static class EnemyTrees
{
    /// <summary>Two vehicles that want the same spot keep each other from it, until they settle for being near.</summary>
    private const float PatienceSeconds = 6;

    /// <summary>
    /// Seconds that a pull-in may take beyond the drive to the spot at the vehicle's own speed: to set off, brake, turn
    /// and get round the others on the road. One that has not arrived by then is held up, and fights from where it is.
    /// </summary>
    private const float PullInMarginSeconds = 4;

    /// <summary>
    /// Seconds for which a vehicle about to set off waits at most for those bound farther to draw clear: long enough
    /// for the slowest two to make a length each, and short of holding one out of sight behind another that is held
    /// up.
    /// </summary>
    private const float LongestHeadwaySeconds = 6;

    /// <summary>
    /// Seconds for which a vehicle let go waits at most, out of sight, for a spot whose way in runs past no other: as
    /// long as one on its way in ahead of it takes to pull in, and short of keeping it out of the fight.
    /// </summary>
    private const float LongestWaitForAWayInSeconds = 8;

    /// <summary>Metres ahead of the car at which bosses pull in and rest, and the rails run.</summary>
    public const float BossRow = 17.5f;

    /// <summary>Where a locomotive halts on the rails, with all its carriages in view behind it.</summary>
    private static readonly Vector3 s_platform = new(7, 0, BossRow);

    public static BehaviourNode Darting(SharedVariables variables) => Roam(variables, AnywhereInZone, 0.3f, 1.2f);

    public static BehaviourNode Roaming(SharedVariables variables) => Roam(variables, AnywhereInZone, 1.5f, 3.5f);

    public static BehaviourNode Lumbering(SharedVariables variables) => Roam(variables, AnywhereInZone, 4, 7);

    public static BehaviourNode Sniping(SharedVariables variables) =>
        Roam(variables, spot => new LineUpWithPlayer(spot, sideways: 0.8f), 2, 4);

    /// <summary>Pulls in once and stays: carriages follow the locomotive's path, and cannot be backed along it.</summary>
    public static BehaviourNode OnRails(SharedVariables variables) =>
        Drive(Declare(variables), arrive: new MoveToPosition(s_platform), patrol: new Idle(float.MaxValue));

    /// <summary>Roams too, until the night ends and it is told to climb out of sight and leave.</summary>
    public static BehaviourNode Flying(SharedVariables variables)
    {
        var state = Declare(variables);
        var exit = new SharedVariable<Vector3>();
        var leave = new SetAIState(AIState.Suicide, state);
        return new PrioritySelector(
            In(state, AIState.Suicide, new Suicide()),
            In(state, AIState.FlyAway, new Sequence(new SetPositionToFlyAway(exit), new MoveToPosition(exit), leave)),
            // One that is still waiting for a zone is out of sight already.
            In(state, AIState.FlyAway, new Suicide()),
            Drive(state, PullIn(AnywhereInZone), new Sequence(new Idle(1.5f, 3), GoTo(AnywhereInZone)))
        );
    }

    private static BehaviourNode Roam(
        SharedVariables variables,
        Func<SharedVariable<Vector3>, BehaviourNode> pickSpot,
        float minRest,
        float maxRest
    ) => Drive(Declare(variables), PullIn(pickSpot), new Sequence(new Idle(minRest, maxRest), GoTo(pickSpot)));

    /// <summary>
    /// Waits out of sight to be let go, pulls in and turns active, then patrols; on the way in and after, it moves on
    /// along the row whenever the zone asks it to make way for one pulling in.
    /// </summary>
    private static PrioritySelector Drive(SharedAIState state, BehaviourNode arrive, BehaviourNode patrol) =>
        new(
            new IsStopMovement(),
            In(
                state,
                AIState.MoveToEnemyZone,
                MakingWayOr(new Sequence(arrive, new SetAIState(AIState.Active, state)))
            ),
            In(state, AIState.Active, MakingWayOr(patrol)),
            new IsWaiting(state)
        );

    /// <summary>
    /// Moves on along the row when the zone asks it to make way for one pulling in, and otherwise goes on with what it
    /// does, from the start once it has made way.
    /// </summary>
    private static PrioritySelector MakingWayOr(BehaviourNode otherwise)
    {
        var spot = new SharedVariable<Vector3>();
        var makeWay = new Sequence(
            new FindSpotToMakeWay(spot),
            new TimeLimit(LongestHeadwaySeconds, new KeepHeadway(spot)),
            new TimeLimit(PatienceSeconds, new MoveToPosition(spot)),
            new HasMadeWay()
        );
        return new PrioritySelector(new Guard(new IsMakingWay(), makeWay), otherwise);
    }

    private static SharedAIState Declare(SharedVariables variables)
    {
        variables.Add(TreeVariables.Target, new SharedBattleUnit());
        return variables.Add(TreeVariables.AgentAIState, new SharedAIState());
    }

    private static Guard In(SharedAIState state, AIState wanted, BehaviourNode branch) =>
        new(new AIStateComparison(state, wanted), branch);

    private static Sequence GoTo(Func<SharedVariable<Vector3>, BehaviourNode> pickSpot)
    {
        var spot = new SharedVariable<Vector3>();
        return new Sequence(pickSpot(spot), new TimeLimit(PatienceSeconds, new MoveToPosition(spot)));
    }

    /// <summary>
    /// The first drive, from out of sight, which ends in turning active: timed for the trip that it is. It waits out of
    /// sight for a spot with a clear way in; of those that set off together, the one bound farthest goes first and each
    /// of the others a length behind the one before.
    /// </summary>
    private static Sequence PullIn(Func<SharedVariable<Vector3>, BehaviourNode> pickSpot)
    {
        var spot = new SharedVariable<Vector3>();
        return new Sequence(
            new TimeLimit(LongestWaitForAWayInSeconds, new WaitForAWayIn()),
            pickSpot(spot),
            new TimeLimit(LongestHeadwaySeconds, new KeepHeadway(spot)),
            new TimeLimit(vehicle => PullInSeconds(vehicle, spot.Value), new MoveToPosition(spot))
        );
    }

    /// <summary>Seconds for the vehicle to drive from where it is to the spot at its speed now, and the margin.</summary>
    private static float PullInSeconds(SceneObject vehicle, Vector3 spot)
    {
        var speed = vehicle.Require<EnemyUnit>().GetMovementSpeed();
        var metres = Vector3.Distance(vehicle.Transform.Position, spot);
        // One that is slowed to a halt gets the margin only: it would not arrive at all.
        return (speed > 0 ? metres / speed : 0) + PullInMarginSeconds;
    }

    private static BehaviourNode AnywhereInZone(SharedVariable<Vector3> spot) => new FindPositionInEnemyZone(spot);
}
