namespace ProjectRuntime.Core.Solvane;

/// <summary>A smooth random wander over the ground.</summary>
public abstract class Meander : Component
{
    private float _xSeed;
    private float _zSeed;

    public float xAmplitude { get; set; } = 2;
    public float zAmplitude { get; set; } = 2;
    public float xFrequency { get; set; } = 0.2f;
    public float zFrequency { get; set; } = 0.2f;
    public float followSpeed { get; set; } = 1;

    /// <summary>Where the wander is now, within the amplitudes of zero.</summary>
    protected Vector3 Wander =>
        new(
            (Noise.Perlin(_xSeed + Clock.Time * xFrequency, 0) * 2 - 1) * xAmplitude,
            0,
            (Noise.Perlin(0, _zSeed + Clock.Time * zFrequency) * 2 - 1) * zAmplitude
        );

    protected void DrawSeeds() => (_xSeed, _zSeed) = (Rng.Value * 100, Rng.Value * 100);
}
