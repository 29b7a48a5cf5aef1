using SkiaSharp;
using Velmora.Desktop.Graphics.Ui;

namespace Playtest.Held;

/// <summary>The pixels in which a screen's frames, drawn the held way and straight, differ by more than rounding does.</summary>
/// <param name="pictures">Where the first frame that differs is saved, both ways and their difference; nowhere if null.</param>
internal sealed class Comparison(string screen, string? pictures)
{
    /// <summary>
    /// By which a colour may differ, as blending in another order rounds. Where see-through layers lie over the scene,
    /// the held way lays its picture by what a copy drawn over white lets through, or draws the canvases straight where
    /// even that may round further, so that no pixel lies more than a level from the straight way.
    /// </summary>
    private const int Tolerance = 1;

    private readonly Dictionary<UiDrawing, int> _drawings = [];
    private int _frames;
    private int _overSlowLayers;
    private long _pixelsRounded;
    private int _framesApart;
    private int _largest;

    /// <summary>Around the pixels apart, in pixels from the top left.</summary>
    private (int Left, int Top, int Right, int Bottom) _box = (int.MaxValue, int.MaxValue, -1, -1);

    public long PixelsApart { get; private set; }

    /// <summary>Whether any frame was drawn from the held picture, without which there is nothing to compare.</summary>
    public bool WasHeld =>
        _overSlowLayers > 0 || _drawings.ContainsKey(UiDrawing.Changes) || _drawings.ContainsKey(UiDrawing.Kept);

    public void Add(PicturePair pair)
    {
        _drawings[pair.HeldDrawing] = _drawings.GetValueOrDefault(pair.HeldDrawing) + 1;
        _overSlowLayers += pair.HeldSlowLayers ? 1 : 0;
        var (held, straight) = (pair.Held, pair.Straight);
        var apart = 0;
        for (var i = 0; i < held.Length; i += 4)
        {
            var difference = Difference(held, straight, i);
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
            Save(pair);
        PixelsApart += apart;
        _frames++;
    }

    public override string ToString() =>
        $"{screen}: {_frames} frames ({Drawings}), "
        + $"{PixelsApart} pixels apart in {_framesApart} of them"
        + (PixelsApart > 0 ? $", from ({_box.Left}, {_box.Top}) to ({_box.Right}, {_box.Bottom})" : "")
        + $"; the colours differ by at most {_largest}, and by more than a level in {_pixelsRounded} pixels";

    /// <summary>How the held way drew the screen's canvases, in how many frames.</summary>
    private string Drawings =>
        string.Join(
            ", ",
            _drawings
                .OrderBy(pair => pair.Key)
                .Select(pair => $"{pair.Value} {pair.Key.ToString().ToLowerInvariant()}")
                .Append(_overSlowLayers > 0 ? $"{_overSlowLayers} over slow layers" : "")
                .Where(part => part.Length > 0)
        );

    /// <summary>The most by which a pixel's red, green or blue differs; the pictures' opacity is never shown.</summary>
    private static int Difference(byte[] one, byte[] other, int pixel)
    {
        var most = 0;
        for (var channel = pixel; channel < pixel + 3; channel++)
            most = int.Max(most, Math.Abs(one[channel] - other[channel]));
        return most;
    }

    private void Save(PicturePair pair)
    {
        Directory.CreateDirectory(pictures!);
        var difference = new byte[pair.Held.Length];
        for (var i = 0; i < difference.Length; i += 4)
        {
            var apart = Difference(pair.Held, pair.Straight, i) > Tolerance;
            (difference[i], difference[i + 1], difference[i + 2]) = apart
                ? ((byte)255, (byte)0, (byte)255)
                : (pair.Straight[i], pair.Straight[i + 1], pair.Straight[i + 2]);
        }
        foreach (
            var (way, pixels) in (ReadOnlySpan<(string, byte[])>)
                [("held", pair.Held), ("straight", pair.Straight), ("apart", difference)]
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
