/*
 * Builds the widgets that a battle lays over the play field for a moment: a red screen edge,
 * pickup and dodge notices, and the wave and boss banners. Notices and banners go through Passing,
 * which gives them a one-clip animator and leaves them hidden, so whoever holds one makes it
 * appear by showing it. The vignette works differently: it stays in place at zero opacity and its
 * animator reacts to "flash" and "lowhp". The edge and the hazard tape are painted in code once
 * and kept in static fields.
 */
using SkiaSharp;
using Velmora.Content.Effects;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Hud;

/// <summary>What the HUD shows only for a moment: banners, notices and the red edge of the screen.</summary>
internal static class HudOverlays
{
    private static readonly Sprite s_vignette = Sprite.Paint(128, 128, PaintVignette);
    private static readonly Sprite s_hazardTape = Sprite.Paint(1200, 32, PaintHazardTape);

    public static UiRect Vignette(out Animator animator)
    {
        // Both clips find their target by this name, so the picture below must carry it. A flash
        // may cut into the pulse from any state; when it ends it goes to Clear, and if "lowhp"
        // still holds, the pulse returns over 0.1 seconds.
        const string Edge = "Edge";
        var controller = new AnimatorController()
            .State("Clear")
            .State("Flash", new AnimationClip(0.45f).Fade(Edge, Curve.Smooth((0, 1), (0.45f, 0))))
            .State(
                "Pulse",
                new AnimationClip(1.1f, isLooping: true).Fade(
                    Edge,
                    Curve.Smooth((0, 0.8f), (0.55f, 0.3f), (1.1f, 0.8f))
                )
            )
            .When(AnimatorController.AnyState, "Flash", 0, Condition.Trigger("flash"))
            .When("Clear", "Pulse", 0.1f, Condition.True("lowhp"))
            .When("Pulse", "Clear", 0.3f, Condition.False("lowhp"))
            .AtEnd("Flash", "Clear");
        var edge = Picture(s_vignette).Named(Edge).Tinted(Theme.Red).Fill().Fading(out var opacity);
        // Clear has no clip that sets the opacity, so the edge must start transparent or it would
        // show before the first flash.
        opacity.Alpha = 0;
        return Box(edge).Named("Vignette").Fill().With(animator = new Animator { Controller = controller });
    }

    /// <summary>Names what the car has just picked up. Notices that can come together take different lines.</summary>
    public static UiRect PickupNotice(string icon, string text, int line) =>
        Row(Icon(icon, 96), Title(text).Tinted(Theme.Amber)).At(Anchor.Bottom, y: 600 + 96 * line).Passing(1.4f);

    public static UiRect DodgeNotice() =>
        Row(Title("LOC_HUD_DODGED").Tinted(Theme.Teal)).At(Anchor.Bottom, y: 520).Passing(0.8f);

    public static UiRect WaveBanner(out Label text) =>
        Ribbon(Title().As(out text))
            .At(Anchor.Center, y: 440)
            .Passing(1.5f)
            .Do(banner => banner.Object.AddSound(SoundName.WaveStart));

    public static UiRect BossBanner() =>
        Row(Icon("home/skull", 128), Title("LOC_HUD_BOSS").FontSize(88), Icon("home/skull", 128))
            .Justify(Align.Center)
            .Gap(24)
            .Padding(96, 0)
            .Background(null, Theme.Red.Darker(0.35f).WithAlpha(0.88f))
            .Size(1200, 240)
            .Holding(
                Picture(s_hazardTape).Height(32).Dock(Anchor.Top),
                Picture(s_hazardTape).Height(32).Dock(Anchor.Bottom)
            )
            .At(Anchor.Center, y: 400)
            .Rotated(3)
            .Passing(2)
            .Do(banner => banner.Object.AddSound(SoundName.BossWarning));

    /// <summary>Hidden until code shows it; then it pops up, stays and fades, in game time.</summary>
    private static UiRect Passing(this UiRect widget, float seconds)
    {
        // With 1.4 seconds the widget overshoots to 1.1 at 0.14, settles at 0.24, is opaque from
        // 0.1 to 1.15 and gone at 1.4. The length must stay above 0.35 seconds, or the fade keys
        // fall out of order.
        var clip = new AnimationClip(seconds)
            .Scale("", Curve.Smooth((0, 0.5f), (0.14f, 1.1f), (0.24f, 1)))
            .Fade("", Curve.Linear((0, 0), (0.1f, 1), (seconds - 0.25f, 1), (seconds, 0)));
        return widget.Fading(out _).With(new Animator { Controller = AnimatorController.Playing(clip) }).Hidden();
    }

    private static void PaintVignette(SKCanvas canvas)
    {
        // Painted in white so that a tint can colour it. The radius of 90 nearly reaches the
        // corners, which lie about 90.5 from the centre; the middle 43 pixels (0.48 of 90) stay
        // clear.
        using var shader = SKShader.CreateRadialGradient(
            new(64, 64),
            90,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(230)],
            [0.48f, 0.68f, 1],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    private static void PaintHazardTape(SKCanvas canvas)
    {
        canvas.Clear(Theme.Amber.ToSkia());
        // Each stripe is 36 wide, leans 32 to the left and repeats after 72, which leaves equal
        // gaps of amber. At x = 72 it covers 72 to 108 along the top and 40 to 76 along the
        // bottom.
        for (var x = 0; x <= 1200; x += 72)
            canvas.FillPath($"M{x} 0h36l-32 32h-36z", Theme.Ink);
    }
}
