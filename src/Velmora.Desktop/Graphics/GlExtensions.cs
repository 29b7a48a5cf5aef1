using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

internal static class GlExtensions
{
    /// <summary>Makes and binds a smoothly filtered texture, as yet without pixels.</summary>
    public static uint CreateTexture2D(
        this GL gl,
        TextureMinFilter minFilter = TextureMinFilter.Linear,
        bool repeats = false
    )
    {
        var handle = gl.GenTexture();
        var wrap = (int)(repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minFilter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        return handle;
    }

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
    public static unsafe void Replace<T>(this GL gl, BufferTargetARB target, ReadOnlySpan<T> data)
        where T : unmanaged
    {
        var bytes = (nuint)(data.Length * sizeof(T));
        gl.BufferData(target, bytes, null, BufferUsageARB.StreamDraw);
        gl.BufferSubData(target, 0, data);
    }
}
