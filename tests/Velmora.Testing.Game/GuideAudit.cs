using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace Velmora.Testing;

/// <summary>
/// Looks at what the guide's overlay shows over the step's targets, which are the controls it frames and the one its
/// hand points at: a hand over a target's text, a text box over a target's text, and a hand whose fingertip is not
/// where a tap reaches the target.
/// </summary>
/// <remarks>
/// It cannot know what else a step's words speak of, such as a row that the text names but nothing frames: those
/// stay for the eye, in the pictures. It sees the hand as a rectangle drawn in a little from its picture's edges,
/// not its outline, and texts as their line boxes; amounts drawn as pictures count only where a text holds them.
/// </remarks>
public static class GuideAudit
{
    public static List<string> Run()
    {
        if (PanelManager.Instance.GetPanelInStack<PnlTutorial>() is not { } overlay || !overlay.IsAlive())
            return [];

        var targets = TargetsOf(overlay).ToList();
        var texts = targets.SelectMany(TextsOf).Distinct().ToList();
        List<string> faults = [];
        if (HandOutline(overlay) is { } hand)
        {
            faults.AddRange(
                texts
                    .Where(text => Overlaps(hand, Shrunk(ScreenAreaOf(text.Label), Tolerance)))
                    .Select(text => $"the hand covers \"{text.Label.Text}\" of {text.Target.Object}")
            );
            if (FaultOfFingertip(overlay) is { } missed)
                faults.Add(missed);
        }
        if (overlay.TutorialTextBackingRT is { Object.IsActiveInHierarchy: true } box)
        {
            var boxArea = ScreenAreaOf(box);
            faults.AddRange(
                texts
                    .Where(text => Shrunk(ScreenAreaOf(text.Label), Tolerance).Overlaps(boxArea))
                    .Select(text => $"the text box covers \"{text.Label.Text}\" of {text.Target.Object}")
            );
        }
        return [.. faults.Distinct()];
    }

    /// <summary>The share of the hand's picture, at each edge, that its outline leaves clear.</summary>
    private const float HandMargin = 0.2f;

    /// <summary>Pixels of a text's box that a hand or a box may cross, since the box is larger than the ink.</summary>
    private const float Tolerance = 3;

    private static IEnumerable<Transform> TargetsOf(PnlTutorial overlay)
    {
        foreach (var hole in overlay.GetAllInChildren<ShroudHole>())
        {
            if (hole.Target.IsAlive())
                yield return hole.Target;
        }
        if (overlay.HandPointerRT.Object.IsActiveInHierarchy && overlay.HandTarget.IsAlive())
            yield return overlay.HandTarget;
    }

    private static IEnumerable<(Label Label, Transform Target)> TextsOf(Transform target) =>
        target
            .Object.GetAllInChildren<Label>()
            .Where(label => label is { Text: not "", IsActiveAndEnabled: true } && label.Color.A > 0.5f)
            .Select(label => (label, target));

    /// <summary>
    /// On a step that lets taps through, a tap at the fingertip reaches the control that the hand points at. A hand on
    /// a bare mark, as on the spot where a thumb goes in battle, asks for a touch there, whatever takes it.
    /// </summary>
    private static string? FaultOfFingertip(PnlTutorial overlay)
    {
        if (
            overlay.PnlTutorialCanvasGroup.BlocksPointer
            || overlay.HandTarget is not UiRect target
            || target.GetInParent<Control>()?.Transform is not { } control
        )
            return null;
        var tip = overlay.Fingertip.LocalToScreen(overlay.Fingertip.Area.Center);
        var pressed = Pointer.PressTargetAt(tip);
        return pressed is not null && pressed.Transform.IsWithin(control)
            ? null
            : $"the hand points at {target.Object}, where a tap goes to {pressed?.ToString() ?? "nothing"}";
    }

    /// <summary>The corners of the tapping hand's picture, drawn in by the margin, on the screen.</summary>
    private static Vector2[]? HandOutline(PnlTutorial overlay)
    {
        if (
            !overlay.HandPointerRT.Object.IsActiveInHierarchy
            || overlay.HandPointerRT.Get<CanvasGroup>() is { Alpha: < 0.5f }
            || overlay.HandPointerRT.GetAllInChildren<Image>().Find(image => image.Object.Name == "Palm")
                is not { } palm
        )
            return null;
        var area = palm.Rect.Area;
        var (min, max) = (area.Min + HandMargin * area.Size, area.Max - HandMargin * area.Size);
        return [.. ((Vector2[])[min, new(max.X, min.Y), max, new(min.X, max.Y)]).Select(palm.Rect.LocalToScreen)];
    }

    private static Rect ScreenAreaOf(UiRect rect) => ScreenAreaOf(rect, rect.Area);

    private static Rect ScreenAreaOf(Label label) => ScreenAreaOf(label.Rect, label.TextArea);

    private static Rect ScreenAreaOf(UiRect rect, Rect area)
    {
        var (a, b) = (rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Rect Shrunk(Rect area, float by)
    {
        var inset = Vector2.Min(new(by), area.Size / 2);
        return Rect.FromMinMax(area.Min + inset, area.Max - inset);
    }

    /// <summary>Whether a convex outline and a rectangle share any area: no axis of either separates them.</summary>
    private static bool Overlaps(Vector2[] outline, Rect area)
    {
        Vector2[] corners = [area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)];
        IEnumerable<Vector2> axes =
        [
            new(1, 0),
            new(0, 1),
            .. outline
                .Select((corner, i) => outline[(i + 1) % outline.Length] - corner)
                .Select(edge => new Vector2(-edge.Y, edge.X)),
        ];
        return axes.All(axis =>
        {
            var (a, b) = (outline.Select(p => Vector2.Dot(p, axis)), corners.Select(p => Vector2.Dot(p, axis)));
            return a.Max() > b.Min() && b.Max() > a.Min();
        });
    }
}
