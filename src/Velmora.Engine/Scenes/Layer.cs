/*
 * Names the layers and packs sets of them into an int, one bit for each layer at the position of
 * its enum value.
 */
namespace Velmora.Engine.Scenes;

/// <summary>What an object is to physics queries and cameras.</summary>
public enum Layer
{
    Default,
    UI,
    Player,
    Enemy,
    Ground,
    HighObstacle,
    Projectile,
    Pickup,
    Debris,
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);
    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var mask = None;
        foreach (var layer in layers)
            mask |= layer;
        return mask;
    }

    /// <summary>
    /// Of(Player, Enemy) is 4 | 8 = 12, so Contains(Enemy) tests 12 &amp; 8 and holds, while Ground
    /// tests 12 &amp; 16 and does not.
    /// </summary>
    public bool Contains(Layer layer) => (Bits & 1 << (int)layer) != 0;

    public static implicit operator LayerMask(Layer layer) => new(1 << (int)layer);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
