/*
 * Finds the smallest box that holds each pixel with alpha above zero, then gives the image a new
 * sprite on the same texture that shows only that box. This runs at creation and again on each
 * call to TrimTransparentPixels.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Core.Solvane.Facing;

/// <summary>Cuts the transparent border off the sprite of the image on its object, and sizes the image to the rest.</summary>
public sealed class AutoTrimSprite : Component
{
    public void TrimTransparentPixels()
    {
        if (Get<Image>() is not { Sprite: { } sprite } image)
        {
            Log.Error("No image or sprite found on the GameObject!");
            return;
        }

        var (left, bottom, right, top) = OpaqueBox(sprite.Texture);
        if (left >= right || bottom >= top)
        {
            Log.Warning("The sprite appears to be fully transparent or trimming failed.");
            return;
        }

        // Both edges of the box are inclusive, hence the + 1: left 3 and right 10 span 8 pixels.
        image.Sprite = new Sprite(sprite.Texture)
        {
            Region = new Rect(left, bottom, right - left + 1, top - bottom + 1),
            PixelsPerUnit = sprite.PixelsPerUnit,
        };
        image.Rect.SizeDelta = image.Sprite.Size;
        Log.Info("Sprite successfully trimmed and Image size set to native size with sharpness retained!");
    }

    protected override void OnCreate() => TrimTransparentPixels();

    private static (int Left, int Bottom, int Right, int Top) OpaqueBox(Texture texture)
    {
        // Starts inside out, so that with no visible pixel left stays at the width and right at 0,
        // which the caller takes as a failed trim.
        var (left, bottom, right, top) = (texture.Width, texture.Height, 0, 0);
        foreach (var (index, pixel) in texture.GetPixels().Index())
        {
            if (pixel.A <= 0)
                continue;

            // Pixels come row by row: in a texture 64 wide, index 130 is x 2, y 2.
            var (y, x) = int.DivRem(index, texture.Width);
            (left, bottom, right, top) = (int.Min(left, x), int.Min(bottom, y), int.Max(right, x), int.Max(top, y));
        }
        return (left, bottom, right, top);
    }
}
