/*
 * Models the garage in code and sets up the physics that hold the car in it. Shape functions
 * describe the room and the turntable, and two static fields turn them into meshes once, as the
 * class is initialised. Build places those meshes in a scene object with their lighting, while
 * BuildCarContainer separately makes a collider floor and the body that carries the car. The two
 * halves agree through height: y = 0 is the top of the turntable and of the collider floor.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Content.Kit;
using Velmora.Content.Vehicles.Rigs;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Home.Garage;

/// <summary>The workshop in which the car stands on a turntable, and the body that keeps it there.</summary>
internal static class GarageSet
{
    /// <summary>
    /// Turns the camera and the workshop by the same angle, so the back wall stays square to the
    /// view; a change here alters the side from which the car is seen, not the framing of the room.
    /// </summary>
    private const float CameraYaw = -38;
    /// <summary>
    /// The turntable's disc is 0.22 thick and centred at -0.11, so it spans -0.22 to 0. The room
    /// sinks by the same amount, which lets the disc stand on its floor.
    /// </summary>
    private const float FloorY = -0.22f;
    private const float WallZ = 6;

    /// <summary>Cancels the speed at which the wheels roll by themselves.</summary>
    private const float WheelBrake = 500;

    private static readonly Swatch s_steel = "#5A6790";
    private static readonly Swatch s_dark = "#1D2440";
    private static readonly Swatch s_amber = Theme.Amber;
    private static readonly Swatch s_neon = Swatch.Glow("#4FF0E0");
    private static readonly Swatch s_lamp = Swatch.Glow("#FFE7B0");
    /// <summary>
    /// Static fields are initialised in the order of their text, so the swatches that Workshop and
    /// Turntable paint with must stay above these two; moved below, they would still hold default
    /// values when the meshes are built.
    /// </summary>
    private static readonly Mesh s_workshop = Workshop().ToMesh("Workshop");
    private static readonly Mesh s_turntable = Turntable().ToMesh("Turntable");

    private static readonly Atmosphere s_indoors = Atmosphere.Daylight with
    {
        ToSun = new(0.1f, 0.85f, -0.55f),
        Sunlight = Color.Hex("#B8A688"),
        SkyLight = Color.Hex("#8490BC"),
        GroundLight = Color.Hex("#55688A"),
        Zenith = Theme.Ink,
        Horizon = Theme.Ink,
        ShadowDistance = 30,
    };

    /// <summary>It looks down past the car, which so stands in the top third of the screen, above the page.</summary>
    public static Vector3 CameraAngles => new(26.2f, CameraYaw, 0);
    /// <summary>
    /// The offset is 18.2 back and 5.6 up, turned about the origin by the yaw. Pitched down 26.2
    /// degrees, the line of sight meets y = 0 after about 11.4, some 6.8 short of the turntable's
    /// centre, so the car appears above the middle of the screen.
    /// </summary>
    public static Vector3 CameraPosition => Quaternion.Euler(0, CameraYaw, 0) * new Vector3(0, 5.6f, -18.2f);

    public static Transform Build(Transform rig)
    {
        var set = new SceneObject("GarageContainer");
        set.Add(new WheelRotatingController { Speed = WheelBrake });
        set.AddPart("Turntable", s_turntable);

        var room = set.AddChild("Room");
        room.AddPart("Workshop", s_workshop).Transform.LocalEulerAngles = new(0, CameraYaw, 0);
        room.Add(
            new WorkshopFollower
            {
                Rig = rig,
                Lighting = set.Add(new SceneLighting { Atmosphere = s_indoors }),
                Atmosphere = s_indoors,
            }
        );
        return set.Transform;
    }

    /// <summary>Holds whichever car is shown, on an unseen floor that is there on the road too.</summary>
    public static Transform BuildCarContainer()
    {
        // The box is 1 high and centred at -0.5, so its top lies at y = 0. The car's box is
        // centred at 0.5 and so starts resting on it, neither sunk in nor dropped.
        new SceneObject("Floor").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(20, 1, 20) });

        var car = new SceneObject("CarContainer");
        car.Transform.LocalEulerAngles = new(0, 90, 0);
        car.Add(new BoxCollider { Center = new(0, 0.5f, 0), Size = new(2.2f, 1, 4.5f) });
        car.Add<Body>();
        car.Add<CarStabilizer>();
        return car.Transform;
    }

    private static Shape Turntable() =>
        Join(
            Cylinder(3.2f, 0.22f, sides: 36, bevel: 0.04f).At(0, -0.11f, 0).Paint("#7885AE"),
            Cylinder(2.72f, 0.02f, sides: 36).Paint("#A3AECF"),
            Box(0.05f, 0.03f, 2.1f).At(0, 0, 1.6f).Around(12).Paint("#8894BC"),
            Box(0.42f, 0.02f, 0.26f).At(0, 0, 2.95f).Around(18).Paint(s_amber)
        );

    private static Shape Workshop() =>
        Join(
                Floor(),
                (Wall() + ShutterDoor() + ToolBoard().At(-3.7f, 1.9f, -0.2f) + Shelves().At(3.9f, 0, -0.6f)).At(
                    0,
                    0,
                    WallZ
                ),
                ToolChest().At(-3.75f, 0, 5.1f),
                Tyres(4).At(-4.2f, 0, 3.2f),
                Tyres(2).At(-3.75f, 0, 2.1f),
                Drum(Theme.Red).At(4.1f, 0, 3.4f),
                Drum(Theme.Teal).At(3.3f, 0, 3.9f),
                TrafficCone().At(3.55f, 0, 1.3f)
            )
            .At(0, FloorY, 0);

    /// <summary>
    /// Lays 12 columns by 14 rows of tiles from one index; i / 12 is a whole-number division and
    /// gives the row. For i = 13, column 1 and row 1 put the tile at x = -6.75, z = 3.75, and the
    /// even sum picks the lighter colour. Tiles of 1.46 on a pitch of 1.5 let the dark plate
    /// beneath show as joints.
    /// </summary>
    private static Shape Floor() =>
        Join(
            Many(12 * 14, i =>
                Plate(1.46f, 1.46f)
                    .At((i % 12 - 5.5f) * 1.5f, 0, WallZ - 0.75f - i / 12 * 1.5f)
                    .Paint((i % 12 + i / 12) % 2 == 0 ? "#3B466F" : "#343E65")
            ),
            Plate(18, 22).At(0, -0.02f, WallZ - 11).Paint(s_dark),
            Cylinder(3.55f, 0.08f, sides: 36).Paint(s_dark),
            Cylinder(3.34f, 0.14f, sides: 36).Paint(s_neon)
        );

    private static Shape Wall() =>
        Join(
            Box(18, 8, 0.2f).At(0, 4, 0.1f).Paint("#46558A"),
            Box(0.06f, 8, 0.06f).At(-8.4f, 4, 0).Repeat(29, 0.6f, 0, 0).Paint("#3A4878"),
            Box(18, 0.9f, 0.12f).At(0, 0.45f, 0).Paint("#2A3358"),
            Box(18, 0.08f, 0.16f).At(0, 0.92f, 0).Paint(s_amber)
        );

    private static Shape ShutterDoor() =>
        Join(
            Box(4.6f, 0.3f, 0.14f, bevel: 0.05f).At(0, 0.16f, -0.12f).Repeat(14, 0, 0.3f, 0).Paint("#6C7AA8"),
            Many(14, i =>
                    Box(0.36f, 0.3f, 0.36f).At(2.48f, 0.15f + i * 0.3f, -0.15f).Paint(i % 2 == 0 ? s_amber : s_dark)
                )
                .MirrorX(),
            Box(0.9f, 0.16f, 0.04f).At(-1.65f, 2.56f, -0.2f).Repeat(4, 1.1f, 0, 0).Paint(s_lamp),
            Box(0.07f, 3, 0.07f).At(2.8f, 2.6f, -0.1f).MirrorX().Paint(s_neon)
        );

    private static Shape ToolBoard()
    {
        var spanner = Box(0.07f, 0.55f, 0.04f) + Torus(0.08f, 0.06f, sides: 6).AlongZ().At(0, 0.33f, 0);
        return Box(1.5f, 1.05f, 0.08f, bevel: 0.03f).Paint("#C98A4B")
            + Many(4, i => spanner.Scale(1.1f - i * 0.13f).At(-0.5f + i * 0.33f, -0.04f, -0.08f))
                .Paint(Swatch.Gloss("#E4EAF8"));
    }

    private static Shape ToolChest() =>
        Join(
            Box(1.6f, 1.05f, 0.8f, bevel: 0.05f).At(0, 0.62f, 0).Paint(Theme.Red),
            Box(1.7f, 0.08f, 0.9f, bevel: 0.02f).At(0, 1.18f, 0).Paint(s_dark),
            Box(1.2f, 0.05f, 0.06f).At(0, 0.34f, -0.42f).Repeat(4, 0, 0.21f, 0).Paint("#E4EAF8"),
            Cylinder(0.1f, 0.1f).AlongZ().At(0.6f, 0.1f, -0.3f).MirrorX().Paint(s_dark)
        );

    private static Shape Shelves()
    {
        // Grounded puts the base at y = 0, so a height given to At is that of the shelf's top:
        // boards centred at 0.5, 1.25 and 2.0 and 0.06 thick have their tops at 0.53, 1.28 and
        // 2.03.
        var crate = Box(0.6f, 0.48f, 0.55f, bevel: 0.04f).Grounded();
        var can = Cylinder(0.14f, 0.36f).Grounded();
        return Join(
            Box(0.08f, 3, 0.08f).At(0.85f, 1.5f, 0.32f).MirrorX().MirrorZ().Paint(s_amber),
            Box(1.75f, 0.06f, 0.72f).At(0, 0.5f, 0).Repeat(4, 0, 0.75f, 0).Paint(s_steel),
            (crate.At(-0.4f, 1.28f, 0) + crate.At(0.35f, 2.03f, 0) + crate.At(0.1f, 0.53f, 0)).Paint("#C98A4B"),
            can.At(0.15f, 1.28f, -0.1f).Repeat(2, 0.36f, 0, 0).Paint(Theme.Green),
            can.At(-0.58f, 2.03f, -0.1f).Repeat(2, 0.34f, 0, 0).Paint(Theme.Red)
        );
    }

    private static Shape Tyres(int count) =>
        Many(count, i => Torus(0.36f, 0.32f, sides: 12, bodySides: 6).At(i % 2 * 0.06f, 0.14f + i * 0.28f, 0))
            .Paint("#23273A");

    private static Shape Drum(Swatch paint) =>
        Cylinder(0.36f, 1.05f, sides: 10, bevel: 0.03f).Grounded().Paint(paint)
        + Cylinder(0.38f, 0.06f, sides: 10).At(0, 0.33f, 0).Repeat(2, 0, 0.4f, 0).Paint(paint.Shade(0.6f));

    /// <summary>
    /// The pale band is a slice of a slightly wider cone, about 0.01 outside the orange one at the
    /// same height, so that the two surfaces do not coincide.
    /// </summary>
    private static Shape TrafficCone() =>
        (Box(0.46f, 0.06f, 0.46f).Grounded() + Cone(0.19f, 0.62f, topRadius: 0.04f).Grounded()).Paint("#FF7A2E")
        + Cone(0.135f, 0.13f, topRadius: 0.105f).At(0, 0.33f, 0).Paint(Theme.Bright);
}
