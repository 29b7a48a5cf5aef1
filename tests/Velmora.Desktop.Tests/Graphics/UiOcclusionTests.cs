/*
 * Tests how UiOcclusion works out, in square cells, where an opaque UI picture hides the scene
 * beneath it. Tests paint the alpha of a small RGBA picture, have a cover learn it, take changed
 * boxes out or put them back, and compare the boxes it returns, pixel by pixel, with a slow
 * reference. IsOccluded is that reference for cells, and LargestOpaqueArea for the search for the
 * largest opaque box. Marked turns boxes into a grid for these comparisons and fails when two of
 * them overlap.
 */
namespace Velmora.Desktop.Tests.Graphics;

public class UiOcclusionTests
{
    private const int Width = 72;
    private const int Height = 100;
    private const int Cell = UiOcclusion.CellPixels;

    /// <summary>A popup's panel, opaque but for one pixel, and a badge half see-through, over a clear screen.</summary>
    private static byte[] Picture()
    {
        // Only alpha is written, and later paints replace earlier ones. With cells of 16 pixels
        // the panel fills three columns by four rows of cells, of which the pixel of alpha 254 and
        // the badge spoil one each, leaving ten.
        var rgba = new byte[Width * Height * 4];
        Paint(rgba, new PixelBox(5, 10, 60, 80), 255);
        Paint(rgba, new PixelBox(40, 60, 1, 1), 254);
        Paint(rgba, new PixelBox(8, 70, 12, 4), 128);
        return rgba;
    }

    private static void Paint(byte[] rgba, PixelBox box, byte alpha)
    {
        for (var y = box.Y; y < box.Y + box.Height; y++)
        for (var x = box.X; x < box.X + box.Width; x++)
            rgba[(y * Width + x) * 4 + 3] = alpha;
    }

    /// <summary>Whether the whole of a pixel's cell is opaque and no box given meets that cell.</summary>
    private static bool IsOccluded(byte[] rgba, int x, int y, PixelBox[] uncovered)
    {
        // Integer division finds the cell's corner; the crop keeps a last cell that reaches past
        // the picture from being read outside it.
        var cell = new PixelBox(x / Cell * Cell, y / Cell * Cell, Cell, Cell).Intersect(new(0, 0, Width, Height));
        // A single shared pixel is enough for a change to uncover the whole cell.
        if (uncovered.Any(box => box.Intersect(cell).Area > 0))
            return false;
        for (var cy = cell.Y; cy < cell.Y + cell.Height; cy++)
        for (var cx = cell.X; cx < cell.X + cell.Width; cx++)
        {
            if (rgba[(cy * Width + cx) * 4 + 3] != 255)
                return false;
        }
        return true;
    }

    private static UiOcclusion Learnt(byte[] rgba, PixelBox[] uncovered)
    {
        var cover = new UiOcclusion();
        // Learn must come first, since learning again covers what Unocclude has taken out.
        cover.Learn(rgba, Width, Height);
        foreach (var box in uncovered)
            cover.Unocclude(box);
        return cover;
    }

    private static bool[,] Marked(ReadOnlySpan<PixelBox> boxes, int width, int height)
    {
        var marked = new bool[width, height];
        foreach (var box in boxes)
        {
            for (var y = box.Y; y < box.Y + box.Height; y++)
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                // Boxes must not share a pixel; one that reaches outside the grid fails too, by
                // its index.
                Assert.False(marked[x, y]);
                marked[x, y] = true;
            }
        }
        return marked;
    }

    /// <summary>
    /// No change, a small one inside the panel, and a line one pixel high across the picture, which
    /// uncovers a whole row of cells.
    /// </summary>
    public static TheoryData<PixelBox[]> Changes =>
        new() { Array.Empty<PixelBox>(), new[] { new PixelBox(30, 20, 3, 3) }, new[] { new PixelBox(0, 40, 72, 1) } };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_scene_shows_in_every_cell_that_is_not_wholly_opaque_or_that_a_change_meets(PixelBox[] changes)
    {
        var rgba = Picture();
        var cover = Learnt(rgba, changes);

        var shown = Marked(cover.Shown, Width, Height);

        Assert.False(cover.IsEmpty);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            Assert.Equal(!IsOccluded(rgba, x, y, changes), shown[x, y]);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_scene_drawn_one_for_one_is_hidden_inside_the_cover_but_for_its_reach(PixelBox[] changes)
    {
        var rgba = Picture();
        var cover = Learnt(rgba, changes);
        var hidden = Marked(cover.HiddenIn(Width, Height), Width, Height);
        var open = Marked(cover.OpenIn(Width, Height), Width, Height);

        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Being occluded is not enough for a scene pixel to be hidden: shown pixels nearby
            // read it too, so everything within SceneReach must be occluded as well.
            var isFarInside = Neighbourhood.AllHold(x, y, UiOcclusion.SceneReach, Width, Height, (i, j) =>
                IsOccluded(rgba, i, j, changes)
            );
            Assert.Equal(isFarInside, hidden[x, y]);
            Assert.NotEqual(hidden[x, y], open[x, y]);
        }
    }

    /// <summary>
    /// Where the scene shows, the target is composited by its copy over white, but where its blends weigh more in the rounding
    /// than the copy can keep within a level, which is drawn directly, and where a graphic has changed since the target
    /// was drawn whole, which is composited by opacity; a heavy blend over an opaque pixel rounds alike both ways.
    /// </summary>
    [Fact]
    public void Each_shown_cell_is_laid_drawn_straight_or_laid_by_opacity_as_its_blends_and_changes_ask()
    {
        var rgba = Picture();
        var weights = new float[Width * Height];
        // The pixel at (2, 75) is left of the panel, where the picture is clear, and meets the
        // limit exactly, which is enough to have its cell drawn directly. The one at (40, 5) stays
        // just below it and is laid.
        weights[75 * Width + 2] = UiOcclusion.MostRounding;
        weights[50 * Width + 30] = 2 * UiOcclusion.MostRounding;
        weights[5 * Width + 40] = UiOcclusion.MostRounding - 0.01f;
        var cover = Learnt(rgba, []);
        cover.LearnRounding(rgba, weights);
        cover.Unocclude(new PixelBox(20, 40, 20, 20));
        cover.CompositeByOpacity(new PixelBox(20, 40, 20, 20));
        cover.CompositeByOpacity(new PixelBox(0, 0, 8, 8));

        var (laid, straight, byOpacity) = (
            Marked(cover.OverScene, Width, Height),
            Marked(cover.Direct, Width, Height),
            Marked(cover.ByOpacity, Width, Height)
        );
        var covered = Marked(cover.Occluded, Width, Height);
        var shown = Marked(cover.Shown, Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // With the two checks after it, this makes every shown pixel belong to exactly one of
            // the three kinds and every covered pixel to none.
            Assert.Equal(shown[x, y], laid[x, y] || straight[x, y] || byOpacity[x, y]);
            Assert.NotEqual(shown[x, y], covered[x, y]);
            Assert.True(new[] { laid[x, y], straight[x, y], byOpacity[x, y] }.Count(kind => kind) <= 1);
        }
        // The pixels picked fit cells of 16: (2, 75) is in the cell from (0, 64), so (15, 64) is
        // drawn directly with it and (16, 64), in the next cell, is not.
        Assert.True(straight[2, 75] && straight[15, 64]);
        Assert.True(byOpacity[20, 40] && byOpacity[39, 59] && byOpacity[0, 0]);
        Assert.True(laid[40, 5] && laid[16, 0] && !straight[16, 64]);
    }

    /// <summary>
    /// The edge smoothing reads the scene up to a texel and a half from a pixel's centre, each read filtered from the
    /// two texels on either side of it.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    [InlineData(1.3f)]
    [InlineData(2f)]
    public void No_pixel_where_the_scene_shows_reads_a_hidden_texel_at_any_scale(float scale)
    {
        var changes = new[] { new PixelBox(30, 20, 3, 3) };
        var rgba = Picture();
        // Rounding makes the real scale differ a little from the one asked for: at 0.8, 72 pixels
        // become 58 texels, not 57.6.
        var (sceneWidth, sceneHeight) = ((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale));
        var boxes = Learnt(rgba, changes).HiddenIn(sceneWidth, sceneHeight);
        var hidden = Marked(boxes, sceneWidth, sceneHeight);

        // If next to nothing were hidden, the loop below would pass without proving anything.
        Assert.True(boxes.ToArray().Sum(box => box.Area) > 0.05f * sceneWidth * sceneHeight);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // The scene does not show through an occluded pixel, so what it would read does not
            // matter.
            if (IsOccluded(rgba, x, y, changes))
                continue;
            var (across, up) = (Read(x, Width, sceneWidth), Read(y, Height, sceneHeight));
            for (var ty = up.First; ty <= up.Last; ty++)
            for (var tx = across.First; tx <= across.Last; tx++)
                Assert.False(hidden[tx, ty], $"pixel ({x}, {y}) reads the hidden texel ({tx}, {ty})");
        }
    }

    /// <summary>
    /// Scales the pixel's centre to texels and reaches 1.6 to each side, a little over the texel
    /// and a half needed. The half is taken off because texel centres lie at halves, and the one
    /// added takes in the second texel of a filtered pair. Pixel 10 of 72 over 36 texels has its
    /// centre at 5.25 and reads texels 3 to 7; at the edges the range is clamped.
    /// </summary>
    private static (int First, int Last) Read(int pixel, int pixels, int texels)
    {
        var centre = (pixel + 0.5f) * texels / pixels;
        var (first, last) = ((int)MathF.Floor(centre - 1.6f - 0.5f), (int)MathF.Floor(centre + 1.6f - 0.5f) + 1);
        return (int.Max(first, 0), int.Min(last, texels - 1));
    }

    /// <summary>
    /// Rays turn over the panel of the popup target, in a region that reaches past the panel's edge; the panel is
    /// opaque but for one pixel, and a badge over it is half see-through, as what lies under the rays shows. Or a
    /// glow pulses on a clear page under the popup, which is then what lies over it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_lies_under_or_over_a_changing_place_covers_again_the_cells_wholly_inside_it_that_it_hides_by_itself(
        bool isOver
    )
    {
        var rgba = Picture();
        var place = new PixelBox(3, 8, 50, 60);
        var cover = Learnt(rgba, [place]);

        // A new array is all zeros, so the page under the place is wholly clear, and in that case
        // the cover can come only from the popup over it.
        var (clear, popup) = (new byte[place.Area * 4], Cut(rgba, place));
        if (isOver)
            cover.OccludeUnder(place, clear, popup);
        else
            cover.OccludeUnder(place, popup);

        var shown = Marked(cover.Shown, Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var cell = new PixelBox(x / Cell * Cell, y / Cell * Cell, Cell, Cell);
            // A cell wholly inside the place is judged by the picture alone, as if never
            // uncovered; one that the place only cuts across stays uncovered.
            var isInPlace = place.Contains(cell);
            var isOccluded = IsOccluded(rgba, x, y, isInPlace ? [] : [place]);
            Assert.Equal(!isOccluded, shown[x, y]);
        }
        Assert.Contains(false, shown.Cast<bool>());
    }

    [Fact]
    public void Cells_known_to_be_opaque_are_covered_where_they_lie_wholly_inside_the_box()
    {
        // Taking out the whole picture leaves nothing covered, so what is hidden afterwards comes
        // from Occlude alone.
        var cover = Learnt(Picture(), [new PixelBox(0, 0, Width, Height)]);

        // The box starts one pixel before a cell's edge and ends five rows past another; neither
        // sliver fills a cell, so just two cells side by side are covered.
        cover.Occlude(new PixelBox(Cell - 1, Cell, 2 * Cell + 1, Cell + 5));

        var shown = Marked(cover.Shown, Width, Height);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            Assert.Equal(!(x is >= Cell and < 3 * Cell && y is >= Cell and < 2 * Cell), shown[x, y]);
    }

    [Fact]
    public void The_largest_opaque_box_is_found_in_any_picture()
    {
        // The fixed seed gives the same pictures on each run, and sides of at most 12 and 9 keep
        // the exhaustive search short.
        var random = new Random(7);
        for (var trial = 0; trial < 300; trial++)
        {
            var (width, height) = (random.Next(1, 13), random.Next(1, 10));
            var rgba = new byte[width * height * 4];
            var share = random.NextDouble();
            // The share of opaque pixels differs from picture to picture. Next(255) gives at most
            // 254, so the other pixels are never opaque by chance.
            for (var i = 3; i < rgba.Length; i += 4)
                rgba[i] = random.NextDouble() < share ? byte.MaxValue : (byte)random.Next(255);

            var found = UiOcclusion.LargestOpaque(rgba, width, height);

            Assert.True(new PixelBox(0, 0, width, height).Contains(found));
            Assert.True(IsOpaqueIn(rgba, width, found));
            // Boxes can tie for the largest, so the areas are compared, not the boxes; with no
            // opaque pixel both are 0.
            Assert.Equal(LargestOpaqueArea(rgba, width, height), found.Area);
        }
    }

    private static bool IsOpaqueIn(byte[] rgba, int width, PixelBox box)
    {
        for (var y = box.Y; y < box.Y + box.Height; y++)
        for (var x = box.X; x < box.X + box.Width; x++)
        {
            if (rgba[(y * width + x) * 4 + 3] != byte.MaxValue)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Tries every size at every corner, but scans the pixels only of boxes larger than the best so
    /// far.
    /// </summary>
    private static int LargestOpaqueArea(byte[] rgba, int width, int height)
    {
        var best = 0;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        for (var h = 1; y + h <= height; h++)
        for (var w = 1; x + w <= width; w++)
        {
            if (w * h > best && IsOpaqueIn(rgba, width, new PixelBox(x, y, w, h)))
                best = w * h;
        }
        return best;
    }

    /// <summary>
    /// Copies row by row, because rows lie Width pixels apart in the picture but only the box's
    /// width apart in the cut.
    /// </summary>
    private static byte[] Cut(byte[] rgba, PixelBox box)
    {
        var cut = new byte[box.Area * 4];
        for (var y = 0; y < box.Height; y++)
            rgba.AsSpan(((box.Y + y) * Width + box.X) * 4, box.Width * 4).CopyTo(cut.AsSpan(y * box.Width * 4));
        return cut;
    }

    [Fact]
    public void A_cover_learnt_again_forgets_what_changes_took()
    {
        var rgba = Picture();
        var cover = Learnt(rgba, [new PixelBox(0, 0, Width, Height)]);
        Assert.True(cover.IsEmpty);
        Assert.Empty(cover.HiddenIn(Width, Height).ToArray());
        Assert.Equal([new PixelBox(0, 0, Width, Height)], cover.OpenIn(Width, Height).ToArray());

        // Learning starts over from the picture, so the box taken out above no longer counts.
        cover.Learn(rgba, Width, Height);

        Assert.False(cover.IsEmpty);
        Assert.NotEmpty(cover.HiddenIn(Width, Height).ToArray());
    }
}
