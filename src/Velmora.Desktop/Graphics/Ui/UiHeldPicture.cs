using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>Where to draw, and which of the batcher's pieces, by their order, to draw there.</summary>
internal readonly record struct UiPlace(PixelBox Box, int FirstPiece, int EndPiece);

/// <summary>
/// The screen's canvases drawn into a picture of their own, which is laid over the scene in every frame and drawn
/// again only where a graphic changed. A page left alone mostly stands still while a few badges pulse and a few rays
/// turn, and the many layers of its cards, panels and dimmed backdrops then cost one blended copy instead of all
/// of their blending.
/// </summary>
/// <remarks>
/// Where a graphic keeps changing, a second picture holds all that lies under it there, so that each frame copies
/// that and draws only the graphic and what lies over it.
/// </remarks>
internal sealed class UiHeldPicture
{
    private readonly GL _gl;
    private readonly RenderTarget _whole;
    private readonly RenderTarget _under;
    private readonly UiChangedPlaces _changes = new();
    private readonly List<UiPlace> _drawing = [];

    /// <summary>Whether the picture shows the pieces of the last frame.</summary>
    private bool _isHeld;

    public UiHeldPicture(GL gl)
    {
        _gl = gl;
        (_whole, _under) = (new RenderTarget(gl), new RenderTarget(gl));
        // Both are copied pixel for pixel.
        foreach (var target in (ReadOnlySpan<RenderTarget>)[_whole, _under])
        {
            gl.BindTexture(TextureTarget.Texture2D, target.ColorTexture);
            gl.TexParameter(
                TextureTarget.Texture2D,
                TextureParameterName.TextureMinFilter,
                (int)TextureMinFilter.Nearest
            );
            gl.TexParameter(
                TextureTarget.Texture2D,
                TextureParameterName.TextureMagFilter,
                (int)TextureMagFilter.Nearest
            );
        }
    }

    /// <summary>The picture, in which the canvases' colours are multiplied by their opacity.</summary>
    public uint Texture => _whole.ColorTexture;

    /// <summary>
    /// Brings the picture up to date with the batcher's pieces, if that is cheaper than drawing them on the screen.
    /// </summary>
    /// <param name="drawInto">Draws the batcher into a target: all of it, or only the places given.</param>
    /// <returns>Whether <see cref="Texture"/> is to be laid over the screen, rather than the batcher drawn onto it.</returns>
    public bool Update(UiBatcher batcher, Viewport output, Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto)
    {
        if (!_changes.Follow(batcher.Pieces, (output.Width, output.Height)))
        {
            _isHeld = false;
            return false;
        }

        var whole = _whole.Sized(output.Width, output.Height);
        if (!_isHeld)
        {
            _changes.Forget();
            whole.Bind(_gl);
            _gl.ClearColor(0, 0, 0, 0);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            drawInto(batcher, whole, []);
            _isHeld = true;
        }
        else if (_changes.HasAny)
        {
            _changes.Place();
            Redraw(batcher, whole, drawInto);
        }
        return true;
    }

    /// <summary>
    /// Draws anew, in each new place, what lies under its first changing graphic into the second picture; then, in
    /// every place, copies that and draws the rest over it.
    /// </summary>
    private void Redraw(UiBatcher batcher, Viewport whole, Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto)
    {
        var under = _under.Sized(whole.Width, whole.Height);
        _drawing.Clear();
        foreach (var place in _changes.Places)
        {
            if (place.IsNew)
                _drawing.Add(new UiPlace(place.Box, 0, place.Split));
        }
        if (_drawing.Count > 0)
        {
            ClearPlaces(under);
            drawInto(batcher, under, CollectionsMarshal.AsSpan(_drawing));
        }

        _drawing.Clear();
        foreach (var place in _changes.Places)
        {
            under.CopyTo(_gl, whole, place.Box);
            _drawing.Add(new UiPlace(place.Box, place.Split, batcher.Pieces.Length));
        }
        drawInto(batcher, whole, CollectionsMarshal.AsSpan(_drawing));
        _changes.MarkHeld();
    }

    private void ClearPlaces(Viewport target)
    {
        target.Bind(_gl);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.ClearColor(0, 0, 0, 0);
        foreach (var place in _drawing)
        {
            _gl.Scissor(place.Box.X, place.Box.Y, (uint)place.Box.Width, (uint)place.Box.Height);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }
}
