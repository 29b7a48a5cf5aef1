using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>A region of a texture, with what is needed to place and stretch it.</summary>
public sealed class Sprite(Texture texture)
{
    public Texture Texture { get; } = texture;

    public string Name { get; init; } = "";

    /// <summary>In the texture's nominal pixels, from its bottom left. The whole texture by default.</summary>
    public Rect Region { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>The edges that keep their thickness when an image is stretched.</summary>
    public Insets Border { get; init; }

    /// <summary>How far the picture reaches beyond the rectangle of an image: room for a shadow or a glow.</summary>
    public Insets Overhang { get; init; }

    /// <summary>Nominal pixels per metre in the world. On a canvas a pixel is always one unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Vector2 Size => new(Region.Width, Region.Height);

    /// <summary>The region in 0..1, from the texture's bottom left.</summary>
    public Rect Uv =>
        new(
            Region.X / Texture.Width,
            Region.Y / Texture.Height,
            Region.Width / Texture.Width,
            Region.Height / Texture.Height
        );

    /// <inheritdoc cref="Texture.Paint"/>
    public static Sprite Paint(int width, int height, Action<SKCanvas> paint, Insets border = default) =>
        new(Texture.Paint(width, height, paint)) { Border = border };

    public static Sprite FromSvg(string path) =>
        new(Texture.FromSvg(path)) { Name = Path.GetFileNameWithoutExtension(path) };

    public override string ToString() => Name;
}
