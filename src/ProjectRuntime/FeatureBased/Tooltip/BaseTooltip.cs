using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ProjectRuntime.FeatureBased.Tooltip;

public enum TooltipAlignment
{
    CenterOfScreen,

    /// <summary>Centred on the middle of the source's lower edge.</summary>
    Center,

    /// <summary>Above the source, pointing down at it.</summary>
    TopCenter,

    /// <summary>Below the source, pointing up at it.</summary>
    BottomCenter,
}

/// <summary>A small box beside the thing that the player tapped. Its pivot and its arrow's anchor are its centre.</summary>
public class BaseTooltip : UiComponent
{
    /// <summary>How far the arrow reaches into the box.</summary>
    private const float TIP_INSET = 15;

    /// <summary>How far the arrow keeps from the box's corners.</summary>
    private const float TIP_CORNER_INSET = 28;
    private const float ScreenMargin = 20;

    public event Action<BaseTooltip>? OnTooltipHide;

    /// <summary>The arrow, drawn pointing down.</summary>
    public UiRect? TipRT { get; init; }

    /// <summary>True for a tooltip with controls of its own: a touch on it then closes no tooltip.</summary>
    public virtual bool IsInteractive => false;

    internal int ShownInFrame { get; private set; }

    /// <param name="keptClear">What the box should not cover, if the far side of the source leaves it clear.</param>
    public void Show(UiRect layer, UiRect source, TooltipAlignment alignment, IReadOnlyList<UiRect>? keptClear = null)
    {
        ShownInFrame = Clock.FrameCount;
        Transform.SetParent(layer);
        Transform.ResetLocalTransform();
        Layout.RebuildNow(Rect);

        var side = alignment switch
        {
            TooltipAlignment.TopCenter => 1,
            TooltipAlignment.BottomCenter => -1,
            _ => 0,
        };
        var wanted = alignment == TooltipAlignment.CenterOfScreen ? Vector2.Zero : PlaceBeside(layer, source, side);
        var shift = ShiftInside(wanted, layer);

        // Pushed back over its source by the screen's edge, it goes to the other side, if there is room there.
        if (side != 0 && shift.Y * side < 0 && ShiftInside(PlaceBeside(layer, source, -side), layer).Y == 0)
        {
            side = -side;
            wanted = PlaceBeside(layer, source, side);
            shift = ShiftInside(wanted, layer);
        }
        Transform.LocalPosition = new Vector3(wanted + shift, 0);

        if (side != 0 && keptClear is { Count: > 0 } && Covers(keptClear))
        {
            var across = PlaceBeside(layer, source, -side);
            var acrossShift = ShiftInside(across, layer);
            Transform.LocalPosition = new Vector3(across + acrossShift, 0);
            if (acrossShift.Y == 0 && !Covers(keptClear))
                (side, shift) = (-side, acrossShift);
            else
                Transform.LocalPosition = new Vector3(wanted + shift, 0);
        }
        AimTip(side, shift.X);
    }

    public virtual void Hide()
    {
        Object.Destroy();
        OnTooltipHide?.Invoke(this);
    }

    /// <summary>Short texts shrink the box; long ones keep the template's width and wrap.</summary>
    protected static void SetTexts(Label nameLabel, string name, Label descriptionLabel, string description)
    {
        nameLabel.Text = name;
        descriptionLabel.Text = description;
        var width = MathF.Ceiling(float.Max(nameLabel.PreferredWidth, descriptionLabel.PreferredWidth));
        if (width >= descriptionLabel.Rect.Size.X)
            return;

        nameLabel.Rect.SetSize(Axis.Horizontal, width);
        descriptionLabel.Rect.SetSize(Axis.Horizontal, width);
    }

    /// <param name="side">1 above the source, -1 below it, 0 on its lower edge.</param>
    private Vector2 PlaceBeside(UiRect layer, UiRect source, int side)
    {
        var area = source.Area;
        var edge = new Vector3(area.Center.X, area.Center.Y + (side > 0 ? area.Height : -area.Height) / 2, 0);
        var point = layer.InverseTransformPoint(source.TransformPoint(edge));
        var clearance = Rect.Size.Y / 2 + (TipRT is null ? 0 : TipRT.Size.Y - TIP_INSET);
        return new Vector2(point.X, point.Y + side * clearance);
    }

    private bool Covers(IReadOnlyList<UiRect> areas)
    {
        var mine = ScreenAreaOf(Rect);
        return areas.Any(area => ScreenAreaOf(area).Overlaps(mine));
    }

    private static Velmora.Engine.Maths.Rect ScreenAreaOf(UiRect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Area.Min), rect.LocalToScreen(rect.Area.Max));
        return Velmora.Engine.Maths.Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private Vector2 ShiftInside(Vector2 centre, UiRect layer) =>
        new(ShiftInside(centre.X, Rect.Size.X, layer.Size.X), ShiftInside(centre.Y, Rect.Size.Y, layer.Size.Y));

    private static float ShiftInside(float centre, float size, float layerSize)
    {
        var reach = layerSize / 2 - ScreenMargin - size / 2;
        return centre > reach ? reach - centre : float.Max(0, -reach - centre);
    }

    /// <summary>Moves the arrow against the box's shift, so that it still points at the source.</summary>
    private void AimTip(int side, float shiftX)
    {
        TipRT?.SetActive(side != 0);
        if (TipRT is null || side == 0)
            return;

        var limit = float.Max(0, (Rect.Size.X - TipRT.Size.X) / 2 - TIP_CORNER_INSET);
        var distance = (Rect.Size.Y + TipRT.Size.Y) / 2 - TIP_INSET;
        TipRT.LocalPosition = new Vector3(-float.Clamp(shiftX, -limit, limit), -side * distance, 0);
        TipRT.LocalScale = new Vector3(1, side, 1);
    }
}
