/*
 * Checks that welding gives each distinct corner position one entry without moving a triangle.
 */
using Velmora.Engine.Rendering;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Engine.Tests.Rendering;

public sealed class VertexSharingTests
{
    [Fact]
    public void A_welded_mesh_keeps_every_triangle_in_place_with_each_corner_once()
    {
        var mesh = Join(Box(1, 2, 3), Cylinder(0.5f, 1, sides: 6).At(0, 2, 0)).ToMesh();

        var (positions, triangles) = VertexSharing.Welded(mesh);

        // The box has 8 corners and the six-sided cylinder 6 at each end.
        Assert.Equal(8 + 12, positions.Length);
        Assert.Equal(positions.Length, positions.Distinct().Count());
        // Welding renumbers corners, so positions are compared instead of indices.
        Assert.Equal(
            mesh.Triangles.Select(vertex => mesh.Vertices[vertex]),
            triangles.Select(place => positions[place])
        );
    }
}
