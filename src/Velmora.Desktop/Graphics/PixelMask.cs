using System.Runtime.InteropServices;

namespace Velmora.Desktop.Graphics;

/// <summary>A yes or no for each square of a grid, from its bottom left: for pixels, or for cells of pixels.</summary>
internal sealed class PixelMask
{
    private readonly List<PixelBox> _reaching = [];
    private readonly List<PixelBox> _reached = [];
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

    /// <summary>Adds boxes that together hold exactly the squares of a value: its runs along rows, merged upward.</summary>
    public void AddBoxes(List<PixelBox> boxes, bool value)
    {
        _reaching.Clear();
        for (var y = 0; y < Height; y++)
        {
            _reached.Clear();
            var row = _squares.AsSpan(y * Width, Width);
            for (var x = 0; x < Width; )
            {
                var length = RunAt(row, x, value);
                if (length > 0)
                    _reached.Add(Extended(x, y, length));
                x += int.Max(length, 1);
            }
            boxes.AddRange(_reaching);
            _reaching.Clear();
            _reaching.AddRange(_reached);
        }
        boxes.AddRange(_reaching);
    }

    private static int RunAt(ReadOnlySpan<bool> row, int x, bool value)
    {
        var length = 0;
        while (x + length < row.Length && row[x + length] == value)
            length++;
        return length;
    }

    /// <summary>The box that reached the row below with the same run, taken one row higher; or a new box.</summary>
    private PixelBox Extended(int x, int y, int width)
    {
        var boxes = CollectionsMarshal.AsSpan(_reaching);
        for (var i = 0; i < boxes.Length; i++)
        {
            if (boxes[i].X == x && boxes[i].Width == width)
            {
                var box = boxes[i] with { Height = boxes[i].Height + 1 };
                _reaching.RemoveAt(i);
                return box;
            }
        }
        return new PixelBox(x, y, width, 1);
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
