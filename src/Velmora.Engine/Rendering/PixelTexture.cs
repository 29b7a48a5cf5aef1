using System.Runtime.InteropServices;

namespace Velmora.Engine.Rendering;

public static class PixelTexture
{
    /// <summary>A texture from the colour at each x and y, counted from the bottom left.</summary>
    public static Texture Create(int width, int height, Func<int, int, Color> colorAt, bool repeats = false)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, height - 1 - i / width).ToRgba32();
        return Texture.FromPixels(width, height, MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray(), repeats);
    }
}
