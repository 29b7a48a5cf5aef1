using SkiaSharp;
using Velmora.Content.Kit;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Host;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Playtest;

/// <summary>
/// The game's real renderer, drawing the current runtime to a portrait render target that no window shows, with the
/// savings that <see cref="RenderPath.StraightVariable"/> leaves in, as the game's own window does.
/// </summary>
internal sealed class OffscreenDisplay : IDisposable
{
    private readonly GameWindow _window = GameWindow.OpenOffscreen(RenderPath.LeftOut([]));
    private readonly FrameRenderer _renderer;
    private readonly Viewport _picture;

    /// <param name="looksBest">Draws as a graphics card would even where there is none, whatever time that takes.</param>
    public OffscreenDisplay(int width = 540, bool looksBest = false)
    {
        var path = _window.Path;
        _renderer = new FrameRenderer(
            _window.Gl,
            path with
            {
                Multisamples = looksBest || path.Multisamples,
            },
            Theme.Ink
        );
        _picture = new RenderTarget(_window.Gl).Sized(width, width * 16 / 9);
    }

    /// <summary>Gives the current runtime a screen of this display's size.</summary>
    public void Attach() => Screen.Resize(_picture.Width, _picture.Height);

    /// <summary>Returns when the picture is complete.</summary>
    public void Draw()
    {
        _renderer.Draw(_picture);
        _window.Gl.Finish();
    }

    public void SavePng(string path)
    {
        var capture = ScreenCapture.TakeAsync();
        Draw();
        using var bitmap = capture.Result.Rasterize();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose() => _window.Dispose();
}
