/*
 * Draws the bar between two talent nodes and swaps its sprite to show progress. Connect must run
 * while the arrow shares the nodes' parent, because it works in their local coordinates and
 * changes the parent last.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The link from one talent to the next.</summary>
public sealed class UITalentTreeArrow : UiComponent
{
    public const string Address = "uitalenttreearrow";

    public required Image ArrowImage { get; init; }
    public required Sprite NotProgressedImage { get; init; }
    public required Sprite ProgressedImage { get; init; }
    public float LineThickness { get; init; } = 20;

    public void SetImageAsProgressed() => ArrowImage.Sprite = ProgressedImage;

    public void SetImageAsNotProgressed() => ArrowImage.Sprite = NotProgressedImage;

    /// <summary>Spans two square siblings whose pivots are on their lower edges, then moves to a layer behind them.</summary>
    public void Connect(UiRect from, UiRect to, UiRect layer)
    {
        var span = from.LocalPosition - to.LocalPosition;
        var middle = (from.LocalPosition + to.LocalPosition) / 2;
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f, 0);
        Rect.SizeDelta = new Vector2(span.Length(), LineThickness);
        // Atan gives the same tilt whichever node comes first. A level link skips the division,
        // which would be 0/0 for nodes at one spot.
        Rect.LocalEulerAngles = new Vector3(
            0,
            0,
            span.Y == 0 ? 0 : float.RadiansToDegrees(MathF.Atan(span.Y / span.X))
        );
        // Lifts the bar from the nodes' lower edges to their middle. With nodes 100 wide and a
        // thickness of 20, a link from (0, 0) up to (0, 200) gets length 200, angle -90 and
        // position (-10, 140), which centres it on x = 0.
        Rect.LocalPosition = middle + new Vector3(-LineThickness, from.Size.X - LineThickness, 0) / 2;
        Rect.SetParent(layer);
    }
}
