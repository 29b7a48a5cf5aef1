using Velmora.Engine.Physics;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>Throws wrecks and debris that land on this ground back and up, as a road rushing past would.</summary>
public sealed class FakeGroundPhysics : Component, ICollisionListener
{
    public float Force { get; init; } = 20;

    public void OnCollisionEnter(Collider other)
    {
        if (!other.IsAlive() || other.Get<EnemyUnit>() is { IsDead: false } || other.Get<Body>() is not { } body)
            return;

        body.AddImpulse(Vector3.Left * Force);
        body.AddImpulse(Vector3.Up * Force / 2);
    }
}
