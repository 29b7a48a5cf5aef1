namespace ProjectRuntime.Core.Solvane;

/// <summary>Trails a leader in the XY plane, at an offset that changes when the leader turns, and faces the way it goes.</summary>
public sealed class PartySpread : Component
{
    private Vector2 randomOffset;
    private Vector3 currentVelocity;
    private Vector2 lastLeaderPosition;
    private Vector2 lastLeaderDirection;
    private Vector2 lastFollowerPosition;

    public SceneObject? leader { get; set; }
    public float minRadius { get; set; } = 0.75f;
    public float maxRadius { get; set; } = 1.25f;

    /// <summary>The top speed.</summary>
    public float followSpeed { get; set; } = 15;

    /// <summary>Seconds in which the follower roughly catches up.</summary>
    public float easeInOutSpeed { get; set; } = 0.2f;

    /// <summary>Degrees by which the leader must turn for the offset to change.</summary>
    public float directionChangeThreshold { get; set; } = 1;

    /// <summary>The most that the offset changes by.</summary>
    public float offsetChangeThreshold { get; set; } = 0.5f;

    protected override void OnStart()
    {
        if (!leader.IsAlive())
            return;

        (lastLeaderPosition, lastFollowerPosition) = (leader.Transform.Position.XY, Transform.Position.XY);
        ChooseOffset();
    }

    protected override void OnUpdate()
    {
        if (!leader.IsAlive())
            return;

        var leaderPosition = leader.Transform.Position.XY;
        var direction = (leaderPosition - lastLeaderPosition).Normalized;
        if (Vector3.Angle(direction.WithZ(0), lastLeaderDirection.WithZ(0)) > directionChangeThreshold)
            ChooseOffset();

        var targetPosition = (leaderPosition + randomOffset).WithZ(0);
        var position = Vector3.SmoothDamp(
            Transform.Position.WithZ(0),
            targetPosition,
            ref currentVelocity,
            easeInOutSpeed,
            followSpeed
        );
        Transform.Position = position;
        if (position.X != lastFollowerPosition.X)
            Transform.LocalScale = Transform.LocalScale.WithX(Scalar.Sign(position.X - lastFollowerPosition.X));

        (lastLeaderDirection, lastLeaderPosition, lastFollowerPosition) = (direction, leaderPosition, position.XY);
    }

    private void ChooseOffset()
    {
        var moved = randomOffset + Rng.InsideUnitCircle.Normalized * Rng.Range(0, offsetChangeThreshold);
        randomOffset = moved.Normalized * Scalar.Clamp(moved.Length(), minRadius, maxRadius);
    }
}
