namespace ProjectRuntime.Core.Solvane;

/// <summary>Trails a leader in the XY plane, at an offset that changes when the leader turns, and faces the way it goes.</summary>
public sealed class PartySpread : Component
{
    private Vector2 _randomOffset;
    private Vector3 _currentVelocity;
    private Vector2 _lastLeaderPosition;
    private Vector2 _lastLeaderDirection;
    private Vector2 _lastFollowerPosition;

    public SceneObject? Leader { get; set; }
    public float MinRadius { get; set; } = 0.75f;
    public float MaxRadius { get; set; } = 1.25f;

    /// <summary>The top speed.</summary>
    public float FollowSpeed { get; set; } = 15;

    /// <summary>Seconds in which the follower roughly catches up.</summary>
    public float EaseInOutSpeed { get; set; } = 0.2f;

    /// <summary>Degrees by which the leader must turn for the offset to change.</summary>
    public float DirectionChangeThreshold { get; set; } = 1;

    /// <summary>The most that the offset changes by.</summary>
    public float OffsetChangeThreshold { get; set; } = 0.5f;

    protected override void OnStart()
    {
        if (!Leader.IsAlive())
            return;

        (_lastLeaderPosition, _lastFollowerPosition) = (Leader.Transform.Position.XY, Transform.Position.XY);
        ChooseOffset();
    }

    protected override void OnUpdate()
    {
        if (!Leader.IsAlive())
            return;

        var leaderPosition = Leader.Transform.Position.XY;
        var direction = (leaderPosition - _lastLeaderPosition).Normalized;
        if (Vector3.Angle(direction.WithZ(0), _lastLeaderDirection.WithZ(0)) > DirectionChangeThreshold)
            ChooseOffset();

        var targetPosition = (leaderPosition + _randomOffset).WithZ(0);
        var position = Vector3.SmoothDamp(
            Transform.Position.WithZ(0),
            targetPosition,
            ref _currentVelocity,
            EaseInOutSpeed,
            FollowSpeed
        );
        Transform.Position = position;
        if (position.X != _lastFollowerPosition.X)
            Transform.LocalScale = Transform.LocalScale.WithX(Scalar.Sign(position.X - _lastFollowerPosition.X));

        (_lastLeaderDirection, _lastLeaderPosition, _lastFollowerPosition) = (direction, leaderPosition, position.XY);
    }

    private void ChooseOffset()
    {
        var moved = _randomOffset + Rng.InsideUnitCircle.Normalized * Rng.Range(0, OffsetChangeThreshold);
        _randomOffset = moved.Normalized * Scalar.Clamp(moved.Length(), MinRadius, MaxRadius);
    }
}
