using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// The slow layers at the back of the screen, drawn into a render target of their own at their own rate, and composited onto the
/// screen in every frame.
/// </summary>
/// <param name="leavesOutHiddenRows">
/// Whether the target is drawn and composited only outside the rows that opaque bands in front hide. It is drawn again
/// before it is due where the rows that show are not all in it.
/// </param>
internal sealed class UiBackdrop(GL gl, UiAtlas atlas, bool leavesOutHiddenRows)
{
    /// <summary>A drawing that comes a little early still counts, lest the rate fall a frame short of its own.</summary>
    private const float EarlyShare = 0.1f;

    private readonly RenderTarget _target = RenderTarget.ForPixelCopies(gl);
    private readonly UiBatcher _layers = new(atlas);
    private readonly UiHiddenRows _front = new();
    private readonly List<PixelBox> _shown = [];

    /// <summary>The boxes of the target that its last drawing filled.</summary>
    private readonly List<PixelBox> _drawn = [];

    private readonly List<UiDrawRegion> _regions = [];
    private SlowLayers? _owner;
    private (SlowLayers Owner, ulong Fingerprint, int Width, int Height)? _held;
    private float _drawnAt;
    private ulong _wanted;
    private bool _isDue;

    /// <summary>Whether the screen has slow layers, which the last drawing composited from their target.</summary>
    public bool IsInUse => !_layers.Batches.IsEmpty;

    public void Clear()
    {
        _layers.Clear();
        _owner = null;
    }

    /// <summary>Takes the slow layers that begin with the graphic at <paramref name="first"/>, if it is one.</summary>
    /// <returns>The index of the first graphic that it did not take.</returns>
    public int Take(List<PlacedGraphic> graphics, int first, in Matrix4x4 canvasToClip, float canvasScale)
    {
        if (graphics[first].Graphic.GetInParent<SlowLayers>() is not { IsActiveAndEnabled: true } owner)
            return first;

        _owner = owner;
        var next = first;
        for (; next < graphics.Count && graphics[next].Graphic.GetInParent<SlowLayers>() == owner; next++)
            _layers.Add(graphics[next], canvasToClip, canvasScale);
        return next;
    }

    /// <summary>Adds what the frame on show will depend on: the layers as last drawn, until they are due again.</summary>
    /// <param name="front">What will be drawn over the layers, which they need not be drawn under where it hides them.</param>
    public void AddTo(ref Fingerprint fingerprint, Viewport output, UiBatcher front)
    {
        if (!IsInUse)
            return;

        _shown.Clear();
        if (leavesOutHiddenRows)
            _shown.AddRange(_front.Shown(front.Vertices, front.Batches, output.Width, output.Height));
        else
            _shown.Add(new PixelBox(0, 0, output.Width, output.Height));

        var layers = new Fingerprint();
        layers.Add(_layers.Vertices);
        layers.Add(_layers.Batches);
        _wanted = layers.Value;
        // The layers of another screen, or of another runtime with its own clock, are never held back.
        var interval = 1f / int.Max(_owner!.FramesPerSecond, 1);
        _isDue =
            _held is not { } held
            || held.Owner != _owner
            || (held.Width, held.Height) != (output.Width, output.Height)
            || !IsDrawn(_shown)
            || (held.Fingerprint != _wanted && Clock.RealTime - _drawnAt >= interval * (1 - EarlyShare));
        fingerprint.Add(_isDue ? _wanted : _held!.Value.Fingerprint);
    }

    /// <returns>The pixels composited from the target, and whether it was drawn anew for them.</returns>
    public (long Pixels, bool IsRedrawn) Draw(Viewport output, IUiDrawer drawer)
    {
        if (!IsInUse)
            return (0, false);

        var target = _target.Sized(output.Width, output.Height);
        if (_isDue)
        {
            _regions.Clear();
            foreach (var box in _shown)
                _regions.Add(new UiDrawRegion(box, 0, _layers.Pieces.Length));
            drawer.Draw(_layers, target, CollectionsMarshal.AsSpan(_regions));
            (_held, _drawnAt) = ((_owner!, _wanted, output.Width, output.Height), Clock.RealTime);
            _drawn.Clear();
            _drawn.AddRange(_shown);
        }
        drawer.Composite(_target.ColorTexture, output, CollectionsMarshal.AsSpan(_shown), isOpaque: true);
        return (PixelBox.AreaOf(CollectionsMarshal.AsSpan(_shown)), _isDue);
    }

    /// <summary>Whether the last drawing filled all of the boxes.</summary>
    private bool IsDrawn(List<PixelBox> boxes) => boxes.TrueForAll(box => _drawn.Exists(drawn => drawn.Contains(box)));
}
