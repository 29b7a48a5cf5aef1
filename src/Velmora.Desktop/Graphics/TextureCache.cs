/*
 * Keeps device handles for the scene's textures in a cache that is given Upload to make one and
 * DeleteTexture to release it. Bind looks the handle up and binds it on whichever texture unit is
 * active, and EndFrame passes the frame's end on to the cache.
 */
using Silk.NET.OpenGL;
using Texture = Velmora.Engine.Rendering.Texture;

namespace Velmora.Desktop.Graphics;

/// <summary>The scene's textures on the device. Their rows run from the top, so shaders flip v.</summary>
internal sealed class TextureCache(GL gl)
{
    private readonly GpuCache<Texture, uint> _handles = new(texture => Upload(gl, texture), gl.DeleteTexture);

    public void Bind(Texture texture) => gl.BindTexture(TextureTarget.Texture2D, _handles[texture]);

    public void EndFrame() => _handles.EndFrame();

    private static uint Upload(GL gl, Texture texture)
    {
        using var bitmap = texture.Rasterize();
        // The calls below act on the bound texture, so they rely on CreateTexture2D leaving the
        // new one bound.
        var handle = texture.IsPointSampled
            ? gl.CreateTexture2D(TextureMinFilter.Nearest, texture.Repeats, TextureMagFilter.Nearest)
            : gl.CreateTexture2D(TextureMinFilter.LinearMipmapNearest, texture.Repeats);
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)bitmap.Width,
            (uint)bitmap.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            bitmap.GetPixelSpan()
        );
        // The mipmapped filter needs the full chain, without which the texture would be
        // incomplete; the point-sampled one reads only the base level.
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return handle;
    }
}
