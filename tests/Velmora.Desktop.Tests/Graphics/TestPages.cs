using Silk.NET.OpenGL;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Tests.Graphics;

/// <summary>What the renderer's tests build their pages of, draw them with and read their pictures back with.</summary>
internal static class TestPages
{
    /// <summary>A canvas at the root of the scene, over the whole screen.</summary>
    public static Canvas NewCanvas() => UiRect.Create("Canvas").Object.Add<Canvas>();

    /// <summary>An image of one colour, stretched between two anchors of its parent.</summary>
    public static Image Box(Component parent, Vector2 min, Vector2 max, Color color)
    {
        var rect = UiRect.Create("Box", parent.Transform);
        rect.Stretch();
        (rect.AnchorMin, rect.AnchorMax) = (min, max);
        var image = rect.Object.Add(new Image());
        image.Color = color;
        return image;
    }

    /// <summary>A renderer of the window's own kind, with only the savings given, over margins of black or another colour.</summary>
    public static FrameRenderer Renderer(GameWindow window, Savings savings, Color? margins = null) =>
        new(window.Gl, window.Path with { Savings = savings }, margins ?? Color.Black);

    /// <summary>Four bytes for each pixel of a target, from its bottom row up.</summary>
    public static byte[] Read(GL gl, Viewport target)
    {
        var pixels = new byte[target.Width * target.Height * 4];
        target.Bind(gl);
        gl.ReadPixels(
            0,
            0,
            (uint)target.Width,
            (uint)target.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels.AsSpan()
        );
        return pixels;
    }
}

/// <summary>A test's offscreen window and engine, with the screen at the size of the page it draws.</summary>
internal sealed class OffscreenPage : IDisposable
{
    public OffscreenPage(int width, int height)
    {
        Window = GameWindow.OpenOffscreen();
        Engine = new TestEngine();
        Screen.Resize(width, height);
    }

    public GameWindow Window { get; }

    public TestEngine Engine { get; }

    public void Deconstruct(out GameWindow window, out TestEngine engine) => (window, engine) = (Window, Engine);

    /// <summary>The engine first, as it may still hold what the window's context made.</summary>
    public void Dispose()
    {
        Engine.Dispose();
        Window.Dispose();
    }
}
