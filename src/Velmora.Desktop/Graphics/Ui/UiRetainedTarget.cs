using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>Where to draw, and which of the batcher's pieces, by their order, to draw there.</summary>
internal readonly record struct UiDrawRegion(PixelBox Box, int FirstPiece, int EndPiece);

/// <summary>
/// Retained UI: the screen's canvases drawn into a render target of their own, which is composited over the scene in
/// every frame and drawn again only in dirty regions, where a graphic changed. A page left alone mostly stands still
/// while a few badges pulse and a few rays turn, and the many layers of its cards, panels and dimmed backdrops then
/// cost one blended copy instead of all of their blending.
/// </summary>
/// <remarks>
/// <para>
/// Where the scene shows through, compositing one target of many see-through layers over it rounds otherwise than
/// blending them over it one by one: the target holds their blend and its opacity each rounded to a level. So, where
/// the target is read back, it is drawn a second time over white, and composited over the scene as the first plus the
/// scene times what the second lets through of each channel, which makes of a black or a white scene what blending the
/// layers one by one does; and where the layers round so often that even that may lie more than a level off, and where
/// graphics change, the canvases are drawn directly over the scene (<see cref="UiOcclusion.Direct"/>).
/// </para>
/// <para>
/// Where a graphic keeps changing, a second target holds all that lies under it there, and a third, where it pays,
/// all that lies over it, so that each frame copies the one, draws only the graphic and composites the other over it:
/// a glow that pulses under a popup then costs three layers rather than every layer of the popup.
/// </para>
/// </remarks>
internal sealed class UiRetainedTarget
{
    private readonly GL _gl;
    private readonly IUiDrawer _drawer;
    private readonly bool _occludes;
    private readonly RenderTarget _whole;

    /// <summary>The canvases drawn whole over white, for what they let through where the scene shows.</summary>
    private readonly RenderTarget _onWhite;

    /// <summary>How much blending the canvases rounds in each pixel, weighed by what lies over each blend.</summary>
    private readonly RenderTarget _rounding;
    private readonly RenderTarget _under;
    private readonly RenderTarget _over;

    /// <summary>Where a run of pieces is drawn alone, to find where it is opaque.</summary>
    private readonly RenderTarget _alone;
    private readonly UiDirtyRegions _changes = new();
    private readonly List<UiDrawRegion> _drawing = [];
    private readonly List<PixelBox> _compositing = [];
    private readonly UiOcclusion _occlusion = new();

    /// <summary>Regions whose targets of what lies under and over their changing graphics have been read back for the occlusion mask.</summary>
    private readonly List<UiDirtyRegion> _readUnder = [];

    private byte[] _pixels = [];
    private byte[] _overPixels = [];
    private float[] _weights = [];

    /// <summary>Whether the target shows the pieces of the last frame.</summary>
    private bool _isHeld;

    /// <param name="occludes">
    /// Whether the target is read back, to learn where it hides the scene and where graphics that stand still hide
    /// what changes under them. Each reading waits for all that has been sent.
    /// </param>
    public UiRetainedTarget(GL gl, IUiDrawer drawer, bool occludes)
    {
        (_gl, _drawer, _occludes) = (gl, drawer, occludes);
        _rounding = new RenderTarget(gl, format: InternalFormat.R16f);
        (_whole, _onWhite, _under, _over, _alone) = (Target(), Target(), Target(), Target(), Target());

        RenderTarget Target() => RenderTarget.ForPixelCopies(gl);
    }

    /// <summary>The target's texture, in which the canvases' colours are multiplied by their opacity.</summary>
    public uint Texture => _whole.ColorTexture;

    /// <summary>The canvases as last drawn whole over white.</summary>
    public uint OnWhiteTexture => _onWhite.ColorTexture;

    /// <summary>Where the target hides the scene, is composited over it, or gives way to the canvases drawn directly; null where the target is not read back.</summary>
    public UiOcclusion? Occlusion => _occludes ? _occlusion : null;

    /// <summary>
    /// Compares the batcher's pieces with the last frame's, and settles how <see cref="Update"/> is to bring the
    /// target up to date with them: what the scene under it is drawn with depends on it.
    /// </summary>
    /// <returns>How the target will be updated, and where it will then hide the scene, where that is known beforehand.</returns>
    public (UiDrawing Drawing, UiOcclusion? Occlusion) Plan(UiBatcher batcher, Viewport output)
    {
        if (!_changes.Follow(batcher.Pieces, (output.Width, output.Height)))
        {
            _isHeld = false;
            return (UiDrawing.Direct, null);
        }
        if (!_isHeld)
            return (UiDrawing.Full, null);
        if (!_changes.HasAny)
            return (UiDrawing.Kept, _occlusion.IsEmpty ? null : _occlusion);

        var alone = _alone.Sized(output.Width, output.Height);
        _changes.FindRegions(_occludes ? (box, first, end) => FindOpaque(batcher, alone, box, first, end) : null);
        foreach (var region in _changes.Regions)
        {
            if (region.IsNew)
                _occlusion.Unocclude(region.Box);
            _occlusion.CompositeByOpacity(region.Box);
        }

        // Graphics that stand still and are opaque there hide the scene whatever changes over them.
        foreach (var hidden in _changes.Hidden)
            _occlusion.Occlude(hidden);
        return (UiDrawing.Changes, _occlusion.IsEmpty ? null : _occlusion);
    }

    /// <summary>Brings the target up to date with the batcher's pieces, as <see cref="Plan"/> settled.</summary>
    /// <returns>Whether <see cref="Texture"/> is to be composited over the screen, rather than the batcher drawn onto it.</returns>
    public bool Update(UiBatcher batcher, Viewport output, UiDrawing drawing)
    {
        var whole = _whole.Sized(output.Width, output.Height);
        if (drawing == UiDrawing.Full)
            DrawFull(batcher, whole);
        else if (drawing == UiDrawing.Changes)
            Redraw(batcher, whole);
        return drawing != UiDrawing.Direct;
    }

    private void DrawFull(UiBatcher batcher, Viewport whole)
    {
        _changes.Forget();
        _readUnder.Clear();
        _drawer.Draw(batcher, Cleared(whole, 0), []);
        if (_occludes)
        {
            DrawOnWhite(batcher, whole);
            LearnRounding(batcher, whole, LearnOcclusion(whole));
        }
        _isHeld = true;
    }

    /// <summary>
    /// Draws anew, in each new region, what lies under its first changing graphic into the second target, and what
    /// lies over its last into the third; then, in every region, copies the one, draws the changes and composites the
    /// other over them.
    /// </summary>
    private void Redraw(UiBatcher batcher, Viewport whole)
    {
        var (under, over) = (_under.Sized(whole.Width, whole.Height), _over.Sized(whole.Width, whole.Height));
        var pieces = batcher.Pieces.Length;
        DrawNew(batcher, under, isOver: false);
        DrawNew(batcher, over, isOver: true);

        _drawing.Clear();
        _compositing.Clear();
        foreach (var region in _changes.Regions)
        {
            under.CopyTo(_gl, whole, region.Box);
            _drawing.Add(new UiDrawRegion(region.Box, region.Split, region.Over));
            if (region.Over < pieces)
                _compositing.Add(region.Box);
        }
        _drawer.Draw(batcher, whole, CollectionsMarshal.AsSpan(_drawing));
        _drawer.Composite(_over.ColorTexture, whole, CollectionsMarshal.AsSpan(_compositing), isOpaque: false);
        if (_occludes)
            OccludeUnderLastingRegions(under, over, pieces);
        _changes.MarkHeld();
    }

    /// <summary>
    /// Clears, in each new region, the target of what lies under its changes or over them, and draws that there; a
    /// region that holds nothing over its changes is left out of the second.
    /// </summary>
    private void DrawNew(UiBatcher batcher, Viewport target, bool isOver)
    {
        var pieces = batcher.Pieces.Length;
        _drawing.Clear();
        foreach (var region in _changes.Regions)
        {
            if (!region.IsNew)
                continue;
            if (!isOver)
                _drawing.Add(new UiDrawRegion(region.Box, 0, region.Split));
            else if (region.Over < pieces)
                _drawing.Add(new UiDrawRegion(region.Box, region.Over, pieces));
        }
        if (_drawing.Count == 0)
            return;
        ClearRegions(target);
        _drawer.Draw(batcher, target, CollectionsMarshal.AsSpan(_drawing));
    }

    /// <summary>
    /// Reads back, once for each region that a graphic keeps changing in, what lies under that graphic and what is held
    /// over it, since the cards under a pulsing badge or turning rays, or a panel over a glow, may hide the scene
    /// whatever the graphic draws. A region is read only once it has lasted a frame, since a graphic that moves leaves
    /// its regions behind, and reading waits for all that has been sent.
    /// </summary>
    private void OccludeUnderLastingRegions(Viewport under, Viewport over, int pieces)
    {
        _readUnder.RemoveAll(region => !_changes.Regions.Contains(region));
        foreach (var region in _changes.Regions)
        {
            if (region.IsNew || _readUnder.Contains(region))
                continue;
            _readUnder.Add(region);
            var held = region.Over < pieces ? Read(over, region.Box, ref _overPixels) : default;
            _occlusion.OccludeUnder(region.Box, Read(under, region.Box, ref _pixels), held);
        }
    }

    /// <summary>Draws a run of pieces alone in a box and reads it back, to find the largest box in it where they are opaque.</summary>
    private PixelBox FindOpaque(UiBatcher batcher, Viewport alone, PixelBox box, int first, int end)
    {
        _drawing.Clear();
        _drawing.Add(new UiDrawRegion(box, first, end));
        ClearRegions(alone);
        _gl.Disable(EnableCap.DepthTest);
        _drawer.Draw(batcher, alone, CollectionsMarshal.AsSpan(_drawing));
        var opaque = UiOcclusion.LargestOpaque(Read(alone, box, ref _pixels), box.Width, box.Height);
        return opaque with { X = opaque.X + box.X, Y = opaque.Y + box.Y };
    }

    private void DrawOnWhite(UiBatcher batcher, Viewport output)
    {
        _drawer.Draw(batcher, Cleared(_onWhite.Sized(output.Width, output.Height), 1), []);
    }

    /// <summary>Draws and reads back how much blending the canvases rounds, which waits for all that has been sent.</summary>
    /// <param name="rgba">The target as read back for the occlusion mask.</param>
    private void LearnRounding(UiBatcher batcher, Viewport output, ReadOnlySpan<byte> rgba)
    {
        var rounding = Cleared(_rounding.Sized(output.Width, output.Height), 0);
        _drawer.DrawRounding(batcher, rounding);
        if (_weights.Length < output.Width * output.Height)
            _weights = new float[output.Width * output.Height];
        var weights = _weights.AsSpan(0, output.Width * output.Height);
        rounding.Bind(_gl);
        _gl.ReadPixels(0, 0, (uint)output.Width, (uint)output.Height, PixelFormat.Red, PixelType.Float, weights);
        _occlusion.LearnRounding(rgba, weights);
    }

    /// <summary>
    /// Reads the target back to find what it occludes. That waits for all that has been sent, and so the whole target
    /// is read only when it is drawn whole.
    /// </summary>
    /// <returns>The target as read; good until the next read.</returns>
    private ReadOnlySpan<byte> LearnOcclusion(Viewport whole)
    {
        var rgba = Read(whole, new PixelBox(0, 0, whole.Width, whole.Height), ref _pixels);
        _occlusion.Learn(rgba, whole.Width, whole.Height);
        return rgba;
    }

    /// <param name="buffer">Grown to the box's size where it is smaller.</param>
    /// <returns>Four bytes for each pixel of the box, from its bottom row up; good until the next read into the buffer.</returns>
    private ReadOnlySpan<byte> Read(Viewport target, PixelBox box, ref byte[] buffer)
    {
        var length = box.Area * 4;
        if (buffer.Length < length)
            buffer = new byte[length];
        var pixels = buffer.AsSpan(0, length);
        target.Bind(_gl);
        _gl.ReadRgba(box, pixels);
        return pixels;
    }

    /// <summary>Binds a target and clears it to clear black, or to opaque white.</summary>
    private Viewport Cleared(Viewport target, float white)
    {
        target.Bind(_gl);
        _gl.ClearColor(white, white, white, white);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        return target;
    }

    private void ClearRegions(Viewport target)
    {
        target.Bind(_gl);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.ClearColor(0, 0, 0, 0);
        foreach (var region in _drawing)
        {
            _gl.Scissor(region.Box.X, region.Box.Y, (uint)region.Box.Width, (uint)region.Box.Height);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }
}
