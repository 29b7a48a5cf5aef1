using Velmora.Engine.Particles;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>Tints a vehicle's smoke by the health of the unit above it.</summary>
public sealed class CarHealthSmoke : Component
{
    private BattleUnit? _bu;

    public required ParticleEmitter Particle { get; init; }

    /// <summary>The smoke of a wreck.</summary>
    public Color StartColor { get; init; }

    /// <summary>The smoke at full health.</summary>
    public Color EndColor { get; init; }

    protected override void OnStart() => _bu = GetInParent<BattleUnit>();

    protected override void OnUpdate()
    {
        if (_bu.OrNull() is { IsDead: false } unit)
            Particle.StartColor = Color.Lerp(StartColor, EndColor, unit.HealthFraction);
    }
}
