/*
 * Pins down the conventions of the engine's vectors, rotations, transforms, random draws and
 * curves against values worked out by hand. Near.Equal is used where rounding is expected, and
 * Assert.Equal where the result must be exact. The tests that make scene objects or draw random
 * numbers first create a TestEngine, which must outlive those calls.
 */
namespace Velmora.Engine.Tests.Maths;

public sealed class SpaceTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_and_looking_agree(float pitch, float yaw, float roll, float x, float y, float z)
    {
        // The same direction serves as result here and as input below. A positive pitch looks
        // down: 90 turns forward into (0, -1, 0).
        Near.Equal(new(x, y, z), Quaternion.Euler(pitch, yaw, roll) * Vector3.Forward);
        Near.Equal(new(pitch, yaw, roll), Quaternion.LookRotation(new(x, y, z)).EulerAngles);
    }

    [Fact]
    public void Euler_angles_read_back_from_0_to_360() =>
        Near.Equal(new(340, 270, 30), Quaternion.Euler(-20, -90, 30).EulerAngles);

    [Fact]
    public void Zero_and_opposite_vectors_make_no_NaN()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // Opposite vectors have a zero cross product and so no single axis to turn about; only
        // where the rotation takes Up is checked.
        Near.Equal(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);
    }

    [Fact]
    public void A_world_position_survives_any_parent_and_is_exact_under_an_identity_one()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent).Transform;
        var point = new Vector3(0.1f, -7.3f, 1234.567f);

        child.Position = point;
        Assert.Equal(point, child.Position);

        parent.SetPose(new(3, 4, 5), Quaternion.Euler(10, 70, 30));
        parent.LocalScale = new(2, 1, 0.5f);
        child.Position = point;
        // Under a turned, unevenly scaled parent the point goes through an inverse and back, so it
        // returns only nearly.
        Near.Equal(point, child.Position);
    }

    [Fact]
    public void Random_integers_exclude_the_upper_end_and_floats_fill_their_range()
    {
        using var engine = new TestEngine();
        var draws = Enumerable.Range(0, 500);

        // With 500 draws a missing value is all but impossible. An empty range such as 7 to 7
        // gives its lower end.
        Assert.Equal([2, 3, 4], draws.Select(_ => Rng.Range(2, 5)).Distinct().Order());
        Assert.Equal(7, Rng.Range(7, 7));
        // Rounding to 5 takes a draw of about 4.5 or more, so the floats must come near their
        // upper end.
        Assert.Equal([2, 3, 4, 5], draws.Select(_ => Scalar.RoundToInt(Rng.Range(2f, 5f))).Distinct().Order());
    }

    [Fact]
    public void Curves_pass_through_their_points_and_stay_level_beyond()
    {
        var curve = Curve.Linear((0, 0), (1, 10), (3, 0));

        // Times -1 and 9 lie outside the points and take the end values; 2 is halfway from 10 down
        // to 0, hence 5.
        Assert.Equal([0, 2.5f, 10, 5, 0], new[] { -1, 0.25f, 1, 2, 9 }.Select(curve.Evaluate));
    }
}
