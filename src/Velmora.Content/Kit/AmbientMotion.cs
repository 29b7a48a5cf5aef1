using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// A motion that loops for its own sake, as a pulse, a bob or turning rays, and holds still while a popup dims the
/// screen in front of it: the popup alone then moves, and what stands still behind its shade is not drawn again.
/// </summary>
public sealed class AmbientMotion : UiComponent
{
    public required Animator Animator { get; init; }

    private static Motions Shown => Runtime.Current.Service<Motions>();

    protected override void OnEnable()
    {
        Shown.All.Add(this);
        Shown.AreSorted = false;
    }

    protected override void OnDisable()
    {
        Shown.All.Remove(this);
        Animator.Speed = 1;
    }

    /// <summary>
    /// Where the shade or the motions shown have changed since, holds every motion that the popup of the dimmer in front
    /// lies in front of, and lets all the others run: all of them, where no dimmer is open.
    /// </summary>
    internal static void HoldBehind(Dimmer? front)
    {
        if (Shown.AreSorted)
            return;
        foreach (var motion in Shown.All)
            motion.Animator.Speed = front is not null && motion.IsBehind(front) ? 0 : 1;
        Shown.AreSorted = true;
    }

    /// <summary>The shade has moved to another popup, or gone.</summary>
    internal static void ShadeChanged(Dimmer? front)
    {
        Shown.AreSorted = false;
        HoldBehind(front);
    }

    /// <summary>Outside the popup that the dimmer shades, on a canvas drawn before the popup's or on the same one.</summary>
    private bool IsBehind(Dimmer dimmer) =>
        dimmer.Transform.Parent is { } popup
        && !Transform.IsWithin(popup)
        && DrawOrderOf(Transform) <= DrawOrderOf(popup);

    /// <summary>The place in the drawing order of the nearest canvas that is drawn by its own order.</summary>
    private static int DrawOrderOf(Transform transform)
    {
        var canvases = Canvas.InDrawOrder;
        for (var at = transform; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas && canvases.IndexOf(canvas) is var order and >= 0)
                return order;
        }
        return -1;
    }

    private sealed class Motions : EngineService
    {
        public List<AmbientMotion> All { get; } = [];

        /// <summary>Whether each motion shown has been held or let run by the shade as it stands.</summary>
        public bool AreSorted { get; set; }
    }
}
