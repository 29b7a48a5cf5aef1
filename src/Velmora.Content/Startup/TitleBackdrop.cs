using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Startup;

/// <summary>
/// A chase into the sunset, in flat layers that scroll at their own speeds. Positions count up from the middle of the
/// screen's bottom edge.
/// </summary>
internal static class TitleBackdrop
{
    private const float RoadSpeed = 1800;
    private const float GunAngle = 46;

    /// <summary>
    /// A strip that slides this many units a second or more moves several pixels a frame, too fast for steps of whole
    /// pixels to show, and is sampled at its nearest texel.
    /// </summary>
    private const float SharpStripSpeed = 500;

    /// <summary>The gun fires for the first part of this many seconds, and rests for the remainder.</summary>
    private const float BurstSeconds = 1.6f;
    private const int ShotsInBurst = 8;
    private const float ShotInterval = 0.12f;

    /// <param name="aloft">Hangs high in the sky, above all that moves fast, and moves slowly itself.</param>
    public static UiRect Build(Component aloft) =>
        Box(
                Distance(aloft),
                Strip("mesas_near", bottom: 620, speed: 110),
                Art("gyro", -350, 1120).Scaled(0.55f).Rotated(-8).Animated(Drift(x: 60, y: 36, seconds: 5)),
                Strip("verge", bottom: 590, speed: 620),
                Strip("road", bottom: 200, speed: RoadSpeed),
                Box(Art("gyro", 300, 1110).Rotated(-6).Animated(Drift(x: 14, y: 26, seconds: 2.2f)), Car())
                    .Named("Chase")
                    .Fill()
                    .Animated(Drift(x: 44, y: 0, seconds: 6)),
                Strip("foreground", bottom: -40, speed: RoadSpeed * 1.4f)
            )
            .Named("Backdrop")
            .Fill();

    /// <summary>
    /// What moves about a pixel in a fifteenth of a second, or less. What is aloft is drawn here, before the layers in
    /// front, since none of them ever reaches so high.
    /// </summary>
    private static UiRect Distance(Component aloft) =>
        Box(
                // As large as the screen, so drawn at the scale it is rasterised at, where its nearest texel is as good.
                Picture(new Sprite(Repainted("sky", opaque: true, pointSampled: true))).Named("Sky").Fill(),
                Rays().On(Anchor.Bottom, -40, 880).Animated(Motions.Spin(seconds: 120)),
                Strip("clouds", bottom: 920, speed: 24),
                Strip("mesas_far", bottom: 650, speed: 30),
                aloft
            )
            .Named("Distance")
            .Fill()
            .With(new SlowLayers { FramesPerSecond = 15 });

    private static SunRays Rays() =>
        UiRect.Create("Rays").Object.Add(new SunRays { Color = Color.Hex("#FFF0B8").WithAlpha(0.24f) }).Size(2000);

    private static UiRect Car() =>
        Box([
                Art("shadow", 0, 6),
                .. Enumerable.Range(0, 5).Select(index => Dust(phase: index / 5f)),
                Box(Gun(), Art("car", 0, 198)).Named("Body").Fill().Animated(Suspension()),
                Art("wheel", -183, 88).Animated(Motions.Spin(seconds: 0.5f)),
                Art("wheel", 211, 88).Animated(Motions.Spin(seconds: 0.5f)),
            ])
            .Named("Car")
            .Size(0)
            .On(Anchor.Bottom, -40, 330);

    /// <summary>Everything in it points along its own x axis.</summary>
    private static UiRect Gun() =>
        Box([
                .. Enumerable.Range(0, ShotsInBurst).Select(shot => Art("tracer", 250, 0).Animated(Tracer(shot))),
                Art("gun", 80, 0),
                Art("flash", 0, 0).At(Anchor.Left, 222).Animated(Flicker()),
            ])
            .Named("Gun")
            .Size(0)
            .On(Anchor.Bottom, -50, 366)
            .Rotated(GunAngle);

    private static Image Dust(float phase)
    {
        const float Seconds = 0.6f;
        var billow = new AnimationClip(Seconds, isLooping: true)
            .Shift("", Wrapped(0, -340), Wrapped(0, 40 + 70 * (phase * 2 % 1)))
            .Scale("", Wrapped(0.4f, 1.9f))
            .Fade("", Wrapped(0.85f, 0));
        return Art("dust", -240, 30).Animated(billow);

        // A straight run from one value to the other that is already so far along when the loop begins.
        Curve Wrapped(float from, float to)
        {
            var (start, wrapsAt) = (float.Lerp(from, to, phase), (1 - phase) * Seconds);
            return Curve.Linear((0, start), (wrapsAt - 0.002f, to), (wrapsAt - 0.001f, from), (Seconds, start));
        }
    }

    private static AnimationClip Tracer(int shot)
    {
        var (fired, landed) = (shot * ShotInterval, shot * ShotInterval + 0.16f);
        var scatter = (shot * 5 % 7 - 3) * 14;
        return new AnimationClip(BurstSeconds, isLooping: true)
            .Shift("", Curve.Linear((fired, 0), (landed, 370)), Curve.Linear((fired, 0), (landed, scatter)))
            .Fade("", Curve.Linear((fired, 0), (fired + 0.01f, 1), (landed - 0.02f, 1), (landed, 0)));
    }

    private static AnimationClip Flicker()
    {
        var sizes = Enumerable
            .Range(0, ShotsInBurst)
            .SelectMany(shot =>
                new[]
                {
                    (shot * ShotInterval, 0f),
                    ((shot + 0.2f) * ShotInterval, 1f),
                    ((shot + 0.7f) * ShotInterval, 0.7f),
                    ((shot + 0.8f) * ShotInterval, 0f),
                }
            );
        return new AnimationClip(BurstSeconds, isLooping: true).Scale("", Curve.Linear([.. sizes]));
    }

    private static AnimationClip Suspension() =>
        new AnimationClip(0.9f, isLooping: true)
            .Shift("", y: Curve.Smooth((0, 0), (0.12f, 7), (0.28f, -2), (0.46f, 4), (0.6f, 0), (0.75f, 5), (0.9f, 0)))
            .Turn("", z: Curve.Smooth((0, 0), (0.3f, 0.9f), (0.65f, -0.4f), (0.9f, 0)));

    private static AnimationClip Drift(float x, float y, float seconds) =>
        new AnimationClip(seconds, isLooping: true).Shift(
            "",
            Curve.Smooth((0, 0), (seconds * 0.55f, x), (seconds, 0)),
            Curve.Smooth((0, 0), (seconds * 0.35f, y), (seconds, 0))
        );

    /// <summary>A band across the screen that slides left for ever, at so many units a second.</summary>
    private static Image Strip(string name, float bottom, float speed)
    {
        // The picture repeats in height too, so a margin is left out, lest its foot bleed into its top edge.
        const float Margin = 4;
        var texture = Repainted(name, repeats: true, pointSampled: speed >= SharpStripSpeed);
        var seconds = texture.Width / speed;
        var slide = new AnimationClip(seconds, isLooping: true).Value<Image>(
            "",
            "Slide",
            Curve.Linear((0, 0), (seconds, 1)),
            image => image.TextureOffset.X,
            (image, offset) => image.TextureOffset = new(offset, Margin / texture.Height)
        );
        return Picture(new Sprite(texture))
            .Named(name)
            .Dock(Anchor.Bottom, bottom)
            .Height(texture.Height - 2 * Margin)
            .Animated(slide);
    }

    private static Image Art(string name, float x, float y) =>
        Picture(IconsContent.Get($"title/{name}")).Named(name).On(Anchor.Bottom, x, y);

    private static Texture Repainted(string name, bool repeats = false, bool opaque = false, bool pointSampled = false)
    {
        var drawing = IconsContent.Get($"title/{name}").Texture;
        return Texture.Paint(drawing.Width, drawing.Height, drawing.Draw, repeats, opaque, pointSampled);
    }
}
