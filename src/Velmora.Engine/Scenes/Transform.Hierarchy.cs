using System.Runtime.InteropServices;

namespace Velmora.Engine.Scenes;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The children, for per-frame loops that neither add nor remove any.</summary>
    public ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>Its place among its parent's children; a value out of range means the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;

            var siblings = Parent._children;
            var index = int.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent.OnChildrenChanged();
        }
    }

    public Transform GetChild(int index) => _children[index];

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
        Parent = parent;
        Invalidate();
        parent?._children.Add(this);
        parent?.OnChildrenChanged();
    }

    internal void Unlink()
    {
        var parent = Parent;
        if (parent == null)
            return;

        // Pools hand out their newest child first.
        parent._children.RemoveAt(parent._children.LastIndexOf(this));
        Parent = null;
        Invalidate();
        parent.OnChildrenChanged();
    }

    private static void NotifyParentChanged(Transform moved)
    {
        foreach (var component in moved.Object.Components)
            component.NotifyParentChanged();
        for (var i = 0; i < moved.ChildCount; i++)
            NotifyParentChanged(moved.GetChild(i));
    }
}
