namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Sets its object's X scale to 1 or -1, to face the way that its parent moves along X.</summary>
public sealed class FlipOnXAxisParent : Component
{
    private Transform? _parent;
    private Vector3 _lastParentPosition;

    /// <summary>Metres that count as a move.</summary>
    public float FlipThreshold { get; set; } = 0.1f;

    protected override void OnStart()
    {
        _parent = Transform.Parent;
        if (_parent == null)
            Log.Warning("No parent assigned to this GameObject.");
        else
            _lastParentPosition = _parent.Position;
    }

    protected override void OnUpdate()
    {
        if (_parent?.Position is not { } position || MathF.Abs(position.X - _lastParentPosition.X) <= FlipThreshold)
            return;

        Transform.LocalScale = Transform.LocalScale.WithX(Scalar.Sign(position.X - _lastParentPosition.X));
        _lastParentPosition = position;
    }
}
