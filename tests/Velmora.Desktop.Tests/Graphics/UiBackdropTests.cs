using Silk.NET.OpenGL;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;
using static Velmora.Desktop.Tests.Graphics.TestPages;

namespace Velmora.Desktop.Tests.Graphics;

public class UiBackdropTests
{
    private const int Width = 90;
    private const int Height = 160;

    /// <summary>
    /// The slow layers are drawn only where the band in front lets them show; when the band gives way, the rows that it
    /// uncovers must show the layers at once, though the layers themselves stand still and are not due.
    /// </summary>
    [Fact]
    public void Rows_that_a_band_in_front_uncovers_show_the_slow_layers_before_they_are_due_again()
    {
        using var page = new OffscreenPage(Width, Height);
        var (window, engine) = page;
        var canvas = NewCanvas();
        var distance = Box(canvas, Vector2.Zero, Vector2.One, Color.Hex("#FFB52E"));
        distance.Object.Add(new SlowLayers { FramesPerSecond = 1 });
        Box(distance, new(0.3f, 0.1f), new(0.6f, 0.9f), Color.Hex("#2ED3C6"));
        var band = Box(canvas, Vector2.Zero, new(1, 0.6f), Color.Hex("#232C4A"));
        var (held, straight) = (Way(window, Savings.All), Way(window, Savings.None));

        foreach (var top in (ReadOnlySpan<float>)[0.6f, 0.2f, 0.2f])
        {
            band.Rect.AnchorMax = new(1, top);
            engine.Step();

            Assert.Equal(Pixels(window.Gl, straight), Pixels(window.Gl, held));
            Assert.True(held.Renderer.LastUi.SlowLayerPixels > 0);
        }
    }

    private static (FrameRenderer Renderer, Viewport Target) Way(GameWindow window, Savings savings) =>
        (Renderer(window, savings), new RenderTarget(window.Gl).Sized(Width, Height));

    private static byte[] Pixels(GL gl, (FrameRenderer Renderer, Viewport Target) way)
    {
        way.Renderer.Draw(way.Target);
        return Read(gl, way.Target);
    }
}
