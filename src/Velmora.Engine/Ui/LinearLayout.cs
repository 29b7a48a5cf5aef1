/*
 * Adds up its children along its own axis and takes the largest of them across it. Children with a
 * weight share the spare room in proportion, while the others range between their minimum and
 * preferred sizes. Arranging reads the items and extents left by the measuring of the same axis,
 * so that must come first.
 */
namespace Velmora.Engine.Ui;

/// <summary>A row or a column. Short of room, its weighted children give way first, and then texts.</summary>
public sealed class LinearLayout : LayoutGroup
{
    public Axis Axis
    {
        get;
        set => Change(ref field, value);
    }

    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where along the axis the children gather when room is left over.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where they sit across the axis; null stretches them.</summary>
    public Align? CrossAlignment
    {
        get;
        set => Change(ref field, value);
    }

    private float Gaps => Spacing * int.Max(0, Items.Count - 1);

    internal override void Arrange(Axis axis)
    {
        if (axis == Axis)
        {
            ArrangeAlong();
            return;
        }

        foreach (var item in Items)
            PlaceInSlot(item, axis, 0, Room(axis), item.Element?.Alignment ?? CrossAlignment);
    }

    private protected override Extent MeasureItems(Axis axis)
    {
        if (axis != Axis)
            return LargestItem();
        var (rigid, perWeight, weight) = Totals();
        return new Extent(rigid.Min + perWeight.Min * weight, rigid.Preferred + perWeight.Preferred * weight) + Gaps;
    }

    private void ArrangeAlong()
    {
        var (rigid, perWeight, weight) = Totals();
        var room = Room(Axis) - Gaps;
        var slack = rigid.Preferred - rigid.Min;
        // Rigid items grow towards their preferred size once the weighted ones have their minimum.
        // With room 150, a rigid extent of 100 to 200, weight 2 and a minimum of 20 per weight,
        // ease is (150 - 40 - 100) / 100 = 0.1, which leaves 150 - 100 - 10 = 40 spare, or 20 per
        // weight.
        var ease = slack > 0 ? Scalar.Clamp01((room - perWeight.Min * weight - rigid.Min) / slack) : 1;
        var spare = room - rigid.Min - slack * ease;
        var share = weight > 0 ? float.Max(spare / weight, perWeight.Min) : 0;

        // With no weights, Justify places the whole spare: 60 left over and a share of 0.5 start
        // the items at 30.
        var start = (spare - share * weight) * Justify.Share;
        foreach (var item in Items)
        {
            var size =
                WeightOf(item) > 0 ? share * WeightOf(item) : float.Lerp(item.Extent.Min, item.Extent.Preferred, ease);
            Place(item, Axis, start, size);
            start += size + Spacing;
        }
    }

    private (Extent Rigid, Extent PerWeight, float Weight) Totals()
    {
        var (rigid, perWeight, total) = (default(Extent), default(Extent), 0f);
        foreach (var item in Items)
        {
            var ((min, preferred), weight) = (item.Extent, WeightOf(item));
            total += weight;
            // The neediest item sets the unit: minimums of 30 at weight 2 and 20 at weight 1 give
            // 15 and 20, so 20 is kept and both fit.
            if (weight > 0)
                perWeight = Extent.Max(perWeight, new(min / weight, preferred / weight));
            else
                rigid = new(rigid.Min + min, rigid.Preferred + preferred);
        }
        return (rigid, perWeight, total);
    }

    private static float WeightOf(UiRect item) => item.Element?.Weight ?? 0;
}
