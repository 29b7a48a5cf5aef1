/*
 * Builds a desert highway world, with an old, half-buried road as its battlefield and four looks
 * from day to night. Build lays the ground, lines the road, then fills the stage's belts with
 * plants, landmarks, a wind farm, buttes and a skyline. The shape functions return still geometry
 * that the belts place. Only AddWindFarm works on a belt directly, because its rotors have to turn
 * as separate objects.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Content.Maps.Kit;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Maps.Kit.Nature;
using static Velmora.Content.Maps.Kit.Roadside;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Landscapes;

internal sealed class DuneHighway : Landscape
{
    private static readonly Swatch s_sand = "#E0C08E";
    private static readonly Swatch s_stone = "#BD8760";
    private static readonly Swatch s_asphalt = "#625C63";
    private static readonly Swatch s_oldAsphalt = "#B39F88";
    private static readonly Swatch s_scrub = "#97A055";

    /// <summary>
    /// The storm's `with` sits inside the call to Day, so it alters a breeze made for this look
    /// alone. Its Haze makes BuildForCamera add a second emitter for the wisps.
    /// </summary>
    public override IReadOnlyList<Look> Looks { get; } =
    [
        Look.Day("#2F93E6", "#F6E7C8", Weather.Breeze("#FFF1D2")),
        Look.Dusk("#7A4FA8", "#FFB673", Weather.Breeze("#FFD9A8")),
        Look.Storm("#B9743C", "#E6B271", Weather.Breeze("#FFE2AE") with { Rate = 150, Haze = Color.Hex("#FBDCA878") })
            .LitBy("#8A744E", "#9A8C86"),
        Look.Night("#0E1440", "#3A4788", Weather.Breeze("#8FA4E8")).LitBy("#6682C0", "#4A56AC"),
    ];

    public override Color Dust => Color.Hex("#F3DDB2");

    public override void Build(Stage stage)
    {
        LayGround(stage);
        var (near, middle, look) = (stage.Near, stage.Middle, stage.Look);
        var boulders = Variants(3, seed => Boulder(s_stone, seed));
        var cacti = Variants(2, Cactus);

        stage.Barrier(15, span => GuardRail(span, "#C9CDD2", look.Lamp("#FFB52E")));
        near.Row(5, z: 40, TelegraphPole);
        near.Scatter(13, z: (41, 51), scale: (0.7f, 1.2f), cacti);
        near.Scatter(14, z: (40, 52), scale: (0.5f, 1.3f), [.. boulders, Bush(s_scrub, 1)]);
        // Does nothing unless the stage is a close-up, since in a battle these plants would stand
        // where the enemies drive.
        stage.PlantField(16, [.. cacti, .. boulders]);

        stage.Hills(s_sand.Color, height: 3.2f);
        middle.Landmarks(
            z: (47, 50),
            Billboard(look),
            FillingStation(look),
            Ribcage(),
            WaterTower("#5FA9A6", "#B5523B")
        );
        // Like the boulders and wind farm below, these stay between 52 and 148, the depth that
        // Hills covers. They are scaled up from the same two shapes that Near uses.
        middle.Scatter(26, z: (60, 130), scale: (1.1f, 1.7f), cacti);
        middle.Scatter(12, z: (70, 140), scale: (2, 4), boulders);
        AddWindFarm(middle);

        // With a higher seed the first size grows and the second shrinks: seed 1 gives 18 and 45,
        // seed 2 gives 24 and 40.
        stage.Far.Scatter(
            13,
            z: (230, 460),
            scale: (0.7f, 1.4f),
            Variants(4, seed => Butte(12 + seed * 6, 50 - seed * 5, seed, "#D89A62", "#C4744C", "#CF8455", "#B2633F"))
        );
        stage.Skyline(Color.Hex("#9A6A66"), height: 46);
    }

    /// <summary>
    /// Strips must be listed by rising far edge, as each starts where the last ended. The dashed
    /// lines at 18.3 and 23.7 split the old road, from 13 to 29, into three lanes of about 5.3 m.
    /// The sand patches from 12 to 30 overlap both of its edges and so bury them in places.
    /// </summary>
    private static void LayGround(Stage stage) =>
        new GroundPlan(stage.Dice)
            .Strip(to: -4.1f, s_sand, ragged: 0.25f)
            .Strip(to: -3.4f, s_sand.Shade(0.84f))
            .Strip(to: 3.4f, s_asphalt, mottle: 0.018f)
            .Strip(to: 4.9f, s_sand.Shade(0.84f), ragged: 0.35f)
            .Strip(to: 13, s_sand, ragged: 0.7f)
            .Strip(to: 29, s_oldAsphalt, ragged: 1)
            .Strip(to: Stage.HillsStart, s_sand)
            .Patches(9, z: (-2, 2), s_asphalt.Shade(0.9f), length: (2.5f, 6))
            .Streaks(70, z: (-2.9f, 2.9f), s_asphalt.Shade(1.14f), width: 0.09f)
            .Lines("#EFE8D8", width: 0.16f, painted: 1, -3, 3)
            .Lines("#F5C04A", width: 0.24f, painted: 0.45f, 0)
            .Lines("#DDD0B8", width: 0.32f, painted: 0.45f, 18.3f, 23.7f)
            .Patches(22, z: (12, 30), s_sand.Shade(0.97f), length: (5, 13), slenderness: 3.6f)
            .Patches(7, z: (-3.9f, -3.2f), s_sand.Shade(0.95f), length: (4, 8), slenderness: 5)
            .Streaks(130, z: (5.5f, 38), s_sand.Shade(0.88f), width: 0.3f)
            .Streaks(90, z: (5.5f, 38), s_sand.Shade(1.07f), width: 0.4f)
            .Streaks(40, z: (-10, -4.4f), s_sand.Shade(0.88f))
            .Litter(60, z: (5.2f, 11), Tuft(s_scrub), Pebble(s_stone, 1), Tuft("#C2A455"))
            .Litter(46, z: (-8, -4.2f), Tuft(s_scrub), Pebble(s_stone, 2))
            .Litter(40, z: (31, 40), Tuft(s_scrub, height: 0.9f), Pebble(s_stone, 3).Scale(2))
            .LayOn(stage.Near);

    private static Shape Cactus(int seed)
    {
        // The path starts on the trunk's axis, so that the joint is hidden inside the trunk, then
        // bends out by 1.2 and up.
        var arm = Tube(
            0.34f,
            [new(0, 0, 0), new(0.95f, 0.1f, 0), new(1.2f, 0.6f, 0), new(1.2f, 1.7f, 0)],
            sides: 5,
            endRadius: 0.27f
        );
        // The seed lifts the trunk and the lower arm alike: seed 1 gives a tip at 4.7 and the
        // lower arm at 1.3, while the other arm stays at 2.2.
        var trunk = Lathe(6, (0.46f, 0), (0.52f, 3.8f + seed * 0.4f), (0.25f, 4.3f + seed * 0.4f));
        return (trunk + arm.At(0, 2.2f, 0) + arm.Turn(y: 180).At(0, 0.9f + seed * 0.4f, 0))
            .Paint("#5C9A58")
            .Mottle(0.06f)
            .DarkenBase(0.8f);
    }

    /// <summary>
    /// The layers step towards the viewer so that none shares a plane with another: the board's
    /// face at z = -0.15, the pane at -0.2 and the chevrons at -0.26.
    /// </summary>
    private static Shape Billboard(Look look)
    {
        // Drawn flat, then stood upright by the turn. The outline reaches from -0.9 to 1.1, off
        // centre by 0.1, which is why the row starts at -2.3: three of them, 2.2 apart, then span
        // -3.2 to 3.2 evenly.
        var chevron = Plate((-0.9f, -1.3f), (0.2f, 0), (-0.9f, 1.3f), (0, 1.3f), (1.1f, 0), (0, -1.3f)).Turn(x: -90);
        return Block(0.4f, 5, 0.4f).At(3, 0, 0.3f).MirrorX().Paint(Timber)
            + Box(9.4f, 4.4f, 0.3f).At(0, 6, 0).Paint("#F3E6C8")
            + Pane(8.8f, 3.8f).At(0, 6, -0.2f).Paint("#2F7F8C")
            + chevron.At(-2.3f, 6, -0.26f).Repeat(3, 2.2f, 0, 0).Paint(look.Lamp("#FFD75E"));
    }

    /// <summary>
    /// The walls and pillars are 3.8 high and the canopy's underside is at 4.1 - 0.35 = 3.75, so
    /// they end inside it and leave no gap. The lit sign is 0.1 thicker than the disc around it and
    /// so shows on both faces.
    /// </summary>
    private static Shape FillingStation(Look look) =>
        Block(7, 3.8f, 5, bevel: 0.2f).At(-4, 0, 0).Paint("#F1E3C6").DarkenBase(0.8f)
        + Pane(1.7f, 1.5f).At(-6, 1.9f, -2.55f).Repeat(3, 2, 0, 0).Paint(look.Lamp("#BFE6EE"))
        + Box(16, 0.7f, 6.5f, bevel: 0.2f).At(0, 4.1f, -0.4f).Paint("#C8503C")
        + Block(0.35f, 3.8f, 0.35f).At(2, 0, -2.4f).Repeat(2, 5, 0, 0).Paint("#F1E3C6")
        + Block(0.9f, 1.9f, 0.7f, bevel: 0.15f).At(3.5f, 0, -2).Repeat(2, 2, 0, 0).Paint("#C8503C")
        + Block(0.35f, 9, 0.35f).At(10, 0, -1).Paint(Steel)
        + Cylinder(1.7f, 0.4f, sides: 10).AlongZ().At(10, 10, -1).Paint("#C8503C")
        + Cylinder(1.15f, 0.5f, sides: 5).AlongZ().At(10, 10, -1).Paint(look.Lamp());

    private static Shape Ribcage()
    {
        // One side of a rib, from the spine down to the ground, and its mirror image.
        var rib = Tube(
                0.42f,
                [new(0, 6, 0), new(0.5f, 5.4f, 2.2f), new(1.1f, 3, 3.4f), new(1.3f, 0, 3)],
                sides: 4,
                endRadius: 0.22f
            )
            .MirrorZ();
        var spine = Tube(
            0.55f,
            [new(-9, 0.5f, 0), new(-5, 4.4f, 0), new(0, 6.2f, 0), new(5, 4.4f, 0), new(11, 0, 0)],
            sides: 5,
            endRadius: 0.25f
        );
        var skull = Box(2.6f, 2.2f, 4.6f, bevel: 0.5f).TaperFront(0.5f, 0.45f).Turn(10, -90, 0).At(-10.5f, 0.9f, 0);
        // The ribs shrink away from the middle one, by factors of 0.78, 0.89, 1, 0.89 and 0.78, so
        // that their tops follow the arched spine: at x = -4 a rib reaches 4.68 and the spine is
        // at about 4.76. Scaling comes before At, or it would also pull the ribs together.
        return (spine + skull + Many(5, i => rib.Scale(1 - MathF.Abs(i - 2) * 0.11f).At(i * 2 - 4, 0, 0)))
            .Paint("#F5ECD8")
            .DarkenBase(0.85f);
    }

    private static void AddWindFarm(Belt belt)
    {
        // Both meshes are built once, ahead of the loop, and serve all five turbines.
        var mast = (Cone(0.8f, 22, sides: 6, topRadius: 0.4f).Grounded() + Box(1.2f, 1.2f, 2.6f).At(0, 22, 0))
            .Paint("#F2EFE8")
            .ToMesh();
        // At(0, 0, 4.5f) puts the root of the 9 m blade on the axis, so that Around spreads three
        // of them about that point. AlongZ then turns the axis from upright to z, the one that the
        // rotor spins on.
        var blades = Box(1.2f, 0.2f, 9)
            .TaperFront(0.25f, 1)
            .At(0, 0, 4.5f)
            .Around(3)
            .AlongZ()
            .Paint("#FFFFFF")
            .ToMesh();
        foreach (var spot in belt.Spots(5, z: (115, 145)))
        {
            belt.Place(mast, spot);
            // The hub is placed apart from the mast so that it can turn by itself. It sits at the
            // mast's top and 1.6 forward, clear of the housing, whose front is at -1.3. The radius
            // of 10 allows for the blades' reach of 9.
            belt.Place(spot + new Vector3(0, 22, -1.6f), radius: 10, hub =>
            {
                var rotor = hub.AddPart("Rotor", blades);
                // The rotors share one speed, so a different starting angle keeps them from
                // turning in unison: turbines 10 m apart in x start 70 degrees apart.
                rotor.Transform.LocalEulerAngles = new Vector3(0, 0, spot.X * 7);
                rotor.Add(new ObjectRotator { RotationSpeedZ = 70 });
            });
        }
    }
}
