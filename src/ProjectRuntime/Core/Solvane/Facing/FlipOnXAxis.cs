namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Mirrors its object to face the way that it moves along X.</summary>
public sealed class FlipOnXAxis : Component
{
    private float _lastXPosition;

    /// <summary>Metres that count as a move. Slow drift adds up to it.</summary>
    public float FlipThreshold { get; set; } = 0.1f;

    /// <summary>Faces the sign of the direction at once; 0 only forgets the drift so far.</summary>
    public void SetFacing(int direction)
    {
        _lastXPosition = Transform.Position.X - direction;
        FaceMovement();
    }

    protected override void OnStart() => _lastXPosition = Transform.Position.X;

    protected override void OnLateUpdate() => FaceMovement();

    private void FaceMovement()
    {
        var moved = Transform.Position.X - _lastXPosition;
        if (MathF.Abs(moved) <= FlipThreshold)
            return;

        Transform.LocalScale = Transform.LocalScale.WithX(MathF.CopySign(Transform.LocalScale.X, moved));
        _lastXPosition = Transform.Position.X;
    }
}
