/*
 * Turns the enemies on screen into a crosshair movement for each frame in which the bot aims.
 * Steer picks a target now and then through ChooseTarget, waits out a reaction time whenever the
 * target changes, and then closes part of the remaining distance per frame. The state between
 * frames is the target, three points in time and the current wobble. How fast and how exact all
 * this is comes from Reflexes.
 */
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Testing.Bots;

/// <summary>Chooses what to shoot at among the enemies on screen, and moves the crosshair there with an unsteady hand.</summary>
internal sealed class Gunner(TestGame game, Reflexes reflexes)
{
    private const float SecondsBetweenWobbles = 0.3f;

    /// <summary>A repair drone is left flying until the car's health is below this share.</summary>
    private const float RepairBelow = 0.8f;

    private EnemyUnit? _target;
    private float _nextChoiceTime;
    private float _trackingStartTime;
    private float _nextWobbleTime;
    private Vector2 _wobble;

    /// <summary>
    /// The order is the ranking: WorstThreat sorts by these values, and a later one wins. Unwanted
    /// enemies are filtered out before that.
    /// </summary>
    private enum Priority
    {
        Unwanted,
        Vehicle,
        BossGun,
        BossEscort,
        WeakPoint,
        Drone,
    }

    /// <summary>The pixels by which to move the crosshair in this frame.</summary>
    public Vector2 Steer(List<EnemyUnit> enemies, Vector2 crosshair)
    {
        // A target that leaves the view is replaced at once, without waiting for the next regular
        // choice.
        if (Clock.Time >= _nextChoiceTime || (_target is not null && !TestGame.IsInView(_target)))
            ChooseTarget(enemies, crosshair);
        if (_target is null || Clock.Time < _trackingStartTime)
            return Vector2.Zero;

        if (Clock.Time >= _nextWobbleTime)
        {
            // The error is a share of the screen's width: 0.02 on a screen 1080 wide puts the aim
            // up to 21.6 pixels off. It stays the same until the next wobble, so the hand drifts
            // instead of trembling every frame.
            _wobble = Rng.InsideUnitCircle * reflexes.AimError * Screen.Width;
            _nextWobbleTime = Clock.Time + SecondsBetweenWobbles;
        }
        // Covers the same share of the gap each frame, so the crosshair slows down as it gets
        // near. With frames of 0.02 s and a lag of 0.2 s, a gap of 100 pixels gives a step of 10.
        return (TestGame.AimPointOf(_target) + _wobble - crosshair) * (game.FrameLength / reflexes.TrackingLagSeconds);
    }

    private void ChooseTarget(List<EnemyUnit> enemies, Vector2 crosshair)
    {
        var choice = reflexes.AimsAtNearest ? NearestToTheCar(enemies) : WorstThreat(enemies, crosshair);
        // Only a change of target costs reaction time; choosing the same one again leaves the
        // tracking undisturbed.
        if (choice != _target)
            (_target, _trackingStartTime) = (choice, Clock.Time + reflexes.ReactionSeconds);
        _nextChoiceTime = Clock.Time + 2 * reflexes.ReactionSeconds;
    }

    /// <summary>
    /// Among equals in priority the current target comes first, so that the aim does not flicker
    /// between them, and then the one nearest to the crosshair.
    /// </summary>
    private EnemyUnit? WorstThreat(List<EnemyUnit> enemies, Vector2 crosshair) =>
        enemies
            .Where(enemy => TestGame.IsInView(enemy) && PriorityOf(enemy) != Priority.Unwanted)
            .OrderByDescending(PriorityOf)
            .ThenByDescending(enemy => enemy == _target)
            .ThenBy(enemy => Vector2.Distance(TestGame.AimPointOf(enemy), crosshair))
            .FirstOrDefault();

    /// <summary>
    /// Ignores priorities, so it may also pick a repair drone that is not wanted yet. Null when no
    /// enemy is in view.
    /// </summary>
    private EnemyUnit? NearestToTheCar(List<EnemyUnit> enemies) =>
        enemies
            .Where(TestGame.IsInView)
            .MinBy(enemy => Vector3.Distance(enemy.Transform.Position, game.Player.Transform.Position));

    /// <summary>
    /// The order of the cases matters. A health drone is unwanted at a health of 0.8 or more, and
    /// below that falls through to the general drone case. An open weak point outranks the body
    /// part it may sit on.
    /// </summary>
    private Priority PriorityOf(EnemyUnit enemy) =>
        enemy switch
        {
            { EnemyId: "MOB_DRONE_HEALTH" } when game.Player.HealthFraction >= RepairBelow => Priority.Unwanted,
            _ when enemy.EnemyId.StartsWith("MOB_DRONE", StringComparison.Ordinal) => Priority.Drone,
            { WeakpointVfx.IsActiveSelf: true } => Priority.WeakPoint,
            { IsBodyPart: true } => Priority.BossGun,
            { IsBoss: false } when game.Battle.CurrentWaveHasBoss() => Priority.BossEscort,
            _ => Priority.Vehicle,
        };
}
