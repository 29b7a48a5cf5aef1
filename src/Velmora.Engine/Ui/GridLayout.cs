namespace Velmora.Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private int _columns = 1;

    /// <summary>That many share the width; with 0, as many as fit, each as wide as the widest child.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where a row that is not full sits below the full ones.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    internal override void Arrange(Axis axis)
    {
        var cell = LargestItem().Preferred;
        if (axis == Axis.Vertical)
        {
            for (var i = 0; i < Items.Count; i++)
                PlaceInSlot(Items[i], axis, i / _columns * (cell + Spacing.Y), cell, null);
            return;
        }

        var room = Room(axis) + Spacing.X;
        _columns = Columns > 0 ? Columns : int.Max(1, (int)((room + 0.01f) / float.Max(1, cell + Spacing.X)));
        var pitch = Columns > 0 ? room / Columns : cell + Spacing.X;
        var margin = (room - pitch * _columns) / 2;
        for (var i = 0; i < Items.Count; i++)
        {
            var missing = int.Max(0, (i / _columns + 1) * _columns - Items.Count);
            PlaceInSlot(
                Items[i],
                axis,
                margin + (i % _columns + missing * Justify.Share) * pitch,
                pitch - Spacing.X,
                null
            );
        }
    }

    private protected override Extent MeasureItems(Axis axis)
    {
        if (axis == Axis.Vertical)
            return Extent.Fixed(Length(axis, (Items.Count + _columns - 1) / _columns));
        return Columns > 0
            ? new Extent(0, Length(axis, Columns))
            : new Extent(LargestItem().Preferred, Length(axis, int.Max(1, Items.Count)));
    }

    private float Length(Axis axis, int cells) =>
        cells * LargestItem().Preferred + int.Max(0, cells - 1) * Spacing[(int)axis];
}
