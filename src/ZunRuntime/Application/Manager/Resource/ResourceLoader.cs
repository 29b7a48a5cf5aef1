using TzDebugger;
using Velmora.Engine.Assets;

namespace ZunRuntime.Application.Manager.Resource;

/// <summary>
/// Loads assets by address. Each successful load holds a reference until <see cref="Unload"/> gives it back; a
/// failed one is logged by the asset store and answers null.
/// </summary>
public static class ResourceLoader
{
    /// <summary>The loads whose references end with the next scene change.</summary>
    /// <summary>Called once at start-up. The local catalogue is ready with the engine, so this ends at once.</summary>
    public static Task InitializeAsync()
    {
        ResourceDownloader.Init();
        return Task.CompletedTask;
    }

    public static T? Load<T>(string name, bool unloadDuringSceneChange = false)
        where T : class
    {
        var asset = AssetStore.Load<T>(name);
        if (unloadDuringSceneChange)
            State.LoadedHandles.Add(Task.FromResult<object?>(asset));
        return asset;
    }

    public static Task<T?> LoadAsync<T>(string name, bool unloadDuringSceneChange = false)
        where T : class
    {
        var load = FetchAndLoadAsync<T>(name);
        if (unloadDuringSceneChange)
            State.LoadedHandles.Add(AsHandle(load));
        return load;

        static async Task<object?> AsHandle(Task<T?> load) => await load;
    }

    public static void Unload(object o) => AssetStore.Release(o);

    public static void UnloadForSceneChange()
    {
        foreach (var handle in State.LoadedHandles)
            UnloadWhenLoadedAsync(handle).Forget();
        State.LoadedHandles.Clear();
    }

    /// <summary>Copies a template. The copy holds a reference on it until it is destroyed.</summary>
    public static async Task<SceneObject?> InstantiateAsync(string key, Transform? parent = null) =>
        await LoadAsync<SceneObject>(key) is { } template ? Instantiate(template, parent) : null;

    /// <inheritdoc cref="InstantiateAsync(string, Transform?)"/>
    public static async Task<SceneObject?> InstantiateAsync(
        string key,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) =>
        await LoadAsync<SceneObject>(key) is { } template
            ? HandOver(template, template.Clone(position, rotation, parent))
            : null;

    /// <summary>Copies a template that the caller loaded. The copy takes over the caller's reference on it.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent) =>
        HandOver(template, template.Clone(parent));

    public static void Destroy(SceneObject? go)
    {
        if (go.IsAlive())
            go.Destroy();
    }

    /// <summary>The bytes of a shipped file, given by path or file URI; none if it cannot be read.</summary>
    public static async Task<byte[]> LoadFromStreamingAssetsAsync(string path)
    {
        try
        {
            var isUri = Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile;
            return await File.ReadAllBytesAsync(isUri ? uri!.LocalPath : path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            D.Log("File not found");
            return [];
        }
    }

    private static async Task<T?> FetchAndLoadAsync<T>(string name)
        where T : class => await RemoteContent.Instance.ProvideAsync(name) ? await AssetStore.LoadAsync<T>(name) : null;

    private static async Task UnloadWhenLoadedAsync(Task<object?> handle)
    {
        if (await handle is { } asset)
            Unload(asset);
    }

    private static SceneObject HandOver(SceneObject template, SceneObject copy)
    {
        ResourceUnloader.HoldTemplate(copy, template);
        return copy;
    }

    private static LoaderState State => Runtime.Current.Held(static () => new LoaderState());

    /// <summary>The loads whose references end with the next scene change.</summary>
    private sealed class LoaderState
    {
        public List<Task<object?>> LoadedHandles = [];
    }
}
