/*
 * Builds an open buggy as one mesh from its tub, cage and engine, with the wheels, roof gun,
 * exhaust and hit box given beside it. The hit box is a centre and a size: 1.1 up and 2.2 tall, so
 * it starts at the ground.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A dune buggy: a driver in a roll cage, fat back wheels and a flag.</summary>
internal static class Buggy
{
    public static VehicleModel Model { get; } =
        new((Tub() + Cage() + Engine()).ToMesh(nameof(Buggy)))
        {
            Wheels = [.. Axles(0.48f, 0.4f, 0.95f, 1.3f), .. Axles(0.72f, 0.62f, 1.02f, -1.1f)],
            Turret = new(MachineGun(1.2f).ToMesh(), Pivot: new(0, 2.25f, -0.25f), Muzzle: new(0, 0, 1.2f)),
            Exhausts = [new(0.35f, 1.9f, -1.95f)],
            HitBoxes = [new(new(0, 1.1f, 0), new(2.3f, 2.2f, 3.8f))],
        };

    private static Shape Tub()
    {
        (float, float)[] bonnet = [(0.65f, 1.25f), (1.85f, 0.85f)];
        // The dip to y 1 between z -0.35 and 0.45 is the cockpit, where the driver sits. The
        // bonnet points are shared with the stripe.
        var tub = Extrude(
                1.45f,
                [(-1.4f, 0.5f), (-1.5f, 1.25f), (-0.6f, 1.25f), (-0.35f, 1), (0.45f, 1), .. bonnet, (1.75f, 0.5f)],
                bevel: 0.08f
            )
            .Paint(Rust);
        var bumper = Box(1.3f, 0.16f, 0.2f).At(0, 0.6f, 1.92f) + Box(1.8f, 0.14f, 0.9f).At(0, 0.5f, 0.25f);
        return tub
            + Stripe(0.45f, bonnet).Paint(Bone)
            + bumper.Paint(Black)
            + Fangs(1.45f, 4, 0.26f).At(0, 0.92f, -0.25f)
            + Headlamps(0.5f, 1.12f, 1.55f, 0.19f)
            + Arches(0.48f, 0.42f, 0.95f, 1.3f).Paint(Black);
    }

    /// <summary>
    /// The tube's feet are at y 1.2, level with the bonnet at the front and 0.05 inside the tub at
    /// the back, so no gap shows. The roof panel's underside, 2 - 0.05 = 1.95, meets the top of the
    /// tubes.
    /// </summary>
    private static Shape Cage() =>
        Tube(
                0.08f,
                [new(0.62f, 1.2f, 0.8f), new(0.52f, 1.95f, 0.3f), new(0.52f, 1.95f, -0.65f), new(0.62f, 1.2f, -1.3f)],
                4
            )
            .MirrorX()
            .Paint(Black)
        + Box(1.2f, 0.1f, 0.75f).At(0, 2, -0.3f).Paint(Rust)
        + Rider().Scale(0.8f).At(0, 0.95f, -0.1f);

    /// <summary>
    /// The pipe's last point is the Exhausts point in Model. MirrorX covers the pipe alone, so the
    /// pennant flies from one side.
    /// </summary>
    private static Shape Engine() =>
        Box(0.95f, 0.6f, 0.7f).Taper(0.7f, 0.8f).At(0, 1.2f, -1.5f).Paint(Iron)
        + Pipe(0.11f, new(0.35f, 1.3f, -1.6f), new(0.35f, 1.9f, -1.95f)).MirrorX()
        + Pennant(1.5f, Black).At(-0.6f, 1.25f, -1)
        + TailLamps(0.5f, 0.8f, -1.5f);
}
