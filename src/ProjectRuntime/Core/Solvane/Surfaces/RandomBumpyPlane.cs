using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A grid centred on its object, with a bumpy inside and a level border, so that tiles of it join up.</summary>
public sealed class RandomBumpyPlane : GeneratedSurface
{
    public int widthSegments { get; set; } = 10;
    public int lengthSegments { get; set; } = 10;

    /// <summary>The edge of one cell.</summary>
    public float tileSize { get; set; } = 1;
    public float minHeight { get; set; } = -0.5f;
    public float maxHeight { get; set; } = 0.5f;

    /// <summary>Raises a negative <see cref="minHeight"/> to 0.</summary>
    public bool onlyPositiveHeights { get; set; }
    public bool useSeed { get; set; }
    public int seed { get; set; } = 12345;

    /// <summary>Rolling noise, which is the same every time, in place of a random height for each vertex.</summary>
    public bool usePerlinNoise { get; set; }
    public float noiseScale { get; set; } = 1;
    public int noiseOctaves { get; set; } = 3;

    /// <summary>The factor on the frequency from one octave to the next.</summary>
    public float noiseLacunarity { get; set; } = 2;

    /// <summary>The factor on the weight from one octave to the next.</summary>
    public float noisePersistence { get; set; } = 0.5f;

    /// <summary>Above 1, the ground rises past <see cref="maxHeight"/>, which the battle takes for its highest point.</summary>
    public float noiseAmplitude { get; set; } = 1;

    public void GeneratePlane()
    {
        var columns = widthSegments = int.Max(1, widthSegments);
        var rows = lengthSegments = int.Max(1, lengthSegments);
        var random = RandomSource(useSeed, seed);
        Publish(MeshNamed(nameof(RandomBumpyPlane)).FillGrid(columns, rows, VertexAt));
        if (Renderer.SharedMaterial is { } material)
            TileOncePerCell(material, new Vector2(columns, rows));

        Vector3 VertexAt(int column, int row)
        {
            var isBorder = column == 0 || row == 0 || column == columns || row == rows;
            var height =
                isBorder ? 0
                : usePerlinNoise ? noiseAmplitude * HeightAt(LayeredNoise((float)column / columns, (float)row / rows))
                : HeightAt(random.NextSingle());
            return new Vector3(tileSize * (column - columns / 2f), height, tileSize * (row - rows / 2f));
        }
    }

    protected override void OnEnable() => GeneratePlane();

    private static void TileOncePerCell(Material material, Vector2 cells)
    {
        material.SetTextureScale(material.HasProperty("_BaseMap") ? "_BaseMap" : "_MainTex", cells);
        if (material.HasProperty("_BumpMap"))
            material.SetTextureScale("_BumpMap", cells);
        if (material.HasProperty("_DetailAlbedoMap"))
        {
            material.SetTextureScale("_DetailAlbedoMap", cells);
            material.SetTextureScale("_DetailNormalMap", cells);
        }
    }

    private float HeightAt(float share) =>
        Scalar.Lerp(onlyPositiveHeights ? MathF.Max(0, minHeight) : minHeight, maxHeight, share);

    private float LayeredNoise(float u, float v)
    {
        var (sum, totalWeight, frequency, weight) = (0f, 0f, noiseScale, 1f);
        for (var octave = 0; octave < int.Max(1, noiseOctaves); octave++)
        {
            sum += weight * Noise.Perlin(frequency * u, frequency * v);
            totalWeight += weight;
            frequency *= noiseLacunarity;
            weight *= noisePersistence;
        }
        return sum / totalWeight;
    }
}
