namespace ZunRuntime.Util;

/// <summary>Copies of one object or component, kept under a pool transform and handed out by re-parenting.</summary>
public class SimplePool<T>
    where T : SceneElement
{
    private readonly Stack<T> _pool = [];
    private readonly List<T> _spawned = [];
    private readonly T _item;
    private readonly Transform _poolTransform;

    /// <param name="poolSize">One fewer than this many copies are made in advance.</param>
    public SimplePool(T item, Transform poolTransform, int poolSize = 3)
    {
        (_item, _poolTransform) = (item, poolTransform);
        while (_pool.Count < poolSize - 1)
            _pool.Push(Generate(poolTransform));
    }

    /// <summary>A new list of the copies in use, in the order they were handed out.</summary>
    public List<T> SpawnedItems => [.. _spawned];

    public T Spawn(Transform? parent)
    {
        var item = TakeIdle() ?? Generate(parent);
        item.Require<Transform>().SetParent(parent);
        _spawned.Add(item);
        return item;
    }

    public void Return(T item)
    {
        item.OrNull()?.Require<Transform>().SetParent(_poolTransform);
        _spawned.Remove(item);
        if (!_pool.Contains(item))
            _pool.Push(item);
    }

    public void ReturnAll() => SpawnedItems.ForEach(Return);

    private T? TakeIdle()
    {
        while (_pool.TryPop(out var idle))
        {
            if (idle.IsAlive())
                return idle;
        }

        return null;
    }

    private T Generate(Transform? parent)
    {
        SceneElement copy = _item is Component component
            ? component.Clone(parent)
            : _item.Require<Transform>().Object.Clone(parent);
        return (T)copy;
    }
}
