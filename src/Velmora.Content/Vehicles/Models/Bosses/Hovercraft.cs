/*
 * Assembles the hovercraft boss from a still hull, spinning rotors, hit boxes and three parts that
 * can be shot off. Build merges the hull, the bridge and a mirrored pair of fan ducts into one
 * mesh, and keeps the blades and the radar as separate meshes because they turn. The guns and the
 * turbine are models of their own that stand on the deck. Positions are in the hull's space, with
 * the bow towards +Z, and many of them depend on one another.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The Tide Reaver: a shark-mouthed gunboat on a rubber skirt, pushed by two ducted fans.</summary>
internal static class Hovercraft
{
    /// <summary>
    /// The height at which the upper hull ends and on which the bridge, fin, banner and parts
    /// stand. Jaws, portholes, windows and fan ducts have heights of their own and do not follow
    /// it.
    /// </summary>
    private const float Deck = 2.3f;

    public static BossModel Build()
    {
        // Each blade reaches from 0.12 to 1.12, so its root is hidden in the hub and its tip stays
        // within the duct's ring of 1.2.
        var blades = (
            Box(0.42f, 0.08f, 1).Turn(z: 30).At(0, 0, 0.62f).Around(5).Paint(Hazard) + Sphere(0.28f).Paint(Chrome)
        )
            .AlongZ()
            .ToMesh();
        var radar = (Box(1.5f, 0.35f, 0.12f).Paint(Bone) + Box(0.2f, 0.2f, 0.4f).Paint(Black)).ToMesh();
        var hull = new VehicleModel((Hull() + Bridge() + Fan().At(1.25f, 0, -5.2f).MirrorX()).ToMesh())
        {
            // The fan pivots repeat the ducts' place, 1.25 out and 3.7 up, and must move with
            // them. Opposite axes make the two fans turn against each other. The radar sits at the
            // tip of the bridge's mast, which ends at 5.25.
            Rotors =
            [
                new(blades, new(1.25f, 3.7f, -4.95f), Vector3.Forward),
                new(blades, new(-1.25f, 3.7f, -4.95f), Vector3.Back),
                new(radar, new(0, 5.3f, 1.3f), Vector3.Up, 0.6f),
            ],
            HitBoxes = [HitBox(4.8f, Deck, -6.3f, 6.3f), HitBox(2.8f, 4.2f, 0.5f, 2.8f, bottom: Deck)],
        };
        // In the order front gun, rear gun, core. The plinths are 1.2 in radius and fit closely:
        // the rear gun's and the core's meet at z = -2.1, and the front gun's begins at 2.9, where
        // the bridge ends.
        return new BossModel(
            hull,
            new(BossGuns.Flak(), new(0, Deck, 4.1f)),
            new(BossGuns.Mortar(), new(0.4f, Deck, -3.3f)),
            new(Turbine(), new(0.4f, Deck, -0.9f))
        );
    }

    /// <summary>
    /// Seen from above as (x, z) points. The skirt, the trim and the upper hull all use it at
    /// different scales, so a change here reshapes all three.
    /// </summary>
    private static Shape Plan(float height, float bevel) =>
        Slab(
            height,
            [
                (-1.9f, -6.3f),
                (-2.6f, -5.4f),
                (-2.6f, 3.6f),
                (-1.2f, 6.5f),
                (1.2f, 6.5f),
                (2.6f, 3.6f),
                (2.6f, -5.4f),
                (1.9f, -6.3f),
            ],
            bevel
        );

    /// <summary>
    /// The upper hull's sides lie at 2.6 * 0.93 = 2.418, which is why the fittings sit at 2.42 or
    /// 2.43. The skirt's 11 bulges run from -5.4 to 3.6, the straight stretch of the side. The jaws
    /// turn by 25 degrees to lie along the slanting bow.
    /// </summary>
    private static Shape Hull() =>
        Join(
            Plan(1, 0.3f).At(0, 0.55f, 0).Paint(Black),
            Row(Sphere(0.58f, 6).Scale(0.7f, 0.95f, 0.95f), 11, 9).At(2.42f, 0.55f, -0.9f).MirrorX().Paint(Iron),
            Plan(0.18f, 0).Scale(1.01f, 1, 1.01f).At(0, 1.1f, 0).Paint(Bone),
            Plan(1.15f, 0.12f)
                .Scale(0.93f, 1, 0.97f)
                .At(0, Deck - 0.57f, 0)
                .Paint(Rust)
                .PaintFacing(Vector3.Up, Steel, within: 10),
            Jaws().Turn(y: -25).At(1.8f, 1.68f, 4.9f).MirrorX(),
            (Cylinder(0.26f, 0.1f).Paint(Bone) + Cylinder(0.13f, 0.14f).Paint(Black))
                .AlongX()
                .At(2.43f, 1.85f, 3.05f)
                .MirrorX(),
            Row((Cylinder(0.25f, 0.1f).Paint(Brass) + Cylinder(0.17f, 0.14f).Paint(Beacon)).AlongX(), 4, 3.6f)
                .At(2.43f, 1.72f, -0.3f)
                .MirrorX(),
            WarningStripes(2.4f, 0.55f).At(2.42f, 1.72f, -3.9f).MirrorX(),
            Spike(1.6f).Turn(x: 85).At(0.7f, 1.6f, 6.2f).MirrorX(),
            DorsalFin().At(-1.8f, Deck, -1.2f),
            Banner(3.6f).At(-1.5f, Deck, 4.6f)
        );

    /// <summary>
    /// Drawn as (z, y) points with its foot at zero. The tip leans back past the foot, and the pale
    /// patch near it follows the same edge.
    /// </summary>
    private static Shape DorsalFin() =>
        Extrude(
                0.5f,
                [(-1.9f, 0), (-1.3f, 1.6f), (-1.5f, 3.2f), (-2.3f, 4.6f), (-0.4f, 3.8f), (1.1f, 2.2f), (1.9f, 0)],
                bevel: 0.16f
            )
            .Paint(Iron)
        + Decals(0.5f, (-1.25f, 2.9f), (-1.3f, 3.3f), (-1.85f, 4.25f), (-0.5f, 3.65f), (0.2f, 2.9f)).Paint(Bone);

    /// <summary>
    /// Both rows have teeth 0.45 apart, but the lower has one fewer, so its teeth fall between the
    /// upper ones. Their tips overlap by 0.1, which closes the bite.
    /// </summary>
    private static Shape Jaws()
    {
        var tooth = Extrude(0.16f, [(-0.2f, 0.36f), (0.2f, 0.36f), (0, -0.05f)]);
        return Box(0.1f, 0.74f, 2.7f).Paint(Black)
            + (Row(tooth, 6, 2.25f) + Row(tooth.Scale(1, -1, 1), 5, 1.8f)).Paint(Bone);
    }

    /// <summary>
    /// The window band is 0.06 wider than the walls and 0.03 to 0.04 ahead of their sloping front,
    /// so it shows on three sides. The black posts are wider still and divide it.
    /// </summary>
    private static Shape Bridge() =>
        Join(
            Extrude(2.8f, [(0.5f, Deck), (0.7f, 4.1f), (2.3f, 4.1f), (2.9f, Deck)], 0.12f).Paint(Rust),
            Extrude(2.86f, [(1, 3.3f), (1, 3.8f), (2.44f, 3.8f), (2.6f, 3.3f)]).Paint(Beacon),
            Row(Box(2.9f, 0.55f, 0.1f), 2, 0.5f).At(0, 3.55f, 1.75f).Paint(Black),
            Box(3.1f, 0.2f, 2.2f, 0.06f).At(0, 4.18f, 1.6f).Paint(Iron),
            Cone(0.25f, 1, 6, 0.1f).At(0, 4.75f, 1.3f).Paint(Steel),
            Torus(0.3f, 0.18f).AlongX().At(1.45f, 2.8f, 1.6f).MirrorX().Paint(Bone)
        );

    /// <summary>A duct on its pylon, with the rudder behind it.</summary>
    private static Shape Fan() =>
        Join(
            Box(0.5f, 1.4f, 0.9f).Taper(0.7f, 0.6f).At(0, 3, -0.2f).Paint(Iron),
            Torus(1.2f, 0.24f, 12).Scale(1, 3.6f, 1).AlongZ().At(0, 3.7f, -0.15f).Paint(Iron),
            Torus(1.25f, 0.22f, 12).AlongZ().At(0, 3.7f, 0.2f).Paint(Hazard),
            Extrude(0.18f, [(-0.6f, Deck), (-1.5f, 2.9f), (-2, 5.5f), (-1.3f, 5.5f), (-0.6f, 4.4f)], 0.04f).Paint(Rust),
            Skulls(0.24f, 0.86f).At(0, 3.95f, -1.15f)
        );

    /// <summary>
    /// The weak point has a plinth like the guns but no turret. The glowing drum starts at 0.45,
    /// right on top of the plinth.
    /// </summary>
    private static VehicleModel Turbine() =>
        new(
            Join(
                    BossGuns.Plinth(),
                    Cylinder(0.8f, 1.2f, 10).At(0, 1.05f, 0).Smouldering("#FFD23E"),
                    Torus(0.88f, 0.2f).At(0, 0.8f, 0).Repeat(2, 0, 0.45f, 0).Paint(Iron),
                    Lathe(10, (1, 1.6f), (1, 1.8f), (0.4f, 2)).Paint(Chrome)
                )
                .ToMesh()
        )
        {
            // The blades are 0.1 thick and centred at 2.05, so they turn just on top of the chrome
            // cap, which ends at 2.
            Rotors =
            [
                new(
                    Box(0.3f, 0.1f, 0.9f).At(0, 0, 0.5f).Around(4).Paint(Black).ToMesh(),
                    new(0, 2.05f, 0),
                    Vector3.Up,
                    2
                ),
            ],
        };
}
