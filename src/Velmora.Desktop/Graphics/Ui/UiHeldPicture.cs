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
/// <para>
/// Where the scene shows through, laying one picture of many see-through layers over it rounds otherwise than blending
/// them over it one by one: the picture holds their blend and its opacity each rounded to a level. So, where the
/// picture is read back, it is drawn a second time over white, and laid over the scene as the first plus the scene times
/// what the second lets through of each channel, which makes of a black or a white scene what blending the layers one by
/// one does; and where the layers round so often that even that may lie more than a level off, and where graphics
/// change, the canvases are drawn straight over the scene (<see cref="UiCover.Straight"/>).
/// </para>
/// <para>
/// Where a graphic keeps changing, a second picture holds all that lies under it there, and a third, where it pays,
/// all that lies over it, so that each frame copies the one, draws only the graphic and lays the other over it: a
/// glow that pulses under a popup then costs three layers rather than every layer of the popup.
/// </para>
/// </remarks>
internal sealed class UiHeldPicture
{
    private readonly GL _gl;
    private readonly bool _covers;
    private readonly RenderTarget _whole;

    /// <summary>The canvases drawn whole over white, for what they let through where the scene shows.</summary>
    private readonly RenderTarget _onWhite;

    /// <summary>How much blending the canvases rounds in each pixel, weighed by what lies over each blend.</summary>
    private readonly RenderTarget _rounding;
    private readonly RenderTarget _under;
    private readonly RenderTarget _over;

    /// <summary>Where a run of pieces is drawn alone, to find where it is opaque.</summary>
    private readonly RenderTarget _alone;
    private readonly UiChangedPlaces _changes = new();
    private readonly List<UiPlace> _drawing = [];
    private readonly List<PixelBox> _laying = [];
    private readonly UiCover _cover = new();

    /// <summary>Places whose pictures of what lies under and over their changing graphics have been read back for the cover.</summary>
    private readonly List<UiChangingPlace> _readUnder = [];

    private readonly OpaqueUnder _findOpaque;
    private byte[] _pixels = [];
    private byte[] _overPixels = [];
    private float[] _weights = [];

    private readonly Action<UiBatcher, Viewport> _drawRounding;

    /// <summary>Whether the picture shows the pieces of the last frame.</summary>
    private bool _isHeld;

    private UiDrawing _update;

    /// <summary>What <see cref="Plan"/> was last given, for <see cref="FindOpaque"/>.</summary>
    private (UiBatcher Batcher, Viewport Output, Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> DrawInto) _planned;

    /// <param name="covers">
    /// Whether the picture is read back, to learn where it hides the scene and where graphics that stand still hide
    /// what changes under them. Each reading waits for all that has been sent.
    /// </param>
    /// <param name="drawRounding">Draws the batcher into a target of floats as its blends round, in <c>Ui.glsl</c>'s ROUNDING.</param>
    public UiHeldPicture(GL gl, bool covers, Action<UiBatcher, Viewport> drawRounding)
    {
        (_gl, _covers, _drawRounding) = (gl, covers, drawRounding);
        (_onWhite, _rounding) = (RenderTarget.ForPixelCopies(gl), new RenderTarget(gl, format: InternalFormat.R16f));
        (_whole, _under, _over, _alone) = (
            RenderTarget.ForPixelCopies(gl),
            RenderTarget.ForPixelCopies(gl),
            RenderTarget.ForPixelCopies(gl),
            RenderTarget.ForPixelCopies(gl)
        );
        _findOpaque = FindOpaque;
    }

    /// <summary>What the last update drew into the picture.</summary>
    public UiDrawing LastUpdate => _update;

    /// <summary>The picture, in which the canvases' colours are multiplied by their opacity.</summary>
    public uint Texture => _whole.ColorTexture;

    /// <summary>The canvases as last drawn whole over white.</summary>
    public uint OnWhiteTexture => _onWhite.ColorTexture;

    /// <summary>Where the picture hides the scene, is laid over it, or gives way to the canvases drawn straight; null where the picture is not read back.</summary>
    public UiCover? Cover => _covers ? _cover : null;

    /// <summary>
    /// Compares the batcher's pieces with the last picture's, and settles how <see cref="Update"/> is to bring the
    /// picture up to date with them: what the scene under that picture is drawn with depends on it.
    /// </summary>
    /// <param name="drawInto">Draws the batcher into a target: all of it, or only the places given.</param>
    /// <returns>Where the updated picture will hide the scene; null where that is not known beforehand.</returns>
    public UiCover? Plan(
        UiBatcher batcher,
        Viewport output,
        Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto
    )
    {
        if (!_changes.Follow(batcher.Pieces, (output.Width, output.Height)))
        {
            (_isHeld, _update) = (false, UiDrawing.Straight);
            return null;
        }
        if (!_isHeld)
        {
            _update = UiDrawing.Whole;
            return null;
        }

        _update = _changes.HasAny ? UiDrawing.Changes : UiDrawing.Kept;
        if (_changes.HasAny)
        {
            _planned = (batcher, output, drawInto);
            _changes.Place(_covers ? _findOpaque : null);
            _planned = default;
            foreach (var place in _changes.Places)
            {
                if (place.IsNew)
                    _cover.Uncover(place.Box);
                _cover.LayByOpacity(place.Box);
            }

            // Graphics that stand still and are opaque there hide the scene whatever changes over them.
            foreach (var hidden in _changes.Hidden)
                _cover.Cover(hidden);
        }
        return _cover.IsEmpty ? null : _cover;
    }

    /// <summary>Brings the picture up to date with the batcher's pieces, as the last <see cref="Plan"/> settled.</summary>
    /// <param name="drawInto">Draws the batcher into a target: all of it, or only the places given.</param>
    /// <param name="layInto">Lays boxes of a picture over a target of its size.</param>
    /// <returns>Whether <see cref="Texture"/> is to be laid over the screen, rather than the batcher drawn onto it.</returns>
    public bool Update(
        UiBatcher batcher,
        Viewport output,
        Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto,
        PictureLayer layInto
    )
    {
        if (_update == UiDrawing.Straight)
            return false;

        var whole = _whole.Sized(output.Width, output.Height);
        switch (_update)
        {
            case UiDrawing.Whole:
                _changes.Forget();
                _readUnder.Clear();
                whole.Bind(_gl);
                _gl.ClearColor(0, 0, 0, 0);
                _gl.Clear(ClearBufferMask.ColorBufferBit);
                drawInto(batcher, whole, []);
                if (_covers)
                {
                    DrawOnWhite(batcher, output, drawInto);
                    LearnRounding(batcher, output, LearnCover(whole));
                }
                _isHeld = true;
                break;
            case UiDrawing.Changes:
                Redraw(batcher, whole, drawInto, layInto);
                break;
        }
        return true;
    }

    /// <summary>
    /// Draws anew, in each new place, what lies under its first changing graphic into the second picture, and what
    /// lies over its last into the third; then, in every place, copies the one, draws the changes and lays the other
    /// over them.
    /// </summary>
    private void Redraw(
        UiBatcher batcher,
        Viewport whole,
        Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto,
        PictureLayer layInto
    )
    {
        var (under, over) = (_under.Sized(whole.Width, whole.Height), _over.Sized(whole.Width, whole.Height));
        var pieces = batcher.Pieces.Length;
        DrawNew(batcher, under, drawInto, isOver: false);
        DrawNew(batcher, over, drawInto, isOver: true);

        _drawing.Clear();
        _laying.Clear();
        foreach (var place in _changes.Places)
        {
            under.CopyTo(_gl, whole, place.Box);
            _drawing.Add(new UiPlace(place.Box, place.Split, place.Over));
            if (place.Over < pieces)
                _laying.Add(place.Box);
        }
        drawInto(batcher, whole, CollectionsMarshal.AsSpan(_drawing));
        layInto(_over.ColorTexture, whole, CollectionsMarshal.AsSpan(_laying), isOpaque: false);
        if (_covers)
            CoverUnderKeptPlaces(under, over, pieces);
        _changes.MarkHeld();
    }

    /// <summary>
    /// Clears, in each new place, the picture of what lies under its changes or over them, and draws that there; a
    /// place that holds nothing over its changes is left out of the second.
    /// </summary>
    private void DrawNew(
        UiBatcher batcher,
        Viewport picture,
        Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto,
        bool isOver
    )
    {
        var pieces = batcher.Pieces.Length;
        _drawing.Clear();
        foreach (var place in _changes.Places)
        {
            if (!place.IsNew)
                continue;
            if (!isOver)
                _drawing.Add(new UiPlace(place.Box, 0, place.Split));
            else if (place.Over < pieces)
                _drawing.Add(new UiPlace(place.Box, place.Over, pieces));
        }
        if (_drawing.Count == 0)
            return;
        ClearPlaces(picture);
        drawInto(batcher, picture, CollectionsMarshal.AsSpan(_drawing));
    }

    /// <summary>
    /// Reads back, once for each place that a graphic keeps changing in, what lies under that graphic and what is held
    /// over it, since the cards under a pulsing badge or turning rays, or a panel over a glow, may hide the scene
    /// whatever the graphic draws. A place is read only once it has lasted a frame, since a graphic that moves leaves
    /// its places behind, and reading waits for all that has been sent.
    /// </summary>
    private void CoverUnderKeptPlaces(Viewport under, Viewport over, int pieces)
    {
        _readUnder.RemoveAll(place => !_changes.Places.Contains(place));
        foreach (var place in _changes.Places)
        {
            if (place.IsNew || _readUnder.Contains(place))
                continue;
            _readUnder.Add(place);
            var held = place.Over < pieces ? Read(over, place.Box, ref _overPixels) : default;
            _cover.CoverUnder(place.Box, Read(under, place.Box, ref _pixels), held);
        }
    }

    /// <summary>Draws a run of pieces alone in a box and reads it back, to find the largest box in it where they are opaque.</summary>
    private PixelBox FindOpaque(PixelBox box, int first, int end)
    {
        var (batcher, output, drawInto) = _planned;
        var alone = _alone.Sized(output.Width, output.Height);
        _drawing.Clear();
        _drawing.Add(new UiPlace(box, first, end));
        ClearPlaces(alone);
        _gl.Disable(EnableCap.DepthTest);
        drawInto(batcher, alone, CollectionsMarshal.AsSpan(_drawing));
        var opaque = UiCover.LargestOpaque(Read(alone, box, ref _pixels), box.Width, box.Height);
        return opaque with { X = opaque.X + box.X, Y = opaque.Y + box.Y };
    }

    private void DrawOnWhite(
        UiBatcher batcher,
        Viewport output,
        Action<UiBatcher, Viewport, ReadOnlySpan<UiPlace>> drawInto
    )
    {
        var onWhite = _onWhite.Sized(output.Width, output.Height);
        onWhite.Bind(_gl);
        _gl.ClearColor(1, 1, 1, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        drawInto(batcher, onWhite, []);
    }

    /// <summary>Draws and reads back how much blending the canvases rounds, which waits for all that has been sent.</summary>
    /// <param name="rgba">The picture as read back for the cover.</param>
    private void LearnRounding(UiBatcher batcher, Viewport output, ReadOnlySpan<byte> rgba)
    {
        var rounding = _rounding.Sized(output.Width, output.Height);
        rounding.Bind(_gl);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _drawRounding(batcher, rounding);
        if (_weights.Length < output.Width * output.Height)
            _weights = new float[output.Width * output.Height];
        var weights = _weights.AsSpan(0, output.Width * output.Height);
        rounding.Bind(_gl);
        _gl.ReadPixels(0, 0, (uint)output.Width, (uint)output.Height, PixelFormat.Red, PixelType.Float, weights);
        _cover.LearnRounding(rgba, weights);
    }

    /// <summary>
    /// Reads the picture back to find what it covers. That waits for all that has been sent, and so the whole picture
    /// is read only when it is drawn whole.
    /// </summary>
    /// <returns>The picture as read; good until the next read.</returns>
    private ReadOnlySpan<byte> LearnCover(Viewport whole)
    {
        var rgba = Read(whole, new PixelBox(0, 0, whole.Width, whole.Height), ref _pixels);
        _cover.Learn(rgba, whole.Width, whole.Height);
        return rgba;
    }

    /// <param name="buffer">Grown to the box's size where it is smaller.</param>
    /// <returns>Four bytes for each pixel of the box, from its bottom row up; good until the next read into the buffer.</returns>
    private ReadOnlySpan<byte> Read(Viewport picture, PixelBox box, ref byte[] buffer)
    {
        var length = box.Area * 4;
        if (buffer.Length < length)
            buffer = new byte[length];
        var pixels = buffer.AsSpan(0, length);
        picture.Bind(_gl);
        _gl.ReadPixels(
            box.X,
            box.Y,
            (uint)box.Width,
            (uint)box.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
        return pixels;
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
