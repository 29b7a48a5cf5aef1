namespace ProjectRuntime.Core.Solvane;

/// <summary>A smooth random wander over the ground.</summary>
public abstract class Meander : Component
{
    private float _xSeed;
    private float _zSeed;

    public float XAmplitude { get; set; } = 2;
    public float ZAmplitude { get; set; } = 2;
    public float XFrequency { get; set; } = 0.2f;
    public float ZFrequency { get; set; } = 0.2f;
    public float FollowSpeed { get; set; } = 1;

    /// <summary>Where the wander is now, within the amplitudes of zero.</summary>
    protected Vector3 Wander =>
        new(
            (Noise.Perlin(_xSeed + Clock.Time * XFrequency, 0) * 2 - 1) * XAmplitude,
            0,
            (Noise.Perlin(0, _zSeed + Clock.Time * ZFrequency) * 2 - 1) * ZAmplitude
        );

    protected void DrawSeeds() => (_xSeed, _zSeed) = (Rng.Value * 100, Rng.Value * 100);
}
