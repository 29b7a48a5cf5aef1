/*
 * Assembles the model of a tracked boss from a fixed hull, wheels, two rotors, hit boxes and three
 * mounted parts. Build joins Hull, Bridge and Dish into one mesh, while the auger and the dish's
 * focus stay separate meshes so that they can turn. X runs across, Y up and +Z towards the bow.
 * Rotor, exhaust and mount positions are written by hand and have to match the shapes they belong
 * to.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The Rimebreaker: a ship's hull on tracks, with an auger in its bow and a beam dish in its side.</summary>
internal static class Icebreaker
{
    /// <summary>
    /// Height of the hull's top. The mounts, crag, icicles and lower bridge follow it, but the
    /// upper bridge, funnel, exhaust and banner have fixed heights and must be moved by hand.
    /// </summary>
    private const float Deck = 3.5f;

    private static Swatch Snow { get; } = "#F2F8FF";
    private static Swatch Ice { get; } = Swatch.Gloss("#62C4F0");

    public static BossModel Build()
    {
        // Modelled upright, then laid along Z for the rotor. Turning about Y after the offset
        // swings the spikes round the cone, 80 degrees a step, while the radius shrinks from 0.92
        // to about 0.11 and the height climbs from -1.1 to 0.98, so they wind up the taper like a
        // thread.
        var auger =
            Cone(1.05f, 2.6f).Paint(Steel)
            + Many(14, i => Spike(0.5f).Turn(z: -65).At(0.92f - i * 0.062f, -1.1f + i * 0.16f, 0).Turn(y: i * 80));
        // Four lugs round Y, which AlongX turns onto the rotor's axis. The dish's rim lies at x
        // 2.1 + 0.6 = 2.7, so the rotor at 2.78 turns just outside it; move the two together.
        var focus = Box(0.2f, 0.16f, 0.5f).At(0, 0, 0.68f).Around(4).Paint(Menace);
        var hull = new VehicleModel((Hull() + Bridge() + Dish().At(2.1f, 1.6f, 0)).ToMesh())
        {
            // The first three axles stand within the rear track loop and the last two within the
            // front one. The gap between them, z -1.5 to 1.4, leaves room for the dish.
            Wheels = WheelPairs(SpokedWheel(0.5f, Hazard), 0.65f, 2.35f, -4.9f, -3.7f, -2.5f, 2.3f, 3.5f),
            Rotors =
            [
                new(auger.AlongZ().ToMesh(), new(0, 1.35f, 6.5f), Vector3.Forward, 1.5f),
                new(focus.AlongX().ToMesh(), new(2.78f, 1.6f, 0), Vector3.Right, 0.7f),
            ],
            Exhausts = [new(0, 7.1f, 0.6f)],
            HitBoxes = [HitBox(4.6f, Deck, -6.2f, 6.4f), HitBox(3.2f, 5.8f, 0, 2.9f, bottom: Deck)],
        };
        return new BossModel(
            hull,
            new(BossGuns.Gatling(), new(0, Deck + 0.2f, 4.3f)),
            new(BossGuns.Mortar(), new(0, Deck, -4.7f)),
            new(Reactor(), new(0.3f, Deck, -1.8f))
        );
    }

    /// <summary>
    /// The upper two Ship layers start at the height and share where the one below ends, so the
    /// sides have no step. The icicles cycle through lengths 0.4, 0.62 and 0.84 by i % 3; their
    /// centres drop 0.1 as the half-length grows 0.11, which keeps the tops level under the deck's
    /// edge.
    /// </summary>
    private static Shape Hull() =>
        Join(
            LinkedTrack(1.1f, (-5.3f, 0.1f), (-5.9f, 0.9f), (-5.3f, 1.35f), (-2, 1.35f), (-1.5f, 0.8f), (-2, 0.1f))
                .At(1.75f, 0, 0)
                .MirrorX(),
            LinkedTrack(1.1f, (1.9f, 0.1f), (1.4f, 0.8f), (1.9f, 1.35f), (4.2f, 1.35f), (4.8f, 0.9f), (4, 0.1f))
                .At(1.75f, 0, 0)
                .MirrorX(),
            Box(2.6f, 1, 10.6f).At(0, 1.1f, 0).Paint(Iron),
            Ship(1.5f, 2.05f, 0.9f, 0.93f).Paint(Black),
            Ship(2.05f, 2.25f, 0.93f, 0.94f).Paint(Bone),
            Ship(2.25f, Deck, 0.94f, 1).Paint(Rust).PaintFacing(Vector3.Up, Snow, within: 10),
            Row((Cylinder(0.24f, 0.14f).Paint(Iron) + Cylinder(0.16f, 0.2f).Paint(Beacon)).AlongX(), 4, 3)
                .At(2.24f, 2.9f, -3.5f)
                .MirrorX(),
            Skulls(4.62f, 1.09f).At(0, 2.95f, 2.5f),
            Many(12, i =>
                    Cone(0.13f, 0.4f + i % 3 * 0.22f, 4)
                        .Turn(x: 180)
                        .At(2.36f, Deck - 0.25f - i % 3 * 0.1f, -5.5f + i * 0.62f)
                )
                .MirrorX()
                .Paint(Ice),
            Box(0.4f, 0.2f, 9, 0.08f).Roughen(0.05f).At(2.2f, Deck + 0.05f, -1.3f).MirrorX().Paint(Snow),
            Cylinder(1.15f, 0.5f, 10).AlongZ().At(0, 1.35f, 5.1f).Paint(Hazard),
            Horns(0.42f, new(1.3f, 2.8f, 5.2f), new(1.6f, 2.7f, 6.8f), new(1.5f, 3.4f, 7.9f), new(1.2f, 4.7f, 8.2f)),
            IceCrag().At(-1.6f, Deck, -2.8f),
            Banner(2.4f).At(-1.1f, 6, 2.7f)
        );

    /// <summary>A layer of the hull between two heights, which flares from one share of the deck's plan to another.</summary>
    private static Shape Ship(float bottom, float top, float bottomShare, float topShare)
    {
        Vector2[] plan =
        [
            new(1.7f, -6.3f),
            new(2.3f, -5.7f),
            new(2.3f, 3.4f),
            new(1.4f, 5.7f),
            new(0, 7.4f),
            new(-1.4f, 5.7f),
            new(-2.3f, 3.4f),
            new(-2.3f, -5.7f),
            new(-1.7f, -6.3f),
        ];
        return Loft(Ring(bottom, bottomShare), Ring(top, topShare));

        // Scales about the origin, so length shrinks with width: at share 0.9 the bow draws back
        // from z 7.4 to 6.66, which rakes the stem.
        Vector3[] Ring(float y, float share) =>
            Array.ConvertAll(plan, point => new Vector3(point.X * share, y, point.Y * share));
    }

    /// <summary>
    /// Measuring i from the middle spike, 3, makes a fan: height scale falls from 1.25 to 0.65 at
    /// the ends, and tilt runs from -35 to 19 degrees. Profiles start at -0.1 to sink the tilted
    /// feet into the deck.
    /// </summary>
    private static Shape IceCrag() =>
        Many(7, i =>
                Lathe(5, (0.4f, -0.1f), (0.55f, 2.6f), (0, 3.6f))
                    .Scale(1, 1.25f - int.Abs(i - 3) * 0.2f, 1)
                    .Turn(x: (i - 3) * 9 - 8)
                    .At(i % 2 * 0.25f, 0, (i - 3) * 0.6f)
            )
            .Paint(Ice)
            .Mottle(0.12f)
            .DarkenBase();

    /// <summary>
    /// The storeys stack from the deck: 3.5 to 4.7, then 4.7 to 5.8, then the roof. The window
    /// boxes are 0.06 wider than the wall, so they show on both sides. The funnel's top, near y 7,
    /// has to stay under the exhaust point in Build.
    /// </summary>
    private static Shape Bridge() =>
        Join(
            Box(3.2f, 1.2f, 2.9f, 0.1f).At(0, Deck + 0.6f, 1.45f).Paint(Iron),
            WarningStripes(2.6f, 0.45f).At(1.6f, Deck + 0.55f, 1.45f).MirrorX(),
            Box(3, 1.1f, 1.8f, 0.1f).At(0, 5.25f, 2).Paint(Rust),
            Row(Box(3.06f, 0.45f, 0.36f), 3, 1).At(0, 5.35f, 2).Paint(Beacon),
            Box(3.3f, 0.26f, 2.1f, 0.1f).At(0, 5.9f, 2).Paint(Snow),
            (Cylinder(0.55f, 2.3f, 10).Paint(Black) + Cylinder(0.58f, 0.5f, 10).At(0, 0.55f, 0).Paint(Rust))
                .Turn(x: -6)
                .At(0, 5.85f, 0.6f)
        );

    private static Shape Dish() =>
        Join(
                Lathe(12, (0.8f, -0.3f), (1.3f, 0.45f), (1.3f, 0.6f)).Paint(Iron),
                Torus(1.22f, 0.24f, 12).At(0, 0.6f, 0).Paint(Chrome),
                Dome(0.42f).At(0, 0.6f, 0).Paint(Menace)
            )
            .AlongX();

    /// <summary>
    /// Stands on its own origin, since the mount lifts it to the deck. The 45 degree turn puts the
    /// four struts on the diagonals.
    /// </summary>
    private static VehicleModel Reactor() =>
        new(
            Join(
                    BossGuns.Plinth(),
                    Lathe(6, (0.3f, 0.4f), (0.8f, 1.1f), (0.65f, 2), (0, 2.7f)).Smouldering("#FFC93A"),
                    Tube(0.13f, [new(0.9f, 0.3f, 0), new(1.15f, 1.2f, 0), new(0.8f, 2.1f, 0)], sides: 4)
                        .Around(4)
                        .Turn(y: 45)
                        .Paint(Black),
                    Torus(1.1f, 0.16f).At(0, 1.2f, 0).Paint(Chrome)
                )
                .ToMesh()
        );
}
