using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// The cells of the screen that the retained UI occludes completely. The target is composited over the
/// scene as colour plus the scene times one minus its opacity, so where that opacity is exactly one, nothing of the
/// scene reaches the screen, and the scene need not be shaded there.
/// </summary>
/// <remarks>
/// It is learnt from the target as drawn whole; a cell that a changing region meets stops being occluded, until the
/// target is next drawn whole, or until what lies under the region's changing graphics is found to cover the cell
/// by itself. It changes while the canvases are planned and while the retained UI is brought up to date, which
/// comes after the scene under it is sent: where the scene shows is taken when the scene is drawn, and kept until
/// it is finished. The cells where the scene shows are told apart again by how the target is to be brought over it:
/// <see cref="OverScene"/>, <see cref="ByOpacity"/> and <see cref="Direct"/>.
/// </remarks>
internal sealed class UiOcclusion
{
    /// <summary>Along a side of a cell, in the screen's pixels.</summary>
    public const int CellPixels = 16;

    /// <summary>
    /// In the scene's pixels: how far an occluded area is drawn into, since the edge smoothing reads the scene up to
    /// about a pixel from each pixel's centre, and filters what it reads with the pixels around that.
    /// </summary>
    public const int SceneReach = 3;

    /// <summary>
    /// What the blends that round may weigh together, in a pixel where the scene shows, for the target composited over it
    /// to stay within a level of the canvases drawn directly over it; see <see cref="LearnRounding"/>.
    /// </summary>
    public const float MostRounding = 1.45f;

    private readonly PixelMask _cells = new();

    /// <summary>Cells where the scene shows and the canvases are drawn directly over it, rather than composited.</summary>
    private readonly PixelMask _direct = new();

    /// <summary>
    /// Cells where the target, once they are not occluded, is composited over the scene by its opacity: those occluded when it
    /// was last drawn whole, and those that a graphic has changed in since, which its copy over white does not follow.
    /// </summary>
    private readonly PixelMask _byOpacity = new();

    private readonly PixelMask _scenePixels = new();
    private readonly List<PixelBox> _shown = [];

    /// <summary>The boxes of each kind of cell, by its number.</summary>
    private readonly List<PixelBox>[] _boxes = [.. Enum.GetValues<Kind>().Select(_ => new List<PixelBox>())];
    private Kind[] _kinds = [];
    private readonly GridBoxes<Kind> _joiner = new();
    private readonly List<(PixelBox Cells, Kind Kind)> _joined = [];
    private readonly List<PixelBox> _hidden = [];
    private readonly List<PixelBox> _open = [];
    private (int Width, int Height) _size;
    private (int Width, int Height)? _hiddenSize;
    private bool _isShownKnown;

    /// <summary>Whether no cell is occluded.</summary>
    public bool IsEmpty { get; private set; } = true;

    /// <summary>Where the scene shows: boxes of the screen's pixels, apart from one another, that hold no occluded cell.</summary>
    public ReadOnlySpan<PixelBox> Shown => Known(_shown);

    /// <summary>Where the target hides the scene: boxes of the screen's pixels, apart from one another, that hold only occluded cells.</summary>
    public ReadOnlySpan<PixelBox> Occluded => Known(_boxes[(int)Kind.Occluded]);

    /// <summary>
    /// Where the scene shows and the target is composited over it by what its copy drawn over white lets through: where it
    /// showed when the target was last drawn whole, and no graphic has changed since.
    /// </summary>
    public ReadOnlySpan<PixelBox> OverScene => Known(_boxes[(int)Kind.OverScene]);

    /// <summary>
    /// Where the scene may show and the target is composited over it by its opacity: where it was opaque when last drawn
    /// whole, but a graphic has changed since, which leaves it opaque unless the change itself made it so.
    /// </summary>
    public ReadOnlySpan<PixelBox> ByOpacity => Known(_boxes[(int)Kind.ByOpacity]);

    /// <summary>Where the scene shows and the canvases are drawn directly over it, rather than the target composited.</summary>
    public ReadOnlySpan<PixelBox> Direct => Known(_boxes[(int)Kind.Direct]);

    private ReadOnlySpan<PixelBox> Known(List<PixelBox> boxes)
    {
        if (!_isShownKnown)
            FindShown();
        return CollectionsMarshal.AsSpan(boxes);
    }

    /// <summary>Finds the occluded cells in a target of the canvases.</summary>
    /// <param name="rgba">Four bytes for each pixel, the opacity last, from the bottom row up.</param>
    public void Learn(ReadOnlySpan<byte> rgba, int width, int height)
    {
        _size = (width, height);
        _cells.Reset(CellsAlong(width), CellsAlong(height), value: true);
        _direct.Reset(_cells.Width, _cells.Height, value: false);
        _byOpacity.Reset(_cells.Width, _cells.Height, value: false);
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] != byte.MaxValue)
                    _cells[x / CellPixels, y / CellPixels] = false;
            }
        }
        for (var y = 0; y < _cells.Height; y++)
        for (var x = 0; x < _cells.Width; x++)
            _byOpacity[x, y] = _cells[x, y];
        Changed();
    }

    /// <summary>
    /// Finds the cells where compositing the target over the scene may round more than a level away from drawing the
    /// canvases directly over it, which are to be drawn directly.
    /// </summary>
    /// <remarks>
    /// The target is held twice, over black and over white, and composited as the one plus the scene times what the other
    /// lets through of each channel. So it makes what the plain way makes of a black or a white scene, and in between
    /// lies off it by at most half a level for its own rounding, less than one for each blend that rounds, but for the
    /// first, whose rounding cancels at black and at white, half a level for that; each weighed by what the layers over
    /// it let through. That weight stays under <see cref="MostRounding"/>, with a margin for its own rounding, wherever
    /// at most two such blends lie over the scene, as a dimmed backdrop over a see-through page.
    /// </remarks>
    /// <param name="rgba">The target that the occlusion mask was learnt from.</param>
    /// <param name="weights">
    /// For each pixel, from the bottom row up, the blends over it that round, each weighed by what the layers over it
    /// let through. Where the target is opaque, the scene does not show, and the two ways blend alike.
    /// </param>
    public void LearnRounding(ReadOnlySpan<byte> rgba, ReadOnlySpan<float> weights)
    {
        var (width, height) = _size;
        for (var y = 0; y < height; y++)
        {
            var row = weights.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                if (row[x] >= MostRounding && rgba[(y * width + x) * 4 + 3] != byte.MaxValue)
                    _direct[x / CellPixels, y / CellPixels] = true;
            }
        }
        _isShownKnown = false;
    }

    /// <summary>
    /// Has the target composited over the scene by its opacity, until it is next drawn whole, in the cells that a box of the
    /// screen's pixels meets: as where a graphic changes, which the copy of the target drawn over white does not follow.
    /// </summary>
    public void CompositeByOpacity(PixelBox box)
    {
        if (box.Area == 0 || _byOpacity.Width == 0)
            return;
        _byOpacity.Fill(CellsMeeting(box), value: true);
        _isShownKnown = false;
    }

    /// <summary>
    /// Counts again the cells wholly inside a changing region where what lies under its changing graphics is opaque,
    /// or what lies over them: whatever is blended over an opaque pixel leaves it opaque, and an opaque pixel over
    /// them hides them.
    /// </summary>
    /// <param name="under">Four bytes for each pixel of the region, the opacity last, from its bottom row up.</param>
    /// <param name="over">The same of what lies over the changes; empty where nothing is held over them.</param>
    public void OccludeUnder(PixelBox region, ReadOnlySpan<byte> under, ReadOnlySpan<byte> over = default)
    {
        var isChanged = false;
        foreach (var (x, y, cell) in UnoccludedCellsIn(region))
        {
            if (IsOpaque(under, region, cell) || (!over.IsEmpty && IsOpaque(over, region, cell)))
                (_cells[x, y], isChanged) = (true, true);
        }
        if (isChanged)
            Changed();
    }

    /// <summary>Counts the cells wholly inside a box of the screen's pixels as occluded, as where it is known to be opaque.</summary>
    public void Occlude(PixelBox box)
    {
        var isChanged = false;
        foreach (var (x, y, _) in UnoccludedCellsIn(box))
            (_cells[x, y], isChanged) = (true, true);
        if (isChanged)
            Changed();
    }

    /// <summary>The cells not counted as occluded that lie wholly inside a box, with their pixels.</summary>
    private IEnumerable<(int X, int Y, PixelBox Pixels)> UnoccludedCellsIn(PixelBox box)
    {
        var screen = new PixelBox(0, 0, _size.Width, _size.Height);
        for (var cy = CellsAlong(box.Y); cy * CellPixels < box.Y + box.Height && cy < _cells.Height; cy++)
        for (var cx = CellsAlong(box.X); cx * CellPixels < box.X + box.Width && cx < _cells.Width; cx++)
        {
            var cell = new PixelBox(cx * CellPixels, cy * CellPixels, CellPixels, CellPixels).Intersect(screen);
            if (!_cells[cx, cy] && box.Contains(cell))
                yield return (cx, cy, cell);
        }
    }

    private static bool IsOpaque(ReadOnlySpan<byte> rgba, PixelBox read, PixelBox box)
    {
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            var row = rgba.Slice(((y - read.Y) * read.Width + box.X - read.X) * 4, box.Width * 4);
            for (var alpha = 3; alpha < row.Length; alpha += 4)
            {
                if (row[alpha] != byte.MaxValue)
                    return false;
            }
        }
        return true;
    }

    /// <summary>The largest box of a target in which every pixel is opaque; an empty box where none is.</summary>
    /// <param name="rgba">Four bytes for each pixel, the opacity last, row after row.</param>
    public static PixelBox LargestOpaque(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Row by row, each column's run of opaque pixels ending in that row stands as a bar; the largest box ending
        // in the row is the largest rectangle under those bars, which a stack of rising bars finds in one sweep.
        var (runs, rising) = (new int[width + 1], new Stack<int>());
        var best = default(PixelBox);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                runs[x] = rgba[(y * width + x) * 4 + 3] == byte.MaxValue ? runs[x] + 1 : 0;
            rising.Clear();
            for (var x = 0; x <= width; x++)
            {
                while (rising.Count > 0 && runs[rising.Peek()] >= runs[x])
                {
                    var run = runs[rising.Pop()];
                    var left = rising.Count > 0 ? rising.Peek() + 1 : 0;
                    if (run * (x - left) > best.Area)
                        best = new PixelBox(left, y - run + 1, x - left, run);
                }
                rising.Push(x);
            }
        }
        return best;
    }

    /// <summary>Counts no cell as occluded.</summary>
    public void Forget()
    {
        _cells.Reset(0, 0, value: false);
        _direct.Reset(0, 0, value: false);
        _byOpacity.Reset(0, 0, value: false);
        Changed();
    }

    /// <summary>Stops counting the cells that a box of the screen's pixels meets.</summary>
    public void Unocclude(PixelBox box)
    {
        if (IsEmpty || box.Area == 0 || !_cells.AnyIn(CellsMeeting(box)))
            return;
        _cells.Fill(CellsMeeting(box), value: false);
        Changed();
    }

    /// <summary>The cells that a box of the screen's pixels meets.</summary>
    private static PixelBox CellsMeeting(PixelBox box)
    {
        var (left, bottom) = (box.X / CellPixels, box.Y / CellPixels);
        return new PixelBox(
            left,
            bottom,
            CellsAlong(box.X + box.Width) - left,
            CellsAlong(box.Y + box.Height) - bottom
        );
    }

    /// <summary>
    /// Where a scene of a size that is stretched over the screen never shows: boxes of its pixels, apart from one
    /// another, that lie within the occluded cells and farther than <see cref="SceneReach"/> from any other cell.
    /// </summary>
    public ReadOnlySpan<PixelBox> HiddenIn(int width, int height) => SceneBoxes(width, height, _hidden);

    /// <summary>The rest of such a scene: boxes of its pixels, apart from one another, that <see cref="HiddenIn"/> leaves.</summary>
    public ReadOnlySpan<PixelBox> OpenIn(int width, int height) => SceneBoxes(width, height, _open);

    private ReadOnlySpan<PixelBox> SceneBoxes(int width, int height, List<PixelBox> boxes)
    {
        if (_hiddenSize != (width, height))
            FindHidden(width, height);
        return CollectionsMarshal.AsSpan(boxes);
    }

    private static int CellsAlong(int pixels) => (pixels + CellPixels - 1) / CellPixels;

    private void Changed()
    {
        IsEmpty = !_cells.Any;
        _isShownKnown = false;
        _hiddenSize = null;
    }

    private void FindShown()
    {
        _shown.Clear();
        foreach (var boxes in _boxes)
            boxes.Clear();
        if (_cells.Width == 0)
        {
            _shown.Add(new PixelBox(0, 0, _size.Width, _size.Height));
            _boxes[(int)Kind.OverScene].Add(_shown[0]);
        }
        else
        {
            _cells.AddBoxes(_shown, value: false);
            ToPixels(_shown);
            JoinKinds();
        }
        _isShownKnown = true;
    }

    /// <summary>How the target is brought over the scene in a cell.</summary>
    private enum Kind
    {
        Occluded,
        OverScene,
        ByOpacity,
        Direct,
    }

    private Kind KindOf(int x, int y) =>
        _cells[x, y] ? Kind.Occluded
        : _direct[x, y] ? Kind.Direct
        : _byOpacity[x, y] ? Kind.ByOpacity
        : Kind.OverScene;

    /// <summary>Finds boxes of the screen's pixels that together hold exactly the cells of each kind.</summary>
    private void JoinKinds()
    {
        var (width, height) = (_cells.Width, _cells.Height);
        if (_kinds.Length < width * height)
            _kinds = new Kind[width * height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            _kinds[y * width + x] = KindOf(x, y);
        _joined.Clear();
        _joiner.Join(_kinds.AsSpan(0, width * height), width, _joined);
        foreach (var (cells, kind) in _joined)
            _boxes[(int)kind].Add(cells);
        foreach (var boxes in _boxes)
            ToPixels(boxes);
    }

    /// <summary>Turns boxes of cells into boxes of the screen's pixels.</summary>
    private void ToPixels(List<PixelBox> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
            boxes[i] = (boxes[i] * CellPixels).Intersect(new PixelBox(0, 0, _size.Width, _size.Height));
    }

    /// <summary>Counts a scene pixel as occluded where its centre falls in an occluded cell, then draws away from the rest.</summary>
    private void FindHidden(int width, int height)
    {
        _hidden.Clear();
        _open.Clear();
        _hiddenSize = (width, height);
        if (IsEmpty)
        {
            _open.Add(new PixelBox(0, 0, width, height));
            return;
        }

        _scenePixels.Reset(width, height, value: false);
        for (var y = 0; y < height; y++)
        {
            var row = CellOfCentre(y, height, _size.Height);
            for (var x = 0; x < width; x++)
                _scenePixels[x, y] = _cells[CellOfCentre(x, width, _size.Width), row];
        }
        _scenePixels.Erode(SceneReach);
        _scenePixels.AddBoxes(_hidden, value: true);
        _scenePixels.AddBoxes(_open, value: false);
    }

    /// <summary>The cell of the screen under the centre of a scene's pixel, along one axis.</summary>
    private static int CellOfCentre(int pixel, int scenePixels, int screenPixels) =>
        int.Min((int)((pixel + 0.5) * screenPixels / scenePixels), screenPixels - 1) / CellPixels;
}
