using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>A grid centred on its object, with a bumpy inside and a level border, so that tiles of it join up.</summary>
public sealed class RandomBumpyPlane : GeneratedSurface
{
    public int WidthSegments { get; set; } = 10;
    public int LengthSegments { get; set; } = 10;

    /// <summary>The edge of one cell.</summary>
    public float TileSize { get; set; } = 1;
    public float MinHeight { get; set; } = -0.5f;
    public float MaxHeight { get; set; } = 0.5f;

    /// <summary>Raises a negative <see cref="MinHeight"/> to 0.</summary>
    public bool OnlyPositiveHeights { get; set; }
    public bool UseSeed { get; set; }
    public int Seed { get; set; } = 12345;

    /// <summary>Rolling noise, which is the same every time, in place of a random height for each vertex.</summary>
    public bool UsePerlinNoise { get; set; }
    public float NoiseScale { get; set; } = 1;
    public int NoiseOctaves { get; set; } = 3;

    /// <summary>The factor on the frequency from one octave to the next.</summary>
    public float NoiseLacunarity { get; set; } = 2;

    /// <summary>The factor on the weight from one octave to the next.</summary>
    public float NoisePersistence { get; set; } = 0.5f;

    /// <summary>Above 1, the ground rises past <see cref="MaxHeight"/>, which the battle takes for its highest point.</summary>
    public float NoiseAmplitude { get; set; } = 1;

    public void GeneratePlane()
    {
        var columns = WidthSegments = int.Max(1, WidthSegments);
        var rows = LengthSegments = int.Max(1, LengthSegments);
        var random = RandomSource(UseSeed, Seed);
        Publish(MeshNamed(nameof(RandomBumpyPlane)).FillGrid(columns, rows, VertexAt));
        if (Renderer.SharedMaterial is { } material)
            TileOncePerCell(material, new Vector2(columns, rows));

        Vector3 VertexAt(int column, int row)
        {
            var isBorder = column == 0 || row == 0 || column == columns || row == rows;
            var height =
                isBorder ? 0
                : UsePerlinNoise ? NoiseAmplitude * HeightAt(LayeredNoise((float)column / columns, (float)row / rows))
                : HeightAt(random.NextSingle());
            return new Vector3(TileSize * (column - columns / 2f), height, TileSize * (row - rows / 2f));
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
        Scalar.Lerp(OnlyPositiveHeights ? MathF.Max(0, MinHeight) : MinHeight, MaxHeight, share);

    private float LayeredNoise(float u, float v)
    {
        var (sum, totalWeight, frequency, weight) = (0f, 0f, NoiseScale, 1f);
        for (var octave = 0; octave < int.Max(1, NoiseOctaves); octave++)
        {
            sum += weight * Noise.Perlin(frequency * u, frequency * v);
            totalWeight += weight;
            frequency *= NoiseLacunarity;
            weight *= NoisePersistence;
        }
        return sum / totalWeight;
    }
}
