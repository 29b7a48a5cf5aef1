using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A disc that marks a place, unchanged, for a time.</summary>
public sealed class DangerAttackIndicator : AttackIndicator
{
    public required Disc DiscShape { get; init; }

    /// <summary>Seconds by which a telegraph that is to blink ends early.</summary>
    public float BlinkTime { get; init; } = 1.5f;

    public void Init(float timeToFinish, float radius, bool blinkBeforeDespawn)
    {
        DiscShape.Radius = radius;
        StartIndicating(blinkBeforeDespawn ? timeToFinish - BlinkTime : timeToFinish);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        DiscShape.Radius = 1;
    }

    protected override void Show(float progress) { }
}
