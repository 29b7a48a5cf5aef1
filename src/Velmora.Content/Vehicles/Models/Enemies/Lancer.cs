/*
 * Builds a three-wheeled enemy once, when the class initialises. Fuselage and Cells merge into one
 * body mesh in vehicle space, with +Z forward and y = 0 at the ground. Laser is shaped round its
 * own origin and becomes a separate turret mesh, which Pivot sets on the body. Some positions
 * appear both in Model and in the shapes, such as the pipe mouth at (0, 0.9, -2) and the rear
 * arches, and must change together.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A needle-nosed trike, built round a laser and the glowing cells that feed it.</summary>
internal static class Lancer
{
    /// <summary>
    /// Gives the front tyre its radius, the hub its height and the forks their lower end, so the
    /// wheel still rests on y = 0 and meets the forks when the value changes.
    /// </summary>
    private const float FrontRadius = 0.48f;

    public static VehicleModel Model { get; } =
        new((Fuselage() + Cells()).ToMesh(nameof(Lancer)))
        {
            Wheels =
            [
                new(Tyre(FrontRadius, 0.4f).ToMesh(), new(0, FrontRadius, 1.75f), FrontRadius),
                .. Axles(0.8f, 0.5f, 1.05f, -1.15f),
            ],
            Turret = new(Laser().ToMesh(), Pivot: new(0, 1.95f, 0), Muzzle: new(0, 0, 1.9f)),
            Exhausts = [new(0, 0.9f, -2)],
        };

    private static Shape Fuselage()
    {
        var hull = Box(1.45f, 0.9f, 3, 0.16f).TaperFront(0.45f, 0.5f).At(0, 0.98f, -0.2f).Paint(Black);
        var beak = Extrude(
                0.62f,
                [(0.9f, 0.8f), (0.9f, 1.35f), (1.8f, 1.3f), (2.6f, 0.85f), (1.8f, 1.04f), (1.3f, 0.98f)],
                bevel: 0.05f
            )
            .Paint(Rust);
        var canopy = Cabin(0.85f, 0.36f, (0.25f, 1.3f), (0.1f, 0.6f), Rust, SmokedGlass).At(0, 1.22f, 0);
        var forks = Beam(new(0.28f, 0.9f, 1), new(0.28f, FrontRadius, 1.75f), 0.15f).MirrorX().Paint(Steel);
        var conduits = Beam(new(0.66f, 1, -0.6f), new(0.38f, 1, 1), 0.14f).MirrorX().Paint(Menace);
        return Join(
            hull,
            beak,
            canopy,
            forks,
            conduits,
            Cone(0.4f, 0.5f, 6, 0.22f).At(0, 1.55f, 0).Paint(Iron),
            Headlamps(0.36f, 1.2f, 1.7f, 0.13f),
            Arches(0.8f, 0.5f, 1.05f, -1.15f).Paint(Rust)
        );
    }

    private static Shape Cells()
    {
        var cell = Cylinder(0.22f, 0.7f, 6).Smouldering(Menace) + Cylinder(0.28f, 0.14f, 6).At(0, 0.4f, 0).Paint(Iron);
        // The fin is turned while still at the origin, so it leans about its own root. MirrorX
        // comes after the turn, which gives the far fin the opposite lean.
        var fins = Extrude(0.1f, [(-1.65f, 0), (-2.2f, 1), (-1.75f, 0.9f), (-0.8f, 0)])
            .Turn(z: -16)
            .At(1.05f, 1.75f, 0)
            .MirrorX()
            .Paint(Black);
        return cell.At(0.36f, 1.75f, -1.25f).MirrorX()
            + fins
            + Pipe(0.2f, new(0, 0.9f, -1.6f), new(0, 0.9f, -2))
            + TailLamps(0.45f, 1.15f, -1.72f);
    }

    /// <summary>
    /// The coils land at z = 0.7, 1.06 and 1.42 and shrink from radius 0.26 to about 0.19. The side
    /// spikes end at z = 2, just beyond the muzzle at 1.9.
    /// </summary>
    private static Shape Laser() =>
        Box(0.7f, 0.6f, 1, 0.14f).Paint(Bone)
        + Cylinder(0.11f, 1.3f, 6).AlongZ().At(0, 0, 1.1f).Paint(Black)
        + Coils(3, 0.26f, 0.36f, Menace).At(0, 0, 0.7f)
        + Spike(new(0.42f, 0, 0.2f), new(0.3f, 0, 2), 0.15f).MirrorX().Paint(Steel);
}
