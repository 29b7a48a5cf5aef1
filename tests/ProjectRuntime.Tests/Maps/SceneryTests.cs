/*
 * Builds the scenery of several worlds and checks its geometry: height limits over the driving
 * area, and scrolling belts that loop without a visible jump. Load returns the map root, searched
 * for meshes, together with the scenery, which holds the belt animators.
 */
using Velmora.Content.Maps;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.Tests.Maps;

public sealed class SceneryTests
{
    public static TheoryData<int> OneWorldOfEachTheme => [1, 7, 13, 19, 20];

    [Theory]
    [MemberData(nameof(OneWorldOfEachTheme))]
    public void Nothing_tall_stands_where_the_vehicles_drive(int world)
    {
        using var game = new TestGame();
        var (map, _) = Load(world);
        var parts = map.GetAllInChildren<MeshRenderer>();

        // From a dodge to the farthest zone, since rammers cross all of it. Only grass, which has no shadow, is taller.
        Assert.DoesNotContain(PointsOf(parts), point => point is { Y: > 1.2f, Z: > -5.6f and < 36 });
        Assert.DoesNotContain(PointsOf(parts.Where(part => part.CastsShadows)), point =>
            point is { Y: > 0.42f, Z: > -5.6f and < 36 }
        );

        // Vertices are stored in each mesh's own space, so they are moved to world space before
        // being compared with the limits.
        static IEnumerable<Vector3> PointsOf(IEnumerable<MeshRenderer> parts) =>
            parts.SelectMany(part => part.Mesh!.Vertices.Select(part.Transform.TransformPoint));
    }

    [Theory]
    [MemberData(nameof(OneWorldOfEachTheme))]
    public void The_view_is_the_same_at_the_end_of_a_belt_as_at_its_start(int world)
    {
        using var game = new TestGame();
        // Placed before the map loads and left still, so a belt's two readings differ only by its
        // own movement.
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.SetPose(new(3, 12, -16), Quaternion.Euler(19, 0, 0));

        foreach (var belt in Load(world).Scenery.ScrollingAnimators)
        {
            var atStart = Seen(belt.Object);
            // Stops just short of the full length, because a looping animation at its full length
            // would be back at the start and match trivially.
            belt.Advance(belt.CurrentState.Length * 0.999999f);
            var atEnd = Seen(belt.Object);

            // Proves that the belt really moved; one standing still would pass the comparisons
            // below.
            Assert.True(belt.Transform.Position.X < -100);
            Assert.NotEmpty(atStart);
            Assert.Equal(atStart.Count, atEnd.Count);
            Assert.All(atStart, place => Assert.Contains(atEnd, other => Vector3.Distance(place, other) < 0.01f));
        }

        static List<Vector3> Seen(SceneObject belt) =>
            [
                .. belt.GetAllInChildren<MeshRenderer>()
                    .Where(part => part.IsVisible)
                    .Select(part => part.Transform.Position),
            ];
    }

    /// <summary>
    /// The map is inactive while being built, so its parts become active together once everything
    /// is in place.
    /// </summary>
    private static (SceneObject Map, MapScenery Scenery) Load(int world)
    {
        var map = new SceneObject("Map");
        map.SetActive(false);
        var scenery = Scenery.Build(world, map);
        map.SetActive(true);
        return (map, scenery);
    }
}
