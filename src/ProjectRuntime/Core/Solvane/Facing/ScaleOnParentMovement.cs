namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Grows its object while its parent moves over the ground, and shrinks it away at rest.</summary>
public sealed class ScaleOnParentMovement : Component
{
    private const float SettledDistance = 0.001f;

    private Vector3 _previousParentPosition;

    /// <summary>Metres in a frame up to which a move is only jitter.</summary>
    public float MovementThreshold { get; set; } = 0.01f;

    /// <summary>Roughly the seconds that growing or shrinking takes.</summary>
    public float FullTweenDuration { get; set; } = 0.5f;

    protected override void OnStart()
    {
        if (Transform.Parent is not { } parent)
        {
            Log.Warning("This object has no parent to track movement.");
            Enabled = false;
            return;
        }
        _previousParentPosition = parent.Position;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (Transform.Parent is not { } parent)
            return;

        var isMoving = (parent.Position - _previousParentPosition).XZ.Length() > MovementThreshold;
        var targetScale = isMoving ? Vector3.One : Vector3.Zero;
        if (Vector3.Distance(Transform.LocalScale, targetScale) > SettledDistance)
            Transform.LocalScale = Vector3.LerpClamped(
                Transform.LocalScale,
                targetScale,
                2 * Clock.DeltaTime / FullTweenDuration
            );
        _previousParentPosition = parent.Position;
    }
}
