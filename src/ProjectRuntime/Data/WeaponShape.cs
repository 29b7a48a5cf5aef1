namespace ProjectRuntime.Data;

/// <summary>A grid of cells, of which the filled ones make up a backpack item.</summary>
public sealed class WeaponShape(int width, int height)
{
    public static bool ShowEditButtons
    {
        get => State.ShowEditButtons;
        set => State.ShowEditButtons = value;
    }

    public int Width => width;
    public int Height => height;
    public RowWrapper[] Rows { get; } = [.. Enumerable.Range(0, height).Select(_ => new RowWrapper(width))];

    public bool[] this[int row] => Rows[row].Cols;

    public bool EqualShapeWith(WeaponShape other) =>
        Width == other.Width && Height == other.Height && GetGridInfoList().SequenceEqual(other.GetGridInfoList());

    /// <summary>The filled cells, column by column. X is the row and Y the column.</summary>
    public List<(int X, int Y)> GetGridInfoList() =>
        [
            .. from column in Enumerable.Range(0, Width)
            from row in Enumerable.Range(0, Height)
            where this[row][column]
            select (row, column),
        ];

    private static EditorState State => Runtime.Current.Held(() => new EditorState());

    /// <summary>Whether shapes show their editing buttons in this run.</summary>
    private sealed class EditorState
    {
        public bool ShowEditButtons;
    }
}

public sealed class RowWrapper(int width)
{
    public bool[] Cols { get; } = new bool[width];

    public bool this[int column]
    {
        get => Cols[column];
        set => Cols[column] = value;
    }
}
