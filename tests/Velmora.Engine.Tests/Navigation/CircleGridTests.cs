/*
 * Checks the grid's search for overlapping circles against a plain comparison of all pairs. Circle
 * lays out crowds of different character, the grid is filled with them in order, and the pairs of
 * indices it reports must match the slow answer. A second test covers the small cases and the
 * reuse of a grid and its result list.
 */
using Velmora.Engine.Navigation;

namespace Velmora.Engine.Tests.Navigation;

public sealed class CircleGridTests
{
    public static TheoryData<string> Crowds => ["scattered", "one spot", "one line", "a giant among small", "lanes"];

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Finds_every_overlapping_pair_once_and_no_other(string crowd)
    {
        // The seed comes from the name, so a crowd is the same on each run and a failure can be
        // repeated.
        var random = new Random(crowd.Length);
        var circles = Enumerable.Range(0, 300).Select(i => Circle(crowd, i, random)).ToArray();
        var grid = new CircleGrid();
        foreach (var (centre, radius) in circles)
            grid.Add(centre, radius);
        var pairs = new List<(int, int)>();

        grid.FindOverlaps(pairs);

        // Takes a below b, so a pair counts once: 300 circles give 44,850 comparisons. Circles
        // that merely touch do not overlap.
        var expected =
            from a in Enumerable.Range(0, circles.Length)
            from b in Enumerable.Range(a + 1, circles.Length - a - 1)
            where Vector2.Distance(circles[a].Centre, circles[b].Centre) < circles[a].Radius + circles[b].Radius
            select (a, b);
        // The grid may report in whatever order it likes, but a pair given twice would still make
        // the sequences differ.
        Assert.Equal(expected.Order(), pairs.Order());
    }

    [Fact]
    public void A_lone_circle_or_none_overlaps_nothing_and_a_cleared_grid_forgets()
    {
        var grid = new CircleGrid();
        // The stale pair shows that a search empties the list before filling it.
        var pairs = new List<(int, int)> { (0, 1) };
        grid.FindOverlaps(pairs);
        Assert.Empty(pairs);

        // The centres are about 1.41 apart and the radii add up to 2, so these two overlap.
        grid.Add(Vector2.Zero, 1);
        grid.Add(Vector2.One, 1);
        grid.FindOverlaps(pairs);
        Assert.Single(pairs);

        grid.Clear();
        grid.Add(Vector2.Zero, 1);
        grid.FindOverlaps(pairs);
        Assert.Empty(pairs);
    }

    private static (Vector2 Centre, float Radius) Circle(string crowd, int index, Random random)
    {
        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
        // One spot makes all pairs overlap; the giant, index 0, has radius 25 among circles of
        // 0.6. Lanes, the default, are three bands around y = 0, 10 and 20.
        return crowd switch
        {
            "scattered" => (new(Between(-40, 40), Between(-20, 20)), Between(0.5f, 2.5f)),
            "one spot" => (new(3, -2), 1),
            "one line" => (new(Between(-500, 500), 7), Between(0.5f, 3)),
            "a giant among small" => (new(Between(-30, 30), Between(-30, 30)), index == 0 ? 25 : 0.6f),
            _ => (new(Between(-45, 45), 10 * (index % 3) + Between(-3, 3)), Between(1, 3)),
        };
    }
}
