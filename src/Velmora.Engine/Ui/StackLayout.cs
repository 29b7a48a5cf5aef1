namespace Velmora.Engine.Ui;

/// <summary>Lays its children over one another, and is as large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    internal override void Arrange(Axis axis)
    {
        foreach (var item in Items)
            PlaceInSlot(item, axis, 0, Room(axis), item.Element?.Alignment);
    }

    private protected override Extent MeasureItems(Axis axis) => LargestItem();
}
