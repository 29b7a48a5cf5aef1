/*
 * Folds its alpha and pointer blocking into the placement that a canvas passes down to its
 * graphics, and tells controls below whether they may respond.
 */
namespace Velmora.Engine.Ui;

/// <summary>Fades or deadens everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public bool Interactable
    {
        get;
        set
        {
            // Controls store the state they show, so those below must work theirs out again.
            field = value;
            if (IsAttached)
                GetAllInChildren<Control>().ForEach(control => control.RefreshState());
        }
    } = true;

    /// <summary>When off, taps pass through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>
    /// One enabled, non-interactable group at the node or above it refuses; disabled groups are
    /// skipped.
    /// </summary>
    internal static bool AllowInteraction(Transform? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowInteraction(node.Parent));

    internal Placement ApplyTo(in Placement placement) =>
        placement with
        {
            Alpha = placement.Alpha * Alpha,

            TakesTaps = placement.TakesTaps && BlocksPointer,
        };
}
