/*
 * Checks that AlphaCoverage finds the inked area of a bitmap and cuts a quad into parts that leave
 * out clear areas without losing ink. Picture holds a small test bitmap and works out texture
 * filtering by itself in SamplesCoverage, so the results are judged by a separate calculation. One
 * test tries random pictures and quads against that calculation, and the other two pin exact
 * results for full, clear and striped pictures.
 */
namespace Velmora.Desktop.Tests.Graphics;

public class AlphaCoverageTests
{
    /// <summary>Rows from the top, as a bitmap holds them; only the opacity matters.</summary>
    private sealed record Picture(int Width, int Height, byte[] Rgba)
    {
        public static Picture Blank(int width, int height) => new(width, height, new byte[width * height * 4]);

        public void Ink(int left, int top, int width, int height)
        {
            // Sets only the fourth of the four bytes of each pixel, its opacity. The rectangle
            // must lie inside the picture, since a column past the width would land in the next
            // row.
            for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                Rgba[(y * Width + x) * 4 + 3] = 200;
        }

        public AlphaCoverage Find(bool isAlone, bool repeats) =>
            AlphaCoverage.Find(Rgba, Width, Height, Width * 4, isAlone, repeats);

        /// <summary>
        /// Whether filtering at a point of the region brings in any ink: from the nearest two columns and rows, each
        /// weighed by how near the point lies, wrapped or clamped at the sides.
        /// </summary>
        public bool SamplesCoverage(Vector2 uv, bool isAlone, bool repeats)
        {
            // Alone, a picture is sampled from edge to edge, so uv.X of 0 and 1 on 64 columns give
            // -0.5 and 63.5; otherwise they give 0 and 63, the centres of the outer columns. The
            // height is turned round because rows count from the top.
            var (u, v) = isAlone
                ? (uv.X * Width - 0.5f, (1 - uv.Y) * Height - 0.5f)
                : (uv.X * (Width - 1), (1 - uv.Y) * (Height - 1));
            // Floor rounds down below zero too: -0.5 gives column -1 with a share of one half,
            // where a plain cast would give column 0.
            var (column, row) = ((int)MathF.Floor(u), (int)MathF.Floor(v));
            var (across, down) = (u - column, v - row);
            foreach (var (x, weightX) in (ReadOnlySpan<(int, float)>)[(column, 1 - across), (column + 1, across)])
            foreach (var (y, weightY) in (ReadOnlySpan<(int, float)>)[(row, 1 - down), (row + 1, down)])
            {
                // A neighbour with no weight is passed over, so a point exactly on a texel's
                // centre does not pick up ink from the next one.
                if (weightX > 0 && weightY > 0 && Rgba[(Wrap(y, Height) * Width + Wrap(x, Width)) * 4 + 3] != 0)
                    return true;
            }
            return false;

            // The remainder of a negative number is negative, so the count is added once more:
            // index -1 of 64 becomes 63.
            int Wrap(int index, int count) =>
                repeats ? (index % count + count) % count : int.Clamp(index, 0, count - 1);
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void What_the_parts_leave_out_samples_no_ink_and_no_two_parts_overlap(
        bool isAlone,
        bool repeats,
        bool cutsColumns
    )
    {
        // The fixed seed makes a failing trial come back with the same number on the next run.
        var random = new Random(7);
        for (var trial = 0; trial < 40; trial++)
        {
            var picture = Picture.Blank(random.Next(20, 160), random.Next(20, 90));
            for (var blob = random.Next(0, 6); blob > 0; blob--)
            {
                var (x, y) = (random.Next(picture.Width), random.Next(picture.Height));
                // The size is drawn from what is left to the right and below, so a blob never
                // leaves the picture; the cap of 30 keeps clear areas between blobs likely.
                var (width, height) = (random.Next(1, picture.Width - x + 1), random.Next(1, picture.Height - y + 1));
                picture.Ink(x, y, int.Min(width, 30), int.Min(height, 30));
            }
            var ink = picture.Find(isAlone, repeats);

            // A repeating picture may start as far out as -2 and span up to 2.6 repeats, while a
            // clamped one stays between 0 and 1.
            var left = repeats ? random.NextSingle() * 4 - 2 : random.NextSingle() * 0.5f;
            var right = repeats ? left + 0.1f + random.NextSingle() * 2.5f : 0.5f + random.NextSingle() * 0.5f;
            var (bottom, top) = (random.NextSingle() * 0.4f, 0.6f + random.NextSingle() * 0.4f);
            var (from, to) = (random.NextSingle() * 0.3f, 0.7f + random.NextSingle() * 0.3f);
            var parts = new List<QuadPart>();
            ink.Cut((new Vector2(left, bottom), new Vector2(right, top)), from, to, cutsColumns, parts);

            foreach (var part in parts)
            {
                Assert.InRange(part.Bottom, from, part.Top);
                Assert.InRange(part.Top, part.Bottom, to);
                Assert.InRange(part.Left, 0, part.Right);
                Assert.InRange(part.Right, part.Left, 1);
                // Without column cuts a part may be limited only in height.
                if (!cutsColumns)
                    Assert.Equal((0f, 1f), (part.Left, part.Right));
            }
            for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i], parts[j]), $"{parts[i]} overlaps {parts[j]}");

            for (var point = 0; point < 2000; point++)
            {
                var (across, up) = (random.NextSingle(), float.Lerp(from, to, random.NextSingle()));
                // Points inside a part are drawn and need no check. The upper edges are left out,
                // so a point on one is tested unless a neighbouring part holds it.
                if (
                    parts.Exists(part =>
                        part.Left <= across && across < part.Right && part.Bottom <= up && up < part.Top
                    )
                )
                    continue;
                // Parts are measured in fractions of the quad, so the point is turned into a
                // texture position before sampling.
                var uv = new Vector2(float.Lerp(left, right, across), float.Lerp(bottom, top, up));
                Assert.False(picture.SamplesCoverage(uv, isAlone, repeats), $"ink at {uv} of trial {trial}, left out");
            }
        }
    }

    /// <summary>
    /// The comparisons are strict, so parts that merely share an edge, one ending at 0.5 and the
    /// next starting there, do not overlap.
    /// </summary>
    private static bool Overlap(QuadPart a, QuadPart b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    [Fact]
    public void A_picture_inked_all_over_is_drawn_whole_and_a_clear_one_not_at_all()
    {
        var full = Picture.Blank(64, 40);
        full.Ink(0, 0, 64, 40);
        var parts = new List<QuadPart>();

        full.Find(isAlone: true, repeats: false).Cut((Vector2.Zero, Vector2.One), 0, 1, cutsColumns: true, parts);
        Assert.Equal([new QuadPart(0, 1, 0, 1)], parts);

        parts.Clear();
        Picture.Blank(64, 40).Find(isAlone: true, repeats: true).Cut((Vector2.Zero, Vector2.One), 0, 1, true, parts);
        Assert.Empty(parts);
    }

    [Fact]
    public void Clear_columns_between_inked_ones_are_left_out_in_every_repeat_that_the_quad_spans()
    {
        // A post at each side of a strip 200 texels wide, and nothing between them.
        var strip = Picture.Blank(200, 16);
        strip.Ink(10, 0, 20, 16);
        strip.Ink(150, 0, 20, 16);
        var parts = new List<QuadPart>();

        strip
            .Find(isAlone: true, repeats: true)
            .Cut((new Vector2(0.25f, 0), new Vector2(2.25f, 1)), 0, 1, cutsColumns: true, parts);

        // From 0.25 to 2.25 the quad meets the right post, both posts of the second repeat and the left one of the third.
        Assert.Equal(4, parts.Count);
        Assert.All(parts, part => Assert.Equal((0f, 1f), (part.Bottom, part.Top)));
        // A post is 20 of 200 texels, a tenth of a repeat and so 0.05 of a quad two repeats wide.
        // Four of them take 0.2, which leaves 0.05 for margins around the ink.
        Assert.True(parts.Sum(part => part.Right - part.Left) < 0.25f);
    }
}
