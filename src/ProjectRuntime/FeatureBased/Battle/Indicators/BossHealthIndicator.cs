/*
 * Resizes the disc whenever the unit above it reports a loss of health. Init subscribes to that
 * unit and OnDestroy lets go of it.
 */
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A disc under a boss that shrinks with its health.</summary>
public sealed class BossHealthIndicator : Component
{
    private BattleUnit? _bu;

    public float MinIndicatorRadius { get; init; }
    public float MaxIndicatorRadius { get; init; }

    private Disc Disc => field ??= Require<Disc>();

    public void Init()
    {
        // Letting go of the former unit first keeps a repeated Init from leaving two subscriptions
        // behind.
        _bu?.OnHealthDec -= UpdateIndicatorRadius;
        _bu = GetInParent<BattleUnit>();
        _bu?.OnHealthDec += UpdateIndicatorRadius;
        Disc.Radius = MaxIndicatorRadius;
    }

    public void UpdateIndicatorRadius(BattleUnit unit, float currentHp) =>
        Disc.Radius = Scalar.Lerp(MinIndicatorRadius, MaxIndicatorRadius, unit.HealthFraction);

    protected override void OnDestroy() => _bu?.OnHealthDec -= UpdateIndicatorRadius;
}
