using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// Brings the talent that matters into view, and offers the way back once the player has scrolled away from it.
public sealed partial class PnlTalents
{
    private const float ScrollSeconds = 0.5f;

    /// <summary>The share of the whole way from which the button that scrolls back is shown.</summary>
    private const float StrayThreshold = 0.02f;

    private static readonly Vector2 s_nodeMargin = new(0, 1000);

    private Tween? _scroll;

    /// <summary>Where the page last scrolled to by itself.</summary>
    private float _cachedVerticalNormalPos;

    public required Button ScrollToButton { get; init; }

    /// <summary>An arrow, drawn pointing right.</summary>
    public required Image ScrollToButtonImage { get; init; }

    public bool IsScrolling => _scroll is not null;

    /// <summary>Goes to the lowest talent that can be bought, or else to the highest one owned.</summary>
    public void ScrollToNextUpgradeableNode()
    {
        var target = Nodes.Where(node => node.IsUnlockable()).MinBy(HeightOf)
            ?? Nodes.Where(node => node.IsUnlocked && HeightOf(node) > 0).MaxBy(HeightOf);
        if (target is not null)
        {
            ScrollToNode(target);
            return;
        }

        ScrollRect.VerticalPosition = 0;
        EndScroll();
    }

    public void ScrollToNode(UITalentTreeChild node)
    {
        var content = ScrollRect.Content;
        var before = content.AnchoredPosition;
        CommonUtil.ForceRebuildLayoutImmediateRecursive(ScrollRect.Rect);
        ScrollRect.VerticalPosition = 0;
        CommonUtil.KeepChildInScrollViewPort(ScrollRect, node.CurrentRectTransform, s_nodeMargin);
        var after = content.AnchoredPosition;
        EndScroll();
        if (before == after)
            return;

        content.AnchoredPosition = before;
        _scroll = content.TweenAnchoredPosition(after, ScrollSeconds).Ease(Ease.InOutQuad).OnComplete(EndScroll);
    }

    private void EndScroll()
    {
        _scroll?.Kill();
        _scroll = null;
        _cachedVerticalNormalPos = ScrollRect.VerticalPosition;
        ScrollToButton.SetActive(false);
    }

    private void RefreshScrollToButton(Vector2 position)
    {
        var strayed = position.Y - _cachedVerticalNormalPos;
        ScrollToButtonImage.Transform.LocalEulerAngles = new Vector3(0, 0, strayed <= -StrayThreshold ? 90 : -90);
        ScrollToButton.SetActive(MathF.Abs(strayed) >= StrayThreshold && !IsScrolling);
    }
}
