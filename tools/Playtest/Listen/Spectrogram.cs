/*
 * Draws a finished recording as one PNG, built in layers from the bottom up. Draw first sets the
 * bitmap's pixels column by column, the spectrum below and a strip for firing and rest above it,
 * then lays a canvas over the same bitmap for the scene marks, the pitch scale and the loudness
 * curve. The order matters, since each later layer covers the earlier ones. All layers share one
 * time axis, ColumnsPerSecond pixels to a second, and all the heights below the strip are shifted
 * down by StripHeight.
 */
using SkiaSharp;

namespace Playtest.Listen;

/// <summary>
/// A picture of the recording: time to the right, pitch upward on a scale of octaves, loudness as heat. Over it runs
/// the momentary loudness, from −40 LUFS at the bottom to 0 at the top, with the goal of a scene's as a dashed line.
/// </summary>
internal static class Spectrogram
{
    private const int ColumnsPerSecond = 10;
    private const int Height = 480;
    private const int StripHeight = 8;
    private const double LowestHertz = 40;
    private const double QuietestDecibels = -100;
    private const double QuietestLufs = -40;
    private const double GoalLufs = -16;

    /// <summary>
    /// Evenly spaced stops from quietest to loudest; Heat blends between neighbours, so adding a
    /// colour moves the levels at which the others appear.
    /// </summary>
    private static readonly SKColor[] s_heat =
    [
        new(0, 0, 0),
        new(40, 10, 90),
        new(150, 30, 120),
        new(240, 90, 50),
        new(255, 210, 60),
        new(255, 255, 230),
    ];

    /// <param name="firing">Drawn as a teal strip along the top.</param>
    /// <param name="resting">The battle left alone, drawn as an amber strip along the top.</param>
    /// <param name="marks">The starts of scenes and of cues, drawn as white lines.</param>
    public static void Draw(
        Recording recording,
        IReadOnlyList<Span> firing,
        Span resting,
        IEnumerable<long> marks,
        string path
    )
    {
        var fft = new Fft(4096);
        var mid = recording.Mid(new Span(0, recording.Frames));
        // At least one column, so that an empty recording still yields a valid bitmap.
        var width = (int)long.Max(1, recording.Frames * ColumnsPerSecond / Recording.Rate);
        using var bitmap = new SKBitmap(width, Height + StripHeight);
        var power = new double[fft.Size / 2 + 1];
        // The power that reads as 0 dB: for 4096 points, 1024 squared, or 1,048,576.
        var fullScale = Math.Pow(fft.Size / 4.0, 2);
        for (var column = 0; column < width; column++)
        {
            fft.Power(mid, column * Recording.Rate / ColumnsPerSecond, power);
            for (var row = 0; row < Height; row++)
            {
                // Takes the bin at or below the row's pitch, without blending, so that
                // neighbouring rows near the bottom share a bin. The top row sits at half the
                // sample rate, the last bin, and the minimum below keeps rounding from running
                // past the array.
                var bin = (int)(HertzAt(row) / fft.HertzPerBin);
                // The tiny addend keeps the logarithm finite: zero power gives −200 dB, which Heat
                // clamps to black.
                var decibels = 10 * Math.Log10(power[int.Min(bin, power.Length - 1)] / fullScale + 1e-20);
                bitmap.SetPixel(column, StripHeight + row, Heat((decibels - QuietestDecibels) / -QuietestDecibels));
            }

            var frame = (long)column * Recording.Rate / ColumnsPerSecond;
            // Spans exclude their end, so an empty one colours nothing. Firing wins where it
            // overlaps the rest.
            var isFiring = firing.Any(span => span.Start <= frame && frame < span.End);
            var isResting = resting.Start <= frame && frame < resting.End;
            var strip =
                isFiring ? new SKColor(46, 211, 198)
                : isResting ? new SKColor(255, 181, 46)
                : SKColors.Black;
            for (var row = 0; row < StripHeight; row++)
                bitmap.SetPixel(column, row, strip);
        }

        using var canvas = new SKCanvas(bitmap);
        using var line = new SKPaint { Color = SKColors.White, StrokeWidth = 1 };
        foreach (var start in marks)
        {
            var x = start * ColumnsPerSecond / (float)Recording.Rate;
            canvas.DrawLine(x, 0, x, Height + StripHeight, line);
        }

        DrawOctaves(canvas, width);
        DrawLoudness(canvas, recording, width);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>From the bottom row at the lowest pitch to the top at half the sample rate.</summary>
    private static double HertzAt(int row) =>
        LowestHertz * Math.Pow(Recording.Rate / 2 / LowestHertz, (Height - 1 - row) / (double)(Height - 1));

    /// <summary>
    /// The inverse of HertzAt, so the two must change together: 40 Hz gives row 479, half the
    /// sample rate gives row 0, and the pitch midway in octaves gives 239 after truncation. The
    /// strip is not included; callers add it.
    /// </summary>
    private static int RowOf(double hertz) =>
        (int)((Height - 1) * (1 - Math.Log(hertz / LowestHertz) / Math.Log(Recording.Rate / 2 / LowestHertz)));

    private static void DrawOctaves(SKCanvas canvas, int width)
    {
        using var tick = new SKPaint { Color = new SKColor(255, 255, 255, 90), StrokeWidth = 1 };
        using var font = new SKFont(SKTypeface.Default, 11);
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var hertz in new[] { 100, 250, 500, 1000, 2000, 4000, 8000, 16000 })
        {
            var y = StripHeight + RowOf(hertz);
            canvas.DrawLine(0, y, 12, y, tick);
            canvas.DrawText(
                hertz >= 1000 ? $"{hertz / 1000} kHz" : $"{hertz} Hz",
                14,
                y + 4,
                SKTextAlign.Left,
                font,
                label
            );
        }
    }

    private static void DrawLoudness(SKCanvas canvas, Recording recording, int width)
    {
        using var goal = new SKPaint
        {
            Color = new SKColor(255, 255, 255, 140),
            StrokeWidth = 1,
            PathEffect = SKPathEffect.CreateDash([6, 6], 0),
        };
        canvas.DrawLine(0, YOfLufs(GoalLufs), width, YOfLufs(GoalLufs), goal);

        using var line = new SKPaint
        {
            Color = new SKColor(120, 255, 170),
            StrokeWidth = 1.5f,
            IsAntialias = true,
        };
        SKPoint? last = null;
        // Joins each point to the one before; the first has none and only sets the start.
        foreach (var (frame, lufs) in Loudness.Momentary(recording, new Span(0, recording.Frames)))
        {
            var point = new SKPoint(frame * ColumnsPerSecond / (float)Recording.Rate, YOfLufs(lufs));
            if (last is { } from)
                canvas.DrawLine(from, point, line);
            last = point;
        }
    }

    /// <summary>
    /// Loudness outside the scale is held at its edge. The goal of −16 is 0.4 of the way down from
    /// 0 to −40, so it lies at 8 + 479 × 0.4 = 199.6.
    /// </summary>
    private static float YOfLufs(double lufs) =>
        StripHeight + (float)((Height - 1) * double.Clamp(lufs / QuietestLufs, 0, 1));

    /// <summary>
    /// Maps 0 to 1 onto the stops. At −50 dB the share is 0.5 and the place 2.5, halfway between
    /// the third and fourth colours: red 195, green 60, blue 85. A share of 1 lands on the last
    /// stop, where the minimum keeps the upper neighbour inside the array.
    /// </summary>
    private static SKColor Heat(double share)
    {
        var place = double.Clamp(share, 0, 1) * (s_heat.Length - 1);
        var (low, high) = (s_heat[(int)place], s_heat[int.Min((int)place + 1, s_heat.Length - 1)]);
        var t = (float)(place - (int)place);
        return new SKColor(Mix(low.Red, high.Red), Mix(low.Green, high.Green), Mix(low.Blue, high.Blue));

        byte Mix(byte a, byte b) => (byte)(a + (b - a) * t);
    }
}
