/*
 * Sets the two bounding discs and the middle ring once for each showing, after which the base
 * class's progress changes only the ring's thickness.
 */
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>A ring that thickens from its middle until it fills the band between two circles.</summary>
public sealed class DonutAttackIndicator : AttackIndicator
{
    public required Disc MaxCircleImage { get; init; }
    public required Disc MinCircleImage { get; init; }
    public required Disc GrowingCircle { get; init; }

    public void Init(float timeToFinish, float minRadius, float maxRadius)
    {
        MaxCircleImage.Radius = maxRadius;
        MinCircleImage.Radius = minRadius;
        // The ring lies midway and thickens both ways: with radii 2 and 6 it sits at 4 and ends 4
        // thick.
        GrowingCircle.Radius = (minRadius + maxRadius) / 2;
        StartIndicating(timeToFinish);
    }

    protected override void Show(float progress) =>
        GrowingCircle.Thickness = progress * (MaxCircleImage.Radius - MinCircleImage.Radius);
}
