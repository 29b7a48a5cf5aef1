using Velmora.Content.Kit;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;

namespace Playtest.Bench;

/// <summary>A window of the game's size, drawn and presented as the game does, so that a frame's cost includes the present.</summary>
internal sealed class BenchWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = Width * 16 / 9;

    // The environment's straight setting applies, so that the savings can be measured against the frames drawn whole.
    private readonly GameWindow _window = GameWindow.Open("Velmora bench", RenderPath.LeftOut([]));
    private readonly FrameRenderer _renderer;

    public BenchWindow()
    {
        _window.Resize(Width, Height);
        _renderer = new FrameRenderer(_window.Gl, _window.Path, margins: Theme.Ink);
    }

    /// <inheritdoc cref="FrameRenderer.LastSubmitted"/>
    public Submitted LastSubmitted => _renderer.LastSubmitted;

    /// <summary>Gives the current runtime a screen of this window's size.</summary>
    public void Attach()
    {
        var output = _window.Output;
        Screen.Resize(output.Width, output.Height);
    }

    /// <summary>Shows the last frame and starts this one, as the game's loop does.</summary>
    public void Draw()
    {
        _renderer.Invalidate();
        _renderer.DrawIfChanged(_window.Output, _window.Present);
    }

    public void Dispose() => _window.Dispose();
}
