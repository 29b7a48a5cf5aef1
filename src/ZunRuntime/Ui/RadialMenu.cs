namespace ZunRuntime.Ui;

/// <summary>Items on a circle in their parents' space. Angles are degrees, from +X toward +Y.</summary>
public abstract class BaseRadialMenu<TItem>
{
    public float Radius { get; set; }

    protected List<TItem> Items { get; } = [];

    public static float ToRadians(float degrees) => degrees * Scalar.DegToRad;

    public static Vector3 GetPosition(float degrees, float radius) =>
        new Vector3(MathF.Cos(ToRadians(degrees)), MathF.Sin(ToRadians(degrees)), 0) * radius;

    /// <summary>An item that is added again moves to the end.</summary>
    public void AddItem(TItem item)
    {
        Items.Remove(item);
        Items.Add(item);
    }

    public void ClearAll() => Items.Clear();
}

/// <summary>Spaces its items evenly from a start angle.</summary>
public class RadialMenu : BaseRadialMenu<Transform>
{
    public float ItemSpacing { get; set; }
    public float StartOffset { get; set; }
    public bool ClockWise { get; set; }

    public void UpdatePosition()
    {
        foreach (var (index, item) in Items.Index())
            item.LocalPosition = GetPosition(StartOffset + index * (ClockWise ? -ItemSpacing : ItemSpacing), Radius);
    }
}

public interface IRadialMenuItem
{
    /// <summary>Its own angle on the ring.</summary>
    float GetDistance();

    Transform GetTransform();
}

/// <summary>A ring that turns, and sizes its items by where they stand.</summary>
public class AdvanceRadialMenu : BaseRadialMenu<IRadialMenuItem>
{
    /// <summary>Added to an item's angle before the scale curve is read.</summary>
    public float ScaleDistanceOffset { get; set; }

    /// <summary>An item's scale over one turn, from 0 to 1.</summary>
    public Curve? ScaleCurve { get; set; }

    /// <summary>Turns the ring to that angle.</summary>
    public void SetDistance(float degrees)
    {
        foreach (var item in Items)
        {
            var angle = item.GetDistance() - degrees;
            item.GetTransform().LocalPosition = GetPosition(angle, Radius);
            if (ScaleCurve != null)
                item.GetTransform().LocalScale = new(ScaleCurve.Evaluate(ShareOfTurn(angle + ScaleDistanceOffset)));
        }
    }

    // A whole number of turns forward reads the end of the curve, not its start.
    private static float ShareOfTurn(float degrees) =>
        degrees > 0 && degrees % 360 == 0 ? 1 : Scalar.Repeat(degrees, 360) / 360;
}
