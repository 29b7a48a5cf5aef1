/*
 * Checks the order of a Transform's children and the world poses of a hierarchy while children
 * leave, return and move. Shelf builds a parent with named children and Names reads their order
 * back. The longer tests make seeded random changes and compare the result with a plain model: a
 * List for sibling order, and PlainWorld for poses. They read at intervals or at random, so that
 * changes pile up before the hierarchy has to answer.
 */
using System.Reflection;

namespace Velmora.Engine.Tests.Scenes;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Children_that_leave_from_anywhere_keep_the_others_in_order()
    {
        var (shelf, items) = Shelf("a", "b", "c", "d", "e");
        var pool = new SceneObject("pool");

        items[1].SetParent(pool.Transform);
        items[3].SetParent(pool.Transform);
        Assert.Equal(3, shelf.ChildCount);
        Assert.Equal(["a", "c", "e"], shelf.Children.Select(child => child.Name));
        Assert.Equal([0, 1, 2], new[] { items[0], items[2], items[4] }.Select(item => item.SiblingIndex));
        Assert.Same(items[4], shelf.GetChild(2));

        // The returning "d" joins behind "e", so "a" and "d" remain once "e" and "c" have left.
        items[3].SetParent(shelf);
        items[4].SetParent(null);
        items[2].SetParent(null);
        Assert.Equal(["a", "d"], Names(shelf));
        Assert.Equal(1, items[3].SiblingIndex);
    }

    [Fact]
    public void A_parent_that_is_never_read_keeps_no_more_room_than_its_children_need()
    {
        var (shelf, items) = Shelf("a", "b");
        for (var i = 0; i < 1000; i++)
        {
            items[0].SetParent(null);
            items[0].SetParent(shelf);
            (items[0], items[1]) = (items[1], items[0]);
        }

        Assert.Equal(2, shelf.ChildCount);
        Assert.True(Capacity(shelf) <= 8, $"{Capacity(shelf)} slots for two children");

        // Counts the slots in the private list, which may exceed ChildCount when leavers leave
        // gaps behind. The field is found by name at run time, so renaming it breaks this test
        // without a compile error.
        static int Capacity(Transform parent) =>
            (
                (List<Transform>)
                    typeof(Transform)
                        .GetField("_children", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(parent)!
            ).Count;
    }

    [Fact]
    public void A_child_moved_among_its_siblings_after_others_left_lands_where_it_is_put()
    {
        var (shelf, items) = Shelf("a", "b", "c", "d");
        items[1].SetParent(null);

        // With "b" gone the order is a, c, d, so the index counts the remaining children.
        items[3].SiblingIndex = 0;
        Assert.Equal(["d", "a", "c"], Names(shelf));
        Assert.Equal([1, 2, 0], new[] { items[0], items[2], items[3] }.Select(item => item.SiblingIndex));

        items[3].SetAsLastSibling();
        items[0].SetParent(null);
        Assert.Equal(["c", "d"], Names(shelf));
    }

    [Fact]
    public void Children_brought_to_the_end_over_and_over_keep_the_order_of_a_plain_list()
    {
        var (shelf, items) = Shelf([.. Enumerable.Range(0, 12).Select(i => $"{i}")]);
        var expected = items.ToList();
        var random = new Random(3);
        for (var move = 0; move < 400; move++)
        {
            var item = items[random.Next(items.Length)];
            if (move % 7 == 0)
            {
                // Runs from -1 to 12, one past the valid indices at either end, to cover clamping.
                var index = random.Next(-1, items.Length + 1);
                item.SiblingIndex = index;
                // The item is taken out before the index is clamped, so 11 and 12 both put it last
                // among the twelve.
                expected.Remove(item);
                expected.Insert(int.Clamp(index, 0, expected.Count), item);
            }
            else
            {
                item.SetAsLastSibling();
                expected.Remove(item);
                expected.Add(item);
            }

            // Reading after every fifth move lets several moves gather between reads.
            if (move % 5 == 0)
                Assert.Equal(expected.Select(item => item.Name), Names(shelf));
        }
        Assert.Equal(expected.Select((item, i) => i), expected.Select(item => item.SiblingIndex));
        Assert.Same(expected[^1], shelf.GetChild(items.Length - 1));
    }

    [Fact]
    public void Leaving_from_the_middle_still_moves_the_world_pose_of_the_whole_subtree()
    {
        var (shelf, items) = Shelf("a", "b", "c");
        // The gap left by "b" lies before "c", so an update that stopped there would miss "c".
        items[1].SetParent(null);
        shelf.Position = new Vector3(4, 0, 0);

        Assert.Equal(new Vector3(4, 0, 0), items[2].Position);
        Assert.Equal(Vector3.Zero, items[1].Position);
    }

    [Fact]
    public void Every_world_pose_is_worked_out_afresh_after_its_ancestors_move_or_it_changes_parent()
    {
        var random = new Random(7);
        // A node's parent is picked from those made before it, so the starting tree has no cycle.
        var nodes = new List<Transform> { new SceneObject("root").Transform };
        for (var i = 1; i < 16; i++)
            nodes.Add(new SceneObject($"n{i}", nodes[random.Next(i)]).Transform);

        for (var step = 0; step < 3000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            // A 3 matches no case, so about a quarter of the steps read without changing anything.
            switch (random.Next(4))
            {
                case 0:
                    node.LocalPosition = new(random.Next(-5, 5), random.Next(-5, 5), random.Next(-5, 5));
                    break;
                case 1:
                    node.LocalRotation = Quaternion.Euler(new(random.Next(360), random.Next(360), 0));
                    break;
                case 2:
                    var parent = nodes[random.Next(nodes.Count)];
                    // Skips a parent that lies within the node, as that would close a loop. One in
                    // five of the remaining moves detaches the node instead.
                    if (!parent.IsWithin(node))
                        node.SetParent(random.Next(5) == 0 ? null : parent, keepWorldPose: random.Next(2) == 0);
                    break;
            }

            // One node is read per step, so the others can go through several changes before their
            // pose is asked for.
            var read = nodes[random.Next(nodes.Count)];
            Assert.True(
                Vector3.Distance(PlainWorld(read).Translation, read.Position) < 0.001f,
                $"{read.Name} at {step}"
            );
        }
    }

    /// <summary>The world pose worked out from the local poses alone, with nothing kept.</summary>
    private static Matrix4x4 PlainWorld(Transform transform)
    {
        var local = Matrix4x4.CreateFromQuaternion(transform.LocalRotation);
        // Scaling the rows of the rotation applies the scale before the rotation.
        local.X *= transform.LocalScale.X;
        local.Y *= transform.LocalScale.Y;
        local.Z *= transform.LocalScale.Z;
        local.Translation = transform.LocalPosition;
        // Vectors are rows here, so the local matrix stands left of the parent's. The recursion
        // ends at a transform without a parent.
        return transform.Parent is { } parent ? local * PlainWorld(parent) : local;
    }

    private static (Transform Shelf, Transform[] Items) Shelf(params string[] names)
    {
        var shelf = new SceneObject("shelf").Transform;
        // Children are created in the order of the names, so items[i] starts at sibling index i.
        return (shelf, [.. names.Select(name => new SceneObject(name, shelf).Transform)]);
    }

    private static string[] Names(Transform parent) => [.. parent.ChildSpan.ToArray().Select(child => child.Name)];
}
