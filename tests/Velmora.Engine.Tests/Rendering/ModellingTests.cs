using Velmora.Engine.Rendering;
using Velmora.Engine.Rendering.Modelling;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Engine.Tests.Rendering;

public sealed class ModellingTests
{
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

    public static TheoryData<string> Solids => [.. s_solids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        // Away from the origin, a hole or a flipped face spoils the signed volume.
        var mesh = s_solids[name].Shape.At(7, -5, 3).ToMesh();
        var triangles = mesh.Triangles.Chunk(3).Select(corners => Array.ConvertAll(corners, i => mesh.Vertices[i]));

        var volume = triangles.Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        Assert.Equal(s_solids[name].Volume, volume, tolerance: 0.02f);
        Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), tolerance: 0.001f));
    }

    [Fact]
    public void Parts_keep_their_own_paint_and_the_small_ones_are_dropped_first()
    {
        var mesh = (Box(0.1f, 0.1f, 0.1f).Paint(Color.Red) + Box(2, 2, 2)).Paint(Color.Blue).ToMesh();

        Assert.Equal([Color.Blue, Color.Red], mesh.Colors.Distinct());
        Assert.Equal([72, 36, 36], new[] { 0.05f, 0.5f, 50 }.Select(mesh.IndexCountDownTo));
    }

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

            Assert.Equal(5, vine.Transform.ChildCount);
            Assert.All(vine.Transform.Children, tile => Assert.StartsWith(name, tile.Name));
            Near.Equal(new(3, 0, 0), vine.Transform.GetChild(3).Position);
            Near.Equal(Vector3.Right, vine.Transform.GetChild(3).Forward);
        }
    }
}
