/*
 * Makes a gunless ramming car as a single body mesh with wheels, an exhaust point and a hit box,
 * and sets no turret. Shell gives the bodywork, Engine the block and its pipes, and Spikes the ram
 * and everything pointed. The three share vehicle space, so they meet only because their
 * coordinates agree.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A nose-down hot rod with no gun, all spikes: a toothed ram in front and lances down its flanks.</summary>
internal static class Rammer
{
    /// <summary>
    /// Shared by the body and the flame decals, which keeps the paint just outside the flanks at x
    /// = 0.965 against 0.95.
    /// </summary>
    private const float Width = 1.9f;

    public static VehicleModel Model { get; } =
        new((Shell() + Engine() + Spikes()).ToMesh(nameof(Rammer)))
        {
            // Two calls, because front and rear wheels differ in size. Shell repeats both radii
            // and both z values for the arches.
            Wheels = [.. Axles(0.48f, 0.45f, 1, 1.1f), .. Axles(0.78f, 0.7f, 1.08f, -1.3f)],
            Exhausts = [new(0.85f, 1.85f, 0.1f)],
            HitBoxes = [new(new(0, 1.05f, 0.1f), new(2.4f, 2.1f, 4.6f))],
        };

    private static Shape Shell()
    {
        var body = Extrude(
                Width,
                [(-2, 0.75f), (-2.15f, 1.65f), (-0.1f, 1.42f), (1.8f, 1), (1.8f, 0.4f), (-0.4f, 0.45f)],
                bevel: 0.12f
            )
            .Paint(Black);
        // Turned by 5 degrees before the lift, the cabin dips forward with the body's sloping top
        // and its rear base rises by about 0.16.
        var cabin = Cabin(1.7f, 0.55f, (-1.8f, 0.1f), (0.45f, 0.4f), Rust, Beacon.Shade(0.55f), sideWindows: 2)
            .Turn(x: 5)
            .At(0, 1.42f, 0);
        var flames = Decals(
                Width,
                (0.6f, 0.6f),
                (-0.45f, 0.6f),
                (-0.1f, 0.8f),
                (-0.5f, 0.98f),
                (-0.1f, 1.05f),
                (-0.4f, 1.3f),
                (0.6f, 1.1f)
            )
            .Paint(Hazard);
        var arches = Arches(0.48f, 0.5f, 1, 1.1f) + Arches(0.78f, 0.6f, 1.05f, -1.3f);
        return body
            + cabin
            + flames
            + arches.Paint(Rust)
            + Headlamps(0.62f, 1.2f, 1.6f)
            + TailLamps(0.55f, 1.35f, -2.12f, 0.45f);
    }

    /// <summary>
    /// The pipes step back by 0.3 in z, giving mouths at z = 0.1, 0.4 and 0.7 on each side. The
    /// first one on the +X side is the exhaust point in Model.
    /// </summary>
    private static Shape Engine() =>
        Box(0.8f, 0.45f, 0.9f).At(0, 1.35f, 0.75f).Paint(Steel)
        + Box(0.6f, 0.26f, 0.6f)
            .TaperFront(1.2f, 1.3f)
            .At(0, 1.72f, 0.85f)
            .PaintFacing(Vector3.Forward, Black)
            .Paint(Red)
        + Pipe(0.09f, new(0.4f, 1.3f, 0.5f), new(0.85f, 1.85f, 0.1f)).Repeat(3, 0, -0.04f, 0.3f).MirrorX();

    private static Shape Spikes()
    {
        var ram = Extrude(2.4f, [(1.75f, 0.25f), (1.75f, 1.25f), (2, 1.25f), (2.4f, 0.25f)], bevel: 0.05f).Paint(Rust);
        // Four teeth stand at x = -0.9, -0.3, 0.3 and 0.9. Their roots at z = 2.1 lie inside the
        // ram, whose sloping face is at about 2.22 there.
        var teeth = Spike(new(-0.9f, 0.7f, 2.1f), new(-0.9f, 0.75f, 2.95f), 0.22f).Repeat(4, 0.6f, 0, 0);
        var lances = Spike(new(0.9f, 0.7f, 0.2f), new(1.75f, 0.7f, 0.3f), 0.2f).MirrorX();
        // Each spine further back is taller and leans more: the tips rise from 2.5 to 2.7 while
        // the roots stay at 1.95.
        var spine = Many(3, i =>
            Spike(new(0, 1.95f, -0.45f - i * 0.4f), new(0, 2.5f + i * 0.1f, -0.75f - i * 0.45f), 0.22f)
        );
        return ram + (teeth + lances + spine).Paint(Bone);
    }
}
