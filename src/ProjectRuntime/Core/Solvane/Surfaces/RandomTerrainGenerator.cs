/*
 * Fills a square grid of heights from Perlin noise and hands it to the assigned terrain in one go,
 * each time Generate is called.
 */
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Fills a terrain with seeded noise, on demand.</summary>
public sealed class RandomTerrainGenerator : Component
{
    private const int NoiseOffsetLimit = 9999;

    public Terrain? terrain { get; set; }
    public float noiseScale { get; set; } = 0.05f;

    /// <summary>The share of the terrain's full height that the noise may reach.</summary>
    public float heightMultiplier { get; set; } = 0.1f;
    public int seed { get; set; }

    public void Generate()
    {
        if (!terrain.IsAlive())
        {
            Log.Warning($"{Name}: Please assign a Terrain before generating.");
            return;
        }

        var random = new Random(seed);
        // Whole offsets from 0 to 9998 choose which stretch of noise is read, so the same seed and
        // settings give the same ground again.
        var (offsetX, offsetY) = (random.Next(NoiseOffsetLimit), random.Next(NoiseOffsetLimit));
        var heights = new float[terrain.Resolution, terrain.Resolution];
        for (var row = 0; row < terrain.Resolution; row++)
        {
            // Neighbouring cells lie noiseScale apart in the noise: at 0.05, 20 cells span one
            // unit.
            for (var column = 0; column < terrain.Resolution; column++)
                heights[row, column] =
                    Noise.Perlin(noiseScale * column + offsetX, noiseScale * row + offsetY) * heightMultiplier;
        }
        terrain.SetHeights(heights);
        Log.Info($"{Name}: Terrain regenerated.");
    }
}
