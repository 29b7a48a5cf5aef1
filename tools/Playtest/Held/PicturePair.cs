using Silk.NET.OpenGL;
using Velmora.Content.Kit;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Graphics.Ui;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;

namespace Playtest.Held;

/// <summary>
/// The same frames drawn by the game's real renderer with its savings, as the game's loop draws them, and plainly, and
/// read back: the frame that the saving way shows with those drawn plainly of the same moment.
/// </summary>
internal sealed class PicturePair
{
    public const int Width = 540;
    public const int Height = Width * 16 / 9;

    private readonly GL _gl;
    private readonly (FrameRenderer Renderer, Viewport Target) _saving;

    /// <summary>Every frame drawn whole, with no saving.</summary>
    private readonly (FrameRenderer Renderer, Viewport Target) _straight;

    /// <summary>
    /// Drawn plainly but for the slow layers, whose own target it draws at their rate as the saving way does: between
    /// their drawings, a frame with the backdrop that the saving way shows.
    /// </summary>
    private readonly (FrameRenderer Renderer, Viewport Target) _staleBackdrop;

    /// <summary>The plain frames of the moment that the saving way has started, and will show at the next draw.</summary>
    private (byte[] Straight, byte[] StaleBackdrop) _started = (NewPixels(), NewPixels());

    public PicturePair(GameWindow window)
    {
        _gl = window.Gl;
        var path = window.Path;
        _saving = (new FrameRenderer(_gl, path with { Savings = Savings.All }, Theme.Ink), Target());
        _straight = (new FrameRenderer(_gl, path with { Savings = Savings.None }, Theme.Ink), Target());
        _staleBackdrop = (new FrameRenderer(_gl, path with { Savings = Savings.SlowLayers }, Theme.Ink), Target());

        Viewport Target() => new RenderTarget(_gl).Sized(Width, Height);
    }

    /// <summary>Four bytes for each pixel, from the bottom row up, as the saving way shows it.</summary>
    public byte[] Saving { get; } = NewPixels();

    /// <summary>The same moment drawn with no saving; as <see cref="Saving"/>.</summary>
    public byte[] Straight { get; private set; } = NewPixels();

    /// <summary>The same moment drawn plainly over the slow layers' own target; as <see cref="Saving"/>.</summary>
    public byte[] StaleBackdrop { get; private set; } = NewPixels();

    /// <summary>How the frame shown was drawn, and how much of it was composited from each render target.</summary>
    public UiComposition Shown => _saving.Renderer.LastUi;

    /// <summary>Whether the last draw showed no new frame, as the screen had not changed.</summary>
    public bool WasSkipped { get; private set; }

    /// <summary>Gives the current runtime a screen of the targets' size.</summary>
    public void Attach() => Screen.Resize(Width, Height);

    /// <summary>Makes the saving way draw the next frame although it may look the same, as an uncovered window does.</summary>
    public void Invalidate() => _saving.Renderer.Invalidate();

    /// <summary>
    /// Draws this moment both ways: the saving one shows the frame that it started at the last draw, and starts this
    /// one's, which the plain ones draw whole.
    /// </summary>
    public void Draw()
    {
        WasSkipped = true;
        _saving.Renderer.DrawIfChanged(_saving.Target, ReadShown);
        if (!WasSkipped)
            (Straight, StaleBackdrop, _started) = (
                _started.Straight,
                _started.StaleBackdrop,
                (Straight, StaleBackdrop)
            );
        DrawPlainly(_straight, _started.Straight);
        DrawPlainly(_staleBackdrop, _started.StaleBackdrop);
    }

    private void ReadShown()
    {
        WasSkipped = false;
        Read(_saving.Target, Saving);
    }

    private void DrawPlainly((FrameRenderer Renderer, Viewport Target) way, byte[] into)
    {
        way.Renderer.Draw(way.Target);
        Read(way.Target, into);
    }

    private void Read(Viewport target, byte[] into)
    {
        target.Bind(_gl);
        _gl.ReadPixels(0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, into.AsSpan());
    }

    private static byte[] NewPixels() => new byte[Width * Height * 4];
}
