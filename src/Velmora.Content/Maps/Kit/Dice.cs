namespace Velmora.Content.Maps.Kit;

/// <summary>Seeded chance, so that a world looks the same at every visit and building it leaves the battle's luck alone.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    public int Seed() => _random.Next(10_000);

    public float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    public float In((float Min, float Max) range) => Between(range.Min, range.Max);

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
