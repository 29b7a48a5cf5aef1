using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A slope, centred across X, that rises from its object to a ridge at its far edge.</summary>
public sealed class RandomMountainPlane : GeneratedSurface
{
    public int widthSegments { get; set; } = 10;
    public int lengthSegments { get; set; } = 10;
    public float width { get; set; } = 10;
    public float length { get; set; } = 10;
    public float mountainHeight { get; set; } = 5;

    /// <summary>Jitters every vertex, the border too, on the chosen axes.</summary>
    public bool useNoise { get; set; }
    public bool useSeed { get; set; }
    public int seed { get; set; } = 12345;
    public bool noiseOnX { get; set; }
    public bool noiseOnY { get; set; }
    public bool noiseOnZ { get; set; }
    public float noiseAmplitudeX { get; set; } = 0.5f;
    public float noiseAmplitudeY { get; set; } = 0.5f;

    /// <summary>Only ever pushes a vertex back, so that the slope gets no overhangs.</summary>
    public float noiseAmplitudeZ { get; set; } = 0.5f;

    public void GenerateMesh()
    {
        var columns = widthSegments = int.Max(1, widthSegments);
        var rows = lengthSegments = int.Max(1, lengthSegments);
        var random = RandomSource(useSeed, seed);
        Publish(MeshNamed(nameof(RandomMountainPlane)).FillGrid(columns, rows, VertexAt));

        Vector3 VertexAt(int column, int row)
        {
            var (u, v) = ((float)column / columns, (float)row / rows);
            return new Vector3(width * (u - 0.5f), mountainHeight * v, length * v)
                + (useNoise ? Jitter(random) : default);
        }
    }

    protected override void OnEnable() => GenerateMesh();

    private Vector3 Jitter(Random random) =>
        new(
            noiseOnX ? noiseAmplitudeX * (2 * random.NextSingle() - 1) : 0,
            noiseOnY ? noiseAmplitudeY * (2 * random.NextSingle() - 1) : 0,
            noiseOnZ ? noiseAmplitudeZ * random.NextSingle() : 0
        );
}
