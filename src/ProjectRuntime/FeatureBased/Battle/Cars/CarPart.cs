using ProjectRuntime.Data;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>Marks a part that can be fitted to a car.</summary>
public sealed class CarPart : Component
{
    public GearType GearType { get; init; }
    public AudioPlaybackInfo? AttachSfx { get; init; }

    /// <summary>For wheels: the state of the car's stance animator that suits them.</summary>
    public string Stance { get; init; } = "";
}
