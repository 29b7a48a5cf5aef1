/*
 * Files random rectangles into a grid and a plain list together, checking before each one that the
 * grid's first hit has the index a linear scan gives, or -1 when nothing is met.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScGame.UI;

public class AreaGridTests
{
    [Fact]
    public void The_first_area_met_is_the_one_a_scan_of_them_all_finds()
    {
        var random = new Random(7);
        Rect Any() =>
            new(
                random.NextSingle() * 1400 - 700,
                random.NextSingle() * 2200 - 1100,
                random.NextSingle() * 300,
                random.NextSingle() * 120
            );
        var grid = new AreaGrid();
        List<Rect> areas = [];
        for (var round = 0; round < 3; round++)
        {
            for (var filed = 0; filed < 150; filed++)
            {
                var probe = Any();
                Assert.Equal(areas.FindIndex(area => area.Overlaps(probe)), grid.FirstMet(probe, areas));
                areas.Add(Any());
                grid.Add(areas.Count - 1, areas[^1]);
            }
            // Both are emptied together because the grid stores list indexes, which start again at
            // 0.
            grid.Clear();
            areas.Clear();
        }
    }
}
