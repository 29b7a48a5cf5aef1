using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScGame;

public class FootprintIndexTests
{
    /// <summary>Coordinates at which the grid's lines fall, or that it must not trust.</summary>
    private static readonly float[] s_awkward =
    [
        0,
        -0f,
        float.NaN,
        float.PositiveInfinity,
        float.NegativeInfinity,
        float.MaxValue,
        -float.MaxValue,
        1e20f,
        float.Epsilon,
    ];

    [Fact]
    public void Sums_over_what_it_finds_come_to_the_bits_of_sums_over_all_as_extents_are_placed_anew()
    {
        var random = new Random(48);
        var index = new FootprintIndex();
        List<Rect[]> crowd = [];
        for (var round = 0; round < 40; round++)
        {
            index.Clear();
            crowd.Clear();
            // Across a word of bits, and sometimes all in one place, so that the grid has no span to divide; some
            // crowds mostly out of bounds.
            var (count, spread, awkward) = (random.Next(1, 150), round % 10 == 0 ? 0 : 1400, round % 4 == 3 ? 2 : 12);
            for (var number = 0; number < count; number++)
            {
                crowd.Add([]);
                index.Add();
                // Some are never placed, and meet nothing.
                if (random.Next(20) != 0)
                    PlaceAnew(index, crowd, number, random, spread, awkward);
            }
            AssertFindsAllThatCount(index, crowd, random, spread, awkward);

            // Placed anew after the grid was laid out, some far beyond it.
            for (var moved = 0; moved < count / 4 + 1; moved++)
                PlaceAnew(
                    index,
                    crowd,
                    random.Next(count),
                    random,
                    random.Next(3) == 0 ? 20 * spread : spread,
                    awkward
                );
            AssertFindsAllThatCount(index, crowd, random, spread, awkward);
        }
    }

    [Fact]
    public void A_footprint_finds_those_near_it_and_those_met_everywhere_and_an_untrusted_one_finds_all()
    {
        var index = new FootprintIndex();
        index.Place(index.Add(), new Rect(0, 0, 100, 100));
        index.PlaceEverywhere(index.Add());
        index.Place(index.Add(), new Rect(1000, 0, 50, 100), new Rect(1050, 0, 50, 100));
        index.Place(index.Add(), new Rect(float.NaN, 0, 100, 100));
        List<int> near = [];

        index.Near(new Rect(500, 0, 100, 100), near);
        Assert.Equal([1, 3], near);

        index.Near(new Rect(20, 20, 10, 10), near);
        Assert.Equal([0, 1, 3], near);

        index.Near(new Rect(0, 0, float.PositiveInfinity, 10), near);
        Assert.Equal([0, 1, 2, 3], near);

        // Filing more after a query lays the grid out again.
        index.Place(index.Add(), new Rect(480, 0, 100, 100));
        index.Near(new Rect(500, 0, 100, 100), near);
        Assert.Equal([1, 3, 4], near);
    }

    private static void PlaceAnew(
        FootprintIndex index,
        List<Rect[]> crowd,
        int number,
        Random random,
        float spread,
        int awkward
    )
    {
        crowd[number] = [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => AnyRect(random, spread, awkward))];
        if (random.Next(30) == 0)
            index.PlaceEverywhere(number);
        else
            index.Place(number, crowd[number]);
    }

    /// <summary>
    /// Every number whose covers a probe overlaps is found, in rising order, and a sum of overlaps over those found
    /// comes to the bits of the sum over all.
    /// </summary>
    private static void AssertFindsAllThatCount(
        FootprintIndex index,
        List<Rect[]> crowd,
        Random random,
        float spread,
        int awkward
    )
    {
        List<int> near = [];
        for (var probe = 0; probe < 30; probe++)
        {
            var some = crowd[random.Next(crowd.Count)];
            var footprint = probe % 3 == 0 && some.Length > 0 ? some[0] : AnyRect(random, spread, awkward);
            index.Near(footprint, near);

            Assert.Equal(near.Order().Distinct(), near);
            var (all, found) = (0f, 0f);
            for (var number = 0; number < crowd.Count; number++)
            {
                foreach (var cover in crowd[number])
                {
                    all += EnemyUnit.OverlapArea(footprint, cover);
                    if (footprint.Overlaps(cover))
                        Assert.Contains(number, near);
                }
            }
            foreach (var number in near)
            {
                foreach (var cover in crowd[number])
                    found += EnemyUnit.OverlapArea(footprint, cover);
            }
            Assert.Equal(BitConverter.SingleToInt32Bits(all), BitConverter.SingleToInt32Bits(found));
        }
    }

    /// <summary>Mostly footprint-like, sometimes empty, inverted or with an awkward coordinate.</summary>
    /// <param name="awkward">One coordinate or size in about this many is awkward.</param>
    private static Rect AnyRect(Random random, float spread, int awkward)
    {
        float Awkward() => s_awkward[random.Next(s_awkward.Length)];
        float Place() => random.Next(awkward) == 0 ? Awkward() : Rounded(spread);
        float Size() =>
            random.Next(awkward) == 0
                ? Awkward()
                : random.Next(10) switch
                {
                    0 => 0,
                    1 => -random.Next(50),
                    _ => Rounded(300),
                };
        // Whole numbers, so that edges often coincide exactly.
        float Rounded(float range) => MathF.Round((random.NextSingle() - 0.5f) * range * 2);
        return new(Place(), Place(), Size(), Size());
    }
}
