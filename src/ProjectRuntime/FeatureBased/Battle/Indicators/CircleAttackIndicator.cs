using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A disc, or a sector of one, that grows to fill its outline.</summary>
public sealed class CircleAttackIndicator : AttackIndicator
{
    public required Disc BackgroundDisc { get; init; }
    public required Disc GrowingDisc { get; init; }

    /// <summary>Seconds by which a telegraph that is to blink ends early.</summary>
    public float BlinkTime { get; init; } = 1.5f;

    public void Init(float timeToFinish, float radius, bool blinkBeforeDespawn)
    {
        BackgroundDisc.Radius = radius;
        GrowingDisc.Radius = 0;
        StartIndicating(blinkBeforeDespawn ? timeToFinish - BlinkTime : timeToFinish);
    }

    /// <summary>Cuts the discs to a sector of that many degrees, centred on their zero direction.</summary>
    public void SetAngles(float angle)
    {
        BackgroundDisc.StartAngle = GrowingDisc.StartAngle = -angle / 2;
        BackgroundDisc.EndAngle = GrowingDisc.EndAngle = angle / 2;
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        BackgroundDisc.Radius = GrowingDisc.Radius = 0;
    }

    protected override void Show(float progress) => GrowingDisc.Radius = progress * BackgroundDisc.Radius;
}
