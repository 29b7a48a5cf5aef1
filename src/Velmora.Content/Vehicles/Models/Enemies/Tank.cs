/*
 * Creates a tracked tank with a turret that carries two barrels. Hull and Stowage merge into the
 * body mesh, while Cannon is modelled round the turret's own origin and placed by Pivot. Several
 * parts rest on faces defined elsewhere: drums on the skirts, the stripes on the glacis, the
 * turret on the hull roof. A change to the hull outline therefore calls for a check of the others.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A low, wide tank with skirts over its tracks and twin cannon.</summary>
internal static class Tank
{
    /// <summary>
    /// Sets the spread of the road wheels and the width of the hit box. The skirts do not follow
    /// it; they reach 3.25 by their own numbers.
    /// </summary>
    private const float Span = 3;

    public static VehicleModel Model { get; } =
        new((Hull() + Stowage()).ToMesh(nameof(Tank)))
        {
            Wheels = RoadWheels(0.38f, Span, 1.5f, 0.5f, -0.5f, -1.5f),
            Turret = new(Cannon().ToMesh(), Pivot: new(0, 2.05f, 0.1f), Muzzle: new(0, 0, 2.3f)),
            Exhausts = [new(0.7f, 1.95f, -2.5f)],
            HitBoxes = [new(new(0, 1.2f, 0), new(Span, 2.4f, 5))],
        };

    private static Shape Hull()
    {
        (float, float)[] glacis = [(1.2f, 1.68f), (2.5f, 1)];
        var hull = Extrude(2.1f, [(-2.1f, 0.4f), (-2.4f, 1.2f), (-2.1f, 1.68f), .. glacis, (2, 0.4f)], bevel: 0.12f)
            .Paint(Black);
        var skirts = Extrude(0.75f, [(-2.55f, 0.8f), (-2.2f, 1.35f), (1.9f, 1.35f), (2.6f, 0.8f)], bevel: 0.07f)
            .At(1.25f, 0, 0)
            .MirrorX()
            .Paint(Rust);
        var visor = Box(0.8f, 0.16f, 0.2f).At(0, 1.62f, 1.4f).Paint(SmokedGlass);
        // The fangs take the skirts' outer width, 2 × (1.25 + 0.375) = 3.25. Five of 0.32 run from
        // z = 0.3 to 1.9, where the skirt's top edge ends.
        return Join(
            hull,
            skirts,
            visor,
            Stripe(0.3f, glacis).At(0.6f, 0, 0).MirrorX().Paint(Bone),
            Tracks(5, 1, 0.7f, 1.15f),
            Fangs(3.25f, 5, 0.32f).At(0, 1.26f, 0.3f),
            Headlamps(1.25f, 1.42f, 1.9f),
            TailLamps(0.7f, 1.2f, -2.4f)
        );
    }

    private static Shape Stowage() =>
        Drum(Hazard).AlongZ().At(1.25f, 1.64f, -2).MirrorX()
        + Plate(1.3f, 0.12f).At(0, 1.7f, -1.95f).Repeat(4, 0, 0, 0.22f).Paint(Steel)
        + Pipe(0.13f, new(0.7f, 1.4f, -2.2f), new(0.7f, 1.95f, -2.5f)).MirrorX();

    private static Shape Cannon()
    {
        var turret = Slab(
                0.8f,
                [(-0.65f, -1.1f), (-1.05f, -0.3f), (-0.75f, 0.85f), (0.75f, 0.85f), (1.05f, -0.3f), (0.65f, -1.1f)],
                bevel: 0.16f
            )
            .Paint(Rust);
        var hatch = Cone(0.4f, 0.2f, 8, 0.32f).At(0.2f, 0.48f, -0.3f).Paint(Bone);
        var mantlet = Box(1.1f, 0.5f, 0.4f).At(0, 0, 0.9f).Paint(Black);
        // Each barrel starts at z = 0.9 and is 1.4 long, so it ends at 2.3. Muzzle uses that z at
        // x = 0, midway between the two.
        return turret
            + hatch
            + mantlet
            + Barrel(0.15f, 1.4f, Menace).At(0.28f, 0, 0.9f).MirrorX()
            + Pennant(1.1f, Black).At(-0.55f, 0.35f, -0.7f);
    }
}
