using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models;

internal static partial class Parts
{
    /// <summary>A barrel from the origin along +Z, with a thick muzzle round a dark or glowing bore.</summary>
    public static Shape Barrel(float radius, float length, Swatch bore, int sides = 6)
    {
        var neck = length - MathF.Min(radius * 2.4f, 0.45f);
        var muzzle = radius + MathF.Min(radius * 0.45f, 0.1f);
        var tube = Lathe(sides, (radius, 0), (radius, neck), (muzzle, neck), (muzzle, length));
        var mouth = Plate(Arc(radius * 0.95f, 0, 360, sides)[..sides]).At(0, length + Coat, 0);
        return (tube.PaintWhere(face => face.Center.Y > neck, Steel).Paint(Iron) + mouth.Paint(bore)).AlongZ();
    }

    /// <summary>A finned rocket, centred on the origin and pointing along +Z.</summary>
    public static Shape Rocket(float radius, float length, Swatch casing, Swatch trim)
    {
        var (tail, shoulder) = (-length / 2, length / 2 - radius * 2.2f);
        var body = Lathe(
            8,
            (radius * 0.7f, tail),
            (radius, tail + radius),
            (radius, shoulder),
            (radius * 0.7f, shoulder + radius * 1.2f),
            (0, -tail)
        );
        var fins = Wedge(radius * 0.25f, radius * 2.4f, radius * 1.5f).At(0, tail + radius, radius * 1.4f).Around(4);
        return (body.PaintWhere(face => face.Center.Y > shoulder, trim).Paint(casing) + fins.Paint(trim)).AlongZ();
    }

    /// <summary>A raider's light gun, with a drum of ammunition.</summary>
    public static Shape MachineGun(float length) =>
        Box(0.36f, 0.38f, 0.8f).Paint(Black)
        + Cylinder(0.24f, 0.24f, 6).AlongX().At(0.3f, -0.04f, 0).Paint(Hazard)
        + Barrel(0.11f, length, Menace);

    /// <summary>Glowing rings along +Z from the origin, each smaller than the one before.</summary>
    public static Shape Coils(int count, float radius, float pitch, Swatch glow) =>
        Many(count, i => Cylinder(radius * (1 - 0.14f * i), pitch * 0.4f).AlongZ().At(0, 0, pitch * i)).Paint(glow);
}
