using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// Where a graphic keeps changing, apart from the others. From the first of them on, all that reaches it is drawn
/// there again in each frame that it changes.
/// </summary>
/// <param name="Split">The first piece that changes in it.</param>
/// <param name="Over">
/// The first of the pieces over all that changes in it, which are held in a picture of their own and laid over the
/// changes; the count of pieces where they are few enough to draw.
/// </param>
/// <param name="IsUsed">Whether a change of this frame lies in it.</param>
/// <param name="IsNew">Whether what lies under its first changing piece, and over its last, has yet to be drawn.</param>
internal readonly record struct UiChangingPlace(PixelBox Box, int Split, int Over, bool IsUsed, bool IsNew);

/// <summary>
/// Follows the screen's canvases from frame to frame: where their pieces changed, and the places that hold those
/// changes, which last for as long as the same graphics keep changing in them.
/// </summary>
internal sealed class UiChangedPlaces
{
    /// <summary>Past this share of the screen changing at once, drawing the canvases straight onto it is cheaper.</summary>
    private const float MostChanged = 0.35f;

    /// <summary>
    /// Screens' worth of pixels that the pieces must cover, one over another, for the picture to pay: laying it over
    /// the screen costs about one, and a few badges and a bar are cheaper drawn as they are.
    /// </summary>
    private const float LeastLayers = 1.25f;

    /// <summary>
    /// Changing places beyond this many are merged, since each costs a pass over the batches. Regions that overlap are
    /// cut into several, so a few of them may take this many.
    /// </summary>
    private const int MostPlaces = 16;

    private readonly List<UiPiece> _last = [];
    private readonly List<(PixelBox Box, int Piece)> _changes = [];

    /// <summary>
    /// Boxes that hold changes, each with the first piece that changes in it, kept from frame to frame. They may
    /// overlap: a glow that pulses low in a page and the rays that turn high in a popup over it are cheaper drawn
    /// apart than from the glow up over both.
    /// </summary>
    private readonly List<Region> _regions = [];

    private readonly List<UiChangingPlace> _places = [];
    private readonly List<UiChangingPlace> _held = [];
    private readonly List<int> _columns = [];
    private readonly List<int> _rows = [];
    private readonly List<(PixelBox Box, (int Split, int Last) Changes)> _run = [];
    private readonly List<(PixelBox Box, (int Split, int Last) Changes)> _open = [];
    private (int Width, int Height) _size;

    /// <summary>Whether any piece changed since the last frame.</summary>
    public bool HasAny => _changes.Count > 0;

    /// <summary>
    /// Apart from one another: each region, but for where one whose changes begin lower in the order overlaps it, which
    /// draws all that is over its first change there anyway.
    /// </summary>
    public ReadOnlySpan<UiChangingPlace> Places => CollectionsMarshal.AsSpan(_places);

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

    /// <summary>Lets go of the places, as when all is drawn anew.</summary>
    public void Forget()
    {
        _regions.Clear();
        _places.Clear();
        _held.Clear();
    }

    /// <summary>Notes that what lies under each place's first changing piece has been drawn.</summary>
    public void MarkHeld()
    {
        for (var i = 0; i < _places.Count; i++)
            _places[i] = _places[i] with { IsNew = false };
        _held.Clear();
        _held.AddRange(_places);
    }

    /// <summary>Collects where the pieces differ from the last frame's.</summary>
    /// <returns>Whether the pieces cover enough, and little enough of them changed, for the picture to pay.</returns>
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
            coveredPixels += PixelBox.Around(now.Area, size.Width, size.Height).Area;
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
        return coveredPixels >= LeastLayers * size.Width * size.Height;
    }

    /// <summary>
    /// Keeps the last frame's regions that hold this frame's changes, and adds regions for the others, so that a
    /// badge that pulses keeps its place, and a graphic that moves leaves its old one behind. Then cuts them into
    /// places apart, of which those that were not drawn last frame, with the same first piece, are new.
    /// </summary>
    public void Place()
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
                };
            else
                _regions.Add(new Region(box, piece, piece, IsUsed: true));
        }
        _regions.RemoveAll(region => !region.IsUsed);
        MergeOverlapping();
        CutIntoPlaces();
        while (_places.Count > MostPlaces)
        {
            MergeCheapest();
            CutIntoPlaces();
        }
    }

    /// <summary>Merges regions that overlap where one region drawn over both costs no more than the two apart.</summary>
    private void MergeOverlapping()
    {
        while (FindCheapOverlap() is var (i, j))
            Merge(i, j);
    }

    private (int, int)? FindCheapOverlap()
    {
        for (var i = 0; i < _regions.Count; i++)
        {
            for (var j = i + 1; j < _regions.Count; j++)
            {
                var (a, b) = (_regions[i], _regions[j]);
                if (a.Box.Intersect(b.Box).Area > 0 && CostOfMerging(a, b) <= 0)
                    return (i, j);
            }
        }
        return null;
    }

    private void MergeCheapest()
    {
        var (best, bestCost) = ((0, 1), long.MaxValue);
        for (var i = 0; i < _regions.Count; i++)
        {
            for (var j = i + 1; j < _regions.Count; j++)
            {
                var cost = CostOfMerging(_regions[i], _regions[j]);
                if (cost < bestCost)
                    (best, bestCost) = ((i, j), cost);
            }
        }
        Merge(best.Item1, best.Item2);
    }

    private void Merge(int into, int from)
    {
        var (a, b) = (_regions[into], _regions[from]);
        _regions[into] = Merged(a, b);
        _regions.RemoveAt(from);
    }

    private static Region Merged(Region a, Region b) =>
        new(a.Box.Union(b.Box), int.Min(a.Split, b.Split), int.Max(a.Last, b.Last), IsUsed: true);

    /// <summary>How many more pixels a region over both would draw in a frame than the two would apart.</summary>
    private long CostOfMerging(Region a, Region b) => Cost(Merged(a, b)) - Cost(a) - Cost(b);

    /// <summary>
    /// The pixels that a region draws in a frame: the copy of what lies under it, its changes and what lies between
    /// them, and what lies over them, as a picture laid or piece by piece.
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

    /// <summary>Where the pieces over a place's changes begin to be held, if laying their picture costs less than drawing them.</summary>
    private int OverOf(PixelBox place, int last) =>
        PixelsOf(place, last + 1, _last.Count) > place.Area ? last + 1 : _last.Count;

    /// <summary>
    /// Cuts the screen along every side of every region, and gives each cell that regions cover the first and the last
    /// piece that changes in any of them; then joins neighbouring cells with the same two into boxes, the places.
    /// So where a region overlaps another, the overlap is drawn from the lower of their first changes, and each of
    /// them elsewhere only from its own.
    /// </summary>
    private void CutIntoPlaces()
    {
        _places.Clear();
        FindEdges(_columns, region => (region.Box.X, region.Box.X + region.Box.Width));
        FindEdges(_rows, region => (region.Box.Y, region.Box.Y + region.Box.Height));
        _open.Clear();
        for (var row = 0; row + 1 < _rows.Count; row++)
        {
            _run.Clear();
            for (var column = 0; column + 1 < _columns.Count; column++)
            {
                var cell = new PixelBox(
                    _columns[column],
                    _rows[row],
                    _columns[column + 1] - _columns[column],
                    _rows[row + 1] - _rows[row]
                );
                if (ChangesIn(cell) is not { } changes)
                    continue;
                if (_run.Count > 0 && _run[^1].Changes == changes && _run[^1].Box.X + _run[^1].Box.Width == cell.X)
                    _run[^1] = (_run[^1].Box.Union(cell), changes);
                else
                    _run.Add((cell, changes));
            }
            JoinRow();
        }
        foreach (var box in _open)
            AddPlace(box.Box, box.Changes);
    }

    private void FindEdges(List<int> edges, Func<Region, (int, int)> sides)
    {
        edges.Clear();
        foreach (var region in _regions)
        {
            var (low, high) = sides(region);
            edges.Add(low);
            edges.Add(high);
        }
        edges.Sort();
        var distinct = 0;
        for (var i = 0; i < edges.Count; i++)
        {
            if (i == 0 || edges[i] != edges[distinct - 1])
                edges[distinct++] = edges[i];
        }
        edges.RemoveRange(distinct, edges.Count - distinct);
    }

    /// <summary>The first and last pieces that change in the regions that cover a cell; null where none does.</summary>
    private (int Split, int Last)? ChangesIn(PixelBox cell)
    {
        (int Split, int Last)? changes = null;
        foreach (var region in _regions)
        {
            if (region.Box.Contains(cell))
                changes = changes is var (split, last)
                    ? (int.Min(split, region.Split), int.Max(last, region.Last))
                    : (region.Split, region.Last);
        }
        return changes;
    }

    /// <summary>Grows each open box by the run of this row that matches it, and closes those that none does.</summary>
    private void JoinRow()
    {
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            var (box, changes) = _open[i];
            var below = _run.FindIndex(run =>
                run.Changes == changes
                && run.Box.X == box.X
                && run.Box.Width == box.Width
                && run.Box.Y == box.Y + box.Height
            );
            if (below >= 0)
            {
                _open[i] = (box.Union(_run[below].Box), changes);
                _run.RemoveAt(below);
            }
            else
            {
                AddPlace(box, changes);
                _open.RemoveAt(i);
            }
        }
        _open.AddRange(_run);
    }

    private void AddPlace(PixelBox box, (int Split, int Last) changes)
    {
        var place = new UiChangingPlace(box, changes.Split, OverOf(box, changes.Last), IsUsed: true, IsNew: false);
        _places.Add(place with { IsNew = !_held.Contains(place) });
    }

    /// <summary>A box that holds changes.</summary>
    /// <param name="Split">The first piece that changes in it.</param>
    /// <param name="Last">The last piece that has changed in it.</param>
    /// <param name="IsUsed">Whether a change of this frame lies in it.</param>
    private readonly record struct Region(PixelBox Box, int Split, int Last, bool IsUsed);

    private void Remember(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        _size = size;
        _last.Clear();
        foreach (var piece in pieces)
            _last.Add(piece);
    }
}
