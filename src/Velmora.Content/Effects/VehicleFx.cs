/*
 * Adds the effects that stay attached to vehicle parts: muzzle flashes, wheel dust, exhaust and
 * fire. The muzzle flash is a one-shot object that the caller switches on for a shot, whereas the
 * others stream for as long as their object is active. Dust and exhaust share the Plume recipe,
 * and burning reuses the smoke and fireball of Emitters, turned from bursts into streams.
 */
using ProjectRuntime.Core;
using Velmora.Content.Sounds;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Effects;

/// <summary>
/// Chooses the size, tongue count and spread of a muzzle flash, and whether it brings sound and
/// shake. The value's name also becomes part of the object's name, as in "ShotgunFlare".
/// </summary>
public enum MuzzleStyle
{
    Minigun,
    Shotgun,
}

/// <summary>The effects that ride on vehicles.</summary>
public static class VehicleFx
{
    /// <summary>A flash along +Z that starts switched off, and fires once each time it is activated.</summary>
    public static SceneObject AddMuzzleFlash(this SceneObject gunTip, MuzzleStyle style)
    {
        // Glow, tongues and star all scale from this one number, so changing it resizes the flash
        // as a whole.
        var size = style == MuzzleStyle.Shotgun ? 2.6f : 1.5f;
        var flare = new SceneObject($"{style}Flare", gunTip.Transform);
        flare.AddGlow(FxColors.Ember, size * 1.7f, 0.07f).At(0, 0, size * 0.2f);
        // A shotgun throws 9 tongues over a wider cone, a minigun 4. At 26 to 52 m/s, the stretch
        // of 0.035 s draws the shotgun's tongues out to about 0.9 to 1.8 m.
        flare.AddEmitter(
            "Tongues",
            Stamp.Dot,
            new ParticleEmitter
            {
                Duration = 0.05f,
                Bursts = [new(style == MuzzleStyle.Shotgun ? 9 : 4)],
                IsLocal = true,
                Shape = EmitterShape.Cone(style == MuzzleStyle.Shotgun ? 32 : 18),
                Lifetime = (0.05f, 0.08f),
                Speed = (size * 10, size * 20),
                Size = (size * 0.15f, size * 0.26f),
                StartColor = FxColors.Flame,
                OtherStartColor = FxColors.Ember,
                SizeOverLife = Emitters.Shrink,
            },
            stretch: 0.035f
        );
        flare.AddFlash(FxColors.WhiteHot, size * 1.2f, 0.06f).At(0, 0, size * 0.2f);
        // Both parts act on being enabled, so they must sit on the flare itself, the object that
        // is switched. The minigun's flare adds neither.
        if (style == MuzzleStyle.Shotgun)
            flare
                .AddSound(SoundName.Shotgun)
                .Add(new OnEnableShakeCamera { CameraShakeIntensity = 0.3f, CameraShakeDuration = 0.08f });
        // Comes last, once everything is attached. To fire again, the flare must first be switched
        // off, because only a fresh activation sets it off.
        flare.SetActive(false);
        return flare;
    }

    /// <summary>The plume that a wheel kicks up from the road.</summary>
    public static ParticleEmitter AddWheelDust(this SceneObject wheel, float size = 1)
    {
        // At 12 a second and lifetimes of 0.35 to 0.65 s, about 4 to 8 puffs hang behind a wheel.
        var dust = Plume(wheel, "WheelDust", Color.White.WithAlpha(0.5f), size * 1.3f, rate: 12, seconds: 0.5f);
        dust.Require<ParticleRenderer>().IsDust = true;
        return dust;
    }

    public static ParticleEmitter AddExhaust(this SceneObject pipe, float size = 1) =>
        Plume(pipe, "Exhaust", FxColors.Smoke.WithAlpha(0.55f), size * 0.6f, rate: 16, seconds: 0.35f);

    /// <summary>A steady fire with its smoke, as on a wreck or a broken mount.</summary>
    public static SceneObject AddBurning(this SceneObject parent, float size = 2)
    {
        var fire = new SceneObject("Burning", parent.Transform);
        // Streaming discards the burst that AddSmoke set up and emits 8 puffs a second instead. At
        // the default size of 2 the smoke is built at size 3 and starts 0.6 m up, above the
        // flames.
        fire.AddSmoke(FxColors.Soot.WithAlpha(0.85f), size * 1.5f).Streaming(8).At(0, size * 0.3f, 0);
        fire.AddFireball(size).Streaming(18);
        return fire;
    }

    /// <summary>
    /// Puffs start slowly and are carried off along -X by a constant velocity and the road wind
    /// together, so the plume trails backward without relying on the vehicle's own movement. Swell
    /// never shrinks them, so FadeOut is what ends them.
    /// </summary>
    private static ParticleEmitter Plume(
        SceneObject source,
        string name,
        Color color,
        float size,
        float rate,
        float seconds
    ) =>
        source.AddEmitter(
            name,
            Stamp.Puff,
            new ParticleEmitter
            {
                Shape = EmitterShape.Dome(size * 0.1f),
                Lifetime = (seconds * 0.7f, seconds * 1.3f),
                Speed = (0.4f, 1.6f),
                Size = (size * 0.7f, size * 1.2f),
                Rotation = (-40, 40),
                StartColor = color,
                ColorOverLife = Emitters.FadeOut,
                SizeOverLife = Emitters.Swell,
                VelocityOverLife = new Vector3(-7, 0.7f, 0),
                Acceleration = Emitters.RoadWind,
            }.Streaming(rate)
        );
}
