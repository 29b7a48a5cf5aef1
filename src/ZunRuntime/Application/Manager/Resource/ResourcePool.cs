using ZunRuntime.Extensions;

namespace ZunRuntime.Application.Manager.Resource;

/// <summary>
/// One pool of reusable copies for each template address. Idle copies stay active themselves and are hidden by their
/// pool's inactive parent, so whoever fetches one must give it a parent of its own. Pools outlive scenes.
/// </summary>
public static class ResourcePool
{
    private static readonly Vector3 s_farAway = new(-10000);

    /// <summary>Makes the pool unless it exists. Fails if the template cannot be loaded.</summary>
    /// <param name="allowAwakeCall">Whether the initial copies run their creation now rather than on first use.</param>
    public static async Task CreatePoolAsync<T>(string path, int initialPoolSize = 0, bool allowAwakeCall = true)
        where T : PooledGameObject
    {
        while (State.Creating.Contains(path))
            await Wait.NextFrame();
        if (State.Pools.ContainsKey(path))
            return;

        var pool = AddPool<T>(path, await LoadTemplateAsync(path));
        for (var i = 0; i < initialPoolSize; i++)
            pool.Store(pool.Template.Clone(allowAwakeCall ? null : pool.Parent.Transform));
    }

    /// <summary>The copy returned last, still under the pool's parent, or else a new one at the scene root.</summary>
    public static async Task<T> FetchAsync<T>(string path)
        where T : PooledGameObject
    {
        Pool? pool;
        while (!State.Pools.TryGetValue(path, out pool))
            await CreatePoolAsync<T>(path);

        var copy = pool.TakeIdle() is { IsDoomed: false } idle ? idle : pool.Template.Clone();
        var pooled = copy.FGetComp<T>();
        pooled.Path = path;
        return pooled;
    }

    /// <summary>
    /// A copy under <paramref name="parent"/> at the template's local pose, as a new copy would come, made active there;
    /// the pool is made now, from the template loaded at once, unless it exists.
    /// </summary>
    public static T Fetch<T>(string path, Transform parent)
        where T : PooledGameObject
    {
        if (!State.Pools.TryGetValue(path, out var pool))
            pool = AddPool<T>(path, LoadTemplate(path));

        T pooled;
        if (pool.TakeIdle() is { IsDoomed: false } idle)
        {
            var (template, copy) = (pool.Template.Transform, idle.Transform);
            copy.LocalPosition = template.LocalPosition;
            copy.LocalRotation = template.LocalRotation;
            copy.LocalScale = template.LocalScale;
            pooled = idle.FGetComp<T>();
            copy.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            pooled = pool.Template.Clone(parent).FGetComp<T>();
        }
        pooled.Path = path;
        return pooled;
    }

    /// <summary>Stores the object, or destroys it if it has no pool. A second return is ignored.</summary>
    public static void ReturnToPool<T>(T? comp)
        where T : PooledGameObject
    {
        if (!comp.IsAlive() || comp.Object.IsDoomed)
            return;

        if (!State.Pools.TryGetValue(comp.Path, out var pool))
        {
            comp.Object.Destroy();
            return;
        }

        // Marked before it is told, since what the object does on hearing it may return it once more.
        if (!pool.Returned.Add(comp.Object))
            return;
        comp.OnReturnToPool();
        pool.Store(comp.Object);
    }

    public static void ReturnToPool(SceneObject? instance)
    {
        if (!instance.IsAlive())
            return;

        if (instance.Get<PooledGameObject>() is { } pooled)
            ReturnToPool(pooled);
        else
            instance.Destroy();
    }

    public static void ReturnAll(params IEnumerable<PooledGameObject?>?[]? collections)
    {
        foreach (var collection in collections ?? [])
        {
            // Copied, since an object may leave its collection as it is returned.
            foreach (var pooled in collection?.ToArray() ?? [])
                ReturnToPool(pooled);
        }
    }

    public static bool IsInResourcePool<T>(T? comp)
        where T : PooledGameObject =>
        comp.IsAlive() && State.Pools.TryGetValue(comp.Path, out var pool) && pool.Returned.Contains(comp.Object);

    /// <summary>Destroys the idle copies and releases the template. Copies in use are destroyed on their return.</summary>
    public static void ClearPool(string path)
    {
        if (!State.Pools.Remove(path, out var pool))
            return;

        ResourceLoader.Unload(pool.Template);
        while (pool.TakeIdle() is { } copy)
            ResourceLoader.Destroy(copy);
    }

    public static void ClearAllPools()
    {
        foreach (var path in State.Pools.Keys.ToArray())
            ClearPool(path);
    }

    private static Pool AddPool<T>(string path, SceneObject template)
        where T : PooledGameObject
    {
        var pool = new Pool(template, GetOrCreateParent(path));
        State.Pools[path] = pool;
        pool.Template.FGetComp<T>().Path = path;
        return pool;
    }

    private static SceneObject LoadTemplate(string path) =>
        ResourceLoader.Load<SceneObject>(path)
        ?? throw new InvalidOperationException($"There is no template to pool at \"{path}\".");

    private static async Task<SceneObject> LoadTemplateAsync(string path)
    {
        State.Creating.Add(path);
        try
        {
            return await ResourceLoader.LoadAsync<SceneObject>(path)
                ?? throw new InvalidOperationException($"There is no template to pool at \"{path}\".");
        }
        finally
        {
            State.Creating.Remove(path);
        }
    }

    private static SceneObject GetOrCreateParent(string path)
    {
        if (State.Parents.TryGetValue(path, out var parent) && parent.IsAlive())
            return parent;

        parent = new SceneObject(path);
        parent.SetActive(false);
        parent.Transform.Position = s_farAway;
        parent.KeepAcrossScenes();
        return State.Parents[path] = parent;
    }

    private static PoolState State => Runtime.Current.Held(static () => new PoolState());

    /// <summary>This runtime's pools, their parents, and the addresses whose pool is being made.</summary>
    private sealed class PoolState
    {
        public Dictionary<string, Pool> Pools = [];
        public Dictionary<string, SceneObject> Parents = [];
        public HashSet<string> Creating = [];
    }

    private sealed class Pool(SceneObject template, SceneObject parent)
    {
        private readonly Stack<SceneObject> _idle = new();

        public SceneObject Template => template;
        public SceneObject Parent => parent;

        /// <summary>The idle copies and those in the middle of their return.</summary>
        public HashSet<SceneObject> Returned { get; } = [];

        public void Store(SceneObject copy)
        {
            Returned.Add(copy);
            if (parent.IsAlive())
                copy.Transform.SetParent(parent.Transform);
            _idle.Push(copy);
        }

        public SceneObject? TakeIdle()
        {
            if (_idle.TryPop(out var copy))
                Returned.Remove(copy);
            return copy;
        }
    }
}
