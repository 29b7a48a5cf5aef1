/*
 * Pushes a physics body by impulse, either tipping it or throwing it upward, and afterwards eases
 * its local yaw. Both sorts of push go through Kick, which waits out a delay, pushes and then
 * raises a flag. OnUpdate does nothing until it sees that flag, and lowers it again when the
 * heading is close enough to 0.
 */
using Velmora.Engine.Physics;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Kicks the body on its object, then eases its heading back. Meant for animation events.</summary>
public sealed class ApplyDirectionalImpact : Component
{
    private Body _rb = null!;
    private bool _isAutoCentering;
    private float _startY;
    private float _lastUpwardForceTime;

    public float UpwardForce { get; set; } = 15;
    public float UpwardImpactDelay { get; set; }

    /// <summary>The least real seconds between two upward kicks.</summary>
    public float UpwardForceCooldown { get; set; } = 0.5f;
    public float TorqueStrength { get; set; } = 10;
    public float ImpactDelay { get; set; } = 0.1f;
    public bool EnableAutoCentering { get; set; } = true;
    public float YRotationReturnSpeed { get; set; } = 1;

    /// <summary>The easing ends once the heading is within this many degrees of 0.</summary>
    public float YRotationThreshold { get; set; } = 1;

    public void ImpactFromFront() => Tip(-Transform.Right);

    public void ImpactFromBack() => Tip(Transform.Right);

    public void ImpactFromLeft() => Tip(Transform.Forward);

    public void ImpactFromRight() => Tip(-Transform.Forward);

    public void ApplyUpwardForce()
    {
        if (Clock.RealTime - _lastUpwardForceTime <= UpwardForceCooldown)
            return;

        // Stamped at the call, not at the delayed push, so the cooldown also covers the wait.
        _lastUpwardForceTime = Clock.RealTime;
        Kick(UpwardImpactDelay, () => _rb.AddImpulse(Vector3.Up * UpwardForce));
    }

    protected override void OnCreate()
    {
        _rb = Require<Body>();
        _startY = Transform.LocalEulerAngles.Y;
        // The cooldown starts at creation, so the first upward kick has to wait for it too.
        _lastUpwardForceTime = Clock.RealTime;
    }

    protected override void OnUpdate()
    {
        // Switching centring off leaves the flag raised, so a pending easing resumes when it is
        // switched on again.
        if (!_isAutoCentering || !EnableAutoCentering)
            return;

        var angles = Transform.LocalEulerAngles;
        // The signed angle lets the threshold work on both sides of 0: a yaw of 350 counts as -10.
        var heading = Scalar.DeltaAngle(0, angles.Y);
        _isAutoCentering = MathF.Abs(heading) >= YRotationThreshold;
        if (_isAutoCentering)
            Transform.LocalEulerAngles = angles.WithY(
                Scalar.LerpAngle(heading, _startY, Clock.DeltaTime * YRotationReturnSpeed)
            );
    }

    /// <summary>
    /// The axis is worked out at the call, so turning during the delay does not change it.
    /// </summary>
    private void Tip(Vector3 axis) => Kick(ImpactDelay, () => _rb.AddTorqueImpulse(axis * TorqueStrength));

    private void Kick(float delay, Action push) => this.RunAfter(delay, () =>
        {
            push();
            _isAutoCentering = true;
        });
}
