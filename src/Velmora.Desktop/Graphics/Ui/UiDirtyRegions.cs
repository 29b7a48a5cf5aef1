using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// Where a graphic keeps changing, apart from the others. From the first of them on, all that reaches it is drawn
/// there again in each frame that it changes.
/// </summary>
/// <param name="Split">The first piece that changes in it.</param>
/// <param name="Over">
/// The first of the pieces over all that changes in it, which are held in a render target of their own and composited over the
/// changes; the count of pieces where they are few enough to draw.
/// </param>
/// <param name="IsNew">Whether what lies under its first changing piece, and over its last, has yet to be drawn.</param>
internal readonly record struct UiDirtyRegion(PixelBox Box, int Split, int Over, bool IsNew);

/// <summary>
/// The largest box, within a box of the screen's pixels, where a run of pieces is opaque in every pixel, and so hides
/// all that lies under it; an empty box where there is none.
/// </summary>
/// <param name="first">The first piece of the run, by its order.</param>
/// <param name="end">The one past its last.</param>
internal delegate PixelBox OpaqueUnder(PixelBox box, int first, int end);

/// <summary>
/// Follows the screen's canvases from frame to frame: where their pieces changed, and the regions that hold those
/// changes, which last for as long as the same graphics keep changing in them.
/// </summary>
internal sealed class UiDirtyRegions
{
    /// <summary>Of a cell that no region's changes show in.</summary>
    private static readonly (int Split, int Last) s_noChanges = (-1, -1);

    /// <summary>Past this share of the screen changing at once, drawing the canvases directly onto it is cheaper.</summary>
    private const float MostChanged = 0.35f;

    /// <summary>
    /// Screens' worth of pixels that the pieces must cover, one over another, for the target to pay: compositing it over
    /// the screen costs about one, and a few badges and a bar are cheaper drawn as they are.
    /// </summary>
    private const float LeastLayers = 1.25f;

    /// <summary>
    /// The share of a region that must lie hidden for it to be drawn only around what hides it: cutting that out costs
    /// more regions, and finding it costs a read of the target.
    /// </summary>
    private const float LeastHiddenShare = 0.125f;

    /// <summary>
    /// Changing regions beyond this many are merged, since each costs a pass over the batches. Regions that overlap are
    /// cut into several, so a few of them may take this many.
    /// </summary>
    private const int MostRegions = 16;

    private readonly List<UiPiece> _last = [];
    private readonly List<(PixelBox Box, int Piece)> _changes = [];

    /// <summary>
    /// Boxes that hold changes, each with the first piece that changes in it, kept from frame to frame. They may
    /// overlap: a glow that pulses low in a page and the rays that turn high in a popup over it are cheaper drawn
    /// apart than from the glow up over both.
    /// </summary>
    private readonly List<Region> _regions = [];

    private readonly List<UiDirtyRegion> _dirty = [];
    private readonly List<UiDirtyRegion> _held = [];
    private readonly List<PixelBox> _hidden = [];
    private readonly List<int> _columns = [];
    private readonly List<int> _rows = [];

    /// <summary>The changes in each cell between the regions' edges, row after row from the bottom.</summary>
    private readonly List<(int Split, int Last)> _cells = [];
    private readonly GridBoxes<(int Split, int Last)> _joiner = new();
    private readonly List<(PixelBox Cells, (int Split, int Last) Changes)> _joined = [];
    private (int Width, int Height) _size;

    /// <summary>Where the last <see cref="FindRegions"/> found that the graphics that stand still over a region's changes hide them.</summary>
    public ReadOnlySpan<PixelBox> Hidden => CollectionsMarshal.AsSpan(_hidden);

    /// <summary>Whether any piece changed since the last frame.</summary>
    public bool HasAny => _changes.Count > 0;

    /// <summary>
    /// Apart from one another: each region, but for where one whose changes begin lower in the order overlaps it, which
    /// draws all that is over its first change there anyway.
    /// </summary>
    public ReadOnlySpan<UiDirtyRegion> Regions => CollectionsMarshal.AsSpan(_dirty);

    /// <summary>Compares the frame's pieces with the last frame's.</summary>
    /// <returns>Whether the same graphics are drawn, and little enough of the screen changed, to draw only the changes.</returns>
    public bool Follow(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        var isSteady = FindChanges(pieces, size);
        Remember(pieces, size);
        if (!isSteady)
            Forget();
        return isSteady;
    }

    /// <summary>Lets go of the regions, as when all is drawn anew.</summary>
    public void Forget()
    {
        _hidden.Clear();
        _regions.Clear();
        _dirty.Clear();
        _held.Clear();
    }

    /// <summary>Notes that what lies under each region's first changing piece has been drawn.</summary>
    public void MarkHeld()
    {
        for (var i = 0; i < _dirty.Count; i++)
            _dirty[i] = _dirty[i] with { IsNew = false };
        _held.Clear();
        _held.AddRange(_dirty);
    }

    /// <summary>Collects where the pieces differ from the last frame's.</summary>
    /// <returns>Whether the pieces cover enough, and little enough of them changed, for the target to pay.</returns>
    private bool FindChanges(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        _changes.Clear();
        if (size != _size || pieces.Length != _last.Count)
            return false;

        var (changedPixels, coveredPixels) = (0L, 0L);
        var most = MostChanged * size.Width * size.Height;
        for (var i = 0; i < pieces.Length; i++)
        {
            var (now, before) = (pieces[i], _last[i]);
            if (now.Source != before.Source)
                return false;
            var around = PixelBox.Around(now.Area, size.Width, size.Height);
            coveredPixels += around.Area;
            if (now.Look == before.Look && now.Area == before.Area)
                continue;
            var box = around.Union(PixelBox.Around(before.Area, size.Width, size.Height));
            changedPixels += box.Area;
            if (changedPixels > most)
                return false;
            _changes.Add((box, i));
        }
        return coveredPixels >= LeastLayers * size.Width * size.Height;
    }

    /// <summary>
    /// Keeps the last frame's regions that hold this frame's changes, and adds regions for the others, so that a
    /// badge that pulses keeps its region, and a graphic that moves leaves its old one behind. Then cuts them into
    /// regions apart, of which those that were not drawn last frame, with the same first piece, are new.
    /// </summary>
    /// <param name="findOpaque">
    /// Where given, a region that has lasted a frame is not drawn where the graphics that stand still over its changes
    /// hide them, as a popup's panel hides a glow that pulses on the page under it.
    /// </param>
    public void FindRegions(OpaqueUnder? findOpaque = null)
    {
        var kept = _regions.Count;
        for (var i = 0; i < kept; i++)
            _regions[i] = _regions[i] with { IsUsed = false };
        foreach (var (box, piece) in _changes)
        {
            var holder = _regions.FindIndex(0, kept, region => region.Box.Contains(box) && region.Split <= piece);
            if (holder >= 0)
                _regions[holder] = _regions[holder] with
                {
                    Last = int.Max(_regions[holder].Last, piece),
                    IsUsed = true,
                    HasLasted = true,
                };
            else
                _regions.Add(new Region(box, piece, piece, IsUsed: true));
        }
        _regions.RemoveAll(region => !region.IsUsed);
        MergeOverlapping();
        _hidden.Clear();
        if (findOpaque is not null)
            FindHidden(findOpaque);
        CutIntoRegions();
        while (_dirty.Count > MostRegions)
        {
            var (i, j, _) = Cheapest(overlapping: false);
            Merge(i, j);
            CutIntoRegions();
        }
    }

    /// <summary>
    /// Finds, in each region that has lasted, where the pieces that stand still over its changes hide them. They run
    /// from its last change up to the first change of a region that overlaps much of it; the boxes of other regions
    /// with changes in that run are left out. Where that run is opaque is found again only for another run; and a
    /// region that has just come, as behind a graphic that moves, is left whole.
    /// </summary>
    private void FindHidden(OpaqueUnder findOpaque)
    {
        for (var i = 0; i < _regions.Count; i++)
        {
            var region = _regions[i];
            var still = StillOver(i);
            if (region.HasLasted && region.OpaqueBy != still)
            {
                var opaque = still.First < still.End ? findOpaque(region.Box, still.First, still.End) : default;
                region = region with { Opaque = region.Box.Intersect(opaque), OpaqueBy = still };
            }
            var hidden = OutsideChangesIn(still, i, region.Opaque);
            if (hidden.Area < LeastHiddenShare * region.Box.Area)
                hidden = default;
            else
                _hidden.Add(hidden);
            _regions[i] = region with { Hidden = hidden };
        }
    }

    /// <summary>The pieces over a region's changes, up to the first change of a region that overlaps much of it.</summary>
    private (int First, int End) StillOver(int index)
    {
        var (region, end) = (_regions[index], _last.Count);
        foreach (var other in _regions)
        {
            if (other.Split > region.Last && CoversMuchOf(other, region))
                end = int.Min(end, other.Split);
        }
        return (region.Last + 1, end);
    }

    private static bool CoversMuchOf(Region other, Region region) =>
        other.Box.Intersect(region.Box).Area >= LeastHiddenShare * region.Box.Area;

    /// <summary>The largest part of a box that no other region meets whose changes lie in a run of pieces.</summary>
    private PixelBox OutsideChangesIn((int First, int End) run, int index, PixelBox box)
    {
        for (var i = 0; i < _regions.Count && box.Area > 0; i++)
        {
            var other = _regions[i];
            if (i != index && other.Split < run.End && other.Last >= run.First)
                box = LargestOutside(box, other.Box);
        }
        return box;
    }

    /// <summary>The largest of the parts of a box that lie wholly to one side of another box.</summary>
    private static PixelBox LargestOutside(PixelBox box, PixelBox other)
    {
        if (box.Intersect(other).Area == 0)
            return box;
        var (right, top) = (other.X + other.Width, other.Y + other.Height);
        PixelBox[] sides =
        [
            box.Intersect(new PixelBox(box.X, box.Y, other.X - box.X, box.Height)),
            box.Intersect(new PixelBox(right, box.Y, box.X + box.Width - right, box.Height)),
            box.Intersect(new PixelBox(box.X, box.Y, box.Width, other.Y - box.Y)),
            box.Intersect(new PixelBox(box.X, top, box.Width, box.Y + box.Height - top)),
        ];
        return sides.MaxBy(side => side.Area);
    }

    /// <summary>Merges regions that overlap where one region drawn over both costs no more than the two apart.</summary>
    private void MergeOverlapping()
    {
        while (Cheapest(overlapping: true) is var (i, j, cost) && cost <= 0)
            Merge(i, j);
    }

    /// <summary>
    /// The two regions that one region over both costs least more than; of those that overlap, where asked, the first two
    /// that it costs nothing more.
    /// </summary>
    /// <returns>A cost of <see cref="long.MaxValue"/> where there are no such two.</returns>
    private (int, int, long) Cheapest(bool overlapping)
    {
        var best = (0, 1, long.MaxValue);
        for (var i = 0; i < _regions.Count; i++)
        for (var j = i + 1; j < _regions.Count; j++)
        {
            var (a, b) = (_regions[i], _regions[j]);
            if (overlapping && a.Box.Intersect(b.Box).Area == 0)
                continue;
            var cost = CostOfMerging(a, b);
            if (overlapping && cost <= 0)
                return (i, j, cost);
            if (cost < best.Item3)
                best = (i, j, cost);
        }
        return best;
    }

    private void Merge(int into, int from)
    {
        _regions[into] = Merged(_regions[into], _regions[from]);
        _regions.RemoveAt(from);
    }

    private static Region Merged(Region a, Region b) =>
        new(a.Box.Union(b.Box), int.Min(a.Split, b.Split), int.Max(a.Last, b.Last), true, a.HasLasted && b.HasLasted);

    /// <summary>How many more pixels a region over both would draw in a frame than the two would apart.</summary>
    private long CostOfMerging(Region a, Region b) => Cost(Merged(a, b)) - Cost(a) - Cost(b);

    /// <summary>
    /// The pixels that a region draws in a frame: the copy of what lies under it, its changes and what lies between
    /// them, and what lies over them, as a target composited or piece by piece.
    /// </summary>
    private long Cost(Region region) =>
        region.Box.Area
        + PixelsOf(region.Box, region.Split, region.Last + 1)
        + long.Min(region.Box.Area, PixelsOf(region.Box, region.Last + 1, _last.Count));

    /// <summary>The pixels that a run of pieces draws in a box.</summary>
    private long PixelsOf(PixelBox box, int first, int end)
    {
        var pixels = 0L;
        for (var i = first; i < end; i++)
            pixels += PixelBox.Around(_last[i].Area, _size.Width, _size.Height).Intersect(box).Area;
        return pixels;
    }

    /// <summary>Where the pieces over a region's changes begin to be held, if compositing their target costs less than drawing them.</summary>
    private int OverOf(PixelBox region, int last) =>
        PixelsOf(region, last + 1, _last.Count) > region.Area ? last + 1 : _last.Count;

    /// <summary>
    /// Cuts the screen along every side of every region, and gives each cell that regions cover the first and the last
    /// piece that changes in any of them; then joins neighbouring cells with the same two into boxes, the regions.
    /// So where a region overlaps another, the overlap is drawn from the lower of their first changes, and each of
    /// them elsewhere only from its own.
    /// </summary>
    private void CutIntoRegions()
    {
        _dirty.Clear();
        FindEdges(_columns, box => (box.X, box.X + box.Width));
        FindEdges(_rows, box => (box.Y, box.Y + box.Height));
        _cells.Clear();
        for (var row = 0; row + 1 < _rows.Count; row++)
        for (var column = 0; column + 1 < _columns.Count; column++)
            _cells.Add(ChangesIn(Between(column, row, column + 1, row + 1)));
        _joined.Clear();
        _joiner.Join(CollectionsMarshal.AsSpan(_cells), _columns.Count - 1, _joined);
        foreach (var (cells, changes) in _joined)
        {
            if (changes != s_noChanges)
                AddRegion(Between(cells.X, cells.Y, cells.X + cells.Width, cells.Y + cells.Height), changes);
        }
    }

    /// <summary>The pixels between two of the cells' edges along each axis.</summary>
    private PixelBox Between(int left, int bottom, int right, int top) =>
        new(_columns[left], _rows[bottom], _columns[right] - _columns[left], _rows[top] - _rows[bottom]);

    /// <summary>The sides of the regions, and of the parts of them that are hidden, in order, each once.</summary>
    private void FindEdges(List<int> edges, Func<PixelBox, (int Low, int High)> sides)
    {
        edges.Clear();
        foreach (var region in _regions)
        {
            AddSides(region.Box);
            if (region.Hidden.Area > 0)
                AddSides(region.Hidden);
        }
        edges.Sort();
        for (var i = edges.Count - 1; i > 0; i--)
        {
            if (edges[i] == edges[i - 1])
                edges.RemoveAt(i);
        }

        void AddSides(PixelBox box)
        {
            var (low, high) = sides(box);
            edges.Add(low);
            edges.Add(high);
        }
    }

    /// <summary>
    /// The first and last pieces that change in the regions that cover a cell, of those whose changes show there;
    /// <see cref="s_noChanges"/> where none does.
    /// </summary>
    private (int Split, int Last) ChangesIn(PixelBox cell)
    {
        var changes = s_noChanges;
        foreach (var region in _regions)
        {
            if (region.Box.Contains(cell) && !region.Hidden.Contains(cell))
                changes =
                    changes == s_noChanges
                        ? (region.Split, region.Last)
                        : (int.Min(changes.Split, region.Split), int.Max(changes.Last, region.Last));
        }
        return changes;
    }

    private void AddRegion(PixelBox box, (int Split, int Last) changes)
    {
        var region = new UiDirtyRegion(box, changes.Split, OverOf(box, changes.Last), IsNew: false);
        _dirty.Add(region with { IsNew = !_held.Contains(region) });
    }

    /// <summary>A box that holds changes.</summary>
    /// <param name="Split">The first piece that changes in it.</param>
    /// <param name="Last">The last piece that has changed in it.</param>
    /// <param name="IsUsed">Whether a change of this frame lies in it.</param>
    /// <param name="HasLasted">Whether it held changes in the frame before as well.</param>
    /// <param name="Opaque">A part of it where the run of pieces over its changes that stand still is opaque.</param>
    /// <param name="OpaqueBy">That run.</param>
    /// <param name="Hidden">A part of it where the pieces over its changes hide them in this frame.</param>
    private readonly record struct Region(
        PixelBox Box,
        int Split,
        int Last,
        bool IsUsed,
        bool HasLasted = false,
        PixelBox Opaque = default,
        (int First, int End) OpaqueBy = default,
        PixelBox Hidden = default
    );

    private void Remember(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        _size = size;
        _last.Clear();
        _last.AddRange(pieces);
    }
}
