/*
 * Tests how UiHiddenRows finds the screen rows that opaque quads cover from edge to edge. The
 * helpers build quads in clip space and batches that point at their first vertex, and Hidden runs
 * Find on them with a fresh instance. Find gives runs of rows as a first row and an end that is
 * not included, and Shown gives boxes for the rows left over.
 */
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Tests.Graphics;

public class UiHiddenRowsTests
{
    private const int Width = 54;
    private const int Height = 96;

    /// <summary>A quad between these heights of the screen's clip space, with its corners in the batcher's order.</summary>
    private static UiVertex[] Quad(float bottom, float top, float left = -1, float right = 1) =>
        [Corner(left, bottom), Corner(left, top), Corner(right, top), Corner(right, bottom)];

    private static UiVertex Corner(float x, float y) => new(new Vector4(x, y, 0, 1), Vector2.Zero, 0, Vector4.One);

    /// <summary>A clip-space height on which the pixel centre of a row lies.</summary>
    private static float CentreOf(int row) => (row + 0.5f) / Height * 2 - 1;

    private static List<(int, int)> Hidden(UiVertex[] vertices, params UiBatch[] batches) =>
        new UiHiddenRows().Find(vertices, batches, Height);

    /// <summary>
    /// The last argument is the batch's first vertex; its quads run on to the next batch's first
    /// vertex or the end of the array.
    /// </summary>
    private static UiBatch Opaque(int first) => new(0, null, IsOpaque: true, first);

    [Fact]
    public void An_opaque_band_from_edge_to_edge_hides_the_rows_whose_centres_it_covers()
    {
        // From a little above row 10's centre to exactly row 30's, which the fill rule may leave undrawn.
        var vertices = Quad(CentreOf(10) + 0.001f, CentreOf(30));

        Assert.Equal([(11, 30)], Hidden(vertices, Opaque(0)));
    }

    [Theory]
    [InlineData("blended")]
    [InlineData("clipped")]
    [InlineData("short of an edge")]
    [InlineData("slanted")]
    public void A_band_that_some_of_a_row_may_show_through_hides_nothing(string kind)
    {
        // Each case breaks one rule. A clip rect disqualifies a batch even when it spans the whole
        // screen, a right edge at 0.99 is too short though it passes the last pixel's centre, and
        // the slanted band reaches beyond both sides, so only its tilt rules it out.
        var (quad, batch) = kind switch
        {
            "blended" => (Quad(-0.5f, 0.5f), new UiBatch(0, null, IsOpaque: false, 0)),
            "clipped" => (Quad(-0.5f, 0.5f), new UiBatch(0, new Rect(0, 0, 1, 1), IsOpaque: true, 0)),
            "short of an edge" => (Quad(-0.5f, 0.5f, right: 0.99f), Opaque(0)),
            _ => ([Corner(-1.2f, -0.5f), Corner(-1.2f, 0.5f), Corner(1.2f, 0.6f), Corner(1.2f, -0.4f)], Opaque(0)),
        };

        Assert.Empty(Hidden(quad, batch));
    }

    [Fact]
    public void Bands_that_meet_or_overlap_make_one_run_and_the_rest_of_the_screen_shows()
    {
        // An offset of 0.01 is just under half a row, so the first quad covers rows 40 to 59. The
        // see-through quad spans rows 24 to 71 and would close the gap from 25 to 40 if it
        // counted. The opaque ones come out of order, yet the runs are sorted.
        UiVertex[] vertices =
        [
            .. Quad(CentreOf(40) - 0.01f, CentreOf(60) - 0.01f),
            .. Quad(-0.5f, 0.5f, right: 0.5f),
            .. Quad(CentreOf(0) - 0.01f, CentreOf(20) - 0.01f),
            .. Quad(CentreOf(20) - 0.01f, CentreOf(25) - 0.01f),
            .. Quad(CentreOf(50) - 0.01f, CentreOf(70) - 0.01f),
        ];
        var rows = new UiHiddenRows();
        var batches = new[] { Opaque(0), new UiBatch(0, null, IsOpaque: false, 4), Opaque(8) };

        Assert.Equal([(0, 25), (40, 70)], rows.Find(vertices, batches, Height));
        Assert.Equal(
            [new PixelBox(0, 25, Width, 15), new PixelBox(0, 70, Width, Height - 70)],
            rows.Shown(vertices, batches, Width, Height).ToArray()
        );
    }
}
