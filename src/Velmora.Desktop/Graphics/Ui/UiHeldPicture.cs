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
    /// <summary>Past this share of the screen changing at once, drawing the canvases straight onto it is cheaper.</summary>
    private const float MostChanged = 0.35f;

    /// <summary>Changing places beyond this many are merged, since each costs a pass over the batches.</summary>
    private const int MostPlaces = 8;

    private readonly GL _gl;
    private readonly RenderTarget _whole;
    private readonly RenderTarget _under;
    private readonly List<UiPiece> _last = [];
    private readonly List<(PixelBox Box, int Piece)> _changes = [];

    /// <summary>
    /// Where graphics keep changing, apart from one another. From the first of them on, all that reaches a place is
    /// drawn there over what the second picture holds, which is all that lies under that first one.
    /// </summary>
    private readonly List<Place> _places = [];
    private readonly List<UiPlace> _drawing = [];
    private (int Width, int Height) _size;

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

    /// <summary>
    /// Brings the picture up to date with the batcher's pieces, if that is cheaper than drawing them on the screen.
    /// </summary>
    /// <param name="drawInto">Draws the batcher into a target: all of it, or only the places given.</param>
    /// <returns>Whether <see cref="Texture"/> is to be laid over the screen, rather than the batcher drawn onto it.</returns>
    /// <summary>The picture, in which the canvases' colours are multiplied by their opacity.</summary>
    public uint Texture => _whole.ColorTexture;

    public bool Update(UiBatcher batcher, Viewport output, Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto)
    {
        var pieces = batcher.Pieces;
        var size = (output.Width, output.Height);
        var isSteady = FindChanges(pieces, size);
        Remember(pieces, size);
        if (!isSteady)
        {
            _isHeld = false;
            _places.Clear();
            return false;
        }

        var whole = _whole.Sized(output.Width, output.Height);
        if (!_isHeld)
        {
            _places.Clear();
            whole.Bind(_gl);
            _gl.ClearColor(0, 0, 0, 0);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            drawInto(batcher, whole, []);
            _isHeld = true;
        }
        else if (_changes.Count > 0)
        {
            FindPlaces();
            Redraw(batcher, whole, drawInto);
        }
        return true;
    }

    /// <summary>Collects where the pieces differ from the last frame's.</summary>
    /// <returns>Whether little enough of the screen changed for the picture to pay.</returns>
    private bool FindChanges(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        _changes.Clear();
        if (size != _size || pieces.Length != _last.Count)
            return false;

        var changedPixels = 0L;
        var most = MostChanged * size.Width * size.Height;
        for (var i = 0; i < pieces.Length; i++)
        {
            var (now, before) = (pieces[i], _last[i]);
            if (now.Graphic != before.Graphic)
                return false;
            if (now.Look == before.Look && now.Area == before.Area)
                continue;
            var box = PixelBox
                .Around(now.Area, size.Width, size.Height)
                .Union(PixelBox.Around(before.Area, size.Width, size.Height));
            changedPixels += box.Area;
            if (changedPixels > most)
                return false;
            _changes.Add((box, i));
        }
        return true;
    }

    /// <summary>
    /// Keeps the last frame's places that hold this frame's changes, and adds places for the others, so that a
    /// badge that pulses keeps its place, and a graphic that moves leaves its old one behind.
    /// </summary>
    private void FindPlaces()
    {
        var kept = _places.Count;
        for (var i = 0; i < kept; i++)
            _places[i] = _places[i] with { IsUsed = false };
        foreach (var (box, piece) in _changes)
        {
            var holder = _places.FindIndex(0, kept, place => place.Box.Contains(box) && place.Split <= piece);
            if (holder >= 0)
                _places[holder] = _places[holder] with { IsUsed = true };
            else
                _places.Add(new Place(box, piece, IsUsed: true, IsNew: true));
        }
        _places.RemoveAll(place => !place.IsUsed);
        MergePlaces();
    }

    /// <summary>Merges places that overlap, then the pairs that grow least for it, until few enough are left.</summary>
    private void MergePlaces()
    {
        for (var merged = true; merged; )
        {
            merged = false;
            for (var i = 0; i < _places.Count && !merged; i++)
            {
                for (var j = i + 1; j < _places.Count && !merged; j++)
                {
                    if (_places[i].Box.Intersect(_places[j].Box).Area == 0)
                        continue;
                    Merge(i, j);
                    merged = true;
                }
            }
        }

        while (_places.Count > MostPlaces)
        {
            var (best, bestGrowth) = ((0, 1), long.MaxValue);
            for (var i = 0; i < _places.Count; i++)
            {
                for (var j = i + 1; j < _places.Count; j++)
                {
                    var (a, b) = (_places[i].Box, _places[j].Box);
                    var growth = (long)a.Union(b).Area - a.Area - b.Area;
                    if (growth < bestGrowth)
                        (best, bestGrowth) = ((i, j), growth);
                }
            }
            Merge(best.Item1, best.Item2);
        }
    }

    private void Merge(int into, int from)
    {
        var (a, b) = (_places[into], _places[from]);
        _places[into] = new Place(a.Box.Union(b.Box), int.Min(a.Split, b.Split), IsUsed: true, IsNew: true);
        _places.RemoveAt(from);
    }

    /// <summary>
    /// Draws anew, in each new place, what lies under its first changing graphic into the second picture; then, in
    /// every place, copies that and draws the rest over it.
    /// </summary>
    private void Redraw(UiBatcher batcher, Viewport whole, Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto)
    {
        var under = _under.Sized(whole.Width, whole.Height);
        _drawing.Clear();
        foreach (var place in _places)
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
        foreach (var place in _places)
        {
            under.CopyTo(_gl, whole, place.Box);
            _drawing.Add(new UiPlace(place.Box, place.Split, batcher.Pieces.Length));
        }
        drawInto(batcher, whole, CollectionsMarshal.AsSpan(_drawing));
        for (var i = 0; i < _places.Count; i++)
            _places[i] = _places[i] with { IsNew = false };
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

    private void Remember(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        _size = size;
        _last.Clear();
        foreach (var piece in pieces)
            _last.Add(piece);
    }

    /// <param name="Split">The first piece that changes in it.</param>
    /// <param name="IsUsed">Whether a change of this frame lies in it.</param>
    /// <param name="IsNew">Whether the second picture does not hold it yet.</param>
    private readonly record struct Place(PixelBox Box, int Split, bool IsUsed, bool IsNew);
}
