/*
 * Checks how the quads of a UI are cut down to the boxes of pixels that are to be drawn straight.
 * Quad makes a graphic's four vertices from pixel edges, and Cut lays such quads out as the
 * vertices, batches and pieces that UiCutQuads takes, then runs it over two fixed boxes. The tests
 * read the resulting runs and vertices, with Pixel, Bounds and Within turning them back into
 * pixels and into the values expected there.
 */
namespace Velmora.Desktop.Tests.Graphics;

public class UiCutQuadsTests
{
    /// <summary>
    /// The sides differ, so that mixing up width and height would show in the results.
    /// </summary>
    private static readonly (int Width, int Height) s_size = (100, 80);

    /// <summary>Two boxes side by side, as the cells to be drawn straight are merged into.</summary>
    private static readonly PixelBox[] s_boxes = [new(20, 20, 40, 40), new(60, 20, 20, 40)];

    private static readonly Vector4 s_bottomColour = new(0.1f, 0.2f, 0.3f, 0.5f);
    private static readonly Vector4 s_topColour = new(0.4f, 0.3f, 0.2f, 0.7f);

    /// <summary>
    /// A graphic's quad over a rectangle of pixels, its picture stretched over it and its colour running up it, in the
    /// batcher's order round its edge; turned about its centre by a number of degrees.
    /// </summary>
    private static UiVertex[] Quad(float left, float bottom, float right, float top, float degrees = 0)
    {
        var size = new Vector2(s_size.Width, s_size.Height);
        // The sum of two opposite edges over the size is twice the middle's share of the screen,
        // so taking 1 away gives clip space. Edges 10 and 70 of 100 give 0.8 - 1 = -0.2, which is
        // pixel 40.
        var centre = new Vector2(left + right, bottom + top) / size - Vector2.One;

        // Turned as a graphic's rotation turns it, where a half turn misses its zeros by a rounding.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        // Row vectors apply these from left to right: the centre goes to the origin, the quad
        // turns, and the centre goes back. The turn is made in clip space, where a unit is 50
        // pixels across but 40 up, so 30 degrees also skews the quad in pixels, while 180 leaves
        // it a rectangle.
        var turn =
            Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0);
        UiVertex Corner(float x, float y, Vector2 uv, Vector4 colour)
        {
            var clip = Vector2.Transform(new Vector2(x, y) / size * 2 - Vector2.One, turn);
            return new UiVertex(new Vector4(clip, 0, 1), uv, 0, colour);
        }
        return
        [
            Corner(left, bottom, new(0, 0), s_bottomColour),
            Corner(left, top, new(0, 1), s_topColour),
            Corner(right, top, new(1, 1), s_topColour),
            Corner(right, bottom, new(1, 0), s_bottomColour),
        ];
    }

    /// <summary>Cuts quads given batch by batch, each quad a graphic of its own.</summary>
    private static UiCutQuads Cut(params UiVertex[][][] batches)
    {
        var (vertices, runs, pieces) = (new List<UiVertex>(), new List<UiBatch>(), new List<UiPiece>());
        foreach (var batch in batches)
        {
            // A batch records only where its vertices start, so it has to be added before its
            // quads are.
            runs.Add(new UiBatch(0, null, false, vertices.Count));
            foreach (var quad in batch)
            {
                // The piece's rectangle is in shares of the screen from 0 to 1, so it is gathered
                // from the clip positions, which run from -1 to 1. Starting from the extremes lets
                // the first vertex set both ends.
                var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                foreach (var vertex in quad)
                {
                    var share = (new Vector2(vertex.Position.X, vertex.Position.Y) + Vector2.One) / 2;
                    (min, max) = (Vector2.Min(min, share), Vector2.Max(max, share));
                }
                pieces.Add(new UiPiece(quad, vertices.Count, vertices.Count + 4, Rect.FromMinMax(min, max), 0));
                vertices.AddRange(quad);
            }
        }
        var cut = new UiCutQuads();
        cut.Cut(vertices.ToArray(), runs.ToArray(), pieces.ToArray(), s_boxes, s_size);
        return cut;
    }

    private static Vector2 Pixel(UiVertex vertex) =>
        (new Vector2(vertex.Position.X, vertex.Position.Y) + Vector2.One)
        / 2
        * new Vector2(s_size.Width, s_size.Height);

    /// <summary>What the quad's pictures and colours, which run straight across it, are at a pixel.</summary>
    private static (Vector2 Uv, Vector4 Colour) Within(UiVertex[] quad, Vector2 pixel)
    {
        // Corners 0, 1 and 3 are the bottom left, top left and bottom right before any turn, so
        // the two edges from corner 0 serve as axes. Projecting on them gives shares from 0 to 1,
        // which holds only while the edges are at right angles, as they are at 0 and 180 degrees.
        var (origin, across, up) = (Pixel(quad[0]), Pixel(quad[3]) - Pixel(quad[0]), Pixel(quad[1]) - Pixel(quad[0]));
        var offset = pixel - origin;
        var (s, t) = (
            Vector2.Dot(offset, across) / across.LengthSquared(),
            Vector2.Dot(offset, up) / up.LengthSquared()
        );
        return (
            quad[0].Uv + (quad[3].Uv - quad[0].Uv) * s + (quad[1].Uv - quad[0].Uv) * t,
            quad[0].Color + (quad[3].Color - quad[0].Color) * s + (quad[1].Color - quad[0].Color) * t
        );
    }

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<UiVertex> quad)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in quad)
            (min, max) = (Vector2.Min(min, Pixel(vertex)), Vector2.Max(max, Pixel(vertex)));
        return (min, max);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void A_rectangle_across_box_edges_is_cut_to_each_box_with_its_pictures_and_colours_as_they_were_there(
        float degrees
    )
    {
        // Its centre is pixel (40, 40), so a half turn covers the same pixels with the corners in
        // the opposite places. The expected parts are the same for both, but pictures and colours
        // run the other way.
        var quad = Quad(10, 30, 70, 50, degrees);

        var cut = Cut([quad]);

        var run = Assert.Single(cut.Runs.ToArray());
        // Quads that were cut already end at the box edges, so their run carries no box, and both
        // parts, four vertices each, share it.
        Assert.Null(run.Box);
        Assert.Equal(8, run.EndVertex - run.FirstVertex);
        var parts = cut.Vertices.ToArray();
        (Vector2 Min, Vector2 Max)[] expected = [(new(20, 30), new(60, 50)), (new(60, 30), new(70, 50))];
        for (var part = 0; part < 2; part++)
        {
            var (min, max) = Bounds(parts.AsSpan(part * 4, 4));
            Assert.True(Vector2.Distance(min, expected[part].Min) < 1e-3f, $"Part {part} starts at {min}.");
            Assert.True(Vector2.Distance(max, expected[part].Max) < 1e-3f, $"Part {part} ends at {max}.");
        }
        foreach (var vertex in parts)
        {
            var (uv, colour) = Within(quad, Pixel(vertex));
            Assert.True(Vector2.Distance(vertex.Uv, uv) < 1e-5f, $"{vertex.Uv} at {Pixel(vertex)}, not {uv}.");
            Assert.True(Vector4.Distance(vertex.Color, colour) < 1e-5f, $"{vertex.Color} at {Pixel(vertex)}.");
        }

        // Its own edges stay exactly where they were, so that it covers the same pixels along them.
        var ownEdges = quad.SelectMany(v => new[] { v.Position.X, v.Position.Y }).ToHashSet();
        // These compare floats exactly, without a tolerance. The least X is not checked, since it
        // is the cut at pixel 20 and not an edge of the quad.
        Assert.Contains(parts.Max(v => v.Position.Y), ownEdges);
        Assert.Contains(parts.Min(v => v.Position.Y), ownEdges);
        Assert.Contains(parts.Max(v => v.Position.X), ownEdges);
    }

    [Fact]
    public void A_quad_wholly_in_a_box_is_kept_as_it_stands_and_one_in_none_is_left_out()
    {
        var (inside, outside) = (Quad(25, 25, 35, 35), Quad(0, 0, 10, 10));

        // The outside quad ends at pixel 10, short of the boxes' start at 20. It comes both before
        // and after the kept one, whose vertices must still start at 0 in the result.
        var cut = Cut([outside, inside, outside]);

        var run = Assert.Single(cut.Runs.ToArray());
        Assert.Equal((0, 0, 4, null), (run.Batch, run.FirstVertex, run.EndVertex, run.Box));
        Assert.Equal(inside, cut.Vertices.ToArray());
    }

    public static TheoryData<string> Uncuttable => new() { "turned", "coloured at each corner" };

    [Theory]
    [MemberData(nameof(Uncuttable))]
    public void A_quad_that_cannot_be_cut_is_drawn_whole_in_each_box_it_reaches_between_its_neighbours(string kind)
    {
        // Both kinds span pixel 60, where the boxes meet. A new colour at one corner means that
        // the colours no longer run straight across the quad, so values at a cut could not be had
        // from its edges.
        var odd = kind == "turned" ? Quad(40, 30, 70, 50, degrees: 30) : Quad(40, 30, 70, 50);
        if (kind != "turned")
            odd[2] = odd[2] with { Color = new Vector4(0.9f, 0.1f, 0.1f, 0.9f) };
        var (before, after) = (Quad(10, 25, 30, 40), Quad(50, 45, 90, 55));

        var cut = Cut([before, odd], [after]);

        var runs = cut.Runs.ToArray();
        // The order of the runs is the order of drawing: the neighbour before, the odd quad once
        // for each box, then the neighbour of the second batch. Only the odd quad's runs name a
        // box, as its vertices reach beyond it.
        Assert.Equal(
            [(0, (PixelBox?)null), (0, s_boxes[0]), (0, s_boxes[1]), (1, null)],
            runs.Select(run => (run.Batch, run.Box))
        );
        Assert.Equal(odd, cut.Vertices[runs[1].FirstVertex..runs[1].EndVertex].ToArray());
        Assert.Equal(odd, cut.Vertices[runs[2].FirstVertex..runs[2].EndVertex].ToArray());
        // The last quad runs from 50 to 90, so it is cut to 50 to 60 in one box and 60 to 80 in
        // the other, four vertices each.
        Assert.Equal(8, runs[3].EndVertex - runs[3].FirstVertex);
    }
}
