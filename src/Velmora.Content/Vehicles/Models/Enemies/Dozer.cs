/*
 * Builds the bulldozer as one mesh from its hull, cab and blade, with the road wheels, two
 * exhausts and a hit box beside it. The tracks are part of the fixed mesh, while the wheels inside
 * them are separate. The hull sets the track width, and the blade is sized by a width of its own.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>The elite: a towering armoured bulldozer with a striped blade, horns and a ripper.</summary>
internal static class Dozer
{
    /// <summary>
    /// Full width over the tracks, used for the road wheels and the hit box. Hull repeats it in
    /// numbers: track centre 1.225 plus half of 0.85 is 1.65, half of this.
    /// </summary>
    private const float Span = 3.3f;

    public static VehicleModel Model { get; } =
        new((Hull() + Cab() + Blade()).ToMesh(nameof(Dozer)))
        {
            // The three wheels are 1.3 apart and centred on z -0.4, the offset given to the tracks
            // in Hull.
            Wheels = RoadWheels(0.52f, Span, 0.9f, -0.4f, -1.7f),
            Exhausts = [new(0.6f, 3.4f, 0.9f), new(-0.6f, 3.4f, 0.9f)],
            HitBoxes = [new(new(0, 1.6f, 0.2f), new(Span, 3.2f, 5.8f))],
        };

    private static Shape Hull()
    {
        (float, float)[] bonnet = [(-0.2f, 2.35f), (1.8f, 2.15f)];
        var hull = Extrude(2, [(-2.4f, 0.6f), (-2.5f, 2.1f), (-2.3f, 2.35f), .. bonnet, (2, 0.6f)], bevel: 0.14f)
            .Paint(Rust);
        var guards = Box(0.95f, 0.2f, 3.6f, 0.06f).At(1.25f, 1.45f, -0.55f).MirrorX().Paint(Black);
        var louvres = Slashes(2, 3, 0.42f).At(0, 1.64f, 0).Paint(Menace);
        var ripper = Tube(
                0.24f,
                [new(0.6f, 1.5f, -2.4f), new(0.6f, 1.4f, -3), new(0.6f, 0.8f, -3.2f), new(0.6f, 0.3f, -2.9f)],
                4,
                endRadius: 0.04f
            )
            .MirrorX()
            .Paint(Steel);
        // The stack's top is the Exhausts point. It is 1.2 long, so its foot at y 2.2 sinks just
        // into the bonnet, which is about 2.24 high at z 0.9.
        return Join(
            hull,
            guards,
            louvres,
            ripper,
            Stripe(0.7f, bonnet).Paint(Black),
            Tracks(4.6f, 1.3f, 0.85f, 1.225f).At(0, 0, -0.4f),
            Skulls(2, 0.62f).At(0, 1.92f, -1.3f),
            Stack(new(0.6f, 3.4f, 0.9f), 1.2f).MirrorX(),
            TailLamps(0.7f, 1.9f, -2.5f)
        );
    }

    private static Shape Cab()
    {
        var cabin = Cabin(1.95f, 0.9f, (-2.1f, -0.1f), (0.15f, 0.3f), Black, Beacon.Shade(0.6f), sideWindows: 3)
            .At(0, 2.33f, 0);
        // The slab runs from y 3.2 to 3.4 and overlaps the cabin's top at 2.33 + 0.9 = 3.23. The
        // black plates lie just above it at 3.42, centred on its z of -1.15.
        var roof =
            Box(1.9f, 0.2f, 1.9f, 0.07f).At(0, 3.3f, -1.15f).Paint(Hazard)
            + Plate(1.7f, 0.25f).At(0, 3.42f, -1.65f).Repeat(3, 0, 0, 0.5f).Paint(Black);
        var horns = Tube(
                0.2f,
                [new(0.85f, 3.25f, -0.6f), new(1.35f, 3.45f, -0.45f), new(1.45f, 3.9f, 0)],
                5,
                endRadius: 0
            )
            .MirrorX()
            .Paint(Bone);
        return cabin + roof + horns + Headlamps(0.5f, 3.5f, -0.3f, 0.2f);
    }

    private static Shape Blade()
    {
        // Wider than Span, so the blade stands out past the tracks on both sides.
        const float Width = 3.8f;
        var blade = Extrude(
                Width,
                [(2.3f, 0.15f), (2.1f, 1.1f), (2.4f, 2.1f), (2.85f, 2.1f), (2.6f, 1.1f), (3.15f, 0.15f)]
            )
            .Paint(Steel);
        // The plates are 0.14 thick and centred on the blade's ends, so half of each stands
        // outside.
        var cheeks = Extrude(0.14f, [(2.1f, 0.12f), (1.95f, 1.1f), (2.3f, 2.15f), (2.95f, 2.15f), (3.25f, 0.12f)])
            .At(Width / 2, 0, 0)
            .MirrorX()
            .Paint(Hazard);
        // Adding 0.14 to the width puts the bars on the outer faces of the cheeks, at x 1.97,
        // instead of inside them.
        var bars = Decals(Width + 0.14f, (2.15f, 0.2f), (2.15f, 0.5f), (3, 0.9f), (3, 0.6f))
            .Repeat(3, 0, 0.55f, 0)
            .Paint(Black);
        var arms =
            Beam(new(1.8f, 0.9f, 0.2f), new(1.75f, 0.8f, 2.2f), 0.36f).MirrorX().Paint(Rust)
            + Beam(new(0.8f, 2, 1.4f), new(1, 1.7f, 2.3f), 0.22f).MirrorX().Paint(Chrome);
        // Five pairs from x -1.5 to 1.5 in steps of 0.75, the lower spikes pointing forwards and
        // the upper ones up.
        var teeth = (
            Spike(new(-1.5f, 0.25f, 3), new(-1.5f, 0.12f, 3.65f), 0.2f)
            + Spike(new(-1.5f, 2.05f, 2.6f), new(-1.5f, 2.6f, 2.85f), 0.18f)
        )
            .Repeat(5, 0.75f, 0, 0)
            .Paint(Bone);
        return blade + cheeks + bars + arms + teeth;
    }
}
