/*
 * Builds a scrap truck as one mesh from its cab, skip, load and crane, with the wheels, funnel
 * turret, exhaust and hit box beside it. The load and the crane are placed against the skip's rim
 * at y 2.35, so changing its height means moving both. The funnel is modelled around its own
 * pivot, apart from the truck.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A tipper heaped with scrap, which it sprays from a funnel. A crane's hook swings out behind.</summary>
internal static class Junker
{
    private const float SkipWidth = 2.4f;

    public static VehicleModel Model { get; } =
        new((Cab() + Skip() + Scrap() + Crane()).ToMesh(nameof(Junker)))
        {
            Wheels = Axles(0.66f, 0.58f, 1.05f, 1.8f, -1.5f),
            Turret = new(Funnel().ToMesh(), Pivot: new(0, 2.75f, 0.1f), Muzzle: new(0, 0, 1.5f)),
            Exhausts = [new(1, 2.8f, 0.75f)],
            HitBoxes = [new(new(0, 1.4f, 0), new(2.5f, 2.8f, 5.6f))],
        };

    private static Shape Cab()
    {
        var body = Extrude(
                1.9f,
                [(0.7f, 0.7f), (0.7f, 1.75f), (2.55f, 1.62f), (2.8f, 1.35f), (2.8f, 0.7f)],
                bevel: 0.14f
            )
            .Paint(Rust);
        var cabin =
            Cabin(1.8f, 0.7f, (0.75f, 1.95f), (0, 0.3f), Rust, SmokedGlass).At(0, 1.68f, 0)
            + Box(1.6f, 0.1f, 1.05f).Turn(y: 5).At(0, 2.42f, 1.25f).Paint(Steel);
        // The slight turns of the bumper here and of the roof plate above are applied before
        // placing, so each tilts about its own centre.
        var frame =
            Box(1.5f, 0.45f, 5.2f).At(0, 0.95f, 0)
            + Arches(0.66f, 0.55f, 1.05f, 1.8f)
            + Box(2.3f, 0.3f, 0.3f).Turn(z: 5).At(0, 0.7f, 2.85f);
        // The stack's top is the same point as the Exhausts entry in Model.
        return Join(
            body,
            cabin,
            frame.Paint(Black),
            Grille(0.9f, 0.5f, 4).At(0, 1.15f, 2.8f),
            Headlamps(0.7f, 1.3f, 2.78f),
            Stack(new(1, 2.8f, 0.75f), 1.5f)
        );
    }

    private static Shape Skip()
    {
        // The top face is blackened first, to read as the inside of the skip, and Paint then
        // covers the rest.
        var skip = Extrude(SkipWidth, [(-2.3f, 1.35f), (-2.85f, 2.35f), (0.6f, 2.35f), (0.45f, 1.35f)])
            .PaintFacing(Vector3.Up, Black)
            .Paint(Iron);
        // Ribs stand 0.08 out from each side at z -2, -0.95 and 0.1. The rust patch fits between
        // the first two and the skull, at -0.42, midway between the last two.
        var ribs = Box(SkipWidth + 0.16f, 1.04f, 0.18f).At(0, 1.86f, -2).Repeat(3, 0, 0, 1.05f).Paint(Black);
        var patches =
            Decals(SkipWidth, (-1.8f, 1.5f), (-1.85f, 2.2f), (-1.1f, 2.25f), (-1.1f, 1.45f)).Paint(Rust)
            + Skulls(SkipWidth, 0.7f).At(0, 1.85f, -0.42f);
        return skip + ribs + patches + TailLamps(0.6f, 1.05f, -2.62f);
    }

    /// <summary>
    /// Pieces are turned before they are moved and sit partly below the rim, so the heap looks
    /// settled and has no visible underside.
    /// </summary>
    private static Shape Scrap() =>
        Join(
            Rock(1, seed: 4).Scale(1.05f, 0.6f, 1.3f).At(0, 2.4f, -1.3f).Mottle(0.3f).Paint(DarkRust),
            Torus(0.34f, 0.3f, 7).Turn(x: 20, z: -40).At(0.7f, 2.7f, -1.7f).Paint(Rubber),
            Drum(Hazard).Turn(x: 35, z: -25).At(0.45f, 2.4f, -1),
            Box(0.6f, 0.9f, 0.55f).Turn(x: -20, y: 25).At(-0.4f, 2.9f, -1.1f).Paint(Bone),
            Beam(new(0.5f, 2.4f, -2.2f), new(0.9f, 3.1f, -2.7f), 0.2f).Paint(Steel)
        );

    /// <summary>
    /// The arm starts below the rim and ends past the skip's rear edge at z -2.85, so the hook
    /// hangs clear. The hook begins at y 2.85, overlapping the cable's end at 2.8.
    /// </summary>
    private static Shape Crane() =>
        Tube(0.17f, [new(-0.5f, 2.3f, -1.7f), new(-0.4f, 3.6f, -2.3f), new(-0.3f, 3.55f, -3.25f)], 4).Paint(Hazard)
        + Beam(new(-0.3f, 3.5f, -3.2f), new(-0.3f, 2.8f, -3.3f), 0.08f).Paint(Black)
        + Tube(
                0.11f,
                [new(-0.3f, 2.85f, -3.3f), new(-0.3f, 2.55f, -3.45f), new(-0.3f, 2.3f, -3.25f), new(-0.3f, 2.55f, -3)],
                4,
                endRadius: 0.03f
            )
            .Paint(Steel);

    /// <summary>
    /// The profile goes up the outside to the mouth at 1.5 and back down inside to 1.2. PaintWhere
    /// runs while the mouth still faces up: the normal test picks flat faces, and the 1.3 limit
    /// leaves out the rim, so just the disc deep inside takes that colour. AlongZ then points the
    /// mouth forwards, at the Muzzle distance of 1.5.
    /// </summary>
    private static Shape Funnel() =>
        Box(0.8f, 0.8f, 0.8f, 0.12f).At(0, -0.05f, 0).Paint(Rust)
        + Lathe(8, (0.22f, 0.3f), (0.22f, 0.9f), (0.55f, 1.5f), (0.45f, 1.5f), (0.25f, 1.2f))
            .PaintWhere(face => face.Normal.Y > 0.9f && face.Center.Y < 1.3f, Menace)
            .Paint(Brass)
            .AlongZ();
}
