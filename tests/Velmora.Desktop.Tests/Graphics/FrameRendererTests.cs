using Silk.NET.OpenGL;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Tests.Graphics;

public class FrameRendererTests
{
    private const int Width = 90;
    private const int Height = 160;

    /// <summary>
    /// A page that covers the screen has no scene to wait for, so all of its picture is sent while the loop waits for
    /// the next frame, rather than just before the picture is shown: the title's would otherwise come late whenever its
    /// slow layers are due.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_that_hides_the_scene_is_drawn_whole_as_soon_as_its_picture_is_started(bool saves)
    {
        using var window = GameWindow.OpenOffscreen();
        using var engine = new TestEngine();
        Screen.Resize(Width, Height);
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera());
        var canvas = UiRect.Create("Canvas").Object.Add<Canvas>();
        Box(canvas, Vector2.Zero, Vector2.One, Color.Hex("#232C4A"));
        Box(canvas, new(0.2f, 0.3f), new(0.8f, 0.6f), Color.Hex("#FFB52E"));
        engine.Step();
        var path = window.Path with { Savings = saves ? Savings.All : Savings.None };
        var (started, drawn) = (new RenderTarget(window.Gl).Sized(Width, Height), new RenderTarget(window.Gl));

        var shown = 0;
        Assert.True(new FrameRenderer(window.Gl, path, Color.Black).DrawIfChanged(started, () => shown++));
        new FrameRenderer(window.Gl, path, Color.Black).Draw(drawn.Sized(Width, Height));

        Assert.Equal(0, shown);
        Assert.Equal(Read(window.Gl, drawn.Sized(Width, Height)), Read(window.Gl, started));
    }

    private static byte[] Read(GL gl, Viewport target)
    {
        var pixels = new byte[Width * Height * 4];
        target.Bind(gl);
        gl.ReadPixels(0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    private static void Box(Component parent, Vector2 min, Vector2 max, Color color)
    {
        var rect = UiRect.Create("Box", parent.Transform);
        rect.Stretch();
        (rect.AnchorMin, rect.AnchorMax) = (min, max);
        rect.Object.Add(new Image()).Color = color;
    }
}
