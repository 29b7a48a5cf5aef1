/*
 * Watches for new touches while its object is active, and raycasts at the touches to find the
 * tooltips under them. What was hit decides which open tooltips TooltipManager hides.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>Closes tooltips when the player touches somewhere else.</summary>
public sealed class TooltipCanvas : Component
{
    private int _lastTouchCount;

    public bool SkipCheckForClosingTooltips { get; set; }

    /// <summary>
    /// Starts from the current count, so that a finger already down when the canvas is activated
    /// does not read as a new touch.
    /// </summary>
    protected override void OnEnable() => _lastTouchCount = Touches.Count;

    protected override void OnUpdate()
    {
        if (!SkipCheckForClosingTooltips && (Touches.Count > _lastTouchCount || Touches.AnythingWentDown))
            CloseUntouchedTooltips();
        _lastTouchCount = Touches.Count;
    }

    private static void CloseUntouchedTooltips()
    {
        var touched = Touches
            .All.SelectMany(touch => Pointer.RaycastAll(touch.Position))
            .Select(hit => hit.Object.GetInParent<BaseTooltip>())
            .OfType<BaseTooltip>()
            .ToList();
        // A touched reward list stays while older tooltips of other kinds close, even interactive
        // ones. Without it, a touched interactive tooltip keeps them all open.
        if (touched.Any(tooltip => tooltip is RewardListTooltip))
            TooltipManager.Instance.HideToolTips(tooltip =>
                IsFromEarlierTouch(tooltip) && tooltip is not RewardListTooltip
            );
        else if (!touched.Any(tooltip => tooltip.IsInteractive))
            TooltipManager.Instance.HideToolTips(IsFromEarlierTouch);
    }

    /// <summary>A quick click goes down and up within one frame, and must not close the tooltip that it opens.</summary>
    private static bool IsFromEarlierTouch(BaseTooltip tooltip) => tooltip.ShownInFrame != Clock.FrameCount;
}
