/*
 * Builds a new tree on each enabling, from points that lie flat at height 0, and draws nothing
 * before the first.
 */
namespace ZunRuntime.Util.QuadTree;

/// <summary>A demonstration: fills a tree with random points and outlines its cells.</summary>
public sealed class QuadTreeTest : Component
{
    private const int PointCount = 1000;

    private QuadTree<TestObject>? _quadTree;

    public void DrawDebug() => _quadTree?.DrawDebug();

    protected override void OnEnable()
    {
        // The points stay within 900 of the centre, inside bounds that reach 1000, so none falls
        // outside the tree.
        _quadTree = new(10, new Rect(-1000, -1000, 2000, 2000));
        for (var i = 0; i < PointCount; i++)
            _quadTree.Insert(new TestObject(new(Rng.Range(-900, 900), 0, Rng.Range(-900, 900))));
    }

    public sealed class TestObject(Vector3 position) : IQuadTreeObject
    {
        public Vector2 GetPosition() => position.XZ;
    }
}
