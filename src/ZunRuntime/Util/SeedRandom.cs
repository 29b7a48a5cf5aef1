namespace ZunRuntime.Util;

public interface IRandom
{
    void Reset(int seed);

    /// <summary>Excludes <paramref name="max"/>.</summary>
    int Range(int min, int max);

    /// <summary>Reaches <paramref name="max"/> only by rounding.</summary>
    float Range(float min, float max);
}

/// <summary>A source of chance apart from the game's, which repeats itself for a seed.</summary>
public class SeedRandom : IRandom
{
    private Random _rand = new();

    public void Reset(int seed) => _rand = new Random(seed);

    public void ResetByTime() => Reset(unchecked((int)Clock.Now.Ticks));

    public int Range(int min, int max) => _rand.Next(min, max);

    public float Range(float min, float max) => (float)(((double)max - min) * _rand.NextDouble() + min);
}
