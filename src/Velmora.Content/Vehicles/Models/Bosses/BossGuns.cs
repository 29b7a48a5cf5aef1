/*
 * Models the guns of the bosses as a fixed mount with a turret on it. Each gun method joins its
 * shapes round the turret's pivot, with +Z as the forward direction, and passes the result to
 * Mounted, which adds the mount and splits the model into its still and its turning mesh. Nothing
 * is cached here, so each call builds new meshes. Plinth can be used without a gun, so that a part
 * that does not shoot gets the same foot.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The guns that bosses mount. Each looks like what it fires.</summary>
internal static class BossGuns
{
    /// <summary>Two long barrels behind a shield, for aimed shots.</summary>
    public static VehicleModel Cannon() =>
        Mounted(
            Join(
                Box(1.7f, 1.05f, 1.8f, 0.2f).Taper(0.78f, 0.72f, -0.1f).At(0, 0.5f, 0).Paint(Rust),
                Cylinder(0.42f, 0.2f).At(0, 1.1f, -0.15f).Paint(Iron),
                Box(1.25f, 0.65f, 0.4f, 0.08f).At(0, 0.48f, 0.85f).Paint(Iron),
                Barrel(0.2f, 1.7f, Menace, sides: 8).At(0.34f, 0.48f, 0.9f).MirrorX()
            )
        );

    /// <summary>A ring of barrels between two drums, for barrages.</summary>
    public static VehicleModel Gatling() =>
        Mounted(
            Join(
                Box(1.1f, 1.1f, 1.6f, 0.2f).At(0, 0.55f, -0.1f).Paint(Rust),
                (Cylinder(0.52f, 0.5f, 10, 0.08f).Paint(Iron) + Cylinder(0.3f, 0.56f).Paint(Hazard))
                    .AlongX()
                    .At(0.78f, 0.55f, -0.15f)
                    .MirrorX(),
                (
                    Cylinder(0.1f, 1.7f, 6).At(0.24f, 0, 0).Around(6).Paint(Steel)
                    + Cylinder(0.4f, 0.16f).Repeat(2, 0, 0.6f, 0).Paint(Black)
                )
                    .AlongZ()
                    .At(0, 0.6f, 1.4f),
                Cylinder(0.14f, 0.1f).AlongZ().At(0, 0.6f, 2.22f).Paint(Menace)
            )
        );

    /// <summary>Five short barrels in a fan, for spreads.</summary>
    public static VehicleModel Flak() =>
        Mounted(
            Join(
                Lathe(10, (1, 0), (1, 0.7f), (0.65f, 1.1f)).Paint(Rust),
                Cylinder(1.04f, 0.16f, 10).At(0, 0.12f, 0).Paint(Iron),
                Spike(0.6f).At(0, 1.1f, 0),
                Many(5, i => Barrel(0.17f, 1, Menace).At(0, 0.5f, 0.8f).Turn(y: (i - 2) * 22))
            )
        );

    /// <summary>A fat tube that points at the sky, for lobbed bombs.</summary>
    public static VehicleModel Mortar() =>
        Mounted(
            Join(
                Extrude(0.24f, [(-0.9f, 0), (-0.35f, 1.1f), (0.3f, 1.1f), (0.8f, 0)], 0.05f)
                    .At(0.75f, 0, 0)
                    .MirrorX()
                    .Paint(Rust),
                Cylinder(0.24f, 1.95f).AlongX().At(0, 0.7f, 0).Paint(Brass),
                (
                    Barrel(0.5f, 1.9f, Menace, sides: 10).Turn(x: -90)
                    + Cylinder(0.56f, 0.25f).At(0, 0.95f, 0).Paint(Hazard)
                    + Sphere(0.58f).Paint(Iron)
                )
                    .Turn(x: 32)
                    .At(0, 0.45f, -0.25f)
            )
        );

    /// <summary>The plinth under every part.</summary>
    public static Shape Plinth() => Lathe(10, (1.2f, 0), (1.2f, 0.2f), (0.95f, 0.45f)).Paint(Iron);

    /// <summary>
    /// The plinth and the steel collar go into the still mesh, and only the gun into the turret.
    /// The collar spans 0.35 to 0.65: it starts inside the plinth, whose top is at 0.45, and ends
    /// above the pivot at 0.6, so no gap shows under the gun as it turns.
    /// </summary>
    private static VehicleModel Mounted(Shape gun) =>
        new((Plinth() + Cylinder(0.7f, 0.3f).At(0, 0.5f, 0).Paint(Steel)).ToMesh())
        {
            // A gun's own origin ends up 0.6 above the part's. The muzzle is given in the gun's
            // space and is the same for each gun, at rest 1.1 above the part's origin and 2 ahead
            // of it, so a new gun should be drawn to suit that point.
            Turret = new Turret(gun.ToMesh(), Pivot: new(0, 0.6f, 0), Muzzle: new(0, 0.5f, 2)),
        };
}
