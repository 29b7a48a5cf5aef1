/*
 * Moves a boss's part in a circle round its parent body, at the height of its hardpoint. Setup
 * takes the offset from body to hardpoint, and each update turns that offset and adds it to the
 * body's current position, so the circle travels with the body.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame;

public enum BossPartMovementType
{
    NONE = 0,
    MERRY_GO_ROUND_CLOCKWISE = 1,
    MERRY_GO_ROUND_ANTI_CLOCKWISE = 2,
}

/// <summary>Carries a boss's part round its body.</summary>
public sealed class BossPartMovement : Component
{
    private const float DegreesPerSecond = 50;

    /// <summary>
    /// Offset from the body in world axes; despite the name, it is turned on every update and so
    /// holds the current angle. A change of direction carries on from there.
    /// </summary>
    private Vector3 _initialOffset;

    public EnemyUnit? CurrentUnitPart { get; set; }
    public BossPartMovementType MovementType { get; set; }

    public void Setup(EnemyUnit currentPart, BossPartMovementType movementEnum)
    {
        CurrentUnitPart = currentPart;
        MovementType = movementEnum;
        var body = currentPart.BossPartNode.Parent.OrNull();
        var hardpointId = BattleManager.RequireEnemy(currentPart.EnemyId).HardpointID;
        if (body?.HardpointManager?.GetHardpointTransform(hardpointId) is { } hardpoint)
        {
            _initialOffset = hardpoint.Position - body.Transform.Position;
        }
    }

    public void UpdateMovementEnum(BossPartMovementType newMovementType) => MovementType = newMovementType;

    protected override void OnUpdate()
    {
        if (
            MovementType == BossPartMovementType.NONE
            || CurrentUnitPart.OrNull() is not { IsDead: false } part
            || part.BossPartNode.Parent.OrNull() is not { } body
        )
        {
            return;
        }

        // At 50 degrees a second, a frame of 0.02 seconds turns the offset by 1 degree, and a full
        // circle takes 7.2 seconds.
        var rate = MovementType == BossPartMovementType.MERRY_GO_ROUND_CLOCKWISE ? DegreesPerSecond : -DegreesPerSecond;
        _initialOffset = Quaternion.AngleAxis(rate * Clock.DeltaTime, Vector3.Up) * _initialOffset;
        Transform.Position = body.Transform.Position + _initialOffset;
    }
}
