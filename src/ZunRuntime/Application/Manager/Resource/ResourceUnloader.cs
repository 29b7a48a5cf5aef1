namespace ZunRuntime.Application.Manager.Resource;

/// <summary>Holds one reference on an asset for as long as its object lives.</summary>
/// <remarks>
/// A copy of a template holds the template in one of these, and what the object shows, such as a sprite, in another:
/// showing a new sprite must not give back the template.
/// </remarks>
public sealed class ResourceUnloader : Component
{
    private object? _resource;
    private bool _holdsTemplate;

    /// <summary>The holder of what an object shows, added when it has none.</summary>
    public static ResourceUnloader OfShown(SceneObject owner)
    {
        foreach (var component in owner.Components)
        {
            if (component is ResourceUnloader { _holdsTemplate: false } unloader)
                return unloader;
        }
        return owner.Add<ResourceUnloader>();
    }

    /// <summary>Gives a copy a holder of its own for the reference on its template that the caller loaded.</summary>
    internal static void HoldTemplate(SceneObject copy, SceneObject template)
    {
        var unloader = copy.Add<ResourceUnloader>();
        unloader._holdsTemplate = true;
        unloader.SetResource(template);
    }

    /// <summary>Takes over a reference that the caller loaded, and gives back the one held so far.</summary>
    public void SetResource(object? resource)
    {
        UnloadResource();
        _resource = resource;
    }

    protected override void OnRemoved() => UnloadResource();

    private void UnloadResource()
    {
        if (_resource is not null)
            ResourceLoader.Unload(_resource);
        _resource = null;
    }
}
