/*
 * Builds a motorcycle and its rider as one mesh, with the wheels, gun, exhaust and hit box
 * supplied beside it. The two hub positions tie the machine together: the wheels, the rear
 * mudguard and the forks are all placed from them.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Enemies;

/// <summary>A crested rider on a chopper, with a gun behind the saddle.</summary>
internal static class Biker
{
    /// <summary>
    /// The height of a hub is also its tyre's radius, so the wheel just touches the ground at y 0.
    /// Raising a hub enlarges its wheel. Both hubs must be declared before Model, which reads them.
    /// </summary>
    private static readonly Vector3 s_frontHub = new(0, 0.55f, 1.3f);
    private static readonly Vector3 s_rearHub = new(0, 0.64f, -0.95f);

    public static VehicleModel Model { get; } =
        new((Frame() + Forks() + Outlaw()).ToMesh(nameof(Biker)))
        {
            Wheels =
            [
                new(Tyre(s_frontHub.Y, 0.34f).ToMesh(), s_frontHub, s_frontHub.Y),
                new(Tyre(s_rearHub.Y, 0.62f).ToMesh(), s_rearHub, s_rearHub.Y),
            ],
            Turret = new(MachineGun(1.1f).Scale(0.85f).ToMesh(), Pivot: new(0, 1.8f, -0.95f), Muzzle: new(0, 0, 0.95f)),
            Exhausts = [new(0.48f, 1.1f, -1.55f)],
            HitBoxes = [new(new(0, 1.15f, 0.1f), new(1.5f, 2.3f, 3.4f))],
        };

    private static Shape Frame()
    {
        // The two arches are 0.36 wide and 0.18 off centre, so they meet in the middle as one
        // mudguard 0.72 wide over the 0.62 tyre.
        var tank =
            Box(0.66f, 0.48f, 0.95f, 0.15f).Turn(x: -14).At(0, 1.3f, 0.35f)
            + Arches(s_rearHub.Y, 0.36f, 0.18f, s_rearHub.Z);
        var engine =
            Box(0.6f, 0.55f, 1).At(0, 0.7f, 0.15f).Paint(Iron)
            + Cylinder(0.22f, 0.74f, 6).AlongX().At(0, 0.68f, 0.2f).Paint(Chrome);
        // The second box is the gun's post, placed under the turret pivot at z -0.95. Its top,
        // 1.75, stops just below the pivot's 1.8.
        var saddle = Box(0.55f, 0.2f, 0.7f).At(0, 1.12f, -0.3f) + Box(0.16f, 0.4f, 0.16f).At(0, 1.55f, -0.95f);
        // The last point is also the Exhausts point in Model.
        var pipes = Pipe(0.1f, new(0.36f, 0.5f, 0.5f), new(0.48f, 0.5f, -0.6f), new(0.48f, 1.1f, -1.55f)).MirrorX();
        return tank.Paint(Rust) + engine + saddle.Paint(Black) + pipes + TailLamps(0.12f, 1.15f, -1.68f, 0.2f);
    }

    /// <summary>
    /// The legs stand at x 0.25 to clear the 0.34 wide tyre: less half their thickness, 0.075, that
    /// leaves 0.175 against 0.17.
    /// </summary>
    private static Shape Forks() =>
        Beam(s_frontHub.WithX(0.25f), new(0.2f, 1.75f, 0.7f), 0.15f).MirrorX().Paint(Chrome)
        + Box(1.1f, 0.1f, 0.1f).At(0, 1.72f, 0.62f).Paint(Black)
        + Wedge(0.55f, 0.55f, 0.5f).At(0, 1.7f, 0.98f).Paint(Rust)
        + Headlamps(0.14f, 1.35f, 1.1f, 0.15f);

    /// <summary>
    /// The rider is scaled before being moved, so the seat position is not scaled with it.
    /// </summary>
    private static Shape Outlaw()
    {
        var legs = Tube(0.15f, [new(0.25f, 1.25f, -0.25f), new(0.48f, 1.2f, 0.25f), new(0.48f, 0.62f, 0.35f)], 4)
            .MirrorX()
            .Paint(Timber);
        var spikes = Spike(new(0.35f, 1.85f, -0.1f), new(0.7f, 2.2f, -0.2f)).MirrorX().Paint(Bone);
        return Rider().Scale(1.15f).At(0, 1.2f, -0.28f) + legs + spikes;
    }
}
