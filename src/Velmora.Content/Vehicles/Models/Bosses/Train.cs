/*
 * Assembles a locomotive boss that pulls two identical gun cars. Build makes the locomotive from
 * Boiler, SerpentHead, Cab and Frame, then makes one car model and uses it for both carriages. The
 * two guns are mounted over the cars and the SteamDome on the boiler, with the constants keeping
 * mounts and carriages in step. In Extrude profiles the pairs are (z, y), and +Z is the front.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Content.Vehicles.Models.Livery;
using static Velmora.Content.Vehicles.Models.Parts;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Vehicles.Models.Bosses;

/// <summary>The Iron Serpent: a steam locomotive and two armoured gun cars.</summary>
public static class Train
{
    private const float HalfGauge = 1.35f;
    /// <summary>
    /// Used for the hit box and the dome's mount. The Boiler itself is drawn from an axis at 2.85
    /// with radius 1.2, a crown of 4.05, so a change here does not move it.
    /// </summary>
    private const float BoilerTop = 4;
    /// <summary>
    /// The car body is 1.75 high and centred 0.88 below this, so its top meets the roof line where
    /// the gun, banner and fins stand.
    /// </summary>
    private const float CarRoof = 2.9f;
    /// <summary>
    /// Distances behind the locomotive's origin, given as positive numbers: the carriages take them
    /// as they are, and the gun mounts negate them into Z.
    /// </summary>
    private const float FirstCar = 7.2f;
    /// <summary>
    /// Lies 6.2 behind the first car. Bodies are 5.7 long, which leaves a 0.5 gap, and the 6.6 long
    /// coupling beams overlap by 0.4 to bridge it.
    /// </summary>
    private const float SecondCar = 13.4f;

    public static BossModel Build()
    {
        var small = SpokedWheel(0.55f, Rust);
        var locomotive = new VehicleModel((Boiler() + SerpentHead() + Cab() + Frame()).ToMesh())
        {
            // The height passed for a wheel equals its radius, 0.95 or 0.55, so both sizes touch
            // the ground at y 0.
            Wheels =
            [
                .. WheelPairs(SpokedWheel(0.95f, Rust), 0.95f, HalfGauge, -2.8f, -0.8f, 1.2f),
                .. WheelPairs(small, 0.55f, HalfGauge, 3.1f),
            ],
            Exhausts = [new(0, 5.9f, 2.8f), new(0, 6, 2.6f)],
            HitBoxes = [HitBox(3.2f, BoilerTop, -4, 4.4f)],
        };
        var car = new VehicleModel(GunCar().ToMesh())
        {
            Wheels = WheelPairs(small, 0.55f, HalfGauge, -2.1f, -0.95f, 0.95f, 2.1f),
            HitBoxes = [HitBox(3.2f, CarRoof, -2.9f, 2.9f)],
        };
        // Gun positions are in the locomotive's space, with the train standing straight. The dome
        // is sunk 0.2 below BoilerTop so that its flat base bites into the round barrel.
        return new BossModel(
            locomotive,
            new(BossGuns.Gatling(), new(0, CarRoof, -FirstCar)),
            new(BossGuns.Mortar(), new(0, CarRoof, -SecondCar)),
            new(SteamDome(), new(0, BoilerTop - 0.2f, 0.3f))
        )
        {
            Carriages = [new(car, FirstCar), new(car, SecondCar)],
        };
    }

    /// <summary>
    /// Barrel, bands and smokebox share the axis at y 2.85. The barrel ends at z 2.1 and the
    /// smokebox starts at 2, so the joint is covered.
    /// </summary>
    private static Shape Boiler() =>
        Join(
            Cylinder(1.2f, 3.8f, 12).AlongZ().At(0, 2.85f, 0.2f).Paint(Iron),
            Row(Cylinder(1.25f, 0.16f, 12).AlongZ(), 3, 2.9f).At(0, 2.85f, 0.35f).Paint(Brass),
            Lathe(12, (1.28f, 0), (1.28f, 1.5f), (0.9f, 1.85f), (0.3f, 2)).AlongZ().At(0, 2.85f, 2).Paint(Black),
            Skulls(2.6f, 1.21f).At(0, 2.95f, 2.75f),
            Lathe(10, (0.42f, 0), (0.42f, 0.7f), (0.85f, 1.45f), (0.85f, 1.65f), (0.6f, 1.9f))
                .At(0, 3.95f, 2.8f)
                .Paint(Black),
            Cylinder(0.9f, 0.18f, 10).At(0, 5.5f, 2.8f).Paint(Brass),
            Beam(new(1.25f, 3.2f, -1.6f), new(1.25f, 3.2f, 1.9f), 0.14f).MirrorX().Paint(Brass)
        );

    private static Shape SerpentHead()
    {
        // Narrows to 0.6 of its width towards the snout and keeps its height. The back edge lies
        // inside the smokebox, which joins the head to the boiler.
        var skull = Extrude(
                2.3f,
                [(3.3f, 2.9f), (3.2f, 4.3f), (4.4f, 4.35f), (5.9f, 3.75f), (6, 3.3f), (4.2f, 3.2f)],
                bevel: 0.2f
            )
            .TaperFront(0.6f, 1);
        // The upper edge falls from 2.8 to 2.2 while the skull's underside rises, so the mouth
        // gapes from about 0.1 at the back to 1.1 at z 5.6.
        var jaw = Extrude(2, [(3.4f, 2.1f), (3.4f, 2.8f), (5.6f, 2.2f), (5.3f, 1.9f)], bevel: 0.12f)
            .TaperFront(0.6f, 1);
        var throat = Box(1.5f, 0.8f, 1).At(0, 2.9f, 3.9f).Smouldering("#FF7A1A");
        // The skull's half-width goes from 1.15 to 0.69 over 2.8 of length, a slope of about 9
        // degrees; the same turn lays the eye flat along the cheek.
        var eyes = Wedge(0.3f, 0.5f, 1).Turn(y: -9).At(0.97f, 3.85f, 4.35f).MirrorX().Paint(Headlight);
        // The roots start just above the skull's underside, so no gap shows at the gum.
        var fangs = (
            Spike(new(0.55f, 3.4f, 5.6f), new(0.55f, 2.35f, 5.85f), 0.22f)
            + Spike(new(0.72f, 3.3f, 5), new(0.72f, 2.75f, 5), 0.17f)
        )
            .MirrorX()
            .Paint(Bone);
        return (skull + jaw).Paint(Rust)
            + throat
            + eyes
            + fangs
            + Horns(0.26f, new(0.85f, 4.2f, 3.9f), new(1.25f, 4.7f, 3.3f), new(1.35f, 4.85f, 2.2f));
    }

    private static Shape Cab() =>
        Join(
            Box(3.1f, 2.7f, 2.3f, 0.1f).At(0, 3.35f, -2.8f).Paint(Rust),
            Box(3.5f, 0.35f, 2.9f, 0.12f).Taper(0.7f, 0.95f).At(0, 4.85f, -2.9f).Paint(Black),
            Row(Box(3.16f, 0.75f, 0.7f), 2, 0.95f).At(0, 3.95f, -2.8f).Paint(Beacon),
            Box(3.18f, 0.14f, 2.3f).At(0, 3.25f, -2.8f).Paint(Brass),
            Rivets(5, 1.8f).At(1.56f, 2.6f, -2.8f).MirrorX()
        );

    /// <summary>
    /// The cowcatcher's bars spread over x -1.5 to 1.5 at the top and converge to -0.56 to 0.56 at
    /// the foot, measured from the middle bar, i = 2.
    /// </summary>
    private static Shape Frame() =>
        Join(
            Box(2.2f, 1.2f, 7.8f).At(0, 1.3f, 0).Paint(Black),
            Box(3.3f, 0.25f, 7.9f, 0.05f).At(0, 2.05f, 0).Paint(Rust),
            Box(0.12f, 0.2f, 4.6f).At(1.6f, 0.8f, -0.6f).MirrorX().Paint(Chrome),
            Cylinder(0.42f, 1.2f, 8, 0.08f).AlongZ().At(1.35f, 1.5f, 2.9f).MirrorX().Paint(Brass),
            Wedge(3.3f, 1.8f, 1.6f, 0.06f).TaperFront(0.35f, 1).At(0, 1.1f, 4.65f).Paint(Rust),
            Many(5, i => Beam(new((i - 2) * 0.75f, 2.05f, 3.9f), new((i - 2) * 0.28f, 0.28f, 5.5f), 0.18f))
                .Paint(Chrome)
        );

    /// <summary>
    /// Centred on its own origin and nearly alike fore and aft, since the same model serves at both
    /// distances. Repeat counts the first copy, so the fins stand at z 1.9 and -1.9.
    /// </summary>
    private static Shape GunCar() =>
        Join(
            Box(0.5f, 0.3f, 6.6f).At(0, 1.15f, 0).Paint(Steel),
            Banner(3.4f).At(-1.2f, CarRoof, 2.3f),
            Box(2.3f, 0.7f, 5.4f).At(0, 0.85f, 0).Paint(Black),
            Box(3.3f, 1.75f, 5.7f, 0.15f)
                .Taper(0.85f, 0.9f)
                .At(0, CarRoof - 0.88f, 0)
                .Paint(Rust)
                .PaintFacing(Vector3.Up, Iron, within: 10),
            WarningStripes(5.5f, 0.4f).At(1.64f, 1.35f, 0).MirrorX(),
            Row(Box(0.2f, 0.2f, 0.75f), 3, 3.2f).At(1.45f, 2.3f, 0).MirrorX().Paint(Beacon),
            Row(Box(0.2f, 1.35f, 0.22f).Turn(z: 8), 2, 1.6f).At(1.5f, 2.2f, 0).MirrorX().Paint(Iron),
            Rivets(9, 4.6f).At(1.57f, 1.8f, 0).MirrorX(),
            Extrude(0.35f, [(-0.5f, 0), (-0.6f, 1), (0.6f, 0)], 0.06f)
                .At(0, CarRoof, 1.9f)
                .Repeat(2, 0, 0, -3.8f)
                .Paint(Bone)
        );

    /// <summary>
    /// The eight bars are centred on radius 0.84, just outside the glowing 0.8 cylinder, and match
    /// its span from 0.45 to 1.35, so the glow shows between them.
    /// </summary>
    private static VehicleModel SteamDome() =>
        new(
            Join(
                    Lathe(10, (1.15f, 0), (0.95f, 0.45f)).Paint(Brass),
                    Cylinder(0.8f, 0.9f, 10).At(0, 0.9f, 0).Smouldering("#FF9A28"),
                    Box(0.16f, 0.9f, 0.16f).At(0.84f, 0.9f, 0).Around(8).Paint(Black),
                    (Dome(0.98f, 10).Scale(1, 0.65f, 1).At(0, 1.35f, 0) + Cylinder(0.14f, 0.5f).At(0, 2.15f, 0)).Paint(
                        Brass
                    )
                )
                .ToMesh()
        );
}
