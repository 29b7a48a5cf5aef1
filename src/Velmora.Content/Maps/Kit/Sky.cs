/*
 * Fills the far background of a world from its Look. Build hangs a Sky object far ahead of the
 * stage's root and adds the orb, stars, aurora and lightning to it as the Look asks, while the
 * clouds go on a moving belt of their own. Clouds, stars and lightning draw from the stage's Dice
 * in that order, so an added or removed draw changes everything that is drawn after it.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Animation;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Kit;

/// <summary>What hangs in a world's sky, behind the skyline.</summary>
internal static class Sky
{
    /// <summary>
    /// Beyond the clouds' depths of 640 to 780, so that they pass in front of the orb and the
    /// stars.
    /// </summary>
    private const float Distance = 860;

    public static void Build(Stage stage)
    {
        var look = stage.Look;
        var sky = new SceneObject("Sky", stage.Root.Transform);
        sky.Transform.LocalPosition = Vector3.Forward * Distance;
        // The parentheses make this a positional pattern, which a null Orb fails; a plain var
        // pattern would match null as well.
        if (look.Orb is var (color, position, radius))
            AddOrb(sky, color, position, radius);
        if (look.Clouds is { } clouds)
            AddClouds(stage, clouds);
        if (look.HasStars)
            AddStars(sky, stage.Dice);
        if (look.HasAurora)
            AddAurora(sky);
        if (look.HasLightning)
            AddLightning(sky, stage.Dice);
    }

    /// <summary>
    /// Fog has to be ignored at this distance, or it would swallow the sky. Being unlit, these
    /// things show just their painted colours.
    /// </summary>
    private static Material Luminous(BlendMode blend = BlendMode.Opaque) =>
        new()
        {
            IsUnlit = true,
            IgnoresFog = true,
            Blend = blend,
        };

    private static void AddOrb(SceneObject sky, Color color, Vector2 position, float radius)
    {
        var orb = new SceneObject("Orb", sky.Transform);
        orb.Transform.LocalPosition = position.WithZ(-10);
        // The halo sorts one step before the disc, which then covers its middle. Dusk's radius of
        // 36 gives a halo of 122.4. Its rim keeps the orb's hue at zero alpha.
        orb.Add(
            new Disc
            {
                Radius = radius * 3.4f,
                InnerColor = color.WithAlpha(0.5f),
                Color = color.WithAlpha(0),
                SortingOrder = -20_001,
            }
        );
        orb.Add(
            new Disc
            {
                Radius = radius,
                Color = color,
                SortingOrder = -20_000,
            }
        );
    }

    private static void AddClouds(Stage stage, Color color)
    {
        var (dice, belt, material) = (stage.Dice, stage.AddBelt("Clouds", length: 1200, speed: 7), Luminous());
        // The shaded side goes 55% of the way from the cloud's colour to the middle tone of the
        // sky, so it follows each world's palette.
        var underside = Color.Lerp(color, Color.Lerp(stage.Look.Air.Zenith, stage.Look.Air.Horizon, 0.5f), 0.55f);
        // Spots is lazy, so the draws for each place alternate with those for its cloud. Turning
        // it into a list first would give the same seed another sky.
        foreach (var spot in belt.Spots(13, z: (640, 780)))
        {
            // Domes 21 m apart overlap into one cloud, the middle two larger. The paint stands in
            // for light: a face turned up gets 1.15, one towards -X 0.5 and one towards +X -0.2.
            // Place is given no yaw, so the bright side stays the same on every cloud.
            var cloud = Many(4, i =>
                    Dome(dice.Between(13, 19) * (i is 1 or 2 ? 1.35f : 0.9f), sides: 9)
                        .Turn(y: dice.Between(0, 40))
                        .Scale(1.25f, 0.62f, 1)
                        .At(i * 21, 0, 0)
                )
                .PaintEach(face => Color.Lerp(underside, color, 0.15f + face.Normal.Y - face.Normal.X * 0.35f));
            belt.Place(
                cloud.ToMesh(),
                spot.WithY(dice.Between(72, 190)),
                scale: dice.Between(0.6f, 1.15f),
                material: material,
                castsShadows: false
            );
        }
    }

    private static void AddStars(SceneObject sky, Dice dice)
    {
        // Plates lie flat, so this turn stands the star up to face the viewer.
        var star = Plate((-1, 0), (0, 1.3f), (1, 0), (0, -1.3f)).Turn(x: -90);
        var stars = Many(420, _ =>
            star.Scale(dice.Between(0.7f, 1.7f))
                .At(dice.Between(-700, 700), dice.Between(60, 420), 0)
                .Paint(dice.Pick("#FFFFFF", "#B9CCFF", "#8FA2DC", "#FFE9C4"))
        );

        // Without a list of parts, none is dropped for being small.
        var mesh = stars.ToMesh();
        sky.AddPart(
            "Stars",
            new Mesh
            {
                Vertices = mesh.Vertices,
                Triangles = mesh.Triangles,
                Colors = mesh.Colors,
            },
            material: Luminous()
        );
    }

    private static void AddAurora(SceneObject sky)
    {
        const int Folds = 90;
        Color[] bands =
        [
            Color.Hex("#3DFFB000"),
            Color.Hex("#4DFFB8B0"),
            Color.Hex("#27D6D055"),
            Color.Hex("#9A5CFF00"),
        ];
        float[] heights = [0, 7, 36, 105];
        // Bands and heights pair up by index and must stay equally long. The grid has 91 by 4
        // points, spans -675 to 675 and leans sideways by 31.5 m at its top.
        var curtain = new Mesh().FillGrid(Folds, bands.Length - 1, (fold, band) =>
            new Vector3((fold - Folds / 2) * 15 + heights[band] * 0.3f, heights[band], 0)
        );
        // Colours run through all folds of one band before the next, which has to match the order
        // of the grid's points. The noise depends on the fold alone, so bright and dim places form
        // upright rays, and bands with zero alpha stay clear.
        curtain.Colors =
        [
            .. bands.SelectMany(band =>
                Enumerable
                    .Range(0, Folds + 1)
                    .Select(fold => band.WithAlpha(band.A * Noise.Perlin(fold * 0.61f, 0.4f) * 1.6f))
            ),
        ];

        // Both curtains share one mesh; their different frequencies keep them from waving in step.
        foreach (var (height, frequency) in new[] { (98f, 0.013f), (150f, 0.021f) })
        {
            var aurora = sky.AddPart("Aurora", curtain, new Vector3(0, height, -30), Luminous(BlendMode.Additive));
            aurora.Add(
                new WaterSimulation
                {
                    DistortionAmount = new Vector3(8, 20, 0),
                    DistortionFrequency = new Vector3(0, frequency, 0),
                    WaveSpeed = frequency * 22,
                }
            );
        }
    }

    private static void AddLightning(SceneObject sky, Dice dice)
    {
        // Each flash must end within the cycle: the last one starts at 6.4 and is over at 6.85.
        const float Cycle = 9;
        var storm = new AnimationClip(Cycle, isLooping: true);
        foreach (var (time, x) in new[] { (1.9f, -120f), (5.2f, 150f), (6.4f, 40f) })
        {
            // The clip finds a bolt by its name, so each x has to be different.
            var bolt = new SceneObject($"Bolt{x}", sky.Transform);
            bolt.Transform.LocalPosition = new Vector3(x, 0, -330);
            // Nine points fall from 190 to 6 in steps of 23, each shifted sideways by up to 13.
            List<Vector3> path =
            [
                .. Enumerable.Range(0, 9).Select(i => new Vector3(dice.Between(-13, 13), 190 - i * 23, 0)),
            ];
            bolt.Add(
                new LineRenderer
                {
                    Positions = path,
                    UseWorldSpace = false,
                    StartWidth = 7,
                    EndWidth = 2.5f,
                    IsAdditive = true,
                }
            );
            bolt.Add(
                new Disc
                {
                    Radius = 230,
                    InnerColor = Color.Hex("#B9C8FF70"),
                    Color = Color.Clear,
                    IsAdditive = true,
                }
            );
            // Keeps the bolt dark until the clip shows it.
            bolt.SetActive(false);
            // Two strokes: the bolt at 1.9 peaks at 1.92, is dark at 2.06, peaks again at 2.1 and
            // fades out by 2.35.
            storm.Show(
                bolt.Name,
                Curve.Linear((time, 0), (time + 0.02f, 1), (time + 0.16f, 0), (time + 0.2f, 1), (time + 0.45f, 0))
            );
        }
        // The animator sits on the bolts' parent, from where the clip's names lead to them.
        sky.Add(new Animator { Controller = AnimatorController.Playing(storm) });
    }
}
