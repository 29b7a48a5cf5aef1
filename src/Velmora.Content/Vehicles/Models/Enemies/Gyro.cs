/*
 * Builds a small helicopter-like craft as one mesh, with two rotors, a gun and an exhaust point
 * beside it. The origin is in the middle of the pod and not on the ground, so the skids reach down
 * to y -1. Rotor meshes are modelled about their own centres, then placed and spun by the data in
 * Model.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A shark-mouthed gyrocopter on skids, with a gun in its door.</summary>
internal static class Gyro
{
    private const float Width = 1.25f;

    public static VehicleModel Model { get; } =
        new((Pod() + Tail() + Skids()).ToMesh(nameof(Gyro)))
        {
            // The propeller turns about Y as built. AlongX lays the tail one on its side to agree
            // with its spin axis, Vector3.Right; change one and the other must follow.
            Rotors =
            [
                new(Propeller(2.2f, 3, Black, Bone).ToMesh(), new(0, 1.35f, 0), Vector3.Up, TurnsPerSecond: 2.6f),
                new(
                    Propeller(0.5f, 2, Black, Bone).AlongX().ToMesh(),
                    new(0.18f, 0.65f, -2.3f),
                    Vector3.Right,
                    TurnsPerSecond: 4
                ),
            ],
            Turret = new(MachineGun(1.1f).ToMesh(), Pivot: new(0.85f, 0, -0.35f), Muzzle: new(0, 0, 1.1f)),
            Exhausts = [new(0.45f, 0.7f, -1.05f)],
        };

    private static Shape Pod()
    {
        // The top steps down from y 0.6 to 0.2 near z 0.1, leaving a deck for the engine behind
        // and room for the cabin in front.
        var pod = Extrude(
                Width,
                [
                    (-0.5f, -0.6f),
                    (-0.95f, 0),
                    (-0.8f, 0.6f),
                    (0, 0.6f),
                    (0.1f, 0.2f),
                    (1.35f, 0.15f),
                    (1.65f, -0.15f),
                    (1.1f, -0.6f),
                ],
                bevel: 0.12f
            )
            .Paint(Rust);
        // The teeth start at y -0.08, the mouth's top edge, and are set 0.04 wider so they stand
        // out from the black.
        var mouth =
            Decals(Width, (0.1f, -0.08f), (1.35f, -0.08f), (1.05f, -0.48f), (0.45f, -0.45f)).Paint(Black)
            + Fangs(Width + 0.04f, 4, 0.24f).At(0, -0.08f, 0.28f);
        // The thin cylinder is the mast: centred on 1.05 and 0.6 tall, it ends at 1.35, the height
        // of the main rotor.
        var engine =
            Box(0.8f, 0.4f, 0.8f, 0.1f).At(0, 0.75f, -0.3f).Paint(Iron)
            + Cylinder(0.1f, 0.6f, 6).At(0, 1.05f, 0).Paint(Steel);
        return Join(
            pod,
            mouth,
            engine,
            Cabin(1.1f, 0.58f, (-0.05f, 1.25f), (0.05f, 0.65f), Black, SmokedGlass).At(0, 0.15f, 0),
            Pipe(0.1f, new(0.4f, 0.7f, -0.5f), new(0.45f, 0.7f, -1.05f)).MirrorX(),
            Headlamps(0.25f, -0.12f, 1.58f, 0.13f)
        );
    }

    /// <summary>
    /// The boom tapers to z -2.3, where Model puts the tail rotor, 0.18 to one side so that it
    /// clears the thin fin.
    /// </summary>
    private static Shape Tail() =>
        Tube(0.28f, [new(0, 0.2f, -0.7f), new(0, 0.4f, -2.3f)], 6, endRadius: 0.11f).Paint(Black)
        + (
            Extrude(0.1f, [(-2.45f, -0.05f), (-2.3f, 0.4f), (-2.6f, 1.15f), (-2.25f, 1.1f), (-1.8f, 0.35f)])
            + Box(1.3f, 0.07f, 0.4f).At(0, 0.36f, -1.8f)
        ).Paint(Rust);

    /// <summary>
    /// Struts start at y -0.5, just inside the pod, whose underside is at -0.6. They are repeated
    /// at z 0.6 before the whole side is mirrored.
    /// </summary>
    private static Shape Skids() =>
        (
            Tube(0.08f, [new(0.75f, -1, -0.7f), new(0.75f, -1, 0.9f), new(0.75f, -0.8f, 1.25f)], 4)
            + Beam(new(0.5f, -0.5f, -0.3f), new(0.75f, -1, -0.3f), 0.12f).Repeat(2, 0, 0, 0.9f)
        )
            .MirrorX()
            .Paint(Black);
}
