using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;

namespace ZunRuntime.Application.Manager.Dialog;

/// <summary>
/// Drops a canvas's hits while a panel is in transition, and those on any panel but the top one. It asks only
/// <see cref="BasePanelManager.Instance"/>, so under an application's own manager every panel takes touches. The
/// tutorials rely on that.
/// </summary>
public sealed class UIRayCaster : CanvasRaycaster
{
    public void SetBlockingMask(LayerMask mask) => BlockingMask = mask;

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        var earlierHits = hits.Count;
        base.Raycast(pointer, hits);
        if (hits.Count > earlierHits && !Accepts(BasePanelManager.Instance, hits[0].Object))
            hits.RemoveRange(earlierHits, hits.Count - earlierHits);
    }

    private static bool Accepts(BasePanelManager panels, SceneObject firstHit)
    {
        if (panels.Count == 0)
            return true;
        if (panels.IsLocked || !panels.Current.IsAlive())
            return false;
        return firstHit.GetInParent<Form>() is not { } form || form == panels.Current;
    }
}
