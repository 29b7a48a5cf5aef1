using ZunRuntime.Math;
using ZunRuntime.Util;
using ZunRuntime.Util.Circular;
using ZunRuntime.Util.QuadTree;

namespace ZunRuntime.Tests.Util;

public sealed class ToolkitTests
{
    [Theory]
    [InlineData(2, 0, 1, 4)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(4, 0, 5, 5)]
    [InlineData(2, 3, 3, 4)]
    public void Bisection_lands_either_side_of_a_run(int item, int low, int left, int right)
    {
        int[] sorted = [1, 2, 2, 2, 3];

        Assert.Equal(
            (left, right),
            (new Bisect().BisectLeft(sorted, item, low), new Bisect().BisectRight(sorted, item, low))
        );
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(0.25f, "c")]
    [InlineData(1, "c")]
    public void A_weighted_draw_never_picks_a_weight_of_zero_even_at_the_very_top(float draw, string expected)
    {
        var choice = new WeightedChoice<string>(new FixedRandom(draw));
        foreach (var (item, weight) in new[] { ("a", 1), ("b", 0), ("c", 3), ("d", 0) })
            choice.Add(item, weight);

        Assert.Equal(expected, choice.GetAndRemoveChoice().Key);
        Assert.Equal(3, choice.NumberOfChoices);
    }

    [Fact]
    public void Circular_cursors_jump_to_the_other_end_without_a_remainder()
    {
        var day = new CircularEnum<DayOfWeek>(DayOfWeek.Saturday);
        var list = new CircularList<char>();
        list.AddRange("abc");

        Assert.Equal((0, 4), ((new CircularInt(0, 4, 3) + 3).Curr, (new CircularInt(0, 4, 2) - 5).Curr));
        Assert.Equal(DayOfWeek.Sunday, (++day).Curr);
        Assert.Equal(('c', 'a'), (list.Previous(), list.Next()));
    }

    [Fact]
    public void Scattered_points_fill_the_area_and_all_keep_their_distance()
    {
        using var engine = new TestEngine();

        var points = new PoissonDiskSampling2D(10, new(200, 150), new(50, 50)).Positions.ToList();

        Assert.InRange(points.Count, 150, 350);
        Assert.All(points, a => Assert.DoesNotContain(points, b => a != b && Vector2.Distance(a, b) < 10));
    }

    [Fact]
    public void A_simple_pool_skips_destroyed_copies_and_takes_one_back_only_once()
    {
        using var engine = new TestEngine();
        var shelf = new SceneObject("shelf").Transform;
        var pool = new SimplePool<SceneObject>(new SceneObject("item"), shelf);
        Assert.Equal(2, shelf.ChildCount);
        shelf.GetChild(1).Object.Destroy();
        engine.Step();

        var first = pool.Spawn(null);
        pool.Return(first);
        pool.Return(first);

        Assert.Same(first, pool.Spawn(null));
        Assert.NotSame(first, pool.Spawn(null));
        Assert.All(pool.SpawnedItems, item => Assert.True(item.IsAlive()));
    }

    [Fact]
    public void A_managed_pool_reuses_its_rows_and_hides_the_rest()
    {
        using var engine = new TestEngine();
        var pool = new ManagedPool<Transform>(new SceneObject("row").Transform, new SceneObject("list").Transform);
        var (first, second) = (pool.GetItem(), pool.GetItem());

        pool.HideAll();

        Assert.Same(first, pool.GetItem());
        Assert.Equal((true, false), (first.Object.IsActiveSelf, second.Object.IsActiveSelf));
    }

    [Fact]
    public void A_counted_value_starts_at_once_and_ends_on_its_goal()
    {
        using var engine = new TestEngine();
        List<int> seen = [];
        engine.Step(secondsEach: 0.1f);

        MathUtil.LerpInt(0, 10, 0.32f, seen.Add).Forget();
        engine.Step(10, 0.1f);

        Assert.Equal([3, 6, 9, 10, 10], seen);
        Assert.Equal(new(0, 1), MathUtil.RotateVectorAtZero(new(1, 1), 45));
    }

    [Fact]
    public void The_demonstration_tree_outlines_its_cells_on_the_ground()
    {
        using var engine = new TestEngine();
        List<(Vector3 From, Vector3 To)> lines = [];
        DebugLines.Drawn.Add(lines.Add);

        new SceneObject("demonstration").Add<QuadTreeTest>().DrawDebug();

        Assert.Equal((new Vector3(-1000, 0, -1000), new Vector3(-1000, 0, 1000)), lines[0]);
        Assert.True(lines.Count > 400);
    }

    private sealed class FixedRandom(float value) : IRandom
    {
        public void Reset(int seed) { }

        public int Range(int min, int max) => min;

        public float Range(float min, float max) => value;
    }
}
