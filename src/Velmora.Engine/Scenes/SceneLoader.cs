using Velmora.Engine.Platform;

namespace Velmora.Engine.Scenes;

public enum SceneLoadMode
{
    /// <summary>The new scene replaces every loaded one.</summary>
    Single,

    /// <summary>The loaded scenes stay.</summary>
    Additive,
}

/// <summary>Loads and unloads the scenes of the asset catalogue.</summary>
public static class SceneLoader
{
    /// <summary>The scene that new root objects join.</summary>
    public static Scene ActiveScene => Scenes.Active;

    private static SceneSet Scenes => Runtime.Current.Service<SceneSet>();

    /// <summary>Completes once the scene's components are created and enabled, and before they are started.</summary>
    public static async Task<Scene> LoadAsync(string address, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var scene = await PrepareAsync(address);
        Activate(scene, mode);
        return scene;
    }

    /// <summary>Builds a scene that stays dormant until <see cref="Activate"/>.</summary>
    public static async Task<Scene> PrepareAsync(string address)
    {
        await Wait.NextFrame();
        var builder = Runtime.Current.Options.Catalog.FindScene(address)
            ?? throw new KeyNotFoundException($"There is no scene at \"{address}\".");
        return new Scene(address) { Dormant = Scenes.Build(builder) };
    }

    public static void Activate(Scene scene, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var replaced = mode == SceneLoadMode.Single ? Scenes.Loaded.ToArray() : [];
        foreach (var old in replaced)
            Unload(old);

        Scenes.Loaded.Add(scene);
        if (!Scenes.Loaded.Contains(Scenes.Active))
            Scenes.Active = scene;

        using var batch = ComponentBatch.Rent();
        foreach (var root in scene.Dormant)
        {
            root.MoveTo(scene);
            root.RefreshActive(batch);
        }

        scene.Dormant.Clear();
        batch.Refresh();
        DiskWriter.DrainAtNextFrame();
    }

    public static async Task UnloadAsync(Scene scene)
    {
        await Wait.NextFrame();
        Unload(scene);
        if (scene != Scenes.Active)
            return;

        if (Scenes.Loaded.Count == 0)
            Scenes.Loaded.Add(new Scene("Untitled"));
        Scenes.Active = Scenes.Loaded[^1];
    }

    // What a dying component leaves behind at the root goes too.
    private static void Unload(Scene scene)
    {
        while (scene.Roots.Count > 0)
        {
            foreach (var root in scene.Roots.ToArray())
            {
                if (root.RootOf == scene)
                    root.Destroy();
            }

            Runtime.Current.Service<Lifecycle>().CompleteDestruction();
        }

        Scenes.Loaded.Remove(scene);
    }
}
