/*
 * Puts templates for the projectiles of the car's guns, and for the two ends of the laser, into
 * the asset catalogue. For a projectile, ShotKit's Shot makes an empty root on the projectile
 * layer and hands it to a builder here, which adds the looks, any sound and the component that
 * drives it. Bullets and pellets share one builder; the rocket and the beam take most of their
 * looks from ShotKit, and the lightning is drawn here from jagged lines whose widths are animated.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Shots;

/// <summary>What the car's five guns fire.</summary>
internal static class PlayerShots
{
    private static readonly LayerMask s_targets = LayerMask.Of(Layer.Enemy, Layer.Ground);

    /// <summary>From the back: a soft glow, a hard edge that shows against snow and sand, and a white heart.</summary>
    private static readonly (Color Color, float Width)[] s_boltLayers =
    [
        (FxColors.Lightning.Lighter(0.3f), 3.6f),
        (FxColors.Lightning, 1.1f),
        (Color.White, 0.55f),
    ];

    public static void Register(AssetCatalog catalog)
    {
        // The sound is added here and not in Slug, so the pellets that share that builder carry
        // none.
        catalog.Shot("bullet", shot =>
            Slug(shot.AddSound(SoundName.Minigun), FxColors.WhiteHot, FxColors.Tracer, length: 2.6f)
        );
        catalog.Shot("pellet", shot => Slug(shot, FxColors.WhiteHot, FxColors.Tracer, length: 1.2f));
        catalog.Shot("rocket", Rocket);
        catalog.Shot("laser", Laser);
        catalog.Shot("lightning", Bolt);
        catalog.Template("particle/laser_start.prefab", () => BeamEnd("LaserStart", 2.6f));
        catalog.Template("particle/laser_end.prefab", () => BeamEnd("LaserEnd", 5));
    }

    /// <summary>
    /// The outline runs from a point "length" behind the origin, through its widest at 0.3 behind,
    /// to a tip 0.15 ahead, so a bullet is 2.75 long in all. Keep the length above 0.3, or the
    /// outline doubles back on itself.
    /// </summary>
    private static void Slug(SceneObject shot, Color head, Color tail, float length)
    {
        shot.AddFlightBody(0.25f, s_targets);
        shot.AddHalo(FxColors.Flame, 1.2f);
        shot.AddPart(
                "Slug",
                Lathe(4, (0, -length), (0.15f, -0.3f), (0, 0.15f)).AlongZ().Paint(Swatch.Glow(head)).ToMesh()
            )
            .Require<MeshRenderer>()
            .CastsShadows = false;
        shot.Add(new PlayerMinigunProjectile { TrailRend = shot.AddTracer(tail, 0.95f, 0.1f) });
    }

    /// <summary>
    /// Unlike a slug, it is given no flight body or collider here. The scale enlarges the whole
    /// missile, flame included.
    /// </summary>
    private static void Rocket(SceneObject shot)
    {
        shot.AddSound(SoundName.Rocket).AddMissile("#F4F6FF", FxColors.Ember);
        shot.Transform.LocalScale = new Vector3(1.4f);
        shot.Add(new PlayerGrenadeLauncherProjectile { ParabolaHeight = 2.2f });
    }

    /// <summary>
    /// No projectile component is added here because AddBeam adds it, along with the core that the
    /// component is given.
    /// </summary>
    private static void Laser(SceneObject beam) =>
        beam.AddSound(SoundName.LaserLoop, isLooping: true).AddBeam(FxColors.Beam, width: 1.2f, height: 0);

    /// <summary>
    /// The three effects keep their proportions whatever the size: at 5 the glow is 6.5. They
    /// stream, so they go on for as long as the object is shown.
    /// </summary>
    private static SceneObject BeamEnd(string name, float size)
    {
        var end = new SceneObject(name);
        end.AddGlow(FxColors.Beam, size * 1.3f).Streaming(20);
        end.AddShockwave(FxColors.Beam, size, 0.2f).Streaming(8);
        end.AddFlash(FxColors.WhiteHot, size).Streaming(25);
        return end;
    }

    /// <summary>Two jagged paths that take turns, thinning until the bolt is gone.</summary>
    private static void Bolt(SceneObject bolt)
    {
        const float seconds = 0.3f;
        var clip = new AnimationClip(seconds);
        for (var fork = 0; fork < 2; fork++)
        {
            // One path serves all the layers of a fork, so that they lie exactly over each other.
            // The fixed seed gives the same shape at every build.
            var path = Jagged(seed: fork);
            foreach (var (order, (color, width)) in s_boltLayers.Index())
            {
                // The clip finds its line by this name, so both calls below must use the same one.
                var name = $"Fork{fork}Layer{order}";
                bolt.AddLine(name, ShotKit.Band(color, width, isSoft: order == 0, path)).SortingOrder = order;
                clip.Width(name, Flicker(width, fork));
            }
        }
        bolt.AddSound(SoundName.Lightning);
        bolt.Add(new Animator { Controller = AnimatorController.Playing(clip) });
        // Each hop shows one, so they are pooled rather than copied and destroyed.
        bolt.Add(new VisualFx());

        // Seven keys, 0.05 seconds apart, swing between full and 0.3 of a width that shrinks to
        // zero by the cube of time. The fork's number shifts the swing by one key, so one fork is
        // wide while the other is thin: at key 3 the 3.6 layer is 0.945 wide in fork 0 and 3.15 in
        // fork 1.
        static Curve Flicker(float width, int fork) =>
            Curve.Linear([
                .. Enumerable
                    .Range(0, 7)
                    .Select(i =>
                        (seconds * i / 6, width * (1 - MathF.Pow(i / 6f, 3)) * ((i + fork) % 2 == 0 ? 1 : 0.3f))
                    ),
            ]);
    }

    /// <summary>A bolt is laid between origins on the ground, so it arches to clear the road.</summary>
    private static Vector3[] Jagged(int seed)
    {
        const int kinks = 12;
        var dice = new Random(seed);
        return
        [
            .. Enumerable
                .Range(0, kinks + 1)
                .Select(i =>
                {
                    var along = (float)i / kinks;
                    // Zero at both ends and one in the middle, which pins the ends and lets the
                    // middle stray. In floats the sine of pi comes out slightly below zero, and
                    // without the Max its root would make the last point NaN.
                    var freedom = MathF.Sqrt(float.Max(0, MathF.Sin(along * MathF.PI)));
                    // The first factor is -1 or 1 by turns, and the seed flips it, so the forks
                    // lean opposite ways at each kink, by 0.2 to 0.9 before freedom is applied.
                    var sideways = ((i + seed) % 2 * 2 - 1) * (0.2f + dice.NextSingle() * 0.7f);
                    // Climbs from 0 at the start to 0.6 at the far end, with the arch on top:
                    // halfway it is between 0.9 and 1.9.
                    var height = along * 0.6f + freedom * (0.6f + dice.NextSingle());
                    return new Vector3(sideways * freedom, height, along * PlayerChainLightningSkill.BoltLength);
                }),
        ];
    }
}
