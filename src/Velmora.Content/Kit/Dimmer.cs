using Velmora.Engine;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// Dims the screen behind a popup. Over a popup that is already open, the newer one takes the shade over, so that
/// the screen behind two popups is no darker than behind one. While any shades the screen, the scene behind is drawn at
/// a lower resolution, which so dark a shade hides.
/// </summary>
public sealed class Dimmer : UiComponent
{
    public required Image Shade { get; init; }
    public required Color Tint { get; init; }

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
        Quality.IsSceneDimmed = Newest is not null;
    }

    /// <summary>Motions shown behind the shade since it moved are held a frame after they came.</summary>
    protected override void OnUpdate()
    {
        if (this == Newest)
            AmbientMotion.HoldBehind(this);
    }

    private sealed class OpenDimmers : EngineService
    {
        public List<Dimmer> InOpeningOrder { get; } = [];
    }
}
