using Velmora.Engine.Particles;

namespace ZunRuntime.Util;

/// <summary>Scales the budget and rate of the effect on its object with the object's width.</summary>
public class ParticleCountScaler : Component
{
    private (int Budget, float Rate)? _authored;

    public float MaxParticleMultiplier { get; init; } = 1;
    public float RateOvertimeMultiplier { get; init; } = 0.03f;

    public void UpdateEmmitters()
    {
        var effect = Require<ParticleEmitter>();
        var (budget, rate) = _authored ??= (effect.MaxParticles, effect.RateOverTime);
        var scale = Transform.WorldScale.X;
        effect.MaxParticles = Scalar.RoundToInt(scale * MaxParticleMultiplier * budget);
        effect.RateOverTime = rate * scale * RateOvertimeMultiplier;
    }

    protected override void OnEnable() => UpdateEmmitters();
}
