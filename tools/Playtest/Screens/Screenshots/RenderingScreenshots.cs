/*
 * Draws one sample scene at each quality level: nine shapes in a grid, with an outline, a flash,
 * two flat discs and a glowing line around them. Sampler sets the level, has Studio place the
 * camera, light and floor, and then builds the scene from plain scene objects, with no use of the
 * game.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Playtest.Screens.Screenshots;

/// <summary>The mesh kit's primitives and the renderer's effects, at each quality level.</summary>
internal sealed class RenderingScreenshots : IScreenshotList
{
    /// <summary>
    /// A name's position in LevelNames serves as its level number, so the first name is drawn at
    /// level 0.
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        Quality.LevelNames.Select(
            (name, level) => new Screenshot($"rendering-{name.ToLowerInvariant()}", _ => Sampler(level), HasText: false)
        );

    private static void Sampler(int quality)
    {
        // Set before the stage and meshes are made, so that they are built under the level being
        // pictured.
        Quality.Level = quality;
        Studio.Frame(new Vector3(0, 0, 1), distance: 26, yaw: 10, pitch: 35);
        Shape[] shapes =
        [
            Box(2, 1.2f, 2, bevel: 0.2f)
                .Taper(0.8f, 0.7f)
                .Paint(Swatch.Paintwork())
                .PaintFacing(Vector3.Back, Swatch.Gloss("#24405C")),
            Wedge(2, 1.2f, 2, bevel: 0.1f).Turn(y: 120).Paint("#B5502E"),
            Extrude(1, [(-1, 0), (-1, 1.5f), (0, 0.6f), (1, 1.5f), (1, 0)], bevel: 0.1f).Turn(y: 90).Paint("#FFB52E"),
            Cylinder(0.8f, 0.7f, sides: 12, bevel: 0.15f).AlongX().Paint("#30333C"),
            Sphere(0.9f).Paint(Swatch.Gloss("#4C7BE0")),
            Torus(0.8f, 0.5f).Paint(Swatch.Glow("#FF3FB4")),
            Rock(1, seed: 3).Mottle(0.1f).DarkenBase().Paint("#8C8478"),
            Tube(
                    0.3f,
                    new Spline(new(-1, 0, 0), new(-0.5f, 1.5f, 0), new(0.5f, 0.5f, 0), new(1, 2, 0)).Points(12),
                    endRadius: 0.05f
                )
                .Paint("#4E9A45"),
            Cone(0.25f, 1.4f).At(0.7f, 0, 0).Around(5).Paint("#F4F6FF"),
        ];

        var root = new SceneObject("Sampler");
        var teal = new Material { PaintColor = Color.Hex("#2ED3C6") };
        // Lays the shapes out three to a row, 3.2 apart. The row is i / 3 in whole numbers: shape
        // 4 has column 1 and row 1, giving (0, 0, 0.5) and, once scaled, (0, 0, 1.6). ToList makes
        // the parts once, here, so they can be picked by index below.
        var parts = shapes
            .Select(
                (shape, i) =>
                    root.AddPart(
                        "Shape",
                        shape.Grounded().ToMesh(),
                        new Vector3(i % 3 - 1, 0, i / 3 - 0.5f) * 3.2f,
                        teal
                    )
            )
            .Select(part => part.Require<MeshRenderer>())
            .ToList();
        // The indices follow the order of the shapes array: 1 is the wedge and 3 the cylinder.
        // Reordering the array moves the outline and the flash to other shapes.
        parts[1].Material.EnableKeyword(Material.OutlineKeyword);
        parts[3].Overrides.SetFloat(MaterialProperties.FlashAmount, 0.4f);

        var ring = new SceneObject("Ring");
        ring.Transform.SetPose(new Vector3(0, 0.05f, -5.5f), Quaternion.Euler(90, 0, 0));
        ring.Add(
            new Disc
            {
                Radius = 1.8f,
                IsRing = true,
                Thickness = 0.2f,
                Color = Color.Red,
            }
        );
        // Shares the ring's object, and with it the pose and radius, so the translucent sector
        // lies inside the ring's outline.
        ring.Add(
            new Disc
            {
                Radius = 1.8f,
                EndAngle = 240,
                Color = Color.Red.WithAlpha(0.35f),
            }
        );
        // Runs from in front of the grid to behind it, so the additive blending is seen against
        // the shapes as well as the floor.
        root.Add(
            new LineRenderer
            {
                Positions = [new(-4, 1, -5), new(4, 3, 8)],
                StartWidth = 0.6f,
                StartColor = Color.Cyan,
                IsAdditive = true,
            }
        );
    }
}
