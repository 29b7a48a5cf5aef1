using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Wobbles a part on a damped spring as the body that carries it turns.</summary>
public sealed class SpringyAttachment : Component
{
    private Quaternion initialLocalRotation;
    private Body? parentRb;

    /// <summary>Degrees a second.</summary>
    private Vector3 angularVelocity;

    public float springStrength { get; set; } = 10;
    public float damping { get; set; } = 2;

    /// <summary>How hard the body's turning pushes the part.</summary>
    public float reactionMultiplier { get; set; } = 10;

    protected override void OnStart()
    {
        initialLocalRotation = Transform.LocalRotation;
        parentRb = GetInParent<Body>();
        if (parentRb is null)
            Log.Warning("No Rigidbody found in parent for springy attachment.");
    }

    protected override void OnLateUpdate()
    {
        // The push comes once a frame, so during a pause it would pile up undamped.
        var seconds = Clock.DeltaTime;
        if (!parentRb.IsAlive() || seconds == 0)
            return;

        var push = Transform.Parent?.InverseTransformDirection(parentRb.AngularVelocity) ?? parentRb.AngularVelocity;
        angularVelocity += TurnToRest() * springStrength * seconds - push * reactionMultiplier;
        angularVelocity *= MathF.Exp(-damping * seconds);
        Transform.LocalRotation = Quaternion.Euler(angularVelocity * seconds) * Transform.LocalRotation;
    }

    /// <summary>The shortest turn back to the rest pose: its axis times its degrees.</summary>
    private Vector3 TurnToRest()
    {
        var turn = initialLocalRotation * Quaternion.Inverse(Transform.LocalRotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        return axis.Normalized * Scalar.DeltaAngle(0, 2 * MathF.Atan2(axis.Length(), turn.W) * Scalar.RadToDeg);
    }
}
