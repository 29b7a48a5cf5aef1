using SkiaSharp;
using Velmora.Desktop.Graphics.Ui;

namespace Playtest.Held;

/// <summary>
/// The pixels in which a screen's frames, shown the saving way and drawn plainly, differ by more than rounding does, and
/// how much of what was shown came from each render target that the savings keep.
/// </summary>
/// <param name="needs">The render targets that the screen must be shown from, lest a check of them compare nothing.</param>
/// <param name="pictures">Where the first frame that differs is saved, both ways and their difference; nowhere if null.</param>
internal sealed class Comparison(string screen, Needs needs, string? pictures)
{
    /// <summary>
    /// By which a colour may differ, as blending in another order rounds. Where see-through layers lie over the scene,
    /// the retained UI is composited by what a copy drawn over white lets through, or the canvases are drawn directly
    /// where even that may round further, so that no pixel lies more than a level from the plain way.
    /// </summary>
    private const int Tolerance = 1;

    /// <summary>The share of the pixels shown that must come from each render target that the screen needs.</summary>
    private const double LeastShare = 0.1;

    private readonly Dictionary<UiDrawing, int> _drawings = [];
    private int _frames;
    private int _skipped;
    private int _staleBackdrops;
    private long _retainedPixels;
    private long _slowLayerPixels;
    private long _pixelsRounded;
    private int _framesApart;
    private int _largest;

    /// <summary>Around the pixels apart, in pixels from the top left.</summary>
    private (int Left, int Top, int Right, int Bottom) _box = (int.MaxValue, int.MaxValue, -1, -1);

    public long PixelsApart { get; private set; }

    /// <summary>What the screen should have been shown from and was not, so that too little of it was compared.</summary>
    public IEnumerable<string> Shortfalls()
    {
        var shown = (long)_frames * PicturePair.Width * PicturePair.Height;
        if (needs.HasFlag(Needs.Retained) && _retainedPixels < shown * LeastShare)
            yield return $"{screen}: {Share(_retainedPixels)} of its pixels came from the retained UI, not {LeastShare:P0}";
        if (needs.HasFlag(Needs.SlowLayers) && _slowLayerPixels < shown * LeastShare)
            yield return $"{screen}: {Share(_slowLayerPixels)} of its pixels came from the slow layers, not {LeastShare:P0}";
        if (needs.HasFlag(Needs.SlowLayers) && _staleBackdrops == 0)
            yield return $"{screen}: no frame was shown over slow layers kept from an earlier one";
        if (needs.HasFlag(Needs.Kept) && !_drawings.ContainsKey(UiDrawing.Kept))
            yield return $"{screen}: its retained UI was never kept as it stood";

        string Share(long pixels) => shown == 0 ? "none" : $"{(double)pixels / shown:P1}";
    }

    public void Add(PicturePair pair)
    {
        var shown = pair.Shown;
        if (pair.WasSkipped)
            _skipped++;
        else
            _drawings[shown.Drawing] = _drawings.GetValueOrDefault(shown.Drawing) + 1;
        _retainedPixels += shown.RetainedPixels;
        _slowLayerPixels += shown.SlowLayerPixels;
        var isStale = shown.SlowLayerPixels > 0 && !shown.RedrewSlowLayers;
        _staleBackdrops += isStale ? 1 : 0;

        // The plain way draws the slow layers as they stand; between their own drawings the saving way shows them as
        // they were last drawn, which only a plain frame over their own target draws too.
        var (saving, plain) = (pair.Saving, isStale ? pair.StaleBackdrop : pair.Straight);
        var apart = 0;
        for (var i = 0; i < saving.Length; i += 4)
        {
            var difference = Difference(saving, plain, i);
            _largest = int.Max(_largest, difference);
            if (difference > 1)
                _pixelsRounded++;
            if (difference > Tolerance)
            {
                apart++;
                var (x, y) = (i / 4 % PicturePair.Width, PicturePair.Height - 1 - i / 4 / PicturePair.Width);
                _box = (int.Min(_box.Left, x), int.Min(_box.Top, y), int.Max(_box.Right, x), int.Max(_box.Bottom, y));
            }
        }
        if (apart > 0 && _framesApart++ == 0 && pictures is not null)
            Save(saving, plain);
        PixelsApart += apart;
        _frames++;
    }

    public override string ToString() =>
        $"{screen}: {_frames} frames ({Drawings}), "
        + $"{_retainedPixels} pixels composited from the retained UI and {_slowLayerPixels} from the slow layers "
        + $"({_staleBackdrops} frames over slow layers kept from an earlier one); "
        + $"{PixelsApart} pixels apart in {_framesApart} of them"
        + (PixelsApart > 0 ? $", from ({_box.Left}, {_box.Top}) to ({_box.Right}, {_box.Bottom})" : "")
        + $"; the colours differ by at most {_largest}, and by more than a level in {_pixelsRounded} pixels";

    /// <summary>How the saving way drew the screen's canvases, in how many frames.</summary>
    private string Drawings =>
        string.Join(
            ", ",
            _drawings
                .OrderBy(pair => pair.Key)
                .Select(pair => $"{pair.Value} {pair.Key.ToString().ToLowerInvariant()}")
                .Append(_skipped > 0 ? $"{_skipped} left as they were" : "")
                .Where(part => part.Length > 0)
        );

    /// <summary>The most by which a pixel's red, green or blue differs; the targets' opacity is never shown.</summary>
    private static int Difference(byte[] one, byte[] other, int pixel)
    {
        var most = 0;
        for (var channel = pixel; channel < pixel + 3; channel++)
            most = int.Max(most, Math.Abs(one[channel] - other[channel]));
        return most;
    }

    private void Save(byte[] saving, byte[] plain)
    {
        Directory.CreateDirectory(pictures!);
        var difference = new byte[saving.Length];
        for (var i = 0; i < difference.Length; i += 4)
        {
            var apart = Difference(saving, plain, i) > Tolerance;
            (difference[i], difference[i + 1], difference[i + 2]) = apart
                ? ((byte)255, (byte)0, (byte)255)
                : (plain[i], plain[i + 1], plain[i + 2]);
        }
        foreach (
            var (way, pixels) in (ReadOnlySpan<(string, byte[])>)
                [("saving", saving), ("plain", plain), ("apart", difference)]
        )
            SavePng(Path.Combine(pictures!, $"{screen}-frame{_frames}-{way}.png"), pixels);
    }

    private static void SavePng(string path, byte[] bottomUp)
    {
        using var bitmap = new SKBitmap(
            new SKImageInfo(PicturePair.Width, PicturePair.Height, SKColorType.Rgba8888, SKAlphaType.Opaque)
        );
        var rowBytes = PicturePair.Width * 4;
        var topDown = new byte[bottomUp.Length];
        for (var row = 0; row < PicturePair.Height; row++)
            bottomUp.AsSpan((PicturePair.Height - 1 - row) * rowBytes, rowBytes).CopyTo(topDown.AsSpan(row * rowBytes));
        System.Runtime.InteropServices.Marshal.Copy(topDown, 0, bitmap.GetPixels(), topDown.Length);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}

/// <summary>The render targets that a screen is to be shown from.</summary>
[Flags]
internal enum Needs
{
    Retained = 1,
    SlowLayers = 2,

    /// <summary>The retained UI kept as it stood, as a screen whose canvases stand still shows it.</summary>
    Kept = 4,
}
