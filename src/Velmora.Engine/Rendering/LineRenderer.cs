/*
 * Supplies the ribbon base class with points from an editable list, converted to world space as
 * each is read.
 */
namespace Velmora.Engine.Rendering;

public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Positions { get; init; } = [Vector3.Zero, Vector3.Forward];

    /// <summary>When false, the positions are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => Positions.Count;
        // Shrinking drops points from the end; growing leaves the new ones with unspecified
        // contents, so set them before they are read.
        set => System.Runtime.InteropServices.CollectionsMarshal.SetCount(Positions, value);
    }

    protected override int PointCount => Positions.Count;

    public void SetPosition(int index, Vector3 position) => Positions[index] = position;

    protected override Vector3 WorldPoint(int index) =>
        UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);
}
