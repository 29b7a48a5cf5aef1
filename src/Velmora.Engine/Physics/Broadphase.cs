using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Velmora.Engine.Physics;

/// <summary>
/// Finds the colliders near a region. Each layer has a tree of solids and a tree of triggers, brought up to date only
/// when it is searched, so a tree that nobody looks at costs nothing however much moves in it.
/// </summary>
internal sealed class Broadphase
{
    /// <summary>Metres a collider may drift before its tree has to hear of it.</summary>
    private const float Slack = 0.75f;

    private readonly LayerIndex[] _solids = IndexEachLayer();
    private readonly LayerIndex[] _triggers = IndexEachLayer();

    public void MarkMoved(ColliderEntry entry)
    {
        var layer = entry.Collider.Object.Layer;
        if (entry.Index?.Layer != layer)
        {
            Remove(entry);
            entry.Index = (entry.Collider.IsTrigger ? _triggers : _solids)[(int)layer];
        }

        if (entry.MovedSlot >= 0)
            return;

        entry.MovedSlot = entry.Index.Moved.Count;
        entry.Index.Moved.Add(entry);
    }

    public void Remove(ColliderEntry entry)
    {
        if (entry.Index is not { } index)
            return;

        if (entry.MovedSlot >= 0)
        {
            var last = index.Moved[^1];
            index.Moved[last.MovedSlot = entry.MovedSlot] = last;
            index.Moved.RemoveAt(index.Moved.Count - 1);
        }
        if (entry.Box is not null)
            index.Tree.RemoveProxy(entry);
        (entry.Index, entry.Box, entry.MovedSlot) = (null, null, -1);
    }

    /// <summary>Refills a list with the colliders of some layers whose extents may touch a region.</summary>
    public void Find(in Extent region, LayerMask layers, bool withTriggers, List<Collider> found)
    {
        found.Clear();
        Search(_solids, region, layers, new Sink(found));
        if (withTriggers)
            Search(_triggers, region, layers, new Sink(found));
    }

    private static LayerIndex[] IndexEachLayer() => [.. Enum.GetValues<Layer>().Select(layer => new LayerIndex(layer))];

    private static void Search(LayerIndex[] indices, in Extent region, LayerMask layers, Sink sink)
    {
        foreach (var index in indices)
        {
            if (!layers.Contains(index.Layer))
                continue;

            CatchUp(index);
            if (index.Tree.Root != DynamicTree.NullNode)
                index.Tree.Query(ref sink, region.ToJitter());
        }
    }

    private static void CatchUp(LayerIndex index)
    {
        foreach (var entry in index.Moved)
        {
            entry.MovedSlot = -1;
            var extent = entry.Collider.Extent;
            var oldBox = entry.Box;
            if (oldBox?.Encloses(extent) == true)
                continue;

            entry.Box = extent.Grown(Slack);
            if (oldBox is null)
                index.Tree.AddProxy(entry, active: false);
            else
                index.Tree.Update(entry);
        }
        index.Moved.Clear();
    }

    internal sealed class LayerIndex(Layer layer)
    {
        public Layer Layer => layer;

        /// <summary>Only ever searched: the filter keeps it from listing pairs of its own.</summary>
        public DynamicTree Tree { get; } = new(static (_, _) => false);
        public List<ColliderEntry> Moved { get; } = [];
    }

    private readonly struct Sink(List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add(((ColliderEntry)item).Collider);
    }
}

/// <summary>A collider's place in the <see cref="Broadphase"/>.</summary>
internal sealed class ColliderEntry(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;
    public Broadphase.LayerIndex? Index { get; set; }

    /// <summary>The box that the tree knows it by; null while it is in no tree.</summary>
    public Extent? Box { get; set; }

    /// <summary>Its position in the layer's list of moved colliders, or -1.</summary>
    public int MovedSlot { get; set; } = -1;

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => Box.GetValueOrDefault().ToJitter();
}
