/*
 * Checks the boxes that a mask lists and the squares that its erosion keeps against plain counts
 * made square by square. Blotches builds the same mask each time for a seed and a size, and the
 * rows of Masks feed it to both checks. A hand-made mask with one hole covers the case where the
 * number of boxes can be worked out.
 */
namespace Velmora.Desktop.Tests.Graphics;

public class PixelMaskTests
{
    /// <summary>Blotches of set squares of many shapes, some touching the edges.</summary>
    private static PixelMask Blotches(int seed, int width, int height)
    {
        var random = new Random(seed);
        var mask = new PixelMask();
        mask.Reset(width, height, value: false);
        for (var i = 0; i < 6; i++)
        {
            // A corner can lie at -2 and a size can run past the far edge, so some fills hang off
            // the grid. On a side of 1 the size range is Next(1, 1), which gives 1. Three fills in
            // four set squares and the others clear them.
            var (x, y) = (random.Next(-2, width), random.Next(-2, height));
            mask.Fill(new PixelBox(x, y, random.Next(1, width), random.Next(1, height)), random.Next(4) > 0);
        }
        return mask;
    }

    public static TheoryData<int, int, int> Masks =>
        new()
        {
            { 1, 9, 7 },
            { 2, 30, 17 },
            { 3, 1, 12 },
            { 4, 25, 1 },
        };

    [Theory]
    [MemberData(nameof(Masks))]
    public void Boxes_hold_each_square_of_their_value_once_and_no_other(int seed, int width, int height)
    {
        var mask = Blotches(seed, width, height);
        foreach (var value in (bool[])[true, false])
        {
            var boxes = new List<PixelBox>();
            mask.AddBoxes(boxes, value);

            var times = new int[width, height];
            foreach (var box in boxes)
            {
                for (var y = box.Y; y < box.Y + box.Height; y++)
                for (var x = box.X; x < box.X + box.Width; x++)
                    times[x, y]++;
            }
            // A count of 2 would mean that boxes overlap, and a 0 where 1 is due that a square was
            // missed.
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Assert.Equal(mask[x, y] == value ? 1 : 0, times[x, y]);
        }
    }

    [Fact]
    public void Rows_with_the_same_runs_make_one_box()
    {
        var mask = new PixelMask();
        mask.Reset(40, 30, value: true);
        mask.Fill(new PixelBox(10, 5, 20, 20), value: false);

        var boxes = new List<PixelBox>();
        mask.AddBoxes(boxes, value: true);

        // The hole takes columns 10 to 29 of rows 5 to 24: one box below it, one on each side and
        // one above.
        Assert.Equal(4, boxes.Count);
    }

    [Theory]
    [MemberData(nameof(Masks))]
    public void Eroding_keeps_the_squares_whose_whole_square_of_neighbours_is_set(int seed, int width, int height)
    {
        foreach (var reach in (int[])[1, 3])
        {
            var mask = Blotches(seed, width, height);
            // Eroding changes the mask in place, so the expected squares are worked out from a
            // copy taken first.
            var before = Copy(mask);

            mask.Erode(reach);

            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Assert.Equal(Neighbourhood.AllHold(x, y, reach, width, height, (i, j) => before[i, j]), mask[x, y]);
        }
    }

    private static bool[,] Copy(PixelMask mask)
    {
        var copy = new bool[mask.Width, mask.Height];
        for (var y = 0; y < mask.Height; y++)
        for (var x = 0; x < mask.Width; x++)
            copy[x, y] = mask[x, y];
        return copy;
    }
}
