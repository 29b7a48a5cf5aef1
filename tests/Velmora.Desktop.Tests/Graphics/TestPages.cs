using Silk.NET.OpenGL;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Tests.Graphics;

/// <summary>What the renderer's tests build their pages of, draw them with and read their pictures back with.</summary>
internal static class TestPages
{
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
