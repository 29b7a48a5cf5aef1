namespace Velmora.Desktop.Tests.Graphics;

public class PixelBoxTests
{
    private const int Width = 120;
    private const int Height = 90;

    /// <summary>From the origin down −Z, as the scene's cameras look.</summary>
    private static readonly Matrix4x4 s_viewProjection = Matrix4x4.CreatePerspectiveFieldOfView(
        float.Pi / 2,
        (float)Width / Height,
        0.1f,
        100
    );

    [Fact]
    public void A_box_in_view_takes_the_pixels_that_its_corners_reach_and_their_neighbours()
    {
        // Its near face, 4.4 in front, reaches 0.6 / 4.4 of the way to each side of the view: 6.14 of its 60 pixels
        // across from the middle, and as many of its 45 upwards.
        var around = PixelBox.Around(
            new Bounds(new Vector3(0, 0, -5), new Vector3(1.2f)),
            s_viewProjection,
            Width,
            Height
        );

        Assert.Equal(new PixelBox(52, 37, 16, 16), around);
    }

    [Fact]
    public void Every_point_of_a_box_in_view_falls_in_its_pixels()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 200; trial++)
        {
            var center = new Vector3(Next(-6, 6), Next(-4, 4), Next(-20, -3));
            var bounds = new Bounds(center, new Vector3(Next(0, 3), Next(0, 3), Next(0, 3)));
            var around = PixelBox.Around(bounds, s_viewProjection, Width, Height);
            Assert.NotNull(around);
            for (var sample = 0; sample < 20; sample++)
            {
                var point = bounds.Min + bounds.Size * new Vector3(Next(0, 1), Next(0, 1), Next(0, 1));
                var clip = Vector4.Transform(new Vector4(point, 1), s_viewProjection);
                var (x, y) = ((clip.X / clip.W + 1) / 2 * Width, (clip.Y / clip.W + 1) / 2 * Height);
                if (x is < 0 or >= Width || y is < 0 or >= Height)
                    continue;
                var pixel = new PixelBox((int)x, (int)y, 1, 1);
                Assert.True(around!.Value.Contains(pixel), $"{pixel} of {bounds} lies outside {around}");
            }
        }

        float Next(float from, float to) => from + (float)random.NextDouble() * (to - from);
    }

    [Theory]
    [InlineData(-5, 12)] // from in front to behind
    [InlineData(3, 2)] // wholly behind
    [InlineData(0, 1)] // around the eye
    public void A_box_that_reaches_the_eye_or_behind_it_may_cover_any_pixel(float centerZ, float depth)
    {
        var bounds = new Bounds(new Vector3(0, 0, centerZ), new Vector3(1, 1, depth));

        Assert.Null(PixelBox.Around(bounds, s_viewProjection, Width, Height));
    }
}
