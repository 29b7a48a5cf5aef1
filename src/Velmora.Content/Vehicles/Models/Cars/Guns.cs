/*
 * Builds the four player guns once, as static models. Each builder shapes its gun with the bore on
 * the Z axis at height zero, then hands it to Mounted, which adds the common cradle and lifts the
 * gun to the shared muzzle height. The minigun alone keeps its barrels out of that mesh, as a
 * rotor that can spin.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Cars;

/// <summary>The player's guns. They share a cradle, and each has a colour and an outline of its own.</summary>
internal static class Guns
{
    /// <summary>
    /// Has to stay above the properties: static initialisers run in textual order, and Mounted
    /// reads this while they are being built. Declared later, it would still be zero and the guns
    /// would sink into the cradle.
    /// </summary>
    private static readonly float s_bore = GunModel.Muzzle.Y;

    public static GunModel Minigun { get; } = BuildMinigun();
    public static GunModel RocketLauncher { get; } = BuildRocketLauncher();
    public static GunModel Laser { get; } = BuildLaser();
    public static GunModel Shotgun { get; } = BuildShotgun();

    private static GunModel BuildMinigun()
    {
        var breech =
            Box(0.56f, 0.48f, 0.95f, 0.09f).At(0, 0.03f, 0.05f).Paint(Navy)
            + Box(0.3f, 0.08f, 0.7f, 0.03f).At(0, 0.29f, 0.05f).Paint(Teal);
        var drum = (Cylinder(0.27f, 0.28f, 10, 0.04f).Paint(Brass) + Cylinder(0.12f, 0.32f).Paint(Navy))
            .AlongX()
            .At(0.45f, 0.02f, -0.1f);
        var shield = Box(0.3f, 0.5f, 0.07f, 0.03f).Turn(x: -12, y: 22).At(0.36f, 0.04f, 0.48f).MirrorX().Paint(White);
        // Six barrels stand 0.125 from the axis, 60 degrees apart, and two hoops at -0.15 and 0.45
        // hold them. They are centred on the origin because the rotor turns the mesh about its own
        // axis.
        var barrels =
            Cylinder(0.055f, 1.2f, 6).At(0.125f, 0, 0).Around(6).Paint(Steel)
            + Cylinder(0.21f, 0.1f, 10).At(0, -0.15f, 0).Repeat(2, 0, 0.6f, 0).Paint(Navy);
        // The 1.2 long barrels centred on z 1.1 run from 0.5 to 1.7, so their rear ends stay
        // hidden in the breech, whose front is at 0.525.
        return Mounted(breech + drum + shield) with
        {
            Rotor = new(barrels.AlongZ().ToMesh(), new(0, s_bore, 1.1f), Vector3.Forward, TurnsPerSecond: 2),
        };
    }

    private static GunModel BuildRocketLauncher()
    {
        var pod =
            Box(0.95f, 0.66f, 1.6f, 0.1f).At(0, 0.1f, 0.4f).Paint(White)
            + Box(1, 0.71f, 0.28f, 0.1f).At(0, 0.1f, 0.8f).Paint(Red)
            + Box(1, 0.71f, 0.2f, 0.1f).At(0, 0.1f, -0.32f).Paint(Navy);
        // Mirroring and repeating make a two by two grid at x ±0.22 and y -0.05 and 0.26, about
        // the pod's centre. The bases sit on its front face, 0.4 + 0.8 = 1.2. The vents use the
        // same grid at the back.
        var warheads = Lathe(8, (0.15f, 0), (0.15f, 0.18f), (0, 0.48f))
            .AlongZ()
            .At(0.22f, -0.05f, 1.2f)
            .MirrorX()
            .Repeat(2, 0, 0.31f, 0)
            .Paint(Red);
        var vents = Cone(0.15f, 0.18f, 6, 0.1f)
            .AlongZ()
            .At(0.22f, -0.05f, -0.48f)
            .MirrorX()
            .Repeat(2, 0, 0.31f, 0)
            .Paint(Iron);
        return Mounted(pod + warheads + vents);
    }

    private static GunModel BuildLaser()
    {
        var housing = Box(0.62f, 0.56f, 1.1f, 0.14f).TaperFront(0.75f, 0.75f).At(0, 0.04f, 0).Paint(White);
        var cells = Cylinder(0.11f, 0.6f).AlongZ().At(0.34f, 0.18f, -0.1f).MirrorX().Paint(Neon);
        var fin = Wedge(0.09f, 0.3f, 0.8f).At(0, 0.42f, -0.05f).Paint(Teal);
        // The tube runs from z 0.5, inside the housing, to 1.6, where the glowing sphere caps it.
        var emitter =
            Cylinder(0.09f, 1.1f).AlongZ().At(0, 0, 1.05f).Paint(Navy)
            + Coils(4, 0.3f, 0.22f, Neon).At(0, 0, 0.7f)
            + Sphere(0.14f).At(0, 0, 1.6f).Paint(Neon);
        return Mounted(housing + cells + fin + emitter);
    }

    private static GunModel BuildShotgun()
    {
        var breech = Box(0.8f, 0.52f, 0.9f, 0.1f).At(0, 0.04f, 0).Paint(Brass);
        // The barrels start at z 0.35, inside the breech, and end at 0.35 + 1.35 = 1.7, level with
        // the minigun's. Keep new guns near that length, as the muzzle position belongs to the
        // type and is shared.
        var barrels =
            Barrel(0.16f, 1.35f, Black, sides: 8).At(0.21f, 0, 0.35f).MirrorX()
            + Box(0.8f, 0.4f, 0.36f, 0.07f).At(0, 0, 0.82f).Paint(Timber);
        var shell = Cylinder(0.09f, 0.46f).Paint(Red) + Cylinder(0.1f, 0.12f).At(0, -0.24f, 0).Paint(Chrome);
        return Mounted(breech + barrels + shell.AlongX().At(0, 0.36f, -0.26f).Repeat(3, 0, 0, 0.22f));
    }

    /// <param name="gun">With its bore along the Z axis.</param>
    private static GunModel Mounted(Shape gun)
    {
        var cradle =
            Cylinder(0.34f, 0.14f, 10).Paint(Steel)
            + Box(0.1f, 0.42f, 0.5f, 0.03f).Taper(1, 0.6f).At(0.3f, 0.2f, 0).MirrorX().Paint(White);
        return new GunModel((cradle + gun.At(0, s_bore, 0)).ToMesh());
    }
}
