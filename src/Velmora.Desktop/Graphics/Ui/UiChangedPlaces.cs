using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// Where a graphic keeps changing, apart from the others. From the first of them on, all that reaches it is drawn
/// there again in each frame that it changes.
/// </summary>
/// <param name="Split">The first piece that changes in it.</param>
/// <param name="IsUsed">Whether a change of this frame lies in it.</param>
/// <param name="IsNew">Whether what lies under its first changing piece has yet to be drawn.</param>
internal readonly record struct UiChangingPlace(PixelBox Box, int Split, bool IsUsed, bool IsNew);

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

    /// <summary>Changing places beyond this many are merged, since each costs a pass over the batches.</summary>
    private const int MostPlaces = 8;

    private readonly List<UiPiece> _last = [];
    private readonly List<(PixelBox Box, int Piece)> _changes = [];
    private readonly List<UiChangingPlace> _places = [];
    private (int Width, int Height) _size;

    /// <summary>Whether any piece changed since the last frame.</summary>
    public bool HasAny => _changes.Count > 0;

    /// <summary>Apart from one another.</summary>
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
    public void Forget() => _places.Clear();

    /// <summary>Notes that what lies under each place's first changing piece has been drawn.</summary>
    public void MarkHeld()
    {
        for (var i = 0; i < _places.Count; i++)
            _places[i] = _places[i] with { IsNew = false };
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
    /// Keeps the last frame's places that hold this frame's changes, and adds places for the others, so that a
    /// badge that pulses keeps its place, and a graphic that moves leaves its old one behind.
    /// </summary>
    public void Place()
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
                _places.Add(new UiChangingPlace(box, piece, IsUsed: true, IsNew: true));
        }
        _places.RemoveAll(place => !place.IsUsed);
        MergePlaces();
    }

    /// <summary>Merges places that overlap, and then the pair that grows least for it, until few enough are left.</summary>
    private void MergePlaces()
    {
        while (MergeOverlapping() || MergeClosest()) { }
    }

    private bool MergeOverlapping()
    {
        for (var i = 0; i < _places.Count; i++)
        {
            for (var j = i + 1; j < _places.Count; j++)
            {
                if (_places[i].Box.Intersect(_places[j].Box).Area > 0)
                {
                    Merge(i, j);
                    return true;
                }
            }
        }
        return false;
    }

    private bool MergeClosest()
    {
        if (_places.Count <= MostPlaces)
            return false;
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
        return true;
    }

    private void Merge(int into, int from)
    {
        var (a, b) = (_places[into], _places[from]);
        _places[into] = new UiChangingPlace(a.Box.Union(b.Box), int.Min(a.Split, b.Split), IsUsed: true, IsNew: true);
        _places.RemoveAt(from);
    }

    private void Remember(ReadOnlySpan<UiPiece> pieces, (int Width, int Height) size)
    {
        _size = size;
        _last.Clear();
        foreach (var piece in pieces)
            _last.Add(piece);
    }
}
