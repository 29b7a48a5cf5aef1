/*
 * Supplies the building blocks from which blasts, hits and vehicle effects are put together. The
 * particle ingredients go through AddEmitter, which creates a child holding an emitter and its
 * renderer and picks the drawing order from the stamp. They return the live emitter, so callers
 * chain At, From, Delayed or Streaming, or overwrite single properties afterwards. Single prepares
 * the one-particle blinks, and the shared curves and gradients shape how particles age. Halo,
 * tracer and sound stand apart, as they use no emitter.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane.Facing;
using Velmora.Content.Sounds;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;

namespace Velmora.Content.Effects;

/// <summary>
/// The single ingredients of effects. Each adds a child with one emitter that plays whenever it is activated, and
/// returns the emitter for further tuning. Sizes are in metres.
/// </summary>
public static class Emitters
{
    /// <summary>Fire is drawn over its smoke.</summary>
    private const int FireOrder = 1;

    /// <summary>How the air of the chase drags at whatever is left hanging in it.</summary>
    public static Vector3 RoadWind { get; } = new(-22, 0, 0);

    /// <summary>
    /// Curve keys pair a share of the particle's life with a factor on its size. This one holds
    /// most of the size until halfway, then drops to nothing.
    /// </summary>
    public static Curve Shrink { get; } = Curve.Linear((0, 1), (0.5f, 0.8f), (1, 0));
    /// <summary>
    /// Ends at full size, so it needs a colour that fades out with it; otherwise the particle would
    /// vanish abruptly.
    /// </summary>
    public static Curve Swell { get; } = Curve.Linear((0, 0.2f), (0.25f, 0.7f), (0.6f, 0.92f), (1, 1));
    /// <summary>
    /// Puffs up to full size in the first 15% of life, then dwindles to 0, so a cloud needs no fade
    /// to disappear smoothly.
    /// </summary>
    public static Curve Billow { get; } = Curve.Linear((0, 0.45f), (0.15f, 1), (0.6f, 0.85f), (1, 0));
    /// <summary>
    /// The keys are white, so the start colour keeps its hue and only the alpha falls, from 35% of
    /// life onwards.
    /// </summary>
    public static Gradient FadeOut { get; } = new((0.35f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>White heat that cools through flame to soot.</summary>
    public static Gradient Cooling { get; } =
        new(
            (0, FxColors.WhiteHot),
            (0.2f, FxColors.Flame),
            (0.5f, FxColors.Ember),
            (0.75f, FxColors.Cinder),
            (0.95f, FxColors.Soot)
        );

    /// <param name="stretch">Seconds of its own motion that each particle is drawn out along.</param>
    public static ParticleEmitter AddEmitter(
        this SceneObject parent,
        string name,
        Stamp stamp,
        ParticleEmitter emitter,
        bool isAdditive = false,
        float stretch = 0
    )
    {
        // Each emitter gets a child of its own, so that At can move it without moving its
        // siblings, and so that Require on the emitter finds the renderer that belongs to it.
        var holder = new SceneObject(name, parent.Transform);
        holder.Add(emitter);
        holder.Add(
            new ParticleRenderer
            {
                Stamp = stamp,
                IsAdditive = isAdditive,
                Stretch = stretch,
                Prominence = 1,
                SortingOrder = OrderOf(stamp),
            }
        );
        // This is the attached instance and not a copy, so changes made by the caller afterwards
        // still take effect.
        return emitter;
    }

    /// <summary>Turns a burst into a steady stream of that many particles a second.</summary>
    public static ParticleEmitter Streaming(this ParticleEmitter emitter, float rate)
    {
        (emitter.Bursts, emitter.Loop, emitter.RateOverTime) = ([], true, rate);
        return emitter;
    }

    /// <summary>
    /// Moves bursts only. After Streaming the list of bursts is empty, so a delay would lengthen
    /// the duration but hold nothing back.
    /// </summary>
    public static ParticleEmitter Delayed(this ParticleEmitter emitter, float seconds)
    {
        // The delay is added to each burst's present time, so repeated calls accumulate.
        emitter.Bursts = [.. emitter.Bursts.Select(burst => burst with { Time = burst.Time + seconds })];
        // The duration grows by the same amount to keep the burst inside it. A burst moved to 0.12
        // s would otherwise fall after the end of a 0.1 s emitter.
        emitter.Duration += seconds;
        return emitter;
    }

    public static ParticleEmitter At(this ParticleEmitter emitter, float x, float y, float z)
    {
        // Sets the holder's place relative to its parent. A second call replaces the first and
        // does not add to it.
        emitter.Transform.LocalPosition = new Vector3(x, y, z);
        return emitter;
    }

    public static ParticleEmitter From(this ParticleEmitter emitter, EmitterShape shape)
    {
        // Replaces the whole shape, including any radius that the ingredient derived from its
        // size.
        emitter.Shape = shape;
        return emitter;
    }

    /// <summary>A soft light that blinks once.</summary>
    public static ParticleEmitter AddGlow(this SceneObject parent, Color color, float size, float seconds = 0.12f) =>
        parent.AddEmitter("Glow", Stamp.Glow, Single(color, size, seconds, Shrink), isAdditive: true);

    /// <summary>A hard star that blinks once.</summary>
    public static ParticleEmitter AddFlash(this SceneObject parent, Color color, float size, float seconds = 0.09f)
    {
        var flash = Single(color, size, seconds, Shrink);
        // A random turn and a size spread of 20% either way keep repeated hits from looking
        // stamped: size 2.3 gives stars from 1.84 to 2.76.
        flash.Rotation = (0, 90);
        flash.Size = (size * 0.8f, size * 1.2f);
        return parent.AddEmitter("Flash", Stamp.Star, flash);
    }

    /// <summary>A ring that races outward.</summary>
    public static ParticleEmitter AddShockwave(this SceneObject parent, Color color, float size, float seconds = 0.3f)
    {
        var wave = Single(color, size, seconds, Swell);
        // Swell leaves the ring at its widest when it dies, so this fade is what makes it
        // disappear.
        wave.ColorOverLife = Gradient.Through(Color.White, Color.White.WithAlpha(0));
        return parent.AddEmitter("Shockwave", Stamp.Ring, wave);
    }

    /// <summary>
    /// Wind and gravity both pull at 22, so sparks curve backward as strongly as they fall. The
    /// stretch draws each one out along 0.05 s of its flight, which is 1 m at a speed of 20.
    /// </summary>
    public static ParticleEmitter AddSparks(this SceneObject parent, Color color, int count, float speed) =>
        parent.AddEmitter(
            "Sparks",
            Stamp.Dot,
            new ParticleEmitter
            {
                Duration = 0.1f,
                Bursts = [new(count)],
                Lifetime = (0.18f, 0.42f),
                Speed = (speed * 0.45f, speed),
                Size = (0.14f, 0.26f),
                StartColor = color,
                OtherStartColor = FxColors.WhiteHot,
                SizeOverLife = Shrink,
                Acceleration = RoadWind + Vector3.Down * 22,
                Drag = 2,
            },
            stretch: 0.05f
        );

    /// <summary>Rolling balls of flame, together about <paramref name="size"/> across.</summary>
    public static ParticleEmitter AddFireball(this SceneObject parent, float size, int count = 10)
    {
        // Speeds and puff sizes scale with the fireball: size 5.5 throws puffs of 1.87 to 3.3 m at
        // 4.4 to 14.3 m/s. The strong drag soon reins them in, so the ball stays compact, and the
        // upward pull then lets it roll skyward.
        var fire = parent.AddEmitter(
            "Fireball",
            Stamp.Puff,
            new ParticleEmitter
            {
                Duration = 0.1f,
                Bursts = [new(count)],
                Shape = EmitterShape.Dome(size * 0.15f),
                Lifetime = (0.25f, 0.75f),
                Speed = (size * 0.8f, size * 2.6f),
                Size = (size * 0.34f, size * 0.6f),
                Rotation = (-40, 40),
                Spin = (-70, 70),
                ColorOverLife = Cooling,
                SizeOverLife = Billow,
                Acceleration = RoadWind + Vector3.Up * 14,
                Drag = 6,
            }
        );
        // Puffs get order 0 by their stamp, the same as smoke. Raising the fire to 1 puts it over
        // the smoke, yet still under sparks and scraps at 2.
        fire.Require<Renderer>().SortingOrder = FireOrder;
        return fire;
    }

    /// <summary>
    /// Slower, longer-lived and less buoyant than the fireball, so it lingers once the flames are
    /// out: up to 1.2 s against 0.75 s. AddDustRing builds on it, so changes to spin, fade or puff
    /// size show up in dust as well.
    /// </summary>
    public static ParticleEmitter AddSmoke(this SceneObject parent, Color color, float size, int count = 7) =>
        parent.AddEmitter(
            "Smoke",
            Stamp.Puff,
            new ParticleEmitter
            {
                Duration = 0.1f,
                Bursts = [new(count)],
                Shape = EmitterShape.Dome(size * 0.2f),
                Lifetime = (0.6f, 1.2f),
                Speed = (size * 0.3f, size),
                Size = (size * 0.3f, size * 0.55f),
                Rotation = (-40, 40),
                Spin = (-50, 50),
                StartColor = color,
                OtherStartColor = color.Lighter(0.22f),
                ColorOverLife = FadeOut,
                SizeOverLife = Billow,
                Acceleration = RoadWind + Vector3.Up * 8,
                Drag = 2.5f,
            }
        );

    /// <summary>A skirt of dust that rolls out over the ground to about <paramref name="size"/> across.</summary>
    public static ParticleEmitter AddDustRing(this SceneObject parent, float size, int count = 12)
    {
        // The reduced size governs only the puffs, since shape and speed are replaced here. A ring
        // of 7 gets puffs of 0.84 to 1.54 m, thrown at 11.2 to 15.4 m/s.
        var dust = parent
            .AddSmoke(FxColors.Dust.WithAlpha(0.75f), size * 0.4f, count)
            .From(EmitterShape.Ring(size * 0.1f));
        dust.Speed = (size * 1.6f, size * 2.2f);
        dust.Lifetime = (0.4f, 0.7f);
        // Unlike smoke, dust gets no upward pull, so it stays low while a stronger wind sweeps it
        // back.
        dust.Acceleration = RoadWind * 1.5f;
        dust.Drag = 5;
        return dust;
    }

    /// <summary>Tumbling scraps of metal.</summary>
    public static ParticleEmitter AddDebris(this SceneObject parent, int count, float speed) =>
        parent.AddEmitter(
            "Debris",
            Stamp.Diamond,
            new ParticleEmitter
            {
                Duration = 0.1f,
                Bursts = [new(count)],
                Shape = EmitterShape.Cone(60, 0.5f).Toward(Vector3.Up),
                Lifetime = (0.6f, 1.1f),
                Speed = (speed * 0.5f, speed),
                Size = (0.35f, 0.8f),
                Rotation = (0, 360),
                Spin = (-720, 720),
                StartColor = FxColors.Soot,
                OtherStartColor = Color.Hex("#8A4226"),
                SizeOverLife = Shrink,
                Acceleration = RoadWind * 0.6f + Vector3.Down * 28,
            }
        );

    /// <summary>A light that stays with its object for as long as that is active.</summary>
    public static Disc AddHalo(this SceneObject parent, Color color, float size)
    {
        // A plain disc and not a particle, so it has no lifetime. The colour is full at the centre
        // and transparent at the rim, the radius is half the given size, and the billboard keeps
        // it turned to the camera.
        var halo = new SceneObject("Halo", parent.Transform);
        halo.Add<Billboard>();
        return halo.Add(
            new Disc
            {
                Radius = size / 2,
                Color = color.WithAlpha(0),
                InnerColor = color,
            }
        );
    }

    /// <summary>The streak behind something that flies.</summary>
    public static SceneObject AddTracer(this SceneObject parent, Color color, float width, float seconds)
    {
        // The trail gets a child of its own, which is returned so that the caller can place it on
        // the flying object.
        var tracer = new SceneObject("Tracer", parent.Transform);
        tracer.Add(
            new TrailRenderer
            {
                StartWidth = width,
                Lifetime = seconds,
                MinPointDistance = 0.8f,
                StartColor = color,
                EndColor = color.WithAlpha(0.5f),
            }
        );
        return tracer;
    }

    /// <summary>Plays a sound each time the object is activated. A looping one lasts for as long as it stays so.</summary>
    public static SceneObject AddSound(this SceneObject source, SoundName sound, bool isLooping = false)
    {
        // The component goes on the source itself and not on a child, so it follows that object's
        // activation. Returning the source lets further parts be chained onto the same object.
        source.Add(
            new OnEnablePlaySound
            {
                AudioPlaybackInfo = Sound.Of(sound),
                IsLooping = isLooping,
                DespawnWhenNotPlaying = isLooping,
            }
        );
        return source;
    }

    /// <summary>Clouds lie behind scraps and sparks, and light lies over everything.</summary>
    private static int OrderOf(Stamp stamp) =>
        stamp switch
        {
            Stamp.Puff => 0,
            Stamp.Glow => FireOrder + 2,
            Stamp.Star => FireOrder + 3,
            _ => FireOrder + 1,
        };

    /// <summary>
    /// One particle that lives exactly as long as the emitter's duration, at a fixed size. Callers
    /// may still overwrite any property before attaching it, as AddFlash does with size and
    /// rotation.
    /// </summary>
    private static ParticleEmitter Single(Color color, float size, float seconds, Curve sizeOverLife) =>
        new()
        {
            Duration = seconds,
            Bursts = [new(1)],
            IsLocal = true,
            Lifetime = seconds,
            Size = size,
            StartColor = color,
            SizeOverLife = sizeOverLife,
        };
}
