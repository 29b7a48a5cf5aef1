using Velmora.Content.Kit;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

/// <summary>The frame of the pages between which the footer switches.</summary>
internal static class HomePage
{
    /// <summary>A page whose content is pinned within the room between the top bar and the footer, and rises into view.</summary>
    /// <param name="backdrop">Covers the whole screen: a wallpaper, say, or a shade over the 3D set.</param>
    public static UiRect Build(
        string name,
        out Animator animator,
        Component backdrop,
        params IEnumerable<Component> content
    ) =>
        Box(backdrop, Box(content).Named("Body").Fill(top: TopBar.Height, bottom: Footer.Height).Fading(out _))
            .Named(name)
            .Fill()
            .Animated(
                AnimatorController.Playing(
                    Motions.SlideIn(0, -40, "Body", 0.2f).Fade("Body", Curve.Linear((0, 0), (0.12f, 1)))
                ),
                out animator
            );
}
