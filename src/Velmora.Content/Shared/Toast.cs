using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Shared;

/// <summary>
/// A short message under the top bar, clear of the title and the picture of a popup, which most popups keep at the
/// screen's middle.
/// </summary>
internal static class Toast
{
    private const float Seconds = 2.2f;

    /// <summary>From the top of the screen to the top of the message, in the middle of its rise.</summary>
    private const float Drop = Theme.HeaderHeight + 128;

    public static SceneObject Build()
    {
        var banner = Row(Icon("ui/info", 56), Paragraph().MaxWidth(780).As(out var message))
            .Named("Banner")
            .Background(Skins.Card(Theme.Ink.Lighter(0.04f), 40))
            .Padding(32, 24, 44, 28)
            .At(Anchor.Top, y: -Drop)
            .Holding(Picture(Skins.Frame(40, 5)).Tinted(Theme.Amber).Fill())
            .Fading(out _);
        return Box(banner)
            .Named("Toast")
            .Fill()
            .Animated(AnimatorController.Playing(Drifting()), out var animator)
            .With(
                new UIErrorMessage
                {
                    MessageText = message,
                    Animator = animator,
                    Banner = banner,
                }
            )
            .With(new OnEnablePlaySound { AudioPlaybackInfo = Sound.Of(SoundName.Refused) })
            .Object;
    }

    /// <summary>It never stops rising, which leaves room for the next one.</summary>
    private static AnimationClip Drifting() =>
        new AnimationClip(Seconds)
            .Scale("Banner", Curve.Smooth((0, 0.7f), (0.12f, 1.05f), (0.2f, 1)))
            .Shift("Banner", y: new Curve(new(0, -100, SlopeOut: 400), new(0.6f, 0, 50, 50), new(Seconds, 80, 70)))
            .Fade("Banner", Curve.Linear((0, 0), (0.08f, 1), (Seconds - 0.35f, 1), (Seconds, 0)));
}
