using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A slope, centred across X, that rises from its object to a ridge at its far edge.</summary>
public sealed class RandomMountainPlane : GeneratedSurface
{
    public int WidthSegments { get; set; } = 10;
    public int LengthSegments { get; set; } = 10;
    public float Width { get; set; } = 10;
    public float Length { get; set; } = 10;
    public float MountainHeight { get; set; } = 5;

    /// <summary>Jitters every vertex, the border too, on the chosen axes.</summary>
    public bool UseNoise { get; set; }
    public bool UseSeed { get; set; }
    public int Seed { get; set; } = 12345;
    public bool NoiseOnX { get; set; }
    public bool NoiseOnY { get; set; }
    public bool NoiseOnZ { get; set; }
    public float NoiseAmplitudeX { get; set; } = 0.5f;
    public float NoiseAmplitudeY { get; set; } = 0.5f;

    /// <summary>Only ever pushes a vertex back, so that the slope gets no overhangs.</summary>
    public float NoiseAmplitudeZ { get; set; } = 0.5f;

    public void GenerateMesh()
    {
        var columns = WidthSegments = int.Max(1, WidthSegments);
        var rows = LengthSegments = int.Max(1, LengthSegments);
        var random = RandomSource(UseSeed, Seed);
        Publish(MeshNamed(nameof(RandomMountainPlane)).FillGrid(columns, rows, VertexAt));

        Vector3 VertexAt(int column, int row)
        {
            var (u, v) = ((float)column / columns, (float)row / rows);
            return new Vector3(Width * (u - 0.5f), MountainHeight * v, Length * v)
                + (UseNoise ? Jitter(random) : default);
        }
    }

    protected override void OnEnable() => GenerateMesh();

    private Vector3 Jitter(Random random) =>
        new(
            NoiseOnX ? NoiseAmplitudeX * (2 * random.NextSingle() - 1) : 0,
            NoiseOnY ? NoiseAmplitudeY * (2 * random.NextSingle() - 1) : 0,
            NoiseOnZ ? NoiseAmplitudeZ * random.NextSingle() : 0
        );
}
