using Velmora.Engine.Particles;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Marks the death effect of a car, whose wreck is a particle.</summary>
public sealed class CarRagdoll : Component
{
    public required ParticleEmitter CarParticle { get; init; }

    public void SetUpwardSpeed(float speed) => CarParticle.VelocityOverLife = CarParticle.VelocityOverLife.WithY(speed);
}
