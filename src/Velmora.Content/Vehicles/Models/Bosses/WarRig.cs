/*
 * Assembles a wheeled boss from a Tractor at the +Z end and a Trailer behind it, joined into one
 * rigid mesh. Build adds the wheels, exhausts and hit boxes, then mounts a cannon, a gatling gun
 * and the FuelTank along the trailer's centre line. The tractor's outlines are Extrude profiles in
 * (z, y), and the attachment points in Build repeat coordinates used in the shapes, so the two
 * have to change together.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The Dune Tyrant: a long-nosed tractor with a plough, hauling an armoured gun deck.</summary>
internal static class WarRig
{
    /// <summary>
    /// Top of the trailer bed, on which the mounts, banners and side spikes stand. The tractor is
    /// drawn with fixed heights and does not follow it.
    /// </summary>
    private const float Deck = 2.9f;

    public static BossModel Build()
    {
        var hull = new VehicleModel((Tractor() + Trailer()).ToMesh())
        {
            // Both height and radius are 1, so the tyres rest on y 0 and reach y 2. The front
            // mudguard's underside is at 2.1 and its profile is centred on z 4.9, so moving the
            // front axle or enlarging the tyre means redrawing it.
            Wheels = WheelPairs(KnobblyTyre(1, 0.9f), 1, 1.85f, 4.9f, 1.3f, -3, -5.2f),
            Exhausts = [new(1.75f, 5.7f, 1.9f), new(-1.75f, 5.7f, 1.9f)],
            HitBoxes = [HitBox(4.2f, Deck, -6.6f, 6.6f), HitBox(3.2f, 4.4f, 1.9f, 4.2f, bottom: Deck)],
        };
        // The tank is 2.5 long and centred on z -2.55, which puts it between the two guns. The
        // second hit box covers the cab and begins at Deck, on top of the full-length one.
        return new BossModel(
            hull,
            new(BossGuns.Cannon(), new(0, Deck, 0.2f)),
            new(BossGuns.Gatling(), new(0, Deck, -5.3f)),
            new(FuelTank(), new(0, Deck, -2.55f))
        );
    }

    /// <summary>
    /// Cab details rely on small steps in width: walls 3.2, windows 3.26, window bars 3.32, so each
    /// layer shows 0.03 outside the last on either side. Equal widths would put the faces in the
    /// same plane. The 12.6 long chassis runs beneath the trailer as well and ties the two halves
    /// together. The stack's top is the same point as the exhausts in Build.
    /// </summary>
    private static Shape Tractor() =>
        Join(
            Box(2.8f, 0.6f, 12.6f).At(0, 1.1f, 0).Paint(Black),
            Extrude(3.2f, [(1.9f, 1.3f), (1.9f, 4.3f), (3.6f, 4.3f), (4.1f, 3), (4.1f, 1.3f)], 0.15f).Paint(Rust),
            Box(3.4f, 0.2f, 2.3f, 0.06f).At(0, 4.36f, 2.95f).Paint(Iron),
            Horns(0.48f, new(1.2f, 4.3f, 2.9f), new(2.1f, 4.7f, 3), new(2.4f, 5.4f, 3.7f), new(2.1f, 5.7f, 4.8f)),
            Row(Spike(1).Turn(x: -25), 3, 1.4f).At(0, 4.4f, 2.9f),
            Headlamps(0.7f, 4.65f, 3.9f, 0.28f),
            Extrude(3.26f, [(2.45f, 3.3f), (2.45f, 3.95f), (3.5f, 3.95f), (3.75f, 3.3f)]).Paint(Beacon),
            Row(Box(3.32f, 0.7f, 0.1f), 2, 0.45f).At(0, 3.62f, 3.05f).Paint(Black),
            Skulls(3.32f, 1.32f).At(0, 2.4f, 2.95f),
            Box(2.5f, 1.6f, 2.4f, 0.2f).TaperFront(0.9f, 0.85f).At(0, 2.15f, 5.2f).Paint(Rust),
            Box(1, 0.55f, 1.1f, 0.08f).At(0, 3.1f, 5).Paint(Chrome),
            Cylinder(0.15f, 0.3f).AlongZ().At(-0.3f, 3.15f, 5.6f).Repeat(3, 0.3f, 0, 0).Paint(Black),
            Row(Beam(new(1.1f, 2.55f, 0), new(1.6f, 2.95f, -0.35f), 0.2f, 6), 3, 1)
                .At(0, 0, 5.2f)
                .MirrorX()
                .Paint(Chrome),
            Extrude(
                    1.1f,
                    [
                        (3.6f, 1.4f),
                        (4.2f, 2.35f),
                        (5.6f, 2.35f),
                        (6.2f, 1.6f),
                        (5.9f, 1.6f),
                        (5.45f, 2.1f),
                        (4.35f, 2.1f),
                        (3.9f, 1.4f),
                    ]
                )
                .At(1.8f, 0, 0)
                .MirrorX()
                .Paint(DarkRust),
            Grille(2, 1.4f, 6).At(0, 2.15f, 6.45f),
            Cylinder(0.26f, 0.4f).AlongZ().At(1.45f, 2.5f, 6).MirrorX().Paint(Beacon),
            Wedge(4.3f, 1.4f, 1.3f, 0.08f).At(0, 0.95f, 6.85f).Paint(Iron),
            Spike(1.1f).Turn(x: 70).At(-1.8f, 0.95f, 6.7f).Repeat(5, 0.9f, 0, 0),
            Cylinder(0.42f, 1.1f, 8, 0.08f).AlongZ().At(1.7f, 1.05f, 3.05f).MirrorX().Paint(Chrome),
            Stack(new(1.75f, 5.7f, 1.9f), 3.6f, radius: 0.32f).MirrorX()
        );

    /// <summary>
    /// The bed is 4.3 wide, so its sides are at x 2.15, and ribs and rivets are centred on or just
    /// past that plane to stand out. Its front end, at z 1.55, stops short of the cab's back wall
    /// at 1.9.
    /// </summary>
    private static Shape Trailer() =>
        Join(
            Box(4.3f, 0.85f, 8.1f, 0.14f)
                .At(0, Deck - 0.43f, -2.5f)
                .Paint(Rust)
                .PaintFacing(Vector3.Up, Iron, within: 10),
            Box(2.9f, 0.9f, 7.8f).At(0, 1.7f, -2.6f).Paint(Iron),
            Banner(4.4f).At(-1.9f, Deck, -4.2f).Repeat(2, 0, 0, 3.9f),
            Row(Box(0.16f, 0.95f, 0.3f), 4, 7.6f).At(2.15f, Deck - 0.4f, -2.5f).MirrorX().Paint(Iron),
            Rivets(15, 7).At(2.16f, Deck - 0.42f, -2.5f).MirrorX(),
            Box(0.3f, 1.2f, 2, 0.08f).At(1.95f, 1.4f, -0.85f).MirrorX().Paint(DarkRust),
            WarningStripes(1.9f, 0.5f).At(2.1f, 1.15f, -0.85f).MirrorX(),
            Row(Spike(0.75f).Turn(z: -50), 4, 7.6f).At(2.1f, Deck, -2.5f).MirrorX(),
            Box(0.5f, 0.3f, 0.14f).At(1.7f, 2.45f, -6.58f).MirrorX().Paint(Swatch.Glow("#FF3B30"))
        );

    /// <summary>
    /// Built up from y 0, as the mount adds the deck height. The tank's underside is at 1.2 - 0.95
    /// = 0.25 while the two supports rise to 0.5, so it rests in them; the iron straps share their
    /// z of 0.7 and -0.7. The glowing panel is 1.96 wide against a diameter of 1.9, and so breaks
    /// through on both sides.
    /// </summary>
    private static VehicleModel FuelTank() =>
        new(
            Join(
                    Box(1.9f, 0.5f, 0.3f).At(0, 0.25f, 0.7f).MirrorZ().Paint(Black),
                    Cylinder(0.95f, 2.5f, 10, 0.3f).AlongZ().At(0, 1.2f, 0).Paint(Hazard),
                    Cylinder(1, 0.2f, 10).AlongZ().At(0, 1.2f, 0.7f).MirrorZ().Paint(Iron),
                    Box(1.96f, 0.7f, 0.95f, 0.1f).At(0, 1.25f, 0).Smouldering("#FF6A1A"),
                    Cylinder(0.32f, 0.35f).At(0, 2.2f, 0).Paint(Chrome)
                )
                .ToMesh()
        );
}
