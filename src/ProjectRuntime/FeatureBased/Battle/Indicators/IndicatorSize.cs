using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Indicators;

/// <summary>Gives every disc below it one radius and thickness.</summary>
public sealed class IndicatorSize : Component
{
    public float Radius { get; init; }
    public float Thickness { get; init; }

    public void Init()
    {
        foreach (var disc in GetAllInChildren<Disc>())
            (disc.Radius, disc.Thickness) = (Radius, Thickness);
    }
}
