namespace ZunRuntime.Math;

/// <summary>
/// Scatters points that look random but keep a minimum distance. A band of less than one cell along the top and
/// right of the area stays empty.
/// </summary>
public class PoissonDiskSampling2D
{
    /// <summary>A cell's diagonal is the minimum distance, so a point two cells away can still be too close.</summary>
    private const int Reach = 2;

    private readonly int _minDistance;
    private readonly float _gridSize;
    private readonly int _rows;
    private readonly int _cols;
    private readonly Vector2?[] _grids;
    private readonly List<Vector2> _active = [];

    public PoissonDiskSampling2D(int minDistance, Vector2 size, Vector2 startingPoint, int maxRetries = 50)
    {
        _minDistance = minDistance;
        _gridSize = (float)(minDistance / double.Sqrt(2));
        (_rows, _cols) = GetGrid(size);
        _grids = new Vector2?[_rows * _cols];

        Place(startingPoint);
        while (_active.Count > 0)
        {
            var index = Rng.Range(0, _active.Count);
            if (!TryPlaceAround(_active[index], maxRetries))
                _active.RemoveAt(index);
        }
    }

    /// <summary>Row by row from the lowest, left to right.</summary>
    public IEnumerable<Vector2> Positions => _grids.OfType<Vector2>();

    private (int Row, int Col) GetGrid(Vector2 position) =>
        (Scalar.FloorToInt(position.Y / _gridSize), Scalar.FloorToInt(position.X / _gridSize));

    private void Place(Vector2 point)
    {
        var (row, col) = GetGrid(point);
        _grids[row * _cols + col] = point;
        _active.Add(point);
    }

    private bool TryPlaceAround(Vector2 centre, int tries)
    {
        for (var i = 0; i < tries; i++)
        {
            var sample = centre + Rng.InsideUnitCircle * Rng.Range(_minDistance, 2f * _minDistance);
            if (MinDistanceCheck(sample))
            {
                Place(sample);
                return true;
            }
        }

        return false;
    }

    private bool MinDistanceCheck(Vector2 sample)
    {
        var (row, col) = GetGrid(sample);
        if (row < 0 || row >= _rows || col < 0 || col >= _cols || _grids[row * _cols + col] != null)
            return false;

        for (var r = int.Max(0, row - Reach); r <= int.Min(_rows - 1, row + Reach); r++)
        {
            for (var c = int.Max(0, col - Reach); c <= int.Min(_cols - 1, col + Reach); c++)
            {
                if (_grids[r * _cols + c] is { } neighbour && Vector2.Distance(sample, neighbour) < _minDistance)
                    return false;
            }
        }

        return true;
    }
}
