namespace ZunRuntime.Application.Manager.Resource;

/// <summary>Holds one reference on an asset for as long as its object lives.</summary>
public sealed class ResourceUnloader : Component
{
    private object? _resource;

    /// <summary>Takes over a reference that the caller loaded, and gives back the one held so far.</summary>
    public void SetResource(object? resource)
    {
        UnloadResource();
        _resource = resource;
    }

    protected override void OnDestroy() => UnloadResource();

    private void UnloadResource()
    {
        if (_resource is not null)
            ResourceLoader.Unload(_resource);
        _resource = null;
    }
}
