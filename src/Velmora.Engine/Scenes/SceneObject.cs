namespace Velmora.Engine.Scenes;

/// <summary>A named node of the scene tree. All it does comes from its components.</summary>
public sealed class SceneObject : SceneElement
{
    // Replaced, never changed, so that a loop over it survives the callbacks it makes.
    private Component[] _components;

    /// <summary>How many of its components hear of a move to another parent.</summary>
    private int _parentListeners;

    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, new Transform()) { }

    /// <summary>Makes an object with a special kind of transform.</summary>
    public SceneObject(string name, Transform? parent, Transform transform)
        : this(transform, name) => Enter(parent);

    /// <summary>An object that is in no scene yet.</summary>
    private SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        _components = [transform];
        transform.AttachTo(this);
        CountListener(transform, +1);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            Transform.NotifyPlacementChanged();
        }
    }

    public Transform Transform { get; }

    /// <summary>The object's own switch, whatever its ancestors' are.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>It is in a loaded scene, and it and all its ancestors are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The loaded scene that holds it; null for a template and while it is being built.</summary>
    public Scene? Scene => Transform.Root.Object.RootOf;

    /// <summary>All its components in the order they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => _components;

    /// <summary>Whether a move to another parent concerns any of its components; most objects have none.</summary>
    internal bool HasParentListeners => _parentListeners > 0;

    /// <summary>The scene of which this is a root.</summary>
    internal Scene? RootOf { get; private set; }

    private protected override SceneObject Owner => this;

    /// <summary>The first component of that type in any loaded scene.</summary>
    public static T? FindFirst<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Runtime.Current.Service<SceneSet>().Roots)
        {
            if (includeInactive || root.IsActiveInHierarchy)
                root.GetAllInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>
    /// The first active object of that name in any loaded scene. In a path of names joined by slashes, each is looked
    /// for at any depth below the one before it.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/');
        var found = FindAll<Transform>().Where(each => each.Name == names[0]);
        foreach (var name in names.Skip(1))
            found = found
                .SelectMany(above => above.GetAllInChildren<Transform>().Skip(1))
                .Where(each => each.Name == name);
        return found.FirstOrDefault()?.Object;
    }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;

        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Attaches a new component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Create();
        component.RefreshEnabled();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Copies this subtree under <paramref name="parent"/>, with the same local pose.</summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.Enter(parent);
        return copy;
    }

    /// <summary>Copies this subtree to a world pose.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        copy.Enter(parent);
        return copy;
    }

    /// <summary>Lets this object's root, with all below it, survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform.Root.Object;
        if (root.RootOf != null)
            root.MoveTo(Runtime.Current.Service<SceneSet>().Persistent);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Object}/{Name}" : Name;

    /// <summary>A copy of the object alone, in no scene and with no component but the given transform.</summary>
    internal SceneObject CopyShell(Transform transform) =>
        new(transform, Name)
        {
            Tag = Tag,
            Layer = Layer,
            IsActiveSelf = IsActiveSelf,
        };

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        _components = [.. _components, component];
        CountListener(component, +1);
    }

    internal void Detach(Component component)
    {
        var index = Array.IndexOf(_components, component);
        if (index < 0)
            return;

        _components = [.. _components.AsSpan(0, index), .. _components.AsSpan(index + 1)];
        CountListener(component, -1);
    }

    /// <summary>Makes this a root of <paramref name="scene"/>, or of none. Nothing is enabled or disabled yet.</summary>
    internal void MoveTo(Scene? scene)
    {
        RootOf?.RemoveRoot(this);
        RootOf = scene;
        scene?.AddRoot(this);
    }

    internal void RefreshActive()
    {
        using var changed = ComponentBatch.Rent();
        RefreshActive(changed);
        changed.Refresh();
    }

    /// <summary>Brings the active flags of this subtree up to date, and lists the components affected.</summary>
    internal void RefreshActive(ComponentBatch changed)
    {
        var active = IsActiveSelf && !IsDoomed && (Transform.Parent?.Object.IsActiveInHierarchy ?? RootOf != null);
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        changed.Add(_components);
        foreach (var child in Transform.ChildSpan)
            child.Object.RefreshActive(changed);
    }

    internal override void CompleteDestruction()
    {
        // One by one, since a component may still rescue a descendant by moving it elsewhere.
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.Transform.IsWithin(Transform))
                component.NotifyDestroyed();
        }

        Transform.Unlink();
        MoveTo(null);
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
        {
            component.Object.MarkGone();
            component.MarkGone();
        }
    }

    private protected override void OnDoomed() => RefreshActive();

    private void CountListener(Component component, int change)
    {
        if (component.Callbacks.ParentChanged)
            _parentListeners += change;
    }

    private void Enter(Transform? parent)
    {
        if (parent != null)
            Transform.SetParent(parent, keepWorldPose: false);
        else
            Runtime.Current.Service<SceneSet>().Adopt(this);
    }
}
