using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics.Ui;

/// <summary>
/// The rows of the screen that the canvases paint over from edge to edge without blending, as the road and the feet
/// of the hills on the title do: nothing drawn before the canvases shows there.
/// </summary>
internal sealed class UiHiddenRows
{
    private readonly List<(int First, int End)> _rows = [];
    private readonly List<PixelBox> _shown = [];

    /// <summary>The boxes of a target of this size that lie outside the hidden rows, from the bottom up.</summary>
    public ReadOnlySpan<PixelBox> Shown(
        ReadOnlySpan<UiVertex> vertices,
        ReadOnlySpan<UiBatch> batches,
        int width,
        int height
    )
    {
        _shown.Clear();
        var bottom = 0;
        foreach (var (first, end) in Find(vertices, batches, height))
        {
            if (first > bottom)
                _shown.Add(new PixelBox(0, bottom, width, first - bottom));
            bottom = int.Max(bottom, end);
        }
        if (bottom < height)
            _shown.Add(new PixelBox(0, bottom, width, height - bottom));
        return CollectionsMarshal.AsSpan(_shown);
    }

    /// <returns>Runs of rows, from the first to the one past the last, in order and apart from one another.</returns>
    public List<(int First, int End)> Find(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<UiBatch> batches, int height)
    {
        _rows.Clear();
        for (var i = 0; i < batches.Length; i++)
        {
            if (batches[i] is not { IsOpaque: true, Clip: null } batch)
                continue;
            var end = i + 1 < batches.Length ? batches[i + 1].FirstVertex : vertices.Length;
            for (var quad = batch.FirstVertex; quad + 4 <= end; quad += 4)
            {
                if (RowsAcross(vertices.Slice(quad, 4), height) is { } run)
                    _rows.Add(run);
            }
        }
        MergeRows();
        return _rows;
    }

    /// <summary>
    /// The rows whose pixel centres lie inside a quad that is a rectangle reaching both sides of the screen; a pixel
    /// is drawn where its centre falls inside.
    /// </summary>
    private static (int First, int End)? RowsAcross(ReadOnlySpan<UiVertex> corners, int height)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in corners)
        {
            if (corner.Position.W != 1)
                return null;
            var point = new Vector2(corner.Position.X, corner.Position.Y);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        if (min.X > -1 || max.X < 1 || !IsRectangle(corners, min, max))
            return null;

        var (bottom, top) = ((min.Y + 1) / 2 * height, (max.Y + 1) / 2 * height);
        var (first, end) = (
            int.Max((int)MathF.Floor(bottom - 0.5f) + 1, 0),
            int.Min((int)MathF.Ceiling(top - 0.5f), height)
        );
        return first < end ? (first, end) : null;
    }

    /// <summary>Whether every corner lies on a corner of the box, and no two on the same one.</summary>
    private static bool IsRectangle(ReadOnlySpan<UiVertex> corners, Vector2 min, Vector2 max)
    {
        var seen = 0;
        foreach (var corner in corners)
        {
            var (x, y) = (corner.Position.X, corner.Position.Y);
            if ((x != min.X && x != max.X) || (y != min.Y && y != max.Y))
                return false;
            seen |= 1 << ((x == max.X ? 1 : 0) + (y == max.Y ? 2 : 0));
        }
        return seen == 0b1111;
    }

    private void MergeRows()
    {
        _rows.Sort();
        var kept = 0;
        for (var i = 0; i < _rows.Count; i++)
        {
            var run = _rows[i];
            if (kept > 0 && run.First <= _rows[kept - 1].End)
                _rows[kept - 1] = (_rows[kept - 1].First, int.Max(_rows[kept - 1].End, run.End));
            else
                _rows[kept++] = run;
        }
        _rows.RemoveRange(kept, _rows.Count - kept);
    }
}
