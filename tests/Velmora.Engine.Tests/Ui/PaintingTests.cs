/*
 * Paints single components straight into a RecordingPainter, without running a frame, and compares
 * the recorded quads and glyphs. Coordinates are relative to the component's centre, so a box of
 * 200 by 100 starts at (-100, -50).
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class PaintingTests : UiFixture
{
    private readonly RecordingPainter _painter = new();

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        var image = Box(200, 100);
        image.Sprite = Sprite.Paint(32, 32, _ => { }, border: 10);

        image.Paint(_painter, Color.White);

        Assert.Equal(9, _painter.Quads.Count);
        // Quads come row by row from the lower left, so index 0 is a corner, still 10 by 10, and
        // index 4 is the middle, 200 - 2 * 10 by 100 - 2 * 10.
        Assert.Equal(new Rect(-100, -50, 10, 10), _painter.Quads[0]);
        Assert.Equal(new Rect(-90, -40, 180, 80), _painter.Quads[4]);
    }

    /// <summary>
    /// A quarter of 200 by 100 is 50 wide from the left or 25 high from the bottom. Clockwise
    /// starts at the top, so its first quarter is the upper right quadrant.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, -100, -50, 50, 100)]
    [InlineData(ImageFill.FromBottom, -100, -50, 200, 25)]
    [InlineData(ImageFill.Clockwise, 0, 0, 100, 50)]
    public void A_filled_image_shows_its_share(ImageFill fill, float x, float y, float width, float height)
    {
        var image = Box(200, 100);
        (image.Fill, image.FillAmount) = (fill, 0.25f);

        image.Paint(_painter, Color.White);

        Assert.Equal(new Rect(x, y, width, height), Assert.Single(_painter.Quads));
    }

    [Fact]
    public void Tags_colour_and_size_only_what_they_enclose()
    {
        var label = Make(new Label { Text = "<color=#f00>a<size=20>b</size></color>c", FontSize = 40 });

        label.Paint(_painter, Color.White);

        Assert.Equal([(40, Color.Red), (20, Color.Red), (40, Color.White)], _painter.Glyphs);
    }
}
