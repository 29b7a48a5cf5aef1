using System.Runtime.InteropServices;

namespace Velmora.Engine.Scenes;

public partial class Transform
{
    // A child that leaves from the middle leaves a gap, so that a pool's return costs the same however many siblings it
    // had; the gaps close when the children are next read, or when they are half the list. Null only in those gaps.
    private readonly List<Transform> _children = [];
    private int _gaps;

    /// <summary>Its place in its parent's list, gaps included.</summary>
    private int _slot;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => Gapless;

    /// <summary>The children, for per-frame loops that neither add nor remove any.</summary>
    public ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(Gapless);

    public int ChildCount => _children.Count - _gaps;

    /// <summary>Its place among its parent's children; a value out of range means the nearer end.</summary>
    public int SiblingIndex
    {
        get
        {
            if (Parent == null)
                return 0;
            Parent.CloseGaps();
            return _slot;
        }
        set
        {
            if (Parent == null)
                return;
            if (value >= Parent.ChildCount - 1)
            {
                Parent.MoveLast(this);
                return;
            }

            var siblings = Parent.Gapless;
            var index = int.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.RemoveAt(_slot);
            siblings.Insert(index, this);
            Parent.Renumber(int.Min(index, _slot));
            Parent.OnChildrenChanged();
        }
    }

    private List<Transform> Gapless
    {
        get
        {
            CloseGaps();
            return _children;
        }
    }

    public Transform GetChild(int index) => Gapless[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant, active or not, at a path of names joined by "/".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildSpan)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Becomes the last child of <paramref name="parent"/>, or a root of the active scene. Components are enabled or
    /// disabled, before this returns, to suit the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsGone)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Object} cannot be put below itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var wasLoaded = Object.Scene != null;
        Unlink();
        Link(parent);
        Object.MoveTo(parent == null && wasLoaded ? SceneLoader.ActiveScene : null);
        NotifyParentChanged(this);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = parent == null ? scale : Unscale(scale, parent.WorldScale);
        }

        Object.RefreshActive();
        if (parent is { IsGone: true })
            Object.Destroy();
    }

    /// <summary>A child came, went or changed its place.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Link(Transform? parent)
    {
        // Stale before it arrives, so that its new parent counts it only once it is worked out below it.
        Invalidate();
        Parent = parent;
        if (parent == null)
            return;

        _slot = parent._children.Count;
        parent._children.Add(this);
        parent.OnChildrenChanged();
    }

    internal void Unlink()
    {
        var parent = Parent;
        if (parent == null)
            return;

        // Stale while it still counts among its parent's children.
        Invalidate();
        parent.Vacate(_slot);
        Parent = null;
        parent.OnChildrenChanged();
    }

    private void Vacate(int slot)
    {
        if (slot < _children.Count - 1)
        {
            _children[slot] = null!;
            // A parent that is never read must not grow without end; closing half a list of gaps costs a step each.
            if (++_gaps > _children.Count / 2)
                CloseGaps();
            return;
        }

        _children.RemoveAt(slot);
        while (_gaps > 0 && _children[^1] == null)
        {
            _children.RemoveAt(_children.Count - 1);
            _gaps--;
        }
    }

    /// <summary>
    /// Puts a child after all the others. It leaves a gap where it was, as a child that leaves does, so that a pool that
    /// brings its objects to the front costs the same however many siblings they have.
    /// </summary>
    private void MoveLast(Transform child)
    {
        // The last entry is never a gap.
        if (child._slot == _children.Count - 1)
            return;

        Vacate(child._slot);
        child._slot = _children.Count;
        _children.Add(child);
        OnChildrenChanged();
    }

    private void CloseGaps()
    {
        if (_gaps == 0)
            return;

        _children.RemoveAll(child => child == null);
        _gaps = 0;
        Renumber(0);
    }

    private void Renumber(int from)
    {
        for (var i = from; i < _children.Count; i++)
            _children[i]._slot = i;
    }

    private static void NotifyParentChanged(Transform moved)
    {
        if (moved.Object.HasParentListeners)
        {
            foreach (var component in moved.Object.Components)
            {
                if (component.Callbacks.ParentChanged)
                    component.NotifyParentChanged();
            }
        }
        for (var i = 0; i < moved.ChildCount; i++)
            NotifyParentChanged(moved.GetChild(i));
    }
}
