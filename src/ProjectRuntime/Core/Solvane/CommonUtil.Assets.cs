using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ProjectRuntime.Core.Solvane;

public static partial class CommonUtil
{
    /// <summary>A copy of the template at an address, which is released when the copy is destroyed.</summary>
    public static SceneObject InstantiatePrefab(string address, Transform? parent) =>
        ResourceLoader.Instantiate(
            ResourceLoader.Load<SceneObject>(address)
                ?? throw new KeyNotFoundException($"There is no template at \"{address}\"."),
            parent
        );

    /// <inheritdoc cref="InstantiatePrefab(string, Transform?)"/>
    public static SceneObject InstantiatePrefab(string address, Transform? parent, bool worldPositionStays)
    {
        if (!worldPositionStays)
            return InstantiatePrefab(address, parent);

        var copy = InstantiatePrefab(address, null);
        copy.Transform.SetParent(parent, keepWorldPose: true);
        return copy;
    }

    /// <summary>Shows the sprite at an address, or none for an empty one, and releases the one shown before.</summary>
    public static void UpdateSprite(Image image, string? address) => image.Sprite = LoadSpriteFor(image, address);

    /// <inheritdoc cref="UpdateSprite(Image, string?)"/>
    public static void UpdateSprite(SpriteRenderer spriteRenderer, string? address) =>
        spriteRenderer.Sprite = LoadSpriteFor(spriteRenderer, address);

    private static Sprite? LoadSpriteFor(Component graphic, string? address)
    {
        var sprite = string.IsNullOrEmpty(address) ? null : ResourceLoader.Load<Sprite>(address);
        ResourceUnloader.OfShown(graphic.Object).SetResource(sprite);
        return sprite;
    }
}
