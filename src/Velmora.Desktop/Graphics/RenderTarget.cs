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

    /// <summary>Copies a box of this picture onto the same box of another, from their bottom lefts.</summary>
    public void CopyTo(GL gl, Viewport output, PixelBox box)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, output.Framebuffer);
        var (right, top) = (box.X + box.Width, box.Y + box.Height);
        gl.BlitFramebuffer(
            X + box.X,
            Y + box.Y,
            X + right,
            Y + top,
            output.X + box.X,
            output.Y + box.Y,
            output.X + right,
            output.Y + top,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    /// <summary>Copies the whole of this picture onto another, stretched to fit it.</summary>
    public void CopyTo(GL gl, Viewport output, BlitFramebufferFilter filter)
    {
        output.Bind(gl);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            output.X,
            output.Y,
            output.X + output.Width,
            output.Y + output.Height,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }
}

/// <summary>An off-screen picture with depth, which takes the size that it is asked for.</summary>
/// <param name="samples">Above 0, the picture is multisampled, and has to be copied to another target to be read.</param>
/// <param name="isPixelCopy">
/// For a flat picture that is laid onto a screen of its size pixel for pixel, and so is sampled at its nearest pixel.
/// </param>
/// <param name="format">Of its colour, where it is not multisampled.</param>
/// <remarks>
/// Even a flat picture keeps its depth: without it, a software rasteriser may take a path of its own for upright quads,
/// which some of its versions draw in the wrong colours.
/// </remarks>
public sealed class RenderTarget(
    GL gl,
    uint samples = 0,
    bool isPixelCopy = false,
    InternalFormat format = InternalFormat.Rgba8
)
{
    private readonly uint _depth = gl.GenRenderbuffer();
    private readonly uint _multisampledColor = samples > 0 ? gl.GenRenderbuffer() : 0;
    private Viewport _viewport = new(gl.GenFramebuffer(), 0, 0, 0, 0);

    /// <summary>The picture of a target that is not multisampled.</summary>
    public uint ColorTexture { get; } =
        samples > 0 ? 0
        : isPixelCopy ? gl.CreateTexture2D(TextureMinFilter.Nearest, magFilter: TextureMagFilter.Nearest)
        : gl.CreateTexture2D();

    /// <summary>A picture to copy onto screens pixel for pixel.</summary>
    public static RenderTarget ForPixelCopies(GL gl) => new(gl, isPixelCopy: true);

    public Viewport Sized(int width, int height)
    {
        if (width == _viewport.Width && height == _viewport.Height)
            return _viewport;

        _viewport = _viewport with { Width = width, Height = height };
        _viewport.Bind(gl);
        AttachBuffer(_depth, InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        if (samples > 0)
            AttachBuffer(_multisampledColor, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        else
            AttachTexture();
        return _viewport;
    }

    private void AttachBuffer(uint buffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            samples,
            format,
            (uint)_viewport.Width,
            (uint)_viewport.Height
        );
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }

    private unsafe void AttachTexture()
    {
        gl.BindTexture(TextureTarget.Texture2D, ColorTexture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)_viewport.Width,
            (uint)_viewport.Height,
            0,
            PixelFormat.Rgba,
            format == InternalFormat.Rgba8 ? PixelType.UnsignedByte : PixelType.Float,
            null
        );
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, ColorTexture, 0);
    }
}
