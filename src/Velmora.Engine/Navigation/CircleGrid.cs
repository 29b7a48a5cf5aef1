namespace Velmora.Engine.Navigation;

/// <summary>
/// Finds which of a set of circles overlap. The circles are binned into square cells as wide as the largest circle,
/// so that a circle meets only those in its own and the neighbouring cells: the cost grows with their number, not
/// with its square, however they are spread.
/// </summary>
public sealed class CircleGrid
{
    /// <summary>Cells for each circle at most; beyond it the cells grow, so that a sparse crowd needs no large grid.</summary>
    private const int CellsPerCircle = 4;

    private Vector2[] _centres = new Vector2[16];
    private float[] _radii = new float[16];
    private int[] _cellOf = new int[16];
    private int[] _byCell = new int[16];
    private int[] _cellStarts = new int[16 * CellsPerCircle + 2];
    private int _columns;
    private int _rows;

    public int Count { get; private set; }

    public Vector2 CentreOf(int index) => _centres[index];

    public float RadiusOf(int index) => _radii[index];

    public void Clear() => Count = 0;

    public void Add(Vector2 centre, float radius)
    {
        if (Count == _centres.Length)
        {
            Array.Resize(ref _centres, Count * 2);
            Array.Resize(ref _radii, Count * 2);
        }
        _centres[Count] = centre;
        _radii[Count++] = radius;
    }

    /// <summary>
    /// Replaces the contents of <paramref name="pairs"/> with each pair of circles that overlap, once, the first of
    /// each pair added before the second. The order depends only on the circles and the order in which they came.
    /// </summary>
    public void FindOverlaps(List<(int First, int Second)> pairs)
    {
        pairs.Clear();
        if (Count < 2)
            return;

        Bin();
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                var cell = row * _columns + column;
                for (var k = _cellStarts[cell]; k < _cellStarts[cell + 1]; k++)
                {
                    var circle = _byCell[k];
                    PairWithin(circle, k + 1, _cellStarts[cell + 1], pairs);
                    // Each neighbour once: the cells to the right, and the one above.
                    if (column + 1 < _columns)
                    {
                        for (var up = int.Max(row - 1, 0); up <= int.Min(row + 1, _rows - 1); up++)
                            PairWithCell(circle, up * _columns + column + 1, pairs);
                    }
                    if (row + 1 < _rows)
                        PairWithCell(circle, cell + _columns, pairs);
                }
            }
        }
    }

    /// <summary>Sorts the circles into their cells by counting, which keeps those of one cell in the order added.</summary>
    private void Bin()
    {
        var (low, high, widest) = (_centres[0], _centres[0], 0f);
        for (var i = 0; i < Count; i++)
        {
            low = Vector2.Min(low, _centres[i]);
            high = Vector2.Max(high, _centres[i]);
            widest = float.Max(widest, _radii[i]);
        }

        var extent = high - low;
        var cellSize = float.Max(2 * widest, float.Epsilon);
        var sparse = MathF.Sqrt(extent.X * extent.Y / (Count * CellsPerCircle));
        cellSize = float.Max(cellSize, sparse);
        _columns = CellsAlong(extent.X, cellSize);
        _rows = CellsAlong(extent.Y, cellSize);
        // A crowd strung along a line: the sparse size ignores it, so the long side is capped on its own.
        while ((long)_columns * _rows > Count * CellsPerCircle + 1)
        {
            cellSize *= 2;
            _columns = CellsAlong(extent.X, cellSize);
            _rows = CellsAlong(extent.Y, cellSize);
        }

        EnsureRoom();
        var cells = _columns * _rows;
        Array.Clear(_cellStarts, 0, cells + 1);
        for (var i = 0; i < Count; i++)
        {
            var offset = (_centres[i] - low) / cellSize;
            var column = int.Min((int)offset.X, _columns - 1);
            var row = int.Min((int)offset.Y, _rows - 1);
            _cellOf[i] = row * _columns + column;
            _cellStarts[_cellOf[i] + 1]++;
        }
        for (var cell = 0; cell < cells; cell++)
            _cellStarts[cell + 1] += _cellStarts[cell];

        for (var i = 0; i < Count; i++)
            _byCell[_cellStarts[_cellOf[i]]++] = i;
        // Placing moved each start to the end of its cell, which is the start of the next.
        for (var cell = cells; cell > 0; cell--)
            _cellStarts[cell] = _cellStarts[cell - 1];
        _cellStarts[0] = 0;
    }

    private static int CellsAlong(float extent, float cellSize) =>
        (int)float.Min(extent / cellSize, int.MaxValue / 4) + 1;

    private void EnsureRoom()
    {
        if (_cellOf.Length < Count)
        {
            _cellOf = new int[_centres.Length];
            _byCell = new int[_centres.Length];
        }
        if (_cellStarts.Length < _columns * _rows + 1)
            _cellStarts = new int[_centres.Length * CellsPerCircle + 2];
    }

    private void PairWithin(int circle, int from, int to, List<(int, int)> pairs)
    {
        for (var k = from; k < to; k++)
            Pair(circle, _byCell[k], pairs);
    }

    private void PairWithCell(int circle, int cell, List<(int, int)> pairs) =>
        PairWithin(circle, _cellStarts[cell], _cellStarts[cell + 1], pairs);

    private void Pair(int a, int b, List<(int, int)> pairs)
    {
        if (Vector2.DistanceSquared(_centres[a], _centres[b]) < Square(_radii[a] + _radii[b]))
            pairs.Add(a < b ? (a, b) : (b, a));
    }

    private static float Square(float value) => value * value;
}
