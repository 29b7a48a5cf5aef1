using CsCheck;
using ZunRuntime.Caching;
using ZunRuntime.Util;
using ZunRuntime.Util.QuadTree;

namespace ZunRuntime.Tests.Util;

/// <summary>Each collection is put through random operations beside a plain model of it.</summary>
public sealed class CollectionModelTests
{
    private static readonly Gen<(int Kind, int Value)[]> s_operations = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 30]).Array[
        0,
        200
    ];

    [Fact]
    public void A_heap_keeps_its_order_through_inserts_removals_and_pops() =>
        s_operations.Sample(operations =>
        {
            var (heap, model) = (new BinaryHeap<int>(), new List<int>());
            foreach (var (kind, value) in operations)
            {
                if (kind < 2 || model.Count == 0)
                {
                    heap.Insert(value);
                    model.Add(value);
                }
                else if (kind == 2 && model.Remove(value))
                {
                    heap.Remove(value);
                }
                else if (kind == 3 && value < 8)
                {
                    Assert.Equal(model.Min(), heap.Root);
                    model.Remove(heap.PopRoot());
                }

                Assert.All(Enumerable.Range(0, heap.Count), i => Assert.True(heap.Items[i] >= heap.Items[(i - 1) / 2]));
            }

            Assert.Equal(model.Order(), heap.Items.Order());
        });

    [Fact]
    public void A_cache_holds_exactly_the_most_recently_used_keys() =>
        s_operations.Sample(operations =>
        {
            var (cache, recent) = (new LeastRecentlyUsedCache<int, int>(8), new List<int>());
            foreach (var (kind, key) in operations)
            {
                var wasHeld = recent.Remove(key);
                if (kind == 0)
                    cache.Set(key, -key);
                else
                    Assert.Equal((wasHeld, wasHeld ? -key : 0), (cache.TryGetValue(key, out var value), value));

                if (kind == 0 || wasHeld)
                    recent = [key, .. recent.Take(7)];
            }
        });

    [Fact]
    public void A_concurrent_set_agrees_with_a_plain_one_also_for_arguments_with_duplicates() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 3].Array[0, 5])
            .Array[0, 20]
            .Sample(operations =>
            {
                ISet<int>[] sets = [new ConcurrentSet<int>(), new HashSet<int>()];
                foreach (var (kind, other) in operations)
                {
                    Assert.Equal(Compare(sets[1], other), Compare(sets[0], other));
                    foreach (var set in sets)
                        new[] { set.UnionWith, set.UnionWith, set.IntersectWith, set.ExceptWith }[kind](other);
                    Assert.Equal(sets[1].Order(), sets[0].Order());
                }
            });

    [Fact]
    public void A_quad_tree_finds_what_a_scan_finds_even_in_a_crowd_on_one_point() =>
        s_operations.Sample(operations =>
        {
            var (tree, model) = (new QuadTree<Point>(2, new Rect(0, 0, 8, 8)), new List<Point>());
            foreach (var (kind, value) in operations)
            {
                var point = new Point(value % 6, value / 6);
                if (kind < 3)
                {
                    tree.Insert(point);
                    model.Add(point);
                }
                else
                {
                    tree.Remove(point);
                    model.Remove(point);
                }
            }

            var area = new Rect(1, 2, 3, 2);
            Assert.Equal(
                model.Where(point => area.Contains(point.GetPosition())).Select(point => (point.X, point.Y)).Order(),
                tree.RetrieveObjectsInArea(area).Select(point => (point.X, point.Y)).Order()
            );
        });

    private static bool[] Compare(ISet<int> set, int[] other) =>
        [
            set.SetEquals(other),
            set.IsSubsetOf(other),
            set.IsSupersetOf(other),
            set.IsProperSubsetOf(other),
            set.IsProperSupersetOf(other),
            set.Overlaps(other),
        ];

    private sealed record Point(int X, int Y) : IQuadTreeObject
    {
        public Vector2 GetPosition() => new(X, Y);
    }
}
