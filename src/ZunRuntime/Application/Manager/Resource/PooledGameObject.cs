namespace ZunRuntime.Application.Manager.Resource;

/// <summary>The base of everything that is fetched from and returned to a <see cref="ResourcePool"/>.</summary>
public abstract class PooledGameObject : Component
{
    /// <summary>The address of the object's pool; empty on a copy that no pool made.</summary>
    public string Path { get; set; } = "";

    /// <summary>Called when the object is returned, before it is stored and hidden.</summary>
    public abstract void OnReturnToPool();
}
