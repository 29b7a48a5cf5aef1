/*
 * Generate overwrites the assigned terrain's whole height grid with one layer of Perlin noise. The
 * seed only chooses where in the noise field sampling begins, so equal settings and resolution
 * repeat the same terrain.
 */
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

/// <summary>Fills a terrain with seeded noise, on demand.</summary>
public sealed class RandomTerrainGenerator : Component
{
    /// <summary>
    /// The bound is exclusive, so offsets run from 0 to 9998.
    /// </summary>
    private const int NoiseOffsetLimit = 9999;

    public Terrain? Terrain { get; set; }
    public float NoiseScale { get; set; } = 0.05f;

    /// <summary>The share of the terrain's full height that the noise may reach.</summary>
    public float HeightMultiplier { get; set; } = 0.1f;
    public int Seed { get; set; }

    public void Generate()
    {
        if (!Terrain.IsAlive())
        {
            Log.Warning($"{Name}: Please assign a Terrain before generating.");
            return;
        }

        var random = new Random(Seed);
        // X is drawn before Y; swapping the draws would change the terrain that a seed gives.
        var (offsetX, offsetY) = (random.Next(NoiseOffsetLimit), random.Next(NoiseOffsetLimit));
        var heights = new float[Terrain.Resolution, Terrain.Resolution];
        for (var row = 0; row < Terrain.Resolution; row++)
        {
            // The row is the first array index but feeds the second noise coordinate. At scale
            // 0.05, 20 cells span one noise unit.
            for (var column = 0; column < Terrain.Resolution; column++)
                heights[row, column] =
                    Noise.Perlin(NoiseScale * column + offsetX, NoiseScale * row + offsetY) * HeightMultiplier;
        }
        Terrain.SetHeights(heights);
        Log.Info($"{Name}: Terrain regenerated.");
    }
}
