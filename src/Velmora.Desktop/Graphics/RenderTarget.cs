using Silk.NET.OpenGL;

namespace Velmora.Desktop.Graphics;

/// <summary>Where a picture goes: a rectangle, in pixels from the bottom left, of a framebuffer that has depth.</summary>
public readonly record struct Viewport(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
    }
}

/// <summary>An off-screen picture with depth, which takes the size that it is asked for.</summary>
public sealed class RenderTarget(GL gl)
{
    private readonly uint _depth = gl.GenRenderbuffer();
    private Viewport _viewport = new(gl.GenFramebuffer(), 0, 0, 0, 0);

    public uint ColorTexture { get; } = gl.CreateTexture2D();

    public unsafe Viewport Sized(int width, int height)
    {
        if (width == _viewport.Width && height == _viewport.Height)
            return _viewport;

        _viewport = _viewport with { Width = width, Height = height };
        _viewport.Bind(gl);
        gl.BindTexture(TextureTarget.Texture2D, ColorTexture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, ColorTexture, 0);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer,
            InternalFormat.DepthComponent24,
            (uint)width,
            (uint)height
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            RenderbufferTarget.Renderbuffer,
            _depth
        );
        return _viewport;
    }
}
