/*
 * Models rocks, mountains and plants as painted low-poly shapes, with no state between calls. Most
 * methods follow one path: assemble primitives, drop the hidden underside with OpenBase, distort,
 * then paint and shade. Butte and Peak are lathed at unit size, so that heights read as shares
 * from 0 to 1, and are scaled to metres only after Crag has bent their outline. The seed alone
 * varies a shape, and Variants supplies seeds from 1 upwards.
 */
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Content.Maps.Kit;

/// <summary>Rocks and plants that several landscapes share. Each stands on y = 0; each seed gives another.</summary>
internal static class Nature
{
    public static Shape[] Variants(int count, Func<int, Shape> make) => [.. Enumerable.Range(1, count).Select(make)];

    /// <summary>
    /// OpenBase comes before Roughen, while the underside is still flat enough to pass its test on
    /// the normal.
    /// </summary>
    public static Shape Pebble(Swatch color, int seed) =>
        OpenBase(Cone(0.26f, 0.16f, sides: 5, topRadius: 0.14f).Grounded())
            .Roughen(0.04f, seed)
            .Paint(color)
            .DarkenBase(0.75f);

    /// <summary>
    /// Blade 0 stands upright; blades 1 to 3 lean by 32 degrees at turns of 120, 240 and 360.
    /// Grounding each cone first makes it lean from its foot.
    /// </summary>
    public static Shape Tuft(Swatch color, float height = 0.5f) =>
        Many(4, i =>
                OpenBase(Cone(0.12f, height * (1 - i * 0.1f), sides: 3).Grounded())
                    .Turn(z: i == 0 ? 0 : 32)
                    .Turn(y: i * 120)
            )
            .Paint(color.Shade(1.3f))
            .DarkenBase(0.8f);

    public static Shape Boulder(Swatch color, int seed) =>
        (Rock(1.3f, seed).Scale(1.2f, 0.85f, 1).At(0, 0.5f, 0) + Rock(0.7f, seed + 9, sides: 5).At(1.5f, 0.2f, -0.5f))
            .Paint(color)
            .Mottle(0.05f, seed)
            .DarkenBase(0.75f);

    /// <summary>
    /// Three rocks at x = -0.7, 0.1 and 0.9 shrink from 0.9 to 0.6, the middle one set back by 0.5.
    /// </summary>
    public static Shape Bush(Swatch color, int seed) =>
        Many(3, i => Rock(0.9f - i * 0.15f, seed + i, sides: 5).At(i * 0.8f - 0.7f, 0.4f, i % 2 * 0.5f))
            .Paint(color)
            .Mottle(0.08f)
            .DarkenBase(0.65f);

    /// <summary>A flat-topped tower of rock in bands of colour, rising from a skirt of scree.</summary>
    public static Shape Butte(float radius, float height, int seed, params Swatch[] strata)
    {
        (float Radius, float Y)[] steps =
        [
            (1.5f, 0),
            (1.08f, 0.24f),
            (1, 0.42f),
            (1.02f, 0.52f),
            (0.9f, 0.56f),
            (0.87f, 0.78f),
            (0.92f, 0.86f),
            (0.84f, 1),
        ];
        // A face takes the colour of the last step at or below its centre: a centre at 0.33 lies
        // above 0.24 but below 0.42, so it gets index 1. The remainder reuses colours when there
        // are fewer than steps, and needs at least one. Painting precedes Deform because the steps
        // are shares of the height.
        var butte = Lathe(9, steps)
            .PaintEach(face =>
                strata[Array.FindLastIndex(steps, step => step.Y <= face.Center.Y + 0.001f) % strata.Length]
            );
        return OpenBase(butte)
            .Deform(point => Crag(point, seed) * new Vector3(radius, height, radius))
            .Mottle(0.04f, seed);
    }

    /// <summary>A mountain, in another colour above a share of its height.</summary>
    public static Shape Peak(float radius, float height, int seed, Swatch rock, Swatch cap, float capFrom) =>
        OpenBase(Lathe(8, (1, 0), (0.72f, 0.24f), (0.48f, 0.48f), (0.24f, 0.76f), (0, 1)))
            .Deform(point => Crag(point, seed))
            .Roughen(0.07f, seed)
            .PaintEach(face =>
                face.Center.Y + 0.12f * MathF.Sin(face.Center.X * 31 + face.Center.Z * 17) > capFrom ? cap : rock
            )
            .At(0, -0.07f, 0)
            .Scale(radius, height, radius)
            .Mottle(0.03f, seed);

    public static Shape Palm(int seed)
    {
        // The trunk's end and the fronds' root both use this point, so they stay joined as the
        // seed leans the palm: x is 1.35 for seed 1 and 2.1 for seed 4.
        var crown = new Vector3(1.1f + seed * 0.25f, 7, 0);
        var trunk = Tube(0.34f, [Vector3.Zero, new(0.15f, 2.5f, 0), new(0.6f, 5, 0), crown], sides: 5, endRadius: 0.2f)
            .Paint("#8A6B4A");
        var frond = Tube(
                0.55f,
                [Vector3.Zero, new(1.3f, 1.5f, 0), new(2.6f, 1.1f, 0), new(3.6f, -1.8f, 0)],
                sides: 3,
                endRadius: 0.05f
            )
            .Scale(1, 0.45f, 1.2f);
        // The tilt comes before At, or it would swing the crown about the trunk's foot. Paint and
        // Mottle bind to the fronds alone, which leaves the trunk brown.
        return trunk + frond.Around(7).Turn(z: -10).At(crown).Paint("#4C9A4A").Mottle(0.1f, seed);
    }

    /// <summary>Drops the underside of something that stands on the ground.</summary>
    public static Shape OpenBase(Shape shape) => shape.Without(face => face.Normal.Y < -0.99f);

    /// <summary>Pushes a round shape in and out, by the same amount all the way up.</summary>
    private static Vector3 Crag(Vector3 point, int seed)
    {
        // Sampling the noise on a circle makes the bulge meet itself after a full turn, and
        // leaving out the height keeps it equal all the way up.
        var around = point.XZ.Normalized * 1.7f;
        // A noise value of 0.5 gives 0.55 + 0.45 = 1, which leaves the radius unchanged.
        var bulge = 0.55f + 0.9f * Noise.Perlin(around.X + seed * 3.1f, around.Y + 7.7f);
        return point * new Vector3(bulge, 1, bulge);
    }
}
