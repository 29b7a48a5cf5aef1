/*
 * Draws one quad spanned by the X and Y axes of the object's matrix, so the object's rotation and
 * scale carry over to the sprite; without a sprite the size is zero and nothing is drawn.
 */
namespace Velmora.Engine.Rendering;

/// <summary>A sprite standing in the world, centred on its object and lying in the object's XY plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => new Bounds(Vector3.Zero, Size.WithZ(0)).Transformed(Transform.LocalToWorld);

    private Vector2 Size => Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    internal override void Draw(DrawList list)
    {
        if (Sprite is null || !list.BeginQuads(this, Sprite.Texture))
            return;

        var matrix = Transform.LocalToWorld;
        var right = matrix.X.AsVector3() * Size.X / 2;
        var up = matrix.Y.AsVector3() * Size.Y / 2;
        // A flash of 0 keeps the colour and 1 makes it four times as bright; alpha is left alone.
        var flash = 1 + ValueOf(MaterialProperties.FlashAmount).X * 3;
        var color = new Color(Color.R * flash, Color.G * flash, Color.B * flash, Color.A);
        list.AddQuad(matrix.Translation, right, up, Sprite.Uv, QuadVertex.Tint(color, isAdditive: false));
    }
}
