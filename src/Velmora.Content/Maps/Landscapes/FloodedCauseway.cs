/*
 * Builds a causeway across a flooded city, in four looks from day to night. LayGround leaves a gap
 * beside the road, and Flood lays water beneath it and out to the horizon in place of the hills
 * that Stage could supply. Whether the stage is a close-up decides the height of the near water
 * and the kind of edging, so that a battle can cross from lane to field. What stands in the water
 * is modelled around ground level and lowered by its own recipe.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Content.Maps.Kit;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Maps.Kit.Nature;
using static Velmora.Content.Maps.Kit.Roadside;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Landscapes;

internal sealed class FloodedCauseway : Landscape
{
    /// <summary>
    /// Height of the sea, with the road at 0. Buoys and islets are sunk relative to it, so they
    /// follow a change, while the houses, boulders, wreck and towers have fixed depths.
    /// </summary>
    private const float WaterLevel = -0.75f;

    /// <summary>In a battle the water beside the lane is a ford, which rammers and a dodging car splash through.</summary>
    private const float FordLevel = -0.14f;
    /// <summary>
    /// Metres across one repeat of the foam texture on a grid of 3 m cells. AddWater stretches it
    /// in proportion for coarser grids.
    /// </summary>
    private const float RippleLength = 20;
    private const int FoamPixels = 384;

    private static readonly Swatch s_concrete = "#B4B5AC";
    private static readonly Swatch s_asphalt = "#5F6870";
    private static readonly Swatch s_puddle = "#7FB6C0";
    private static readonly Swatch s_weed = "#6F9B62";
    private static readonly Color s_sea = Color.Hex("#2F93B4");

    /// <summary>
    /// The storm's 300 drops a second live for 1.2 seconds each, so about 360 are in the air,
    /// within the emitter's limit of 400. A rate above 333 would run into that limit.
    /// </summary>
    public override IReadOnlyList<Look> Looks { get; } =
    [
        Look.Day("#3A9BEA", "#D5F1F4", Weather.Breeze("#FFFFFF")),
        Look.Dusk("#D06A78", "#FFCB78", Weather.Breeze("#FFE2B0")).LitBy("#FFC070", "#9C8496"),
        Look.Storm("#33505C", "#8FAAAE", Weather.Rain with { Rate = 300 }).LitBy("#5C6660", "#7C909E"),
        Look.Night("#06182E", "#1F5068", Weather.Fireflies with { Color = Color.Hex("#7AF0FF"), Rate = 18 })
            .LitBy("#6A8898", "#485E88"),
    ];

    public override Color Dust => Color.Hex("#E4F6FA");

    public override void Build(Stage stage)
    {
        LayGround(stage);
        Flood(stage);

        var (near, middle, look) = (stage.Near, stage.Middle, stage.Look);
        // The rows follow the edges of the ground: the road ends at -3.7 and 3.7, and the concrete
        // starts at 8.8. In a battle, low kerbs replace the sea walls because cars cross these
        // lines.
        foreach (var z in new[] { -3.9f, 3.9f, 8.6f })
            near.Row(15, z, span => stage.IsCloseUp ? SeaWall(span, look) : Kerb(span, look));
        // Placed by hand at FarVerge and not through Stage.Barrier, which would move it to the
        // near verge in a close-up, where the sea walls already stand.
        near.Row(15, Stage.FarVerge, span => GuardRail(span, "#E8ECEC", "#D2553F"));
        near.Row(5, z: 38, _ => StreetLamp(look.Lamp()));
        // The scale also shrinks the offset of -2, so the boulders sink by 0.5 to 0.8. Their z
        // keeps them in the gap between road and concrete.
        near.Scatter(7, z: (5.6f, 7), scale: (0.25f, 0.4f), Variants(2, seed => Boulder("#7C8B8C", seed).At(0, -2, 0)));
        near.Scatter(4, z: (43, 52), scale: (0.9f, 1.1f), Buoy(look));

        middle.Landmarks(
            z: (52, 64),
            SunkenHouse("#E8D9B8", "#C4634A", look),
            Lighthouse(look),
            Wreck(),
            SunkenHouse("#A9C8CF", "#50627A", look),
            SunkenHouse("#E2B9A0", "#7A4E48", look)
        );
        middle.Scatter(10, z: (66, 125), scale: (0.9f, 1.5f), Variants(3, Islet));
        middle.Row(4, z: 145, Bridge);

        stage.Far.Scatter(34, z: (230, 420), scale: (0.8f, 1.35f), Variants(5, seed => Tower(seed, look)));
        stage.Skyline(Color.Hex("#4C7C88"), height: 30);
    }

    /// <summary>
    /// The plan starts at the road's own edge, -3.7, leaving open water on the near side. Gap moves
    /// on to 8.8 without laying ground, so the water shows through. The lines at 16.3, 23.7 and 31
    /// split the concrete into four lanes of roughly 7.5 m.
    /// </summary>
    private static void LayGround(Stage stage) =>
        new GroundPlan(stage.Dice, from: -3.7f)
            .Strip(to: 3.7f, s_asphalt, mottle: 0.018f)
            .Gap(to: 8.8f)
            .Strip(to: 38.6f, s_concrete.Shade(0.86f), mottle: 0)
            .Paving(
                8.9f,
                38.5f,
                slab: new(8, 4.9f),
                missing: 0,
                s_concrete,
                s_concrete.Shade(0.96f),
                s_concrete.Shade(1.04f)
            )
            .Streaks(70, z: (-3, 3), s_asphalt.Shade(1.15f), width: 0.09f)
            .Lines("#F2C14E", width: 0.16f, painted: 1, -3.15f, 3.15f)
            .Lines("#EEF2F0", width: 0.24f, painted: 0.45f, 0)
            .Lines("#E6E8DE", width: 0.32f, painted: 0.45f, 16.3f, 23.7f, 31)
            .Patches(20, z: (10.5f, 37), s_weed.Shade(1.15f), length: (1.5f, 4))
            .Patches(26, z: (11.5f, 36), s_puddle, length: (5, 13), slenderness: 2.8f)
            .Patches(8, z: (-2.4f, 2.4f), s_puddle.Shade(0.76f), length: (2.5f, 6), slenderness: 3.6f)
            .Streaks(80, z: (10, 37), "#D8E8E6", width: 0.2f)
            .Litter(36, z: (9.2f, 10), Tuft(s_weed, height: 0.6f))
            .LayOn(stage.Near);

    /// <summary>Sheets of water that stand still and ripple, while their foam streams past with the road.</summary>
    private static void Flood(Stage stage)
    {
        // x / FoamPixels stops just short of 1, where the next repeat begins at 0, so no column or
        // row is doubled at the seam.
        var foam = PixelTexture.Create(
            FoamPixels,
            FoamPixels,
            (x, y) => Foam((float)x / FoamPixels, (float)y / FoamPixels),
            repeats: true
        );
        // Runs on under the road and 0.7 m past the edge of the concrete at 8.8, so the sheet's
        // rim stays hidden.
        AddWater(stage, foam, stage.IsCloseUp ? WaterLevel : FordLevel, near: -36, far: 9.5f, width: 96, cell: 3);
        // Starts under the concrete, which ends at 38.6, and keeps to the sea's level in a battle
        // too. Being farther off, it makes do with coarser cells.
        AddWater(stage, foam, WaterLevel, near: 37, far: 165, width: 320, cell: 10);
        // Starts 5 m before the sheet ends and lies 0.4 lower, so the overlap closes the seam
        // without the plain breaking through the waves.
        stage.Plain(s_sea, from: 160, WaterLevel - 0.4f);
    }

    private static void AddWater(Stage stage, Texture foam, float level, float near, float far, float width, float cell)
    {
        // Columns step by whole cells, so the width must be a multiple of the cell, as 96 / 3 and
        // 320 / 10 are, or the sheet would come out narrower. Rows may be rounded down, since Lerp
        // stretches them to reach `far`: 45.5 / 3 gives 15 rows of about 3.03 m.
        var (columns, rows) = ((int)(width / cell), (int)((far - near) / cell));
        var sheet = new Mesh().FillGrid(columns, rows, (column, row) =>
            new Vector3(column * cell - width / 2, 0, float.Lerp(near, far, (float)row / rows))
        );
        // Metres to a repeat: 20 for 3 m cells, about 67 for 10 m cells. The scroll speed is
        // divided by the same number, so the foam of both sheets keeps pace with the road. The
        // depth is doubled below, which makes the ripples half as deep as they are wide.
        var repeat = RippleLength * cell / 3;
        var material = new Material
        {
            Texture = foam,
            MainTextureScale = new Vector2(width, (far - near) * 2) / repeat,
        };
        var water = stage.Root.AddPart("Water", sheet, new Vector3(0, level, 0), material);
        water.Require<MeshRenderer>().CastsShadows = false;
        water.Add(
            new WaterSimulation
            {
                ScrollSpeed = new Vector2(Scenery.RoadSpeed / repeat, 0.02f),
                DistortionAmount = new Vector3(0.5f, 0.12f, 0),
                DistortionFrequency = new Vector3(1.3f, 0.6f, 0),
                WaveSpeed = 3,
            }
        );
    }

    /// <summary>Crossing waves of whole cycles, so that the texture tiles.</summary>
    private static Color Foam(float u, float v)
    {
        // The factors of u and v must stay whole numbers, or the edges of the texture would no
        // longer meet. The three waves add up to 1 + 0.7 + 0.6 = 2.3 at most.
        var swell =
            float.SinPi(2 * (5 * v + 0.3f * float.SinPi(2 * (2 * u + v))))
            + 0.7f * float.SinPi(2 * (3 * u - 8 * v))
            + 0.6f * float.SinPi(2 * (u + 13 * v));
        // Two narrow ramps, each worth half, make three flat tones with soft borders. A swell of 0
        // is past the first ramp and short of the second, so it gives 0.5, the middle tone.
        var water = Color.Lerp(
            s_sea.Darker(0.1f),
            s_sea.Lighter(0.12f),
            Scalar.InverseLerp(-0.9f, -0.75f, swell) / 2 + Scalar.InverseLerp(0.6f, 0.75f, swell) / 2
        );
        // Foam appears only where the swell comes close to its peak of 2.3, which keeps it to thin
        // crests.
        return Color.Lerp(water, Color.Hex("#D9F5F7"), Scalar.InverseLerp(1.72f, 1.84f, swell));
    }

    /// <summary>
    /// Reaches from y = -1.3, below the sea, up to 0.2. Sections are 0.1 shorter than their span,
    /// and the post at x = 0 covers the joint.
    /// </summary>
    private static Shape SeaWall(float span, Look look) =>
        Box(span - 0.1f, 1.5f, 0.55f).At(span / 2, -0.55f, 0).Paint("#D5D3C6").DarkenBase(0.45f)
        + Box(0.7f, 1.9f, 0.75f).At(0, -0.5f, 0).Paint("#C3C1B6").DarkenBase(0.45f)
        + Box(0.34f, 0.14f, 0.34f).At(0, 0.5f, 0).Paint(look.Lamp());

    /// <summary>
    /// Its top is at 0.04, almost flush with the road, and its foot at -0.36 is below the ford's
    /// surface.
    /// </summary>
    private static Shape Kerb(float span, Look look) =>
        Box(span - 0.1f, 0.4f, 0.55f).At(span / 2, -0.16f, 0).Paint("#D5D3C6").DarkenBase(0.45f)
        + Box(0.34f, 0.1f, 0.34f).At(0, 0.04f, 0).Paint(look.Lamp());

    /// <summary>
    /// The white band is picked by height, so the painting has to come before the buoy is tilted
    /// and lowered.
    /// </summary>
    private static Shape Buoy(Look look) =>
        (
            Lathe(6, (1, 0), (0.9f, 0.6f), (0.5f, 0.7f), (0.35f, 1.6f), (0.2f, 2.5f))
                .Paint("#D2553F")
                .PaintWhere(face => face.Center.Y is > 0.8f and < 1.6f, "#F3F0E6")
            + Sphere(0.3f, 5).At(0, 2.7f, 0).Paint(look.Lamp())
        )
            .Turn(z: 9)
            .At(0, WaterLevel - 0.2f, 0);

    private static Shape SunkenHouse(Swatch walls, Swatch roof, Look look) =>
        Cabin(walls, roof, look.Lamp()).Scale(1.3f).Turn(4, 20, 7).At(0, -2.2f, 0);

    /// <summary>
    /// Each of the five stacked cones is as wide at its foot as the one below is at its top: 2.3 -
    /// 0.18 = 2.12. The topmost ends at 13.2 + 1.3 = 14.5, inside the gallery, and the lamp fills
    /// the space from there to the roof.
    /// </summary>
    private static Shape Lighthouse(Look look) =>
        Boulder("#7C8B8C", 4).Scale(3.2f).At(0, -2, 0)
        + Many(5, i =>
            Cone(2.3f - i * 0.18f, 2.6f, sides: 10, topRadius: 2.12f - i * 0.18f)
                .At(0, 2.8f + i * 2.6f, 0)
                .Paint(i % 2 == 0 ? "#F3F0E6" : "#D2553F")
        )
        + (Cylinder(2.1f, 0.35f, sides: 10).At(0, 14.6f, 0) + Cone(1.7f, 1.4f, sides: 10).At(0, 17.1f, 0)).Paint(
            "#3F4A58"
        )
        + Cylinder(1.15f, 1.7f).At(0, 15.6f, 0).Paint(look.Lamp());

    private static Shape Wreck()
    {
        var hull = Slab(4, [(-3, -10), (-3, 5), (0, 11), (3, 5), (3, -10)])
            .Taper(1.15f, 1.1f)
            .Paint("#3F5870")
            .PaintFacing(Vector3.Up, "#A98C6C");
        var bridge =
            Block(4.6f, 3.4f, 4).At(0, 2, -6.5f).Paint("#EDE8DC")
            + Cylinder(0.9f, 2.6f).At(0, 6.5f, -7).Paint("#D2553F");
        // The middle stack is 2 + 1 * 1.6 = 3.6 high and the outer two are 2.
        var cargo = Many(3, i =>
            Block(4.4f, 2 + i % 2 * 1.6f, 2.8f).At(0, 2, i * 3 - 2).Paint(i == 1 ? "#D9A441" : "#5E9A86")
        );
        // The ship is assembled upright and then heeled over as a whole, so that its parts stay
        // together.
        return (hull + bridge + cargo).Turn(-11, 80, 10).At(0, -0.4f, 0);
    }

    /// <summary>
    /// The dome is flattened to 5.5 * 0.3 = 1.65 high and turns green above 1, where the palms
    /// stand. Lowered by 1.05, it meets the sea 0.3 above its base, leaving a beach between.
    /// </summary>
    private static Shape Islet(int seed) =>
        (
            Dome(5.5f, sides: 8)
                .Scale(1.2f, 0.3f, 1)
                .Roughen(0.3f, seed)
                .Paint("#E6D6A4")
                .PaintWhere(face => face.Center.Y > 1, s_weed)
            + Palm(seed).At(0, 1, 0)
            + Palm(0).Scale(0.75f).Turn(y: 150).At(-1.6f, 1, 0.5f)
        ).At(0, WaterLevel - 0.3f, 0);

    private static Shape Bridge(float span)
    {
        // The stays end at y = 9, just inside the deck, whose top is at 9.15. With a span of 80
        // they land 36, 25 and 14 m from the pylon. The last needs a span above 52, or it would
        // cross to the other side.
        var stays = Many(3, i => Beam(new(0, 27 - i * 2, 0), new(span / 2 - 4 - i * 11, 9, 0), 0.4f, sides: 3))
            .MirrorX();
        return (Block(2, 31, 2.4f).At(0, -2, 0) + Box(span, 1.3f, 5).At(0, 8.5f, 0)).Paint("#C9604A")
            + stays.Paint("#E8E2D8")
            + Block(4.5f, 4, 6).At(0, -2, 0).Paint(s_concrete);
    }

    private static Shape Tower(int seed, Look look)
    {
        // Both stay in range for any seed from 0 up: the width is 11, 14 or 17 and the floors run
        // from 4 to 10. Seed 1 gives 14 and 7, seed 3 gives 11 and 6.
        var (width, floors) = (11 + seed % 3 * 3, 4 + seed * 3 % 7);
        // When lamps are lit, every third floor stays dark, shifted by the seed. Around copies one
        // side to all four, so a floor looks the same from each. The width is an integer, hence
        // 2f: 11 / 2 would drop the half and put the panes inside the wall.
        var windows = Many(floors, floor =>
                Pane(width - 3, 1.5f)
                    .At(0, 4 + floor * 4.2f, -width / 2f - 0.3f)
                    .Paint(look.LampsAreLit && (floor + seed) % 3 > 0 ? look.Lamp() : "#4F7088")
            )
            .Around(4);
        var height = floors * 4.2f + 4;
        // The tower is built upright, then leans by seed * 3 - 8 degrees, which is -5 for seed 1
        // and 4 for seed 4. Sinking it by 3 hides the tilted foot.
        return (
            Block(width, height, width).Paint(seed % 2 == 0 ? "#B9C4C8" : "#94A9B4")
            + Block(width / 2f, 3, width / 2f).At(0, height, 0).Paint(s_weed)
            + windows
        )
            .Turn(z: seed * 3 - 8)
            .At(0, -3, 0);
    }
}
