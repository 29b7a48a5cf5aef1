namespace ZunRuntime.Application.Manager.Resource;

/// <summary>Returns a set of pooled objects when its own object is destroyed.</summary>
public sealed class PooledReturnOnDestroy : Component
{
    private readonly HashSet<PooledGameObject> _objects = [];

    public void AddObject(PooledGameObject obj) => _objects.Add(obj);

    protected override void OnDestroy() => ResourcePool.ReturnAll(_objects);
}
