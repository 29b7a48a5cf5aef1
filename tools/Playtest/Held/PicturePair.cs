using Silk.NET.OpenGL;
using Velmora.Content.Kit;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Graphics.Ui;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;

namespace Playtest.Held;

/// <summary>The same frame drawn twice by the game's real renderer, the held way and straight, and read back.</summary>
internal sealed class PicturePair
{
    public const int Width = 540;
    public const int Height = Width * 16 / 9;

    private readonly GL _gl;
    private readonly (FrameRenderer Renderer, Viewport Target) _held;
    private readonly (FrameRenderer Renderer, Viewport Target) _straight;

    public PicturePair(GameWindow window)
    {
        _gl = window.Gl;
        var path = window.Path;
        _held = (new FrameRenderer(_gl, path with { Savings = Savings.All }, Theme.Ink), Target());
        _straight = (new FrameRenderer(_gl, path with { Savings = Savings.None }, Theme.Ink), Target());

        Viewport Target() => new RenderTarget(_gl).Sized(Width, Height);
    }

    /// <summary>Four bytes for each pixel, from the bottom row up, as the held way drew it.</summary>
    public byte[] Held { get; } = new byte[Width * Height * 4];

    /// <inheritdoc cref="Held"/>
    public byte[] Straight { get; } = new byte[Width * Height * 4];

    /// <summary>How the held way brought the last frame's canvases to its picture.</summary>
    public UiDrawing HeldDrawing => _held.Renderer.LastUiDrawing;

    /// <summary>Whether the held way laid the last frame's canvases over the slow layers' own picture.</summary>
    public bool HeldSlowLayers => _held.Renderer.LaidSlowLayers;

    /// <summary>Gives the current runtime a screen of the pictures' size.</summary>
    public void Attach() => Screen.Resize(Width, Height);

    public void Draw()
    {
        DrawAndRead(_held, Held);
        DrawAndRead(_straight, Straight);
    }

    private void DrawAndRead((FrameRenderer Renderer, Viewport Target) way, byte[] into)
    {
        way.Renderer.Draw(way.Target);
        way.Target.Bind(_gl);
        _gl.ReadPixels(0, 0, Width, Height, PixelFormat.Rgba, PixelType.UnsignedByte, into.AsSpan());
    }
}
