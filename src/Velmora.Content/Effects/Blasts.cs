using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Effects;

/// <summary>Whole effects that play once, put together from <see cref="Emitters"/>.</summary>
public static class Blasts
{
    /// <summary>A fireball about <paramref name="size"/> metres across, with its smoke, sparks and scraps.</summary>
    public static SceneObject AddExplosion(this SceneObject parent, float size)
    {
        var explosion = new SceneObject("Explosion", parent.Transform);
        explosion.AddDustRing(size * 1.3f, count: 9);
        explosion.AddSmoke(FxColors.Soot.Lighter(0.1f), size).Delayed(0.12f);
        explosion.AddDebris(3 + (int)size, 10 + size);
        explosion.AddFireball(size);
        explosion.AddGroundWave(size * 2.4f);
        explosion.AddSparks(FxColors.Flame, 8 + (int)size, 16 + size * 2).From(EmitterShape.Dome());
        explosion.AddGlow(FxColors.Ember.WithAlpha(0.6f), size * 1.8f, 0.2f);
        explosion.AddFlash(FxColors.WhiteHot, size * 1.6f, 0.11f);
        return explosion;
    }

    /// <summary>A shockwave that races out level with the ground.</summary>
    public static void AddGroundWave(this SceneObject parent, float size) =>
        parent.AddShockwave(FxColors.WhiteHot, size).At(0, 0.2f, 0).Require<ParticleRenderer>().LiesFlat = true;

    /// <summary>The flash and sparks of a shot that lands.</summary>
    public static SceneObject AddImpact(this SceneObject parent, Color color, float size)
    {
        var impact = new SceneObject("Impact", parent.Transform);
        impact.AddGlow(color.WithAlpha(0.6f), size * 1.4f);
        impact.AddSparks(color, 2 + (int)(size * 2), 10 + size * 3);
        impact.AddFlash(color.Lighter(0.65f), size);
        return impact;
    }
}
