using System.Collections;
using SkiaSharp;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Extensions;

public static class ExtensionsGraphics
{
    /// <summary>Shows the sprite at an address, none for an empty one, and releases the sprite set before.</summary>
    public static void SetSprite(this Image? image, string? path)
    {
        if (image.IsAlive())
            Show(image, path.IsNullOrEmpty() ? null : ResourceLoader.Load<Sprite>(path));
    }

    /// <inheritdoc cref="SetSprite"/>
    public static async Task SetSpriteAsync(this Image? image, string? path)
    {
        if (!image.IsAlive())
            return;

        var sprite = path.IsNullOrEmpty() ? null : await ResourceLoader.LoadAsync<Sprite>(path);
        if (image.IsAlive())
            Show(image, sprite);
        else if (sprite is not null)
            ResourceLoader.Unload(sprite);
    }

    /// <summary>Shows a blurred picture of the screen as it is at the end of this frame.</summary>
    public static async Task ScreenCaptureToRawImageAsync(this RawImage? image)
    {
        if (!image.IsAlive())
            return;

        image.Texture = await ScreenCapture.TakeAsync();
        image.BlurRawImage();
    }

    /// <inheritdoc cref="ScreenCaptureToRawImageAsync"/>
    public static IEnumerator ScreenCaptureToRawImageCR(this RawImage? image)
    {
        yield return image.ScreenCaptureToRawImageAsync();
    }

    public static void BlurRawImage(this RawImage image, BlurOptions? options = null) =>
        image.Texture = image.Texture?.BlurTexture(options ?? new BlurOptions());

    /// <summary>A blurred and tinted copy of the same size.</summary>
    public static Texture BlurTexture(this Texture source, BlurOptions options)
    {
        // Repeated blurs add up to one whose radius grows with the root of their number.
        var sigma = options.BlurSize * MathF.Sqrt(int.Max(0, options.Passes));
        var (red, green, blue, _) = options.Tint;
        var tint = (SKColor)new SKColorF(red, green, blue, options.Tinting);

        return Texture.Paint(source.Width, source.Height, canvas =>
        {
            using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
            using var tinting = SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcATop);
            using var paint = new SKPaint { ImageFilter = blur, ColorFilter = tinting };
            using var bitmap = source.Rasterize();
            using var picture = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, paint);
        });
    }

    private static void Show(Image image, Sprite? sprite)
    {
        image.OverrideSprite = sprite;
        ResourceUnloader.OfShown(image.Object).SetResource(sprite);
    }

    public sealed record BlurOptions
    {
        public Color Tint { get; init; } = Color.Black;

        /// <summary>How far the picture is blended toward <see cref="Tint"/>, from 0 to 1.</summary>
        public float Tinting { get; init; }

        /// <summary>The spread of one pass, in pixels.</summary>
        public float BlurSize { get; init; } = 4;

        public int Passes { get; init; } = 2;
    }
}
