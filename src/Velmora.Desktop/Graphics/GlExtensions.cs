using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

internal static class GlExtensions
{
    /// <summary>Bytes that a driver on a thread of its own copies into one command rather than wait.</summary>
    private const int ReplacedAtOnce = 4096;

    /// <summary>Makes and binds a smoothly filtered texture, as yet without pixels.</summary>
    public static uint CreateTexture2D(
        this GL gl,
        TextureMinFilter minFilter = TextureMinFilter.Linear,
        bool repeats = false,
        TextureMagFilter magFilter = TextureMagFilter.Linear
    )
    {
        var handle = gl.GenTexture();
        var wrap = (int)(repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        return handle;
    }

    /// <summary>Reads a box of the bound target's pixels, four bytes each, from its bottom row up.</summary>
    public static void ReadRgba(this GL gl, PixelBox box, Span<byte> into) =>
        gl.ReadPixels(box.X, box.Y, (uint)box.Width, (uint)box.Height, PixelFormat.Rgba, PixelType.UnsignedByte, into);

    public static void SetEnabled(this GL gl, EnableCap capability, bool isEnabled)
    {
        if (isEnabled)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>
    /// Gives the bound buffer new storage that holds the data. A driver that takes commands on a thread of its own
    /// copies data this large only when it comes in a second call, and otherwise waits for that thread to catch up.
    /// </summary>
    public static unsafe void Replace<T>(
        this GL gl,
        BufferTargetARB target,
        ReadOnlySpan<T> data,
        BufferUsageARB usage = BufferUsageARB.StreamDraw
    )
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(data);
        gl.BufferData(target, (nuint)bytes.Length, null, usage);
        for (var start = 0; start < bytes.Length; start += ReplacedAtOnce)
            gl.BufferSubData(target, start, bytes[start..int.Min(bytes.Length, start + ReplacedAtOnce)]);
    }
}
