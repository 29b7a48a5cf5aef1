using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// A thumb along the right edge of a list that its frame cuts, as long as the share of the list in view and as far
/// down as the view. A list that fits shows none.
/// </summary>
public sealed class ScrollCue : UiComponent
{
    public const float Width = 10;

    /// <summary>A thumb shorter than this is hard to see.</summary>
    private const float ShortestThumb = 48;

    /// <summary>A list that goes on no further than this past its frame is not worth scrolling.</summary>
    private const float Slack = Theme.Margin;

    public required ScrollView List { get; init; }
    public required Image Thumb { get; init; }

    protected override void OnLateUpdate()
    {
        var track = List.Viewport.Size.Y;
        var length = List.Content.Size.Y;
        var isCut = length > track + Slack;
        Thumb.Enabled = isCut;
        if (!isCut)
            return;

        var thumb = float.Max(ShortestThumb, track * track / length);
        Thumb.Rect.SetSize(Axis.Vertical, thumb);
        Thumb.Rect.AnchoredPosition = Thumb.Rect.AnchoredPosition with
        {
            Y = -(track - thumb) * (1 - Scalar.Clamp01(List.VerticalPosition)),
        };
    }
}
