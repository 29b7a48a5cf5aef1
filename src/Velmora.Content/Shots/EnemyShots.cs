/*
 * Builds the enemies' shots and road warnings. Register pairs each id with a builder; most
 * builders receive an object and fill it with sound, visuals and, except for the laser, a
 * projectile component. Two ids share Orb and two share Bomb, differing only in the numbers
 * passed. LaserStrip instead creates and returns its own object, since it is a warning and not a
 * shot. It and the bomb's landing mark both use MarkHeight to stay above the road.
 */
using ProjectRuntime.FeatureBased.Battle.Indicators;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using Velmora.Content.Effects;
using Velmora.Content.Sounds;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using Velmora.Engine.Ui;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Shots;

/// <summary>What enemies fire, and the marks on the road that warn of it.</summary>
internal static class EnemyShots
{
    /// <summary>Metres above the road at which shots fly that start from a unit's origin.</summary>
    private const float FlightHeight = 1;

    /// <summary>Lifts road marks clear of the surface.</summary>
    private const float MarkHeight = 0.12f;

    public static void Register(AssetCatalog catalog)
    {
        // The lift becomes the projectile's extra height: none for the bolt, FlightHeight for the
        // orb.
        catalog.Shot("enemy_bolt", shot => Orb(shot, radius: 0.36f, lift: 0));
        catalog.Shot("enemy_orb", shot => Orb(shot, radius: 0.42f, FlightHeight));
        catalog.Shot("enemy_missile", Missile);
        catalog.Shot("enemy_bomb", shot => Bomb(shot, scatter: 0.4f));
        // The same bomb with a wider scatter: its MaxRadius is 5 where the single bomb has 0.4.
        catalog.Shot("enemy_cluster_bomb", shot => Bomb(shot, scatter: 5));
        catalog.Shot("enemy_laser", Laser);
        catalog.Template("indicators/laser_strip.prefab", LaserStrip);
    }

    /// <summary>
    /// All sizes follow from the radius, so a shot is resized by one number. The bolt's 0.36 gives
    /// a body of 0.288, a halo of 1.98 and a tracer of 1.224.
    /// </summary>
    private static void Orb(SceneObject shot, float radius, float lift)
    {
        shot.AddSound(SoundName.EnemyShot);
        shot.AddFlightBody(radius * 0.8f, Layer.Player);
        shot.AddPart("Shell", Sphere(radius, sides: 6).Scale(1, 1, 1.3f).Paint(Swatch.Glow(FxColors.Hostile)).ToMesh())
            .Require<MeshRenderer>()
            .CastsShadows = false;
        shot.AddFlash(FxColors.Hostile.Lighter(0.5f), 3, 0.14f).IsLocal = false;

        shot.AddHalo(FxColors.Hostile, radius * 5.5f).Object.AddHeart(radius);
        shot.Add(
            new EnemyProjectile
            {
                ProjectileHeightExtraOffset = Vector3.Up * lift,
                TrailRend = shot.AddTracer(FxColors.Hostile, radius * 3.4f, 0.25f),
            }
        );
    }

    /// <summary>A white-hot middle, held between the shell and the camera.</summary>
    private static void AddHeart(this SceneObject halo, float radius)
    {
        var heart = new SceneObject("Heart", halo.Transform);
        // The shell is stretched to 1.3 radii along its flight, so 1.4 puts the heart just beyond
        // its tip. For the bolt that is 0.504 against 0.468, provided the halo is not scaled.
        heart.Transform.LocalPosition = Vector3.Back * radius * 1.4f;
        heart.Add(
            new Disc
            {
                Radius = radius * 0.62f,
                Color = FxColors.Hostile.Lighter(0.6f),
                InnerColor = Color.White,
                SortingOrder = 1,
            }
        );
    }

    private static void Missile(SceneObject shot)
    {
        shot.AddFlightBody(0.35f, Layer.Player);
        shot.AddSound(SoundName.Rocket).AddMissile(FxColors.Soot, FxColors.Hostile);
        // Scales the root, so the parts hung under it grow by half as well; sizes given in this
        // method are before that scaling.
        shot.Transform.LocalScale = new Vector3(1.5f);
        shot.AddHalo(FxColors.Hostile, 1.7f);
        shot.Add(new EnemyHomingProjectile { ProjectileHeightExtraOffset = Vector3.Up * FlightHeight });
    }

    /// <summary>
    /// Unlike the orb and the missile it is given no flight body. It flies an arc and shows a mark
    /// for its landing.
    /// </summary>
    private static void Bomb(SceneObject shot, float scatter)
    {
        var casing = Sphere(0.55f).Paint(FxColors.Soot) + Torus(0.55f, 0.22f).Paint(Swatch.Glow(FxColors.Hostile));
        shot.AddSound(SoundName.EnemyCannon);
        shot.AddPart("Casing", casing.ToMesh());
        shot.AddHalo(FxColors.Hostile, 2.8f);

        var mark = new SceneObject("LandingMark", shot.Transform);
        // This has to be added before the LandingMark, whose initialiser looks up the shot's
        // ArcProjectile at once and would not find it otherwise.
        shot.Add(
            new EnemyArcProjectile
            {
                ParabolaHeight = 8,
                MinRadius = 0,
                MaxRadius = scatter,
                TrailRend = shot.AddTracer(FxColors.Hostile, 1.1f, 0.25f),
            }
        );
        // Rim and warning each get a dark shade of their own, whose sorting order of -1 draws it
        // under the bright rings. The warning ring fades to clear towards its inner edge. No disc
        // is given a radius here.
        mark.Add(
            new LandingMark
            {
                Shell = shot.Require<ArcProjectile>(),
                Height = MarkHeight,
                Rim = mark.Add(
                    new Disc
                    {
                        IsRing = true,
                        Thickness = 0.2f,
                        Color = FxColors.Hostile,
                    }
                ),
                RimShade = mark.Add(Shade()),
                Warning = mark.Add(
                    new Disc
                    {
                        IsRing = true,
                        Thickness = 0.6f,
                        Color = FxColors.Hostile,
                        InnerColor = FxColors.Hostile.WithAlpha(0),
                    }
                ),
                WarningShade = mark.Add(Shade()),
                Fill = mark.Add(
                    new Disc
                    {
                        Color = FxColors.Hostile.WithAlpha(0.45f),
                        InnerColor = FxColors.Hostile.WithAlpha(0.1f),
                    }
                ),
            }
        );
    }

    /// <summary>
    /// A dark band under a bright ring, as a heading's outline is: it holds the ring apart from pale, warm or pink
    /// ground alike.
    /// </summary>
    private static Disc Shade() =>
        new()
        {
            IsRing = true,
            Color = FxColors.Soot,
            SortingOrder = -1,
        };

    /// <summary>
    /// The sound loops and both particle effects stream, because a beam lasts where a shot passes.
    /// The effects sit 1.5 ahead of the origin, at the height of the beam.
    /// </summary>
    private static void Laser(SceneObject beam)
    {
        beam.AddSound(SoundName.EnemyLaserLoop, isLooping: true);
        beam.AddBeam(FxColors.Hostile, width: 3, FlightHeight);
        beam.AddGlow(FxColors.Hostile, 7).Streaming(20).At(0, FlightHeight, 1.5f);
        beam.AddFlash(FxColors.WhiteHot, 5).Streaming(25).At(0, FlightHeight, 1.5f);
    }

    /// <summary>A unit square lying on the road, centred on its pivot, that fills away from the enemy.</summary>
    private static SceneObject LaserStrip()
    {
        var root = new SceneObject("LaserStrip").AddSound(SoundName.Telegraph);
        var square = UiRect.Create("Square", root.Transform);
        square.SizeDelta = Vector2.One;
        square.LocalPosition = Vector3.Up * MarkHeight;
        // Tips the upright canvas flat, which turns its bottom-to-top direction into the root's
        // forward. That is why a fill from the bottom runs away from the enemy.
        square.LocalEulerAngles = new Vector3(90, 0, 0);
        square.Object.Add(new Canvas { Mode = CanvasMode.World });

        // The bands are siblings in drawing order, so the fill comes last and covers the area and
        // edges. Edges are fractions of the width: 0.04 on a strip stretched to 3 wide is 0.12.
        Band("Area", 0, 1, alpha: 0.2f);
        Band("LeftEdge", 0, 0.04f, alpha: 0.95f);
        Band("RightEdge", 0.96f, 1, alpha: 0.95f);
        var fill = Band("Fill", 0, 1, alpha: 0.45f);
        fill.Fill = ImageFill.FromBottom;
        root.Add(new RectAttackIndicator { IntermediateParent = square.Object, GrowingRect = fill });
        return root;

        Image Band(string name, float left, float right, float alpha)
        {
            // With no size of its own beyond its anchors, a band spans exactly from left to right
            // and the full length of the square, however that is stretched.
            var band = UiRect.Create(name, square);
            (band.AnchorMin, band.AnchorMax, band.SizeDelta) = (new(left, 0), new(right, 1), Vector2.Zero);
            return band.Object.Add(new Image { Color = FxColors.Hostile.WithAlpha(alpha), IsHitTarget = false });
        }
    }
}
