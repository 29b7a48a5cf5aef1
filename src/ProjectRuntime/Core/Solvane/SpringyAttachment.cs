using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Wobbles a part on a damped spring as the body that carries it turns.</summary>
public sealed class SpringyAttachment : Component
{
    private Quaternion _initialLocalRotation;
    private Body? _parentRb;

    /// <summary>Degrees a second.</summary>
    private Vector3 _angularVelocity;

    public float SpringStrength { get; set; } = 10;
    public float Damping { get; set; } = 2;

    /// <summary>How hard the body's turning pushes the part.</summary>
    public float ReactionMultiplier { get; set; } = 10;

    protected override void OnStart()
    {
        _initialLocalRotation = Transform.LocalRotation;
        _parentRb = GetInParent<Body>();
        if (_parentRb is null)
            Log.Warning("No Rigidbody found in parent for springy attachment.");
    }

    protected override void OnLateUpdate()
    {
        // The push comes once a frame, so during a pause it would pile up undamped.
        var seconds = Clock.DeltaTime;
        if (!_parentRb.IsAlive() || seconds == 0)
            return;

        var push = Transform.Parent?.InverseTransformDirection(_parentRb.AngularVelocity) ?? _parentRb.AngularVelocity;
        _angularVelocity += TurnToRest() * SpringStrength * seconds - push * ReactionMultiplier;
        _angularVelocity *= MathF.Exp(-Damping * seconds);
        Transform.LocalRotation = Quaternion.Euler(_angularVelocity * seconds) * Transform.LocalRotation;
    }

    /// <summary>The shortest turn back to the rest pose: its axis times its degrees.</summary>
    private Vector3 TurnToRest()
    {
        var turn = _initialLocalRotation * Quaternion.Inverse(Transform.LocalRotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        return axis.Normalized * Scalar.DeltaAngle(0, 2 * MathF.Atan2(axis.Length(), turn.W) * Scalar.RadToDeg);
    }
}
