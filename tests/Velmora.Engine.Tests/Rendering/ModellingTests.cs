/*
 * Checks the meshes built from Shapes: that solids are closed, that coarse and far forms keep what
 * matters, and that triangles are grouped by facing and by part size. Most tests combine shapes,
 * call ToMesh and compare counts, colours or bounds worked out by hand. VolumeOf is the shared
 * measure for closedness, fed by the table of solids and their known volumes. The last test needs
 * a running engine, because a SplineInstancer makes its children during a step.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Engine.Tests.Rendering;

public sealed class ModellingTests
{
    /// <summary>
    /// Volumes are worked out by hand. The wedge is half of a 1 by 2 by 3 box, so 3, doubled by its
    /// mirror image. The extrusion is a square of area 4 less a notch of area 1. The four-sided
    /// cone stands on a square of area 2, giving 2 * 3 / 3 = 2. The bevels take about 0.01 per unit
    /// of length divided by 2 from each edge, and the sphere falls short of 4.19 because it is
    /// faceted.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> s_solids = new()
    {
        ["box"] = (Box(1, 2, 3), 6),
        ["bevelled box"] = (Box(2, 2, 2, bevel: 0.1f), 7.885f),
        ["mirrored wedge"] = (Wedge(1, 2, 3).At(2, 0, 0).MirrorX(), 6),
        ["concave extrusion"] = (Extrude(1, [(0, 0), (0, 2), (1, 1), (2, 2), (2, 0)]), 3),
        ["the same, listed backwards"] = (Extrude(1, [(2, 0), (2, 2), (1, 1), (0, 2), (0, 0)]), 3),
        ["cone"] = (Cone(1, 3, sides: 4), 2),
        ["sphere"] = (Sphere(1, sides: 40), 4.15f),
        ["torus"] = (Torus(2, 1, sides: 4), 4),
        ["downward beam"] = (Beam(new(0, 2, 0), Vector3.Zero, thickness: 2), 4),
    };

    /// <summary>
    /// Passes names alone as test data, so a case is reported by name and the shape is looked up in
    /// the table.
    /// </summary>
    public static TheoryData<string> Solids => [.. s_solids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        // Away from the origin, a hole or a flipped face spoils the signed volume.
        var mesh = s_solids[name].Shape.At(7, -5, 3).ToMesh();

        Assert.Equal(s_solids[name].Volume, VolumeOf(mesh), tolerance: 0.02f);
        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), tolerance: 0.001f));
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_coarse_form_is_a_closed_solid_of_about_the_same_size(string name)
    {
        var (mesh, volume) = (s_solids[name].Shape.At(7, -5, 3).ToMesh(), s_solids[name].Volume);

        // A plain box has no Coarse form, yet Coarsest still gives a mesh, which is why the
        // triangle count may equal the original's.
        var coarse = mesh.Coarsest;

        Assert.InRange(VolumeOf(coarse), volume * 0.8f, volume * 1.1f);
        Assert.InRange(coarse.Triangles.Length, 1, mesh.Triangles.Length);
        Near.Equal(mesh.Bounds.Size, coarse.Bounds.Size, tolerance: 0.3f);
    }

    [Fact]
    public void A_coarse_form_has_no_bevels_and_fewer_sides_and_follows_every_change()
    {
        var wheel = Cylinder(0.5f, 0.3f, sides: 16, bevel: 0.05f).AlongX().At(1, 0, 0).MirrorX().Paint(Color.Red);
        var body = Box(2, 1, 4, bevel: 0.1f).Paint(Color.Blue);

        var mesh = (wheel + body).ToMesh("Car");

        var coarse = mesh.Coarse!;
        // Each wheel is down to 8 sides: 16 triangles around it and 6 in each of two caps, so 28.
        // Two wheels and a plain box of 12 make 68.
        Assert.Equal(2 * (8 * 2 + 2 * 6) + 12, coarse.Triangles.Length / 3);
        Assert.Equal([Color.Blue, Color.Red], coarse.Colors.Distinct().OrderBy(color => color.R));
        Near.Equal(mesh.Bounds.Center, coarse.Bounds.Center);
        Assert.Null(Box(1, 1, 1).ToMesh().Coarse);
        // The loss equals the largest bevel, the body's 0.1, and is a length: scaling the shape by
        // 10 makes it 1.
        Assert.Equal(0.1f, mesh.CoarseLoss, tolerance: 0.001f);
        Assert.Equal(1, (wheel + body).Scale(10).ToMesh().CoarseLoss, tolerance: 0.01f);
    }

    [Fact]
    public void A_far_form_leaves_out_small_parts_but_keeps_markings_lamps_and_the_stand_ins_it_was_given()
    {
        var (lamp, iron, decal, bolt) = (Color.Hex("#FFF3C4"), Color.Hex("#555555"), Color.White, Color.Red);
        var body = Box(2, 1, 4, bevel: 0.1f).Paint(Color.Blue);
        var wheel = Cylinder(0.5f, 0.3f, sides: 16)
            .Paint(Color.Black)
            .WithFar(Cylinder(0.5f, 0.3f, sides: 6).Paint(Color.Black))
            .AlongX()
            .At(1.15f, 0, 1.2f)
            .MirrorX();
        // Paint leaves already painted faces alone, so the glow must be put on the upward cap
        // before iron covers the rest. AlongZ comes last, since PaintFacing picks the cap while it
        // still faces up.
        var lamps = Cone(0.07f, 0.1f, 6, 0.1f).PaintFacing(Vector3.Up, Swatch.Glow(lamp)).Paint(iron).AlongZ();
        var details = Join(
            lamps.At(0.6f, 0.2f, 2).MirrorX(),
            Plate(0.3f, 0.3f).At(0, 0.52f, 0).Paint(decal),
            Cylinder(0.05f, 0.1f).At(0.5f, 0.55f, -1).Paint(bolt)
        );

        var mesh = (body + wheel + details).ToMesh("Car");

        var far = mesh.Far!;
        // Iron and red are missing: the lamp housings and the bolt are dropped, while the glowing
        // caps and the decal stay. Sorting by blue plus green gives a fixed order.
        Assert.Equal([Color.Black, Color.Blue, lamp, decal], far.Colors.Distinct().OrderBy(color => color.B + color.G));
        // An unbevelled box, two six-sided prisms, the plate and the two lamps' glowing hexagons.
        Assert.Equal(12 + 2 * (6 * 2 + 2 * 4) + 2 + 2 * 4, far.Triangles.Length / 3);
        Assert.Equal(2.6f, far.Bounds.Size.X, tolerance: 0.001f);
        Assert.Null(far.Far);
        Assert.Null((Box(1, 1, 1, bevel: 0.1f) + Sphere(0.6f)).ToMesh().Far);
    }

    [Fact]
    public void Every_triangle_lies_in_one_facing_within_its_spread()
    {
        var mesh = (Sphere(1, sides: 12) + Box(0.1f, 0.1f, 3, bevel: 0.02f) + Torus(2, 0.5f)).ToMesh();

        var ranges = mesh.Facings.Select(facing => facing.Range(mesh.PartSizes.Length)).OrderBy(range => range.First);
        // Sorted and joined, the ranges must count up through the index list without a gap or an
        // overlap.
        Assert.Equal(
            Enumerable.Range(0, mesh.Triangles.Length),
            ranges.SelectMany(range => Enumerable.Range(range.First, range.Count))
        );
        foreach (var facing in mesh.Facings)
        {
            var (first, count) = facing.Range(mesh.PartSizes.Length);
            // Triangles holds three indices per triangle, hence the step of 3. Spread is in
            // radians and the angle in degrees, with 0.01 of a degree for rounding.
            for (var i = first; i < first + count; i += 3)
                Assert.True(Vector3.Angle(mesh.FaceNormal(i), facing.Axis) <= facing.Spread * Scalar.RadToDeg + 0.01f);
        }
    }

    [Fact]
    public void Parts_keep_their_own_paint_and_the_small_ones_are_dropped_first()
    {
        var mesh = (Box(0.1f, 0.1f, 0.1f).Paint(Color.Red) + Box(2, 2, 2)).Paint(Color.Blue).ToMesh();

        Assert.Equal([Color.Blue, Color.Red], mesh.Colors.Distinct());
        // A box has 12 triangles, so 36 indices. Down to 0.05 both boxes count; at 0.5 the small
        // one is gone; at 50 the largest part still remains.
        Assert.Equal([72, 36, 36], new[] { 0.05f, 0.5f, 50 }.Select(mesh.IndexCountDownTo));
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle. Outward faces of a
    /// closed solid sum to its volume wherever it stands, while a gap or flipped face leaves an
    /// error that grows with distance from the origin.
    /// </summary>
    private static float VolumeOf(Mesh mesh) =>
        mesh
            .Triangles.Chunk(3)
            .Select(corners => Array.ConvertAll(corners, i => mesh.Vertices[i]))
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

    [Fact]
    public void An_instancer_lines_its_spline_and_starts_over_with_new_items()
    {
        using var engine = new TestEngine();
        var vine = new SceneObject("Vine").Add(
            new SplineInstancer { Spline = new(Vector3.Zero, new(1, 0, 0), new(4.5f, 0, 0)) }
        );
        foreach (var name in new[] { "Leaf", "Thorn" })
        {
            vine.Items = [new SplineItem(Template.Build(() => new SceneObject(name)))];
            engine.Step();

            // A length of 4.5 holds five tiles one unit apart, at 0 to 4, despite the uneven
            // knots. On the second pass the count also proves that the old tiles are gone.
            Assert.Equal(5, vine.Transform.ChildCount);
            Assert.All(vine.Transform.Children, tile => Assert.StartsWith(name, tile.Name));
            Near.Equal(new(3, 0, 0), vine.Transform.GetChild(3).Position);
            Near.Equal(Vector3.Right, vine.Transform.GetChild(3).Forward);
        }
    }
}
