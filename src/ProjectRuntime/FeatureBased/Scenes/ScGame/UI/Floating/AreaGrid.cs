namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>
/// Numbered areas of a canvas, filed by the square cells that they cover, so that those an area meets are found among
/// its neighbours alone. Two areas that meet share a cell. Areas are filed in the order of their numbers.
/// </summary>
public sealed class AreaGrid
{
    /// <summary>Canvas units: about the size of a damage number.</summary>
    private const float CellSize = 128;

    private readonly Dictionary<long, List<int>> _cells = [];
    private readonly Stack<List<int>> _spare = [];

    /// <param name="index">Above every number filed since the last <see cref="Clear"/>.</param>
    public void Add(int index, Rect area)
    {
        var (low, high) = (CellOf(area.Min), CellOf(area.Max));
        for (var x = low.X; x <= high.X; x++)
        for (var y = low.Y; y <= high.Y; y++)
        {
            if (!_cells.TryGetValue(KeyOf(x, y), out var filed))
                _cells[KeyOf(x, y)] = filed = _spare.TryPop(out var list) ? list : [];
            filed.Add(index);
        }
    }

    /// <summary>The lowest index of the filed areas that <paramref name="area"/> meets; -1 for none.</summary>
    /// <param name="areas">Every filed area, by its index.</param>
    public int FirstMet(Rect area, List<Rect> areas)
    {
        var (first, low, high) = (-1, CellOf(area.Min), CellOf(area.Max));
        for (var x = low.X; x <= high.X; x++)
        for (var y = low.Y; y <= high.Y; y++)
        {
            if (!_cells.TryGetValue(KeyOf(x, y), out var filed))
                continue;
            // A cell holds its areas in rising order, so the first met in it is its lowest.
            foreach (var index in filed)
            {
                if (first >= 0 && index >= first)
                    break;
                if (areas[index].Overlaps(area))
                {
                    first = index;
                    break;
                }
            }
        }
        return first;
    }

    public void Clear()
    {
        foreach (var filed in _cells.Values)
        {
            filed.Clear();
            _spare.Push(filed);
        }
        _cells.Clear();
    }

    private static long KeyOf(int x, int y) => ((long)x << 32) | (uint)y;

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));
}
