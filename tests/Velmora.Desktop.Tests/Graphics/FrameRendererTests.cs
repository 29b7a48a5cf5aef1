using Silk.NET.OpenGL;
using SkiaSharp;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Desktop.Tests.Graphics.TestPages;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Tests.Graphics;

public class FrameRendererTests
{
    private const int Width = 90;
    private const int Height = 160;

    /// <summary>
    /// A page that covers the screen has no scene to wait for, so all of its frame is sent while the loop waits for
    /// the next frame, rather than just before the frame is shown: the title's would otherwise come late whenever its
    /// slow layers are due.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_that_hides_the_scene_is_drawn_whole_as_soon_as_its_picture_is_started(bool saves)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var canvas = NewCanvas();
        Box(canvas, Vector2.Zero, Vector2.One, Color.Hex("#232C4A"));
        Box(canvas, new(0.2f, 0.3f), new(0.8f, 0.6f), Color.Hex("#FFB52E"));
        engine.Step();
        var path = window.Path with { Savings = saves ? Savings.All : Savings.None };
        var (started, drawn) = (new RenderTarget(window.Gl).Sized(Width, Height), new RenderTarget(window.Gl));

        var shown = 0;
        Assert.True(new FrameRenderer(window.Gl, path, Color.Black).DrawIfChanged(started, () => shown++));
        new FrameRenderer(window.Gl, path, Color.Black).Draw(drawn.Sized(Width, Height));

        // Without the pipelining, as on a graphics card, the frame is shown as soon as it is drawn.
        Assert.Equal(saves ? 0 : 1, shown);
        Assert.Equal(Read(window.Gl, drawn.Sized(Width, Height)), Read(window.Gl, started));
    }

    /// <summary>
    /// Under a page with a window onto the scene, the retained UI is brought up to date when the frame is started,
    /// after the scene was sent, and what it learns of where it hides the scene then must not change how that scene is
    /// finished: each frame shown is the one drawn directly.
    /// </summary>
    [Fact]
    public void Pictures_shown_over_a_scene_from_the_held_picture_are_those_drawn_straight()
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { BackgroundColor = Color.Hex("#2ED3C6") });
        var canvas = NewCanvas();
        Box(canvas, Vector2.Zero, new(1, 0.5f), Color.Hex("#232C4A"));
        Box(canvas, Vector2.Zero, Vector2.One, new Color(0.08f, 0.1f, 0.18f, 0.4f));
        Box(canvas, new(0.1f, 0.1f), new(0.9f, 0.4f), Color.Hex("#34406B"));
        var badge = Box(canvas, new(0.2f, 0.2f), new(0.4f, 0.3f), Color.Hex("#F0484E"));
        var (held, straight) = (Renderer(window, Savings.All), Renderer(window, Savings.None));
        var target = new RenderTarget(window.Gl).Sized(Width, Height);
        var drawn = new RenderTarget(window.Gl).Sized(Width, Height);
        byte[]? last = null;
        var shown = 0;

        for (var frame = 0; frame < 12; frame++)
        {
            badge.Color = new Color(0.9f, 0.2f + 0.05f * frame, 0.3f, 1);
            engine.Step();
            held.DrawIfChanged(target, () => Assert.Equal(last, Read(window.Gl, target), Alike.Instance));
            straight.Draw(drawn);
            (last, shown) = (Read(window.Gl, drawn), shown + (frame > 0 ? 1 : 0));
        }

        Assert.Equal(UiDrawing.Changes, held.LastUi.Drawing);
        Assert.Equal(11, shown);
    }

    /// <summary>
    /// Behind a popup's shade the scene is drawn at a share of its resolution, and so off the window even at a quality
    /// that draws it into the window, and scaled up to fill it all the same.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_dimmed_scene_is_drawn_smaller_and_still_fills_the_window(int level)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        var background = Color.Hex("#2ED3C6");
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { BackgroundColor = background });
        (Quality.Level, Quality.IsSceneDimmed) = (level, true);
        engine.Step();
        var target = new RenderTarget(window.Gl).Sized(Width, Height);

        Renderer(window, Savings.All, margins: Color.Hex("#FF00FF")).Draw(target);

        var pixels = Read(window.Gl, target).Chunk(4).Select(pixel => Color.FromBytes(pixel[0], pixel[1], pixel[2]));
        Assert.All(pixels, pixel => Assert.True(Vector3.Distance(pixel.ToVector3(), background.ToVector3()) < 0.02f));
    }

    /// <summary>
    /// Around an output that the window centres, with a pixel more on one side, the margins are filled; a page that
    /// covers the output is drawn over what lay there, and one that leaves some of it bare is drawn over the margins'
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_margins_are_filled_and_the_output_too_where_no_page_covers_it(bool covers)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        var (margins, fill, stale) = (Color.Hex("#202830"), Color.Hex("#FFB52E"), Color.Hex("#FF00FF"));
        Box(NewCanvas(), Vector2.Zero, covers ? Vector2.One : new(1, 0.5f), fill);
        engine.Step();
        var target = new RenderTarget(window.Gl).Sized(Width + 5, Height + 3);
        target.Bind(window.Gl);
        window.Gl.ClearColor(stale.R, stale.G, stale.B, 1);
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);

        Renderer(window, Savings.All, margins).Draw(target with { X = 2, Y = 1, Width = Width, Height = Height });

        var pixels = Read(window.Gl, target).Chunk(4).Select(pixel => Color.FromBytes(pixel[0], pixel[1], pixel[2]));
        var wrong = pixels.Where((pixel, i) => pixel.ToHex() != Expected(i % (Width + 5), i / (Width + 5)).ToHex());
        Assert.Empty(wrong);

        Color Expected(int x, int y) =>
            x < 2 || x >= 2 + Width || y < 1 || y >= 1 + Height ? margins
            : covers || y < 1 + Height / 2 ? fill
            : margins;
    }

    /// <summary>
    /// Half a pixel off the pixel grid, a filtered picture blends its black and white halves where they meet, and a
    /// point-sampled one shows each pixel in the colour of one texel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_point_sampled_picture_shows_its_texels_unblended(bool pointSampled)
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        // The canvas has 12 units to a pixel of this page: the picture is 20 pixels wide, and half a pixel off.
        var halves = Texture.Paint(
            240,
            240,
            canvas =>
            {
                using var white = new SKPaint { Color = SKColors.White };
                canvas.Clear(SKColors.Black);
                canvas.DrawRect(120, 0, 120, 240, white);
            },
            opaque: true,
            pointSampled: pointSampled
        );
        var rect = UiRect.Create("Halves", NewCanvas().Transform);
        (rect.AnchorMin, rect.AnchorMax, rect.Size) = (new(0.5f), new(0.5f), new(240));
        rect.AnchoredPosition = new(6, 6);
        rect.Object.Add(new Image { Sprite = new Sprite(halves) });
        engine.Step();
        var target = new RenderTarget(window.Gl).Sized(Width, Height);

        Renderer(window, Savings.All).Draw(target);

        var pixels = Read(window.Gl, target).Chunk(4);
        var greys = pixels.Count(pixel => pixel[0] == pixel[1] && pixel[1] == pixel[2] && pixel[0] is > 8 and < 247);
        if (pointSampled)
            Assert.Equal(0, greys);
        else
            Assert.True(greys >= 20, $"{greys} grey pixels");
    }

    /// <summary>Pictures alike but for a level in a colour, as rounding in another order of blending makes them.</summary>
    private sealed class Alike : IEqualityComparer<byte[]?>
    {
        public static readonly Alike Instance = new();

        public bool Equals(byte[]? one, byte[]? other) =>
            one is not null
            && other is not null
            && one.Length == other.Length
            && !one.Where((level, i) => i % 4 != 3 && Math.Abs(level - other[i]) > 1).Any();

        public int GetHashCode(byte[]? pixels) => 0;
    }
}
