using System.Collections;

namespace Velmora.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Its scene data is its public settable auto-properties: those, and no
/// other state, are handed on to a clone (see <see cref="ClonedAttribute"/>).
/// </summary>
public abstract class Component : SceneElement
{
    private bool _isCreated;
    private bool _isInCreation;
    private bool _wasToldOfDestruction;
    private List<Routine>? _routines;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    /// <summary>A disabled component is still created with its object, but neither started nor updated.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>True from just before <see cref="OnEnable"/> until just before <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>False until it is added to an object, as in an object initialiser.</summary>
    protected internal bool IsAttached => Object != null;

    internal bool IsStarted { get; private set; }

    internal Callbacks Callbacks => field ??= Callbacks.Of(GetType());

    /// <summary>Counts the times it was enabled or disabled; a per-frame list entry is stale once this moves on.</summary>
    internal int Generation { get; private set; }

    private protected override SceneObject Owner => Object;

    /// <summary>Switches this component's whole object on or off.</summary>
    public void SetActive(bool active) => Object.SetActive(active);

    /// <inheritdoc cref="Routine"/>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!Object.IsActiveInHierarchy || IsDoomed)
        {
            Log.Error($"A routine cannot start on {this}, which is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(each => !each.IsRunning);
        _routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopAllRoutines()
    {
        _routines?.ForEach(routine => routine.Stop());
        _routines?.Clear();
    }

    public override string ToString() => IsAttached ? $"{Object} ({GetType().Name})" : GetType().Name;

    /// <summary>Once, when its object is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after it is first enabled and before its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, as destruction completes, and only if it was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Once, as destruction completes, whether or not it was ever created: for what it holds on behalf of others, such
    /// as a reference on an asset, which an object that was never active must give back too.
    /// </summary>
    protected virtual void OnRemoved() { }

    /// <summary>Its object, or one above it, has moved to another parent. Inactive objects are told too.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(SceneObject owner) =>
        Object = IsAttached ? throw new InvalidOperationException($"{this} is already on an object.") : owner;

    internal void Create()
    {
        if (_isCreated || IsDoomed || !Object.IsActiveInHierarchy)
            return;

        _isCreated = _isInCreation = true;
        Log.Guard(static self => self.OnCreate(), this);
        _isInCreation = false;
    }

    internal void RefreshEnabled()
    {
        // Whoever creates it refreshes it afterwards, so OnEnable never cuts into OnCreate.
        if (!_isCreated || _isInCreation)
            return;

        var isLive = Object.IsActiveInHierarchy && !IsDoomed;
        if (!isLive)
            StopAllRoutines();
        if (IsActiveAndEnabled == (isLive && Enabled))
            return;

        IsActiveAndEnabled = !IsActiveAndEnabled;
        Generation++;
        if (IsActiveAndEnabled)
        {
            Runtime.Current.Service<Lifecycle>().Enlist(this);
            Log.Guard(static self => self.OnEnable(), this);
        }
        else
        {
            Log.Guard(static self => self.OnDisable(), this);
        }
    }

    internal void Start()
    {
        IsStarted = true;
        OnStart();
    }

    internal void FixedUpdate() => OnFixedUpdate();

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void NotifyParentChanged() => Log.Guard(static self => self.OnParentChanged(), this);

    internal void NotifyFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void NotifyPause(bool isPaused) => OnApplicationPause(isPaused);

    internal void NotifyQuit() => OnApplicationQuit();

    internal void NotifyDestroyed()
    {
        if (_wasToldOfDestruction)
            return;

        _wasToldOfDestruction = true;
        if (_isCreated)
            Log.Guard(static self => self.OnDestroy(), this);
        Log.Guard(static self => self.OnRemoved(), this);
    }

    internal override void CompleteDestruction()
    {
        NotifyDestroyed();
        Object.Detach(this);
        MarkGone();
    }

    private protected override void OnDoomed() => RefreshEnabled();
}

public static class ComponentCloning
{
    /// <summary>Clones the component's whole object, and answers the component's counterpart in the copy.</summary>
    public static T Clone<T>(this T original, Transform? parent = null)
        where T : Component => Counterpart(original, original.Object.Clone(parent));

    /// <inheritdoc cref="Clone{T}(T, Transform?)"/>
    public static T Clone<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => Counterpart(original, original.Object.Clone(position, rotation, parent));

    private static T Counterpart<T>(T original, SceneObject copy)
        where T : Component => copy.GetAll<T>()[original.GetAll<T>().IndexOf(original)];
}
