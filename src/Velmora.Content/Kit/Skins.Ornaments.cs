/*
 * Paints the round, radiating and banner sprites, and the page background, that widgets show. The
 * properties paint theirs once and share them, while Ribbon keeps one sprite per colour in s_made,
 * the cache that the sliced surfaces use too. Glow and Rays both pass path data through Fading,
 * which paints it into a square with a list of alphas.
 */
using SkiaSharp;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Kit;

public static partial class Skins
{
    public static Sprite Circle { get; } =
        Sprite.Paint(128, 128, canvas => canvas.FillRounded(new(1, 1, 127, 127), 63, Color.White));

    /// <summary>
    /// The stroke reaches 5 to each side of its line at 6 and 122, so the ring ends at 1 and 127,
    /// just as Circle does.
    /// </summary>
    public static Sprite Ring { get; } =
        Sprite.Paint(128, 128, canvas => canvas.StrokeRounded(new(6, 6, 122, 122), 58, 10, Color.White));

    /// <summary>A soft round light.</summary>
    public static Sprite Glow { get; } = Fading("M0 0H128V128H0Z", 64, 1, 0.62f, 0.28f, 0.08f, 0);

    public static Sprite Rays { get; } = Fading(RayPath(count: 12, radius: 128), 128, 1, 0.75f, 0.32f, 0);

    /// <summary>Solid at the bottom and clear at the top, to set a text off from a picture.</summary>
    public static Sprite Fade { get; } =
        Sprite.Paint(64, 64, canvas => canvas.FillRounded(new(0, 0, 64, 64), 0, Color.White.WithAlpha(0), Color.White));

    /// <summary>What lies behind a full page: night blue, with faint tyre-tread chevrons.</summary>
    public static Sprite Wallpaper { get; } = new(Texture.Paint(540, 960, PaintWallpaper, opaque: true));

    /// <summary>A banner with folded tails, 128 high, that stretches sideways.</summary>
    public static Sprite Ribbon(Color color) =>
        s_made.GetOrAdd(("ribbon", color, 0), _ =>
            Sprite.Paint(256, 128, canvas => PaintRibbon(canvas, color), new Insets(112, 0))
        );

    /// <summary>
    /// Painted back to front: tails, dark folds, then the face over both. The insets of 112 leave
    /// columns 112 to 144 to stretch, so the shaped parts, up to 88 and from 168, must stay outside
    /// them.
    /// </summary>
    private static void PaintRibbon(SKCanvas canvas, Color color)
    {
        canvas.FillPath("M6 32H88V122H6L32 77Z M250 32H168V122H250L224 77Z", color.Shaded(0.28f), Edge);
        canvas.FillPath("M56 104H88V122Z M200 104H168V122Z", color.Shaded(0.62f));
        var face = new SKRect(52, 2, 204, 108);
        canvas.FillRounded(face, 18, Theme.Ink);
        face = Inset(face, Edge);
        canvas.FillRounded(face, 14, color.Lighter(0.6f), color.Shaded(0.3f));
        canvas.FillRounded(
            face with
            {
                Top = face.Top + 4,
                Bottom = face.Bottom - 6,
            },
            14,
            color.Lighter(0.16f),
            color.Shaded(0.08f)
        );
    }

    private static void PaintWallpaper(SKCanvas canvas)
    {
        canvas.FillRounded(new(0, 0, 540, 960), 0, Color.Lerp(Theme.Panel, Theme.Raised, 0.2f), Theme.Ink);
        // A chevron peaks 130 above its ends, so the loop runs past 959: the one at 960 still
        // shows from 830 down.
        for (var y = 0; y < 1080; y += 120)
            canvas.FillPath($"M0 {y}l270 -130l270 130v56l-270 -130l-270 130z", Color.White.WithAlpha(0.018f));
    }

    /// <summary>
    /// The path must be centred on (radius, radius), the middle of the sprite.
    /// </summary>
    private static Sprite Fading(string pathData, int radius, params float[] alphas) =>
        Sprite.Paint(2 * radius, 2 * radius, canvas =>
        {
            using var shape = SKPath.ParseSvgPathData(pathData);
            canvas.FillFading(shape, radius, alphas);
        });

    /// <summary>
    /// Each ray is a triangle from the centre that fills 0.45 of its share of the turn: of 12 rays,
    /// 13.5 degrees in 30.
    /// </summary>
    private static string RayPath(int count, float radius)
    {
        return string.Concat(Enumerable.Range(0, count).Select(i => $"M{radius} {radius}L{Tip(i)}L{Tip(i + 0.45f)}Z"));

        string Tip(float ray)
        {
            // SinCos gives the sine first, hence y before x. Ray 3 of 12 is a quarter turn and
            // gives "128.00 256.00", straight down.
            var (y, x) = MathF.SinCos(ray / count * MathF.Tau);
            return FormattableString.Invariant($"{radius * (1 + x):F2} {radius * (1 + y):F2}");
        }
    }
}
