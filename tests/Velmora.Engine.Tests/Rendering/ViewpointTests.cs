/*
 * Checks which facings of a mesh a Viewpoint reports as visible, as a bit mask with bit i standing
 * for facing i. The random test compares the mask with every triangle worked out in world space by
 * WorldTriangles, and the fixed test looks at the axis-aligned facings for a light and for an eye.
 * Both use one model that mixes flat, round and mirrored parts.
 */
using Velmora.Engine.Rendering;
using static Velmora.Engine.Rendering.Modelling.Shapes;

namespace Velmora.Engine.Tests.Rendering;

public sealed class ViewpointTests
{
    private static readonly Mesh s_model = (
        Box(2, 1, 4, bevel: 0.15f)
        + Cylinder(0.5f, 0.3f, sides: 10).AlongX().At(1.1f, -0.5f, 1.2f).MirrorX()
        + Sphere(0.4f).At(0, 0.7f, 0)
    ).ToMesh();

    [Fact]
    public void No_facing_is_left_out_that_has_a_triangle_turned_towards_the_eye()
    {
        // The fixed seed makes a failing trial repeat under the same number.
        var random = new Random(18);
        for (var trial = 0; trial < 300; trial++)
        {
            // Every third trial has a negative scale, which mirrors the model and reverses its
            // winding.
            var scale = float.Lerp(0.5f, 3, random.NextSingle()) * (trial % 3 == 0 ? -1 : 1);
            var matrix =
                Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(Angle(random), Angle(random), Angle(random)))
                * Matrix4x4.CreateTranslation(Point(random, 20));
            var eye = Point(random, 30);

            var visible = new Viewpoint(eye, default, IsParallel: false, DrawsBackFaces: false).VisibleFacings(
                s_model,
                matrix
            );

            foreach (var (facing, normal, center) in WorldTriangles(matrix))
            {
                // A negative product means the triangle is turned towards the eye. The check runs
                // one way: a facing may be reported without having such a triangle, but must not
                // be missing if it has one.
                if (Vector3.Dot(normal, center - eye) < 0)
                    Assert.True((visible & (1 << facing)) != 0, $"trial {trial}: a facing towards the eye is left out");
            }
        }
    }

    [Fact]
    public void The_sun_leaves_out_what_faces_it_and_an_eye_what_faces_away()
    {
        // With back faces drawn the choice is reversed: for light going down, the upward facing is
        // left out and the downward one kept.
        var sun = Viewpoint.Along(Vector3.Down, drawsBackFaces: true);
        var eye = new Viewpoint(new Vector3(50, 0, 0), default, IsParallel: false, DrawsBackFaces: false);

        Assert.DoesNotContain("<0, 1, 0>", Shown(sun));
        Assert.Contains("<0, -1, 0>", Shown(sun));
        Assert.DoesNotContain("<-1, 0, 0>", Shown(eye));
        Assert.Contains("<1, 0, 0>", Shown(eye));
        // Under a scale that differs between axes no facing is left out, so all bits are set.
        Assert.Equal((1 << s_model.Facings.Length) - 1, eye.VisibleFacings(s_model, Matrix4x4.CreateScale(1, 2, 1)));

        // Keeps visible facings whose axis is exactly along X, Y or Z; the length test drops
        // diagonals such as (1, 1, 0).
        string[] Shown(Viewpoint viewpoint) =>
            [
                .. s_model
                    .Facings.Where((_, i) => (viewpoint.VisibleFacings(s_model, Matrix4x4.Identity) & (1 << i)) != 0)
                    .Where(facing => facing.Axis is { X: 0 or 1 or -1, Y: 0 or 1 or -1, Z: 0 or 1 or -1 })
                    .Where(facing => facing.Axis.LengthSquared() == 1)
                    .Select(facing => facing.Axis.ToString("F0", null)),
            ];
    }

    private static IEnumerable<(int Facing, Vector3 Normal, Vector3 Center)> WorldTriangles(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        // The inverse transpose keeps normals perpendicular to their faces and outward even when
        // mirrored. Their length isn't 1, which is fine where the sign alone is used.
        var normals = Matrix4x4.Transpose(inverse);
        for (var facing = 0; facing < s_model.Facings.Length; facing++)
        {
            var (first, count) = s_model.Facings[facing].Range(s_model.PartSizes.Length);
            for (var i = first; i < first + count; i += 3)
            {
                var corners = s_model.Triangles.AsSpan(i, 3).ToArray().Select(v => s_model.Vertices[v]).ToArray();
                var center = Vector3.Transform((corners[0] + corners[1] + corners[2]) / 3, matrix);
                yield return (facing, Vector3.TransformNormal(s_model.FaceNormal(i), normals), center);
            }
        }
    }

    private static float Angle(Random random) => random.NextSingle() * 360;

    /// <summary>
    /// Each coordinate lies between -reach and reach.
    /// </summary>
    private static Vector3 Point(Random random, float reach) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * reach;
}
