/*
 * Builds a pickup whose machine gun is a turret mesh of its own. Cab and Bed merge into the body,
 * and each makes the arches for its own axle, so the axle positions in Model are repeated in both.
 * Gun is shaped round the origin, and Pivot sets it on top of the post in Bed.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A pickup with a bull bar, and a shielded machine gun on a post in its bed.</summary>
internal static class Technical
{
    /// <summary>
    /// Shared by the body, the tailgate, the door paint and, with a small addition, the skulls, so
    /// the paint stays on the flanks when the body is widened.
    /// </summary>
    private const float Width = 2;

    public static VehicleModel Model { get; } =
        new((Cab() + Bed()).ToMesh(nameof(Technical)))
        {
            Wheels = Axles(0.58f, 0.5f, 1, 1.5f, -1.4f),
            Turret = new(Gun().ToMesh(), Pivot: new(0, 2.3f, -1), Muzzle: new(0, 0, 1.5f)),
            Exhausts = [new(0.6f, 0.6f, -2.5f)],
        };

    private static Shape Cab()
    {
        (float, float)[] bonnet = [(1.25f, 1.5f), (2.3f, 1.36f)];
        var body = Extrude(Width, [(-0.15f, 0.6f), (-0.15f, 1.5f), .. bonnet, (2.35f, 0.6f)], bevel: 0.1f).Paint(Rust);
        var cabin =
            Cabin(1.8f, 0.65f, (-0.1f, 1.35f), (0.08f, 0.45f), Black, SmokedGlass).At(0, 1.48f, 0)
            + Box(1.55f, 0.1f, 1.05f).At(0, 2.15f, 0.44f).Paint(Bone);
        // The added 0.04 puts the skull at x = 1.035, outside the door paint at 1.015.
        var door =
            Decals(Width, (0, 0.72f), (0, 1.38f), (0.85f, 1.38f), (0.7f, 0.72f)).Paint(Black)
            + Skulls(Width + 0.04f, 0.55f).At(0, 1.06f, 0.38f);
        var bullBar =
            Tube(
                0.09f,
                [new(0.8f, 0.55f, 2.4f), new(0.7f, 1.35f, 2.55f), new(-0.7f, 1.35f, 2.55f), new(-0.8f, 0.55f, 2.4f)],
                4
            ) + Box(2.1f, 0.22f, 0.25f).At(0, 0.62f, 2.42f);
        return Join(
            body,
            cabin,
            door,
            (bullBar + Stripe(0.8f, bonnet) + Arches(0.58f, 0.45f, 1, 1.5f)).Paint(Black),
            Grille(0.8f, 0.4f, 4).At(0, 1.05f, 2.33f),
            Headlamps(0.68f, 1.1f, 2.33f),
            Headlamps(0.4f, 2.32f, 0.8f, 0.15f)
        );
    }

    private static Shape Bed()
    {
        var floor = Box(1.9f, 0.45f, 2.3f).At(0, 0.85f, -1.25f) + Arches(0.58f, 0.45f, 1, -1.4f);
        var sides =
            Box(0.16f, 0.6f, 2.25f).At(0.92f, 1.3f, -1.27f).MirrorX() + Box(Width, 0.6f, 0.14f).At(0, 1.3f, -2.36f);
        var load =
            Drum(Hazard).At(-0.42f, 1.07f, -1.92f)
            + Box(0.6f, 0.65f, 0.55f).Turn(y: 12).At(0.42f, 1.4f, -1.9f).Paint(Timber);
        // The post is 1.1 tall and centred at 1.6, so it ends at 2.15, just inside the gun's box,
        // whose underside is at 2.3 - 0.19 = 2.11.
        var post = Cone(0.34f, 1.1f, 6, 0.14f).At(0, 1.6f, -1).Paint(Iron);
        return floor.Paint(Black)
            + sides.PaintFacing(Vector3.Up, Bone).Paint(Rust)
            + load
            + post
            + TailLamps(0.8f, 1.3f, -2.42f)
            + Pipe(0.1f, new(0.6f, 0.6f, -2), new(0.6f, 0.6f, -2.5f));
    }

    /// <summary>
    /// The two shield plates leave a gap of about 0.14 on each side of the centre, enough for the
    /// barrel's radius of 0.11.
    /// </summary>
    private static Shape Gun() =>
        MachineGun(1.5f)
        + Box(0.45f, 0.75f, 0.09f).Taper(0.7f, 1).Turn(x: -12, y: 18).At(0.36f, 0.05f, 0.42f).MirrorX().Paint(Rust);
}
