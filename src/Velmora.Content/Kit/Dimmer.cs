using Velmora.Engine;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Dims the screen behind a popup. Over a popup that is already open, the newer one takes the shade over, so that
/// the screen behind two popups is no darker than behind one. While the shade stands at its full tint, the scene behind
/// is drawn at a lower resolution, which so dark a shade hides; not while it fades in or out with its popup.
/// </summary>
public sealed class Dimmer : UiComponent
{
    public required Image Shade { get; init; }
    public required Color Tint { get; init; }

    /// <summary>Of the shade's tint, what its popup's fading must let show for it to stand at the full one.</summary>
    private const float FullyIn = 0.99f;

    private static List<Dimmer> Open => Runtime.Current.Service<OpenDimmers>().InOpeningOrder;

    /// <summary>The one that shades the screen, if any is open.</summary>
    internal static Dimmer? Newest => Open.Count > 0 ? Open[^1] : null;

    protected override void OnEnable()
    {
        Open.Add(this);
        PassTheShade();
    }

    protected override void OnDisable()
    {
        Open.Remove(this);
        PassTheShade();
    }

    /// <summary>Only the newest shades; the others still take the taps that miss their popups.</summary>
    private static void PassTheShade()
    {
        foreach (var dimmer in Open)
            dimmer.Shade.Color = dimmer == Open[^1] ? dimmer.Tint : dimmer.Tint.WithAlpha(0);
        AmbientMotion.ShadeChanged(Newest);
        Quality.IsSceneDimmed = Newest?.IsFullyIn == true;
    }

    /// <summary>Motions shown behind the shade since it moved are held a frame after they came.</summary>
    protected override void OnUpdate()
    {
        if (this != Newest)
            return;
        AmbientMotion.HoldBehind(this);
        Quality.IsSceneDimmed = IsFullyIn;
    }

    /// <summary>Whether no canvas group that the shade lies in is fading it.</summary>
    private bool IsFullyIn
    {
        get
        {
            var shown = 1f;
            for (var node = Shade.Transform; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true } group)
                    shown *= group.Alpha;
            }
            return shown >= FullyIn;
        }
    }

    private sealed class OpenDimmers : EngineService
    {
        public List<Dimmer> InOpeningOrder { get; } = [];
    }
}
