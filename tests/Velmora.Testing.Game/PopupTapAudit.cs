using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Looks for a control that a tap still reaches under an open popup: on an older popup, or on the screen beneath
/// them all. A popup holds the player's attention until it closes, and what it covers must not answer meanwhile. The
/// guide's overlay is no popup in this sense: it hands the tap to what it points at.
/// </summary>
public static class PopupTapAudit
{
    public static List<string> Run()
    {
        var popups = PanelManager.Instance.Panels.Where(panel => panel is not PnlTutorial && panel.IsAlive()).ToList();
        if (popups.Count == 0)
            return [];

        var top = popups[^1];
        return
        [
            .. SceneObject
                .FindAll<Control>()
                .Where(control => control.IsActiveAndEnabled && !control.Transform.IsWithin(top.Transform))
                .Where(control => !IsAbovePopups(control) && TestEngine.CanTap(control))
                .Select(control => $"{control.Object}: takes a tap under {top.GetType().Name}"),
        ];
    }

    /// <summary>The guide, tooltips, toasts and the fade stand above every popup by design.</summary>
    private static bool IsAbovePopups(Control control) =>
        control.GetInParent<PnlTutorial>() is not null
        || control.Transform.IsWithin(PanelManager.Instance.TooltipCanvas.Transform)
        || control.Transform.IsWithin(PanelManager.Instance.FadeCanvas.Transform);
}
