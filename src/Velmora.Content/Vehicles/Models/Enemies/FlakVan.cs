/*
 * Builds the van's body as one mesh, with the wheels, turret and exhaust point beside it. The gun
 * is a mesh of its own, modelled around the turret's pivot, so it can be aimed without the van.
 * The axles lie at equal distances in front of and behind the origin, which lets some parts be
 * made once and mirrored along Z.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A tall, snub van with a fan of three barrels on its roof.</summary>
internal static class FlakVan
{
    private const float Width = 2.1f;

    public static VehicleModel Model { get; } =
        new((Shell() + Fittings()).ToMesh(nameof(FlakVan)))
        {
            Wheels = Axles(0.52f, 0.48f, 1, 1.25f, -1.25f),
            Turret = new(Gun().ToMesh(), Pivot: new(0, 2.55f, -0.3f), Muzzle: new(0, 0, 1.4f)),
            Exhausts = [new(0.7f, 2.6f, -2.2f)],
        };

    private static Shape Shell()
    {
        // The outline climbs from the rear sill to the roof at y 2.25, then drops at z 0.6 to the
        // short bonnet where the cab glass sits.
        var body = Extrude(
                Width,
                [
                    (-2.05f, 0.5f),
                    (-2.1f, 2),
                    (-1.85f, 2.25f),
                    (0.6f, 2.25f),
                    (0.6f, 1.5f),
                    (2.05f, 1.45f),
                    (2.2f, 1.2f),
                    (2.15f, 0.5f),
                ],
                bevel: 0.1f
            )
            .Paint(Rust);
        var cabin = Cabin(2, 0.72f, (0.45f, 1.95f), (0, 0.5f), Bone, SmokedGlass).At(0, 1.46f, 0);
        var panel = Decals(Width, (-1.95f, 1.3f), (-1.95f, 2.02f), (0.4f, 2.02f), (0.4f, 1.3f)).Paint(Black);
        // Drawn 0.04 wider than the panel, so the badge lies 0.02 outside it on each side and is
        // not lost in the same plane.
        var badge =
            Skulls(Width + 0.04f, 0.62f).At(0, 1.66f, -0.05f)
            + Slashes(Width + 0.04f, 2, 0.5f).At(0, 1.41f, -1.8f).Paint(Bone);
        // Only the front arch is placed; MirrorZ makes the rear one. This holds while the axles
        // stay at z 1.25 and -1.25.
        var arches = Arches(0.52f, 0.42f, 1.02f, 1.25f).MirrorZ() + Box(2.25f, 0.2f, 1.1f).At(0, 0.55f, 0);
        return body + cabin + panel + badge + arches.Paint(Black);
    }

    /// <summary>
    /// The round base shares x 0 and z -0.3 with the turret pivot, and the stack's top is the
    /// Exhausts point, so these move in pairs.
    /// </summary>
    private static Shape Fittings() =>
        Join(
            (
                Box(2.2f, 0.26f, 0.3f).At(0, 0.6f, 2.15f).MirrorZ()
                + Cylinder(0.8f, 0.16f).At(0, 2.3f, -0.3f)
                + Box(1.8f, 0.08f, 0.4f).Turn(x: 12).At(0, 2.2f, 1.55f)
            ).Paint(Black),
            Box(1.3f, 0.3f, 0.5f).At(0, 2.38f, -1.55f).Paint(Timber),
            Spike(new(-0.7f, 0.6f, 2.25f), new(-0.7f, 0.6f, 2.7f)).Repeat(3, 0.7f, 0, 0).Paint(Bone),
            Grille(0.9f, 0.4f, 4).At(0, 1, 2.17f),
            Headlamps(0.72f, 1.05f, 2.17f),
            TailLamps(0.8f, 1.1f, -2.08f),
            Stack(new(0.7f, 2.6f, -2.2f), 1.6f)
        );

    /// <summary>
    /// The barrels turn by -26, 0 and 26 degrees about the pivot before being raised. Their length
    /// of 1.4 matches the Muzzle distance in Model, which lies along the middle one.
    /// </summary>
    private static Shape Gun() =>
        Cone(0.72f, 0.55f, 6, 0.5f).At(0, 0.08f, 0).PaintFacing(Vector3.Up, Bone, within: 10).Paint(Iron)
        + Many(3, i => Barrel(0.14f, 1.4f, Menace).Turn(y: (i - 1) * 26).At(0, 0.05f, 0));
}
