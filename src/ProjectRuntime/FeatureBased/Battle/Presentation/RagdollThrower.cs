/*
 * Runs a ragdoll through one cycle each time it is shown. OnCreate collects the bodies, records
 * the bones' poses and tightens the joints. OnEnable hands the bodies to physics and starts a
 * delayed launch, which pushes them away from the player, while OnFixedUpdate adds extra gravity.
 * OnDisable freezes the bodies and puts the bones back for the next showing. Bodies and bones
 * added after OnCreate are not covered.
 */
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Throws a ragdoll away from the player shortly after it is shown, and restores its pose when hidden.</summary>
public sealed class RagdollThrower : Component
{
    private const float ScatterDegrees = 35;
    private const float JointLimitDegrees = 20;
    private const float JointSpring = 10000;
    private const float JointDamper = 100;
    private const float ProjectionDistance = 0.1f;
    private const float ProjectionAngle = 5;

    /// <summary>
    /// Local poses, so they stay valid wherever the ragdoll is shown next.
    /// </summary>
    private readonly List<(Transform Bone, Vector3 Position, Quaternion Rotation)> _originalLocalPoses = [];
    private List<Body> _ragdollBodies = [];

    /// <summary>The parent of all bones.</summary>
    public required Transform RagdollRoot { get; init; }
    public float AwayFromPlayerForce { get; init; } = 500;

    /// <summary>Tilts the throw upward, by its ratio to <see cref="AwayFromPlayerForce"/>.</summary>
    public float UpwardForce { get; init; } = 250;

    /// <summary>The push of the road, toward -X.</summary>
    public float DirectionForce { get; init; } = 50;
    public float ForceMag { get; init; } = 1;

    /// <summary>Seconds between being shown and the throw.</summary>
    public float TriggerDelay { get; init; } = 0.5f;

    /// <summary>When false, only the first bone whose name contains <see cref="KeyBoneName"/> is pushed.</summary>
    public bool ApplyToAllBones { get; init; } = true;
    public string KeyBoneName { get; init; } = "Hips";
    public float GravityMultiplier { get; init; } = 2;

    public async Task DelayedLaunch(float delay)
    {
        await Wait.Seconds(delay);
        // The ragdoll may have been hidden, or the battle may have ended, during the wait.
        if (IsActiveAndEnabled && BattleManager.Instance.IsAlive())
            TriggerThrow();
    }

    public void TriggerThrow()
    {
        // The throw is aimed from the player's position, so without a player there is no throw.
        if (!PlayerUnit.Instance.IsAlive())
            return;

        var scatter = Quaternion.AngleAxis(Rng.Range(-ScatterDegrees, ScatterDegrees), Vector3.Up);
        ThrowRagdoll(scatter * (Transform.Position - PlayerUnit.Instance.Transform.Position));
    }

    public void ThrowRagdoll(Vector3 direction)
    {
        // Normalizing again makes UpwardForce change only the angle, not the strength. With the
        // defaults and a direction of +X, (500, 250, 0) becomes about (0.89, 0.45, 0); the next
        // line scales that to (447, 224, 0) and the road's push makes it (397, 224, 0).
        var tilted = (direction.Normalized * AwayFromPlayerForce + Vector3.Up * UpwardForce).Normalized;
        var impulse = (tilted * AwayFromPlayerForce + Vector3.Left * DirectionForce) * ForceMag;
        // Bodies destroyed since OnCreate are skipped. In the single-bone case the name match is
        // case-sensitive, and no match means no push.
        var bodies = _ragdollBodies.Where(body => body.IsAlive());
        foreach (var body in ApplyToAllBones ? bodies : bodies.Where(body => body.Name.Contains(KeyBoneName)).Take(1))
            body.AddImpulse(impulse);
    }

    public void ResetRagdoll()
    {
        // An animator left on could write its own pose over the bones restored below.
        GetInChildren<Animator>(includeInactive: true)?.Enabled = false;
        foreach (var body in _ragdollBodies)
        {
            // Cleared so that no motion carries over into the next showing. The bodies turn
            // kinematic before the poses are restored, so that physics does not move the bones
            // again.
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        foreach (var (bone, position, rotation) in _originalLocalPoses)
            (bone.LocalPosition, bone.LocalRotation) = (position, rotation);
    }

    public void MakeAllJointsStiffer()
    {
        // Projection pulls a joint back together once it drifts past the set distance or angle. It
        // goes on every joint, while limits and springs depend on the joint's type.
        foreach (var joint in RagdollRoot.Object.GetAllInChildren<Joint>())
        {
            (joint.UseProjection, joint.ProjectionDistance, joint.ProjectionAngle) = (
                true,
                ProjectionDistance,
                ProjectionAngle
            );
            if (joint is LimbJoint limb)
            {
                // The low limit is negative, so a limb can twist 20 degrees either way from its
                // rest pose.
                limb.LowTwistLimit = -JointLimitDegrees;
                limb.HighTwistLimit = limb.Swing1Limit = limb.Swing2Limit = JointLimitDegrees;
            }
            else if (joint is SprungJoint sprung)
                (sprung.Spring, sprung.Damper) = (JointSpring, JointDamper);
        }
    }

    protected override void OnCreate()
    {
        _ragdollBodies = RagdollRoot.Object.GetAllInChildren<Body>();
        // Records the root and each bone with a limb joint, before physics has moved them. Bones
        // held by other joints are not restored.
        foreach (
            var bone in RagdollRoot
                .Object.GetAllInChildren<LimbJoint>()
                .Select(joint => joint.Transform)
                .Prepend(RagdollRoot)
        )
            _originalLocalPoses.Add((bone, bone.LocalPosition, bone.LocalRotation));
        MakeAllJointsStiffer();
    }

    protected override void OnEnable()
    {
        // ResetRagdoll leaves the bodies kinematic, and a kinematic body would not respond to the
        // launch impulse.
        foreach (var body in _ragdollBodies)
            body.IsKinematic = false;
        DelayedLaunch(TriggerDelay).Forget();
    }

    protected override void OnFixedUpdate()
    {
        foreach (var body in _ragdollBodies)
        {
            // Physics already applies gravity once, so only the excess is added: a multiplier of 2
            // adds one more gravity, and 1 or less adds none.
            if (GravityMultiplier > 1 && body.IsAlive() && !body.IsKinematic)
                body.AddAcceleration(PhysicsWorld.Gravity * (GravityMultiplier - 1));
        }
    }

    protected override void OnDisable() => ResetRagdoll();
}
