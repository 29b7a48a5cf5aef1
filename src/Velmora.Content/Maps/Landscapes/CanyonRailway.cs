/*
 * Builds a canyon world crossed by three railway tracks, in four looks from day to night. Build
 * lays the ground and the tracks, then works outwards through the stage's belts, from the fence
 * and signals to hills, buttes and a skyline. The shape functions at the end are recipes that
 * Build hands to the belts, some of them taking a seed, the span of a section or the look that
 * colours their lamps. The ground plan and the belts share the stage's seeded dice, so reordering
 * the calls can change the layout that a seed gives.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Content.Maps.Kit;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Maps.Kit.Nature;
using static Velmora.Content.Maps.Kit.Roadside;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Landscapes;

internal sealed class CanyonRailway : Landscape
{
    /// <summary>
    /// Metres from one sleeper to the next. The track's length, its texture repeats and its scroll
    /// speed all derive from this, so a new value keeps the sleepers in step with the road.
    /// </summary>
    private const float SleeperSpacing = 2.4f;

    private static readonly Swatch s_earth = "#D6BA9F";
    private static readonly Swatch s_dirtRoad = "#8F7B6D";
    private static readonly Swatch s_ballast = "#A9A3A0";
    private static readonly Swatch s_rock = "#B96A4A";
    private static readonly Swatch s_sage = "#7F9A6B";
    /// <summary>
    /// Rock colours, which Hoodoo and Arch pick by a face's height modulo the length. Colours may
    /// be added or removed, but an empty array would make that remainder throw.
    /// </summary>
    private static readonly Swatch[] s_strata =
    [
        "#C98561",
        "#B65A3C",
        "#D9935F",
        "#E8B784",
        "#A94E38",
        "#C96F45",
        "#DDA070",
    ];

    /// <summary>
    /// A `with` on a preset copies it, so Weather.Fireflies itself keeps its 36 particles a second
    /// while this dusk has 16. In the storm, `with` applies to the look that Fogged returns and not
    /// to the rain.
    /// </summary>
    public override IReadOnlyList<Look> Looks { get; } =
    [
        Look.Day("#2C9FD8", "#F7DEC6", Weather.Breeze("#FFE4CC")),
        Look.Dusk(
            "#B04A6E",
            "#FFA55C",
            Weather.Fireflies with
            {
                Color = Color.Hex("#FFB45E"),
                Rate = 16,
                Wind = new(-9, 1, 0),
            }
        ),
        Look.Storm("#2B2F4A", "#7C7894", Weather.Rain).LitBy("#747478", "#7882A4").Fogged(38, 130) with
        {
            HasLightning = true,
        },
        Look.Night("#140F3A", "#4A3A80", Weather.Breeze("#A898E8")).LitBy("#7C84B0", "#52589C"),
    ];

    public override Color Dust => Color.Hex("#EBC6A8");

    public override void Build(Stage stage)
    {
        LayGround(stage);
        // These are the middles of the ballast strips in LayGround, such as (10.2 + 15.8) / 2 =
        // 13, so a track and its strip have to be moved together.
        foreach (var z in new[] { 13f, 22, 31 })
            LayTrack(stage, z);

        var (near, middle, look) = (stage.Near, stage.Middle, stage.Look);
        var boulders = Variants(3, seed => Boulder(s_rock, seed));
        var hoodoos = Variants(3, Hoodoo);
        stage.Barrier(20, Fence);
        // From here on, what goes on Near stands at z = 39 or beyond, past Stage.FarVerge at 38.2,
        // so it is clear of the enemies.
        near.Row(3, z: 39, _ => Signal(look));
        near.Scatter(20, z: (41, 52), scale: (0.6f, 1.6f), [.. boulders, Bush(s_sage, 2)]);
        near.Scatter(5, z: (46, 52), scale: (0.7f, 1.1f), hoodoos);

        // The rolling ground reaches from 52 to 52 + 12 * 8 = 148. Apart from the landmarks, the
        // Middle pieces below have to stay within it to stand on the hills.
        stage.Hills(Color.Hex("#D3A585"), height: 2.5f);
        // These stand short of the hills but ride the Middle belt. It runs at the same speed as
        // Near, so they don't slide over the ground.
        middle.Landmarks(
            z: (43, 45),
            WaterTower("#9A6844", "#4E5A63"),
            Boxcar("#4F7F86"),
            Cabin("#B98A58", "#5B6670", look.Lamp()),
            Boxcar("#C29A45")
        );
        // The first size grows as the second shrinks: seed 1 gives 10 and 22, seed 2 gives 12 and
        // 20.
        middle.Scatter(
            7,
            z: (84, 104),
            scale: (0.7f, 1.05f),
            Variants(3, seed => Butte(8 + seed * 2, 24 - seed * 2, seed, s_strata))
        );
        middle.Scatter(10, z: (58, 70), scale: (0.9f, 1.4f), hoodoos);
        middle.Place(Arch().ToMesh(), new Vector3(24, 0, 68));
        middle.Row(16, z: 128, Viaduct);

        stage.Far.Scatter(
            20,
            z: (200, 340),
            scale: (0.8f, 1.25f),
            Variants(3, seed => Butte(20 + seed * 6, 38, seed + 5, s_strata))
        );
        stage.Skyline(Color.Hex("#96524A"), height: 62);
    }

    /// <summary>
    /// A strip names only its far edge and starts where the one before it ended, so the strips must
    /// stay in order of rising z. The last ends at Stage.HillsStart, where the hills take over.
    /// LayOn puts the plan on Near, which makes the ground stream past.
    /// </summary>
    private static void LayGround(Stage stage) =>
        new GroundPlan(stage.Dice)
            .Strip(to: -3.6f, s_earth, ragged: 0.4f)
            .Strip(to: 3.6f, s_dirtRoad, ragged: 0.4f)
            .Strip(to: 10.2f, s_earth, ragged: 0.4f)
            .Strip(to: 15.8f, s_ballast, ragged: 0.4f)
            .Strip(to: 19.2f, s_earth, ragged: 0.4f)
            .Strip(to: 24.8f, s_ballast, ragged: 0.4f)
            .Strip(to: 28.2f, s_earth, ragged: 0.4f)
            .Strip(to: 33.8f, s_ballast, ragged: 0.5f)
            .Strip(to: Stage.HillsStart, s_earth)
            .Lines(s_dirtRoad.Shade(0.88f), width: 0.75f, painted: 1, -1.05f, 1.05f)
            .Patches(14, z: (-2.8f, 2.8f), s_dirtRoad.Shade(1.1f), length: (1.5f, 4.5f), slenderness: 4)
            .Streaks(110, z: (-3, 3), s_dirtRoad.Shade(0.76f), width: 0.12f)
            .Streaks(90, z: (-3.3f, 3.3f), s_dirtRoad.Shade(1.22f), width: 0.14f)
            .Patches(26, z: (-4.1f, -3.3f), s_earth.Shade(0.88f), length: (2, 5), slenderness: 4)
            .Patches(26, z: (3.3f, 4.1f), s_earth.Shade(0.88f), length: (2, 5), slenderness: 4)
            .Litter(70, z: (-3.4f, 3.4f), Pebble(s_ballast, 5).Scale(0.55f))
            .Patches(16, z: (5.5f, 9), s_earth.Shade(0.92f), length: (2, 6))
            .Streaks(60, z: (4.5f, 9.6f), s_earth.Shade(1.08f), width: 0.24f)
            .Streaks(36, z: (-10, -4.2f), s_earth.Shade(0.88f))
            .Litter(60, z: (4.4f, 9.6f), Tuft(s_sage), Pebble(s_rock, 1), Pebble(s_rock, 4))
            .Litter(50, z: (-8, -3.8f), Tuft(s_sage), Pebble(s_rock, 2))
            .Litter(24, z: (16.4f, 18.6f), Tuft(s_sage), Pebble(s_rock, 3))
            .Litter(40, z: (34, 41), Tuft(s_sage, height: 0.9f), Pebble(s_rock, 3).Scale(2))
            .LayOn(stage.Near);

    /// <summary>The rails look the same all along, so they stand still and only the sleepers' texture moves.</summary>
    private static void LayTrack(Stage stage, float z)
    {
        // 50 * 2.4 = 120 metres, a whole number of texture repeats.
        const float Length = 50 * SleeperSpacing;
        // One repeat covers one sleeper spacing. Of its 32 pixels, 10 are sleeper (10 / 32 * 2.4 =
        // 0.75 m), 2 are a dark edge and 20 are ballast.
        var sleeper = PixelTexture.Create(
            32,
            1,
            (x, _) => (x < 10 ? (Swatch)"#7E6858" : s_ballast.Shade(x < 12 ? 0.75f : 0.94f)).Color,
            repeats: true
        );
        var bed = new SceneObject("Track", stage.Root.Transform);
        // Turned by 90 degrees, the track runs along x, and starting at -60 centres it on the
        // view. The 0.02 lifts it off the ballast so that the two surfaces don't flicker through
        // each other.
        bed.Transform.SetPose(new Vector3(-Length / 2, 0.02f, z), Quaternion.Euler(0, 90, 0));
        bed.Add(
            new MeshRenderer
            {
                SharedMaterial = new Material { Texture = sleeper, MainTextureScale = new(Length / SleeperSpacing, 1) },
                CastsShadows = false,
            }
        );
        bed.Add(new TrackMeshGenerator { TrackWidth = 3.6f, TrackLength = Length });
        // Speed in repeats per second: metres per second divided by the metres in one repeat. That
        // moves the sleepers exactly as fast as the Near belt.
        bed.Add(new MaterialOffsetAnimator { ScrollSpeed = new Vector2(Scenery.RoadSpeed / SleeperSpacing, 0) });

        var rail = Block(Length, 0.14f, 0.2f).Paint("#55484A").PaintFacing(Vector3.Up, "#E2E0E2");
        stage.Root.AddPart("Rails", rail.At(0, 0, 1.05f).MirrorZ().ToMesh(), new Vector3(0, 0, z));
    }

    /// <summary>
    /// A section has a post at its start only, and the next section's post closes it. The rail
    /// leans by one degree, about 0.1 m over a span of 6.
    /// </summary>
    private static Shape Fence(float span) =>
        (Block(0.22f, 0.95f, 0.22f) + Box(span, 0.14f, 0.08f).Turn(z: 1).At(span / 2, 0.66f, -0.12f)).Paint("#8C6A4C");

    /// <summary>
    /// The panes lie at z = -0.45, just in front of the lamp housing, whose face is at -0.2 - 0.4 /
    /// 2 = -0.4.
    /// </summary>
    private static Shape Signal(Look look) =>
        Block(0.3f, 6.5f, 0.3f).Paint("#E6E0D6")
        + Box(2.2f, 0.45f, 0.12f).Turn(z: 25).At(1, 6.6f, -0.2f).Paint("#C8503C")
        + Box(0.8f, 1.6f, 0.4f, bevel: 0.15f).At(0, 4.6f, -0.2f).Paint("#3A3740")
        + Pane(0.45f, 0.45f).At(0, 4.95f, -0.45f).Paint(look.Lamp("#FF6A4A"))
        + Pane(0.45f, 0.45f).At(0, 4.3f, -0.45f).Paint(look.Lamp());

    /// <summary>
    /// A colour band is 1 / 0.8 = 1.25 m high, so a face at y = 5.1 gets (int)4.08 = colour 4.
    /// Painting comes before Roughen, which keeps the bands level. The base is then sunk by 0.3 to
    /// hide its edge in uneven ground.
    /// </summary>
    private static Shape Hoodoo(int seed) =>
        Lathe(
                6,
                (2.2f, 0),
                (1.3f, 1.8f),
                (1.05f, 3.4f),
                (1.35f, 4.2f),
                (0.7f, 6),
                (0.6f, 7),
                (1.6f, 7.3f),
                (1.3f, 8.3f)
            )
            .PaintEach(face => s_strata[(int)(face.Center.Y * 0.8f) % s_strata.Length])
            .Roughen(0.22f, seed)
            .At(0, -0.3f, 0);

    /// <summary>
    /// The arc runs from -10 to 190 degrees, so both feet end below ground, at about 13 * sin(-10°)
    /// * 1.25 = -2.8. Faces there have a negative height, and C# keeps the sign in a remainder, so
    /// without Abs the index could be negative and throw.
    /// </summary>
    private static Shape Arch() =>
        Tube(
                3.6f,
                [.. Arc(13, -10, 190, 9).Select(point => new Vector3(point.X, point.Y * 1.25f, 0))],
                sides: 5,
                endRadius: 2.4f
            )
            .Roughen(0.7f)
            .PaintEach(face => s_strata[(int)MathF.Abs(face.Center.Y * 0.3f) % s_strata.Length]);

    /// <summary>
    /// The ribs are 3.15 deep against the body's 3, so they stand out by 0.075 on either side. The
    /// wheels sit at y = 0.6, equal to their radius, and so touch the ground.
    /// </summary>
    private static Shape Boxcar(Swatch paint) =>
        (
            Box(10, 3.3f, 3, bevel: 0.2f).Paint(paint)
            + Box(0.2f, 3.1f, 3.15f).At(-4.2f, 0, 0).Repeat(7, 1.4f, 0, 0).Paint(paint.Shade(0.78f))
        ).At(0, 2.7f, 0)
        + Box(10.4f, 0.3f, 3.3f).At(0, 4.45f, 0).Paint("#D8D0C4")
        + Cylinder(0.6f, 2.9f).AlongZ().At(2.4f, 0.6f, 0).Repeat(2, 1.4f, 0, 0).MirrorX().Paint("#3A3740");

    /// <summary>
    /// The outline goes around the pier tops and back through the opening, a half circle raised by
    /// 8. DarkenBase binds before the `+`, so it leaves the deck alone.
    /// </summary>
    private static Shape Viaduct(float span)
    {
        // Piers are 1.6 wide at either end, making 3.2 with the neighbouring section. A span of 20
        // gives an opening of 8.4 and a crown at 16.4. From a span of 25.2 the crown would reach
        // the top at 19.
        var (half, opening) = (span / 2, span / 2 - 1.6f);
        return Extrude(
                    4,
                    [
                        (-half, 0),
                        (-half, 19),
                        (half, 19),
                        (half, 0),
                        (opening, 0),
                        .. Arc(opening, 0, 180, 6).Select(point => (point.X, point.Y + 8)),
                        (-opening, 0),
                    ]
                )
                .Turn(y: 90)
                .Paint("#8F8490")
                .DarkenBase(0.8f) + Box(span, 0.8f, 5).At(0, 19.2f, 0).Paint("#5C5260");
    }
}
