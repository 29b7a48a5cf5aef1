/*
 * Registers the battle's effects as templates in the asset catalog, keyed by address. Register
 * calls one method for each group, and all of them go through the Effect extension, which makes a
 * root object, gives it a VisualFx with anchor and camera shake, and then runs a callback that
 * hangs sounds and emitters on it. Simple effects are written inline as lambdas, while those with
 * several layers have a method of their own. Jolt and Motes are the recipes that several entries
 * share.
 */
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Content.Sounds;
using Velmora.Engine.Assets;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Effects;

/// <summary>The pooled effects: explosions, hits, and the marks of statuses and boosts.</summary>
internal static class EffectsContent
{
    public static void Register(AssetCatalog catalog)
    {
        RegisterExplosions(catalog);
        RegisterHits(catalog);
        RegisterStatuses(catalog);
    }

    /// <summary>
    /// Shake grows with the blast: 0.4, 0.8 and 2 give shakes of 0.1, 0.2 and 0.5 s. AddSound comes
    /// first in the chains because it returns the root, whereas AddExplosion returns its new child.
    /// </summary>
    private static void RegisterExplosions(AssetCatalog catalog)
    {
        catalog.Effect(
            FxAddress.ExplosionSmall,
            fx => fx.AddSound(SoundName.ExplosionSmall).AddExplosion(3.6f),
            shake: 0.4f
        );
        catalog.Effect(
            FxAddress.ExplosionMedium,
            fx => fx.AddSound(SoundName.ExplosionSmall).AddExplosion(5.5f),
            shake: 0.8f
        );
        catalog.Effect(FxAddress.ExplosionLarge, ChainOfExplosions, shake: 2);
        catalog.Effect(FxAddress.SpawnDust, fx => fx.AddDustRing(7), FxAnchor.BOTTOM);
    }

    /// <summary>
    /// No entry here passes a shake, so hits leave both the intensity and the duration at 0.
    /// </summary>
    private static void RegisterHits(AssetCatalog catalog)
    {
        catalog.Effect("particle/hit_bullet.prefab", fx => fx.AddSound(SoundName.Hit).AddImpact(FxColors.Flame, 2.3f));
        catalog.Effect("particle/hit_pellet.prefab", fx => fx.AddSound(SoundName.Hit).AddImpact(FxColors.Ember, 1.9f));
        catalog.Effect("particle/hit_laser.prefab", fx => fx.AddSound(SoundName.Hit).AddImpact(FxColors.Beam, 3.6f));
        catalog.Effect("particle/hit_lightning.prefab", fx => Jolt(fx, FxColors.Lightning, 4));
        catalog.Effect("particle/hit_rocket.prefab", RocketBurst);
        catalog.Effect("particle/hit_enemy_shot.prefab", fx =>
            Jolt(fx.AddSound(SoundName.PlayerHit), FxColors.Hostile, 2.8f)
        );
        catalog.Effect("particle/hit_enemy_bomb.prefab", BombBurst);
        catalog.Effect("particle/hit_ram.prefab", Crash);
    }

    /// <summary>
    /// The sign of rise sets the drift: repair motes climb at 3, slow and vulnerable motes sink,
    /// and at 0 no vertical velocity is added. Entries without an anchor sit at the centre.
    /// </summary>
    private static void RegisterStatuses(AssetCatalog catalog)
    {
        catalog.Effect("particle/buff_burn.prefab", fx => fx.AddBurning());
        catalog.Effect("particle/buff_heal.prefab", fx => Motes(fx, Stamp.Star, FxColors.Repair, rise: 3));
        catalog.Effect("particle/buff_poison.prefab", fx => Motes(fx, Stamp.Ring, Color.Hex("#A6E22E"), rise: 1.5f));
        catalog.Effect("particle/buff_slow.prefab", fx => Motes(fx, Stamp.Dot, Color.Hex("#7C8CD8"), rise: -1));
        catalog.Effect("particle/buff_freeze.prefab", fx => Motes(fx, Stamp.Diamond, Color.Hex("#BDF0FF"), rise: 0));
        catalog.Effect("particle/buff_stun.prefab", fx => Motes(fx, Stamp.Star, FxColors.Flame, rise: 0), FxAnchor.TOP);
        catalog.Effect(
            "particle/buff_fear.prefab",
            fx => Motes(fx, Stamp.Puff, Color.Hex("#7A3FC0"), rise: 2),
            FxAnchor.TOP
        );
        catalog.Effect(
            "particle/buff_vulnerable.prefab",
            fx => Motes(fx, Stamp.Diamond, Color.Hex("#F0484E"), rise: -2),
            FxAnchor.TOP
        );
    }

    private static void Effect(
        this AssetCatalog catalog,
        string address,
        Action<SceneObject> dress,
        FxAnchor anchor = FxAnchor.CENTER,
        float shake = 0
    ) => catalog.Template(address, () =>
        {
            // The object is named after the file alone, so "particle/hit_ram.prefab" becomes
            // "hit_ram".
            var effect = new SceneObject(Path.GetFileNameWithoutExtension(address));
            effect.Add(
                new VisualFx
                {
                    FxAnchorSetting = anchor,
                    CameraShakeIntensity = shake,
                    CameraShakeDuration = shake * 0.25f,
                }
            );
            // The callback gets a root that already has its VisualFx, so it need only add sound
            // and looks.
            dress(effect);
            return effect;
        });

    /// <summary>A boss goes up in stages, the last and largest in its middle.</summary>
    private static void ChainOfExplosions(SceneObject fx)
    {
        (Vector3 Place, float Size, float Delay)[] stages =
        [
            (new(-3, 0, -1), 5.5f, 0),
            (new(3.2f, 1, -1), 5, 0.16f),
            (new(-1, 2.5f, -1.5f), 5, 0.32f),
            (Vector3.Zero, 11, 0.52f),
        ];
        // The sound sits on the root and not on a stage, so it plays once for all four blasts.
        fx.AddSound(SoundName.ExplosionLarge);
        foreach (var (place, size, delay) in stages)
        {
            var stage = fx.AddExplosion(size);
            // Moving the stage's own object carries all its emitters along, and their offsets
            // within the blast stay as they were.
            stage.Transform.LocalPosition = place;
            // Delays add up. The smoke already waits 0.12 s inside AddExplosion, so in the last
            // stage it bursts at 0.12 + 0.52 = 0.64 s and still trails its fireball.
            foreach (var emitter in stage.GetAllInChildren<ParticleEmitter>())
                emitter.Delayed(delay);
        }
    }

    /// <summary>
    /// An impact with a ring around it, 1.2 times as wide: size 4 gives a ring of 4.8. The ring
    /// takes 0.22 s instead of the usual 0.3 s, to keep pace with the short flash.
    /// </summary>
    private static void Jolt(SceneObject fx, Color color, float size)
    {
        fx.AddShockwave(color.Lighter(0.3f), size * 1.2f, 0.22f);
        fx.AddImpact(color, size);
    }

    /// <summary>This also plays on each enemy in the blast, for half a second, so it is light and brief.</summary>
    private static void RocketBurst(SceneObject fx)
    {
        fx.AddSound(SoundName.ExplosionSmall);
        // The usual flame lives up to 0.75 s. This range caps it at 0.5 s, so that no puff
        // outlasts the brief time the effect has on an enemy.
        fx.AddFireball(5.6f, count: 9).Lifetime = (0.22f, 0.5f);
        fx.AddGroundWave(8);
        fx.AddImpact(FxColors.Ember, 4.5f);
    }

    /// <summary>
    /// The fireball's usual cooling colours are replaced by a run through Hostile, so that the
    /// blast reads as enemy fire and not as the player's.
    /// </summary>
    private static void BombBurst(SceneObject fx)
    {
        fx.AddSound(SoundName.ExplosionSmall);
        fx.AddDustRing(6);
        fx.AddFireball(3).ColorOverLife = Gradient.Through(
            FxColors.WhiteHot,
            FxColors.Hostile,
            FxColors.Hostile.Darker(0.5f),
            FxColors.Soot
        );
        Jolt(fx, FxColors.Hostile, 3.6f);
    }

    private static void Crash(SceneObject fx)
    {
        fx.AddSound(SoundName.Ram);
        // Scraps normally fly for up to 1.1 s; here they are gone within 0.5 s.
        fx.AddDebris(7, 12).Lifetime = (0.3f, 0.5f);
        Jolt(fx, FxColors.Flame, 4);
    }

    /// <summary>
    /// A ring of small marks that streams for as long as the effect is active. At 22 a second and
    /// lifetimes of 0.45 to 0.8 s, roughly 10 to 18 are alive at once. Streaming also sets the
    /// loop, so the initializer needs neither bursts nor a duration.
    /// </summary>
    private static void Motes(SceneObject fx, Stamp stamp, Color color, float rise) =>
        fx.AddEmitter(
            "Motes",
            stamp,
            new ParticleEmitter
            {
                IsLocal = true,
                Shape = EmitterShape.Ring(1.7f),
                Lifetime = (0.45f, 0.8f),
                Size = (0.5f, 0.95f),
                StartColor = color,
                OtherStartColor = color.Lighter(0.5f),
                SizeOverLife = Emitters.Billow,
                VelocityOverLife = Vector3.Up * rise,
            }.Streaming(22)
        );
}
