namespace Velmora.Desktop.Graphics;

/// <summary>A yes or no for each square of a grid, from its bottom left: for pixels, or for cells of pixels.</summary>
internal sealed class PixelMask
{
    private readonly GridBoxes<bool> _joiner = new();
    private readonly List<(PixelBox, bool)> _joined = [];
    private bool[] _squares = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool this[int x, int y]
    {
        get => _squares[y * Width + x];
        set => _squares[y * Width + x] = value;
    }

    public bool Any => _squares.AsSpan(0, Width * Height).Contains(true);

    /// <summary>Whether any square of a box is set, where it lies on the grid.</summary>
    public bool AnyIn(PixelBox box)
    {
        box = box.Intersect(new PixelBox(0, 0, Width, Height));
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            if (_squares.AsSpan(y * Width + box.X, box.Width).Contains(true))
                return true;
        }
        return false;
    }

    /// <summary>Takes a size and sets every square to one value.</summary>
    public void Reset(int width, int height, bool value)
    {
        (Width, Height) = (width, height);
        if (_squares.Length < width * height)
            _squares = new bool[width * height];
        _squares.AsSpan(0, width * height).Fill(value);
    }

    /// <summary>Sets the squares of a box, where it lies on the grid.</summary>
    public void Fill(PixelBox box, bool value)
    {
        box = box.Intersect(new PixelBox(0, 0, Width, Height));
        for (var y = box.Y; y < box.Y + box.Height; y++)
            _squares.AsSpan(y * Width + box.X, box.Width).Fill(value);
    }

    /// <summary>
    /// Keeps set only the squares whose neighbours within a reach, along either axis and diagonally, are all set too.
    /// Beyond the grid's edges, all counts as set.
    /// </summary>
    public void Erode(int reach)
    {
        if (reach <= 0)
            return;
        for (var y = 0; y < Height; y++)
            ErodeLine(y * Width, 1, Width, reach);
        for (var x = 0; x < Width; x++)
            ErodeLine(x, Width, Height, reach);
    }

    /// <summary>Adds boxes that together hold exactly the squares of a value.</summary>
    public void AddBoxes(List<PixelBox> boxes, bool value)
    {
        _joined.Clear();
        _joiner.Join(_squares.AsSpan(0, Width * Height), Width, _joined);
        foreach (var (box, of) in _joined)
        {
            if (of == value)
                boxes.Add(box);
        }
    }

    /// <summary>Shortens each run of set squares along a line by the reach at either end, but at the grid's edges.</summary>
    private void ErodeLine(int first, int step, int count, int reach)
    {
        for (var i = 0; i < count; )
        {
            if (!_squares[first + i * step])
            {
                i++;
                continue;
            }
            var start = i;
            while (i < count && _squares[first + i * step])
                i++;
            var (keptStart, keptEnd) = (start == 0 ? 0 : start + reach, i == count ? count : i - reach);
            for (var j = start; j < i; j++)
            {
                if (j < keptStart || j >= keptEnd)
                    _squares[first + j * step] = false;
            }
        }
    }
}

/// <summary>Joins the squares of a grid into boxes of one value each: their runs along rows, merged upward.</summary>
internal sealed class GridBoxes<T>
{
    /// <summary>The boxes that reach the last row joined, each of which a run of its place and value takes higher.</summary>
    private readonly List<(PixelBox Box, T Value)> _reaching = [];
    private readonly List<(PixelBox Box, T Value)> _reached = [];

    /// <summary>Adds boxes that together hold exactly the squares of each value, in the grid's own squares.</summary>
    /// <param name="squares">Row after row, from the bottom.</param>
    public void Join(ReadOnlySpan<T> squares, int width, List<(PixelBox Box, T Value)> boxes)
    {
        _reaching.Clear();
        for (var y = 0; width > 0 && y < squares.Length / width; y++)
        {
            _reached.Clear();
            var row = squares.Slice(y * width, width);
            for (var x = 0; x < width; )
            {
                var (value, start) = (row[x], x);
                while (x < width && EqualityComparer<T>.Default.Equals(row[x], value))
                    x++;
                _reached.Add(Extended(new PixelBox(start, y, x - start, 1), value));
            }
            boxes.AddRange(_reaching);
            _reaching.Clear();
            _reaching.AddRange(_reached);
        }
        boxes.AddRange(_reaching);
    }

    /// <summary>The box that reached the row below with the same run, taken one row higher; or the run alone.</summary>
    private (PixelBox, T) Extended(PixelBox run, T value)
    {
        for (var i = 0; i < _reaching.Count; i++)
        {
            var (box, reachingValue) = _reaching[i];
            if (box.X == run.X && box.Width == run.Width && EqualityComparer<T>.Default.Equals(reachingValue, value))
            {
                _reaching.RemoveAt(i);
                return (box with { Height = box.Height + 1 }, value);
            }
        }
        return (run, value);
    }
}
