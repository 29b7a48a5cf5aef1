using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;
using SceneInstance = Velmora.Engine.Scenes.Scene;

namespace ZunRuntime.Application.Manager.Scene;

/// <summary>Replaces the scene with another, named by its root's class. One load must end before the next starts.</summary>
public class SceneManager
{
    /// <summary>The share of the reported progress that is the engine's load; the rest is the scene's preparation.</summary>
    public const float SceneLoadPercent = 0.3f;

    private const int FramesAtFullProgress = 5;

    private SceneInstance? _currentSceneInstance;

    /// <summary>Awaited before anything else of a load; of several subscribers, the last one's task is.</summary>
    public event Func<Task>? SceneLoadStarted;

    /// <summary>Raised while the old scene still exists.</summary>
    public event Action? SceneCleanUp;

    /// <summary>Raised once the old scene is gone and before the next is built, so that what only the old one held can go.</summary>
    public event Action? SceneUnloaded;

    /// <summary>From 0 to 1. Raised only by loads through a loading scene.</summary>
    public event Action<float>? SceneLoadProgress;

    public event Action? SceneLoadEnded;
    public event Action<BaseScene>? OnSceneLoaded;

    public BaseScene? CurrentScene { get; private set; }

    public async Task LoadSceneAsync<TNextScene, TArgs>(TArgs? args = default)
        where TNextScene : BaseSceneT<TArgs>
    {
        await AnnounceStartAsync();
        await UnloadCurrentSceneAsync();
        _currentSceneInstance = await SceneLoader.LoadAsync(typeof(TNextScene).Name);
        Finish(InitRoot<TNextScene, TArgs>(_currentSceneInstance, args));
    }

    /// <summary>Loads a scene behind a loading scene, reporting progress.</summary>
    public async Task LoadSceneAsync<TLoadingScene, TNextScene, TArgs>(TArgs? args = default)
        where TLoadingScene : BaseLoadingScene
        where TNextScene : BaseSceneT<TArgs>
    {
        await ShowLoadingSceneAsync<TLoadingScene>();
        await LoadNextScene<TNextScene, TArgs>(args);
    }

    /// <summary>Shows a loading scene and asks whether to go on. On a refusal the current scene stays.</summary>
    public async Task LoadSceneAsync<TLoadingScene, TNextScene, TArgs>(
        Func<Task<(bool Proceed, TArgs? Args)>>? confirmTransition
    )
        where TLoadingScene : BaseLoadingScene
        where TNextScene : BaseSceneT<TArgs>
    {
        var loadingScene = await ShowLoadingSceneAsync<TLoadingScene>();
        var (proceed, args) = confirmTransition is null ? (true, default) : await confirmTransition();
        if (proceed)
        {
            await LoadNextScene<TNextScene, TArgs>(args);
            return;
        }

        await SceneLoader.UnloadAsync(loadingScene);
        SceneLoadEnded?.Invoke();
    }

    private Task AnnounceStartAsync() => SceneLoadStarted?.Invoke() ?? Task.CompletedTask;

    private async Task<SceneInstance> ShowLoadingSceneAsync<TLoadingScene>()
    {
        await AnnounceStartAsync();
        return await SceneLoader.LoadAsync(typeof(TLoadingScene).Name, SceneLoadMode.Additive);
    }

    private async Task LoadNextScene<TNextScene, TArgs>(TArgs? args)
        where TNextScene : BaseSceneT<TArgs>
    {
        await UnloadCurrentSceneAsync();

        // The engine builds a scene in one step, so its share is reported all at once.
        var scene = await SceneLoader.PrepareAsync(typeof(TNextScene).Name);
        SceneLoadProgress?.Invoke(SceneLoadPercent);
        SceneLoader.Activate(scene);

        var root = InitRoot<TNextScene, TArgs>(scene, args);
        await FollowPreparationAsync(root.CustomSceneLoadProgress);
        _currentSceneInstance = scene;
        Finish(root);
    }

    private async Task UnloadCurrentSceneAsync()
    {
        SceneCleanUp?.Invoke();
        if (_currentSceneInstance is not null)
            await SceneLoader.UnloadAsync(_currentSceneInstance);
        _currentSceneInstance = null;
        ResourceLoader.UnloadForSceneChange();
        SceneUnloaded?.Invoke();
    }

    private async Task FollowPreparationAsync(Func<float>? readProgress)
    {
        while (readProgress?.Invoke() is float progress and < 1)
        {
            await Wait.NextFrame();
            SceneLoadProgress?.Invoke(float.Lerp(SceneLoadPercent, 1, progress));
        }

        SceneLoadProgress?.Invoke(1);
        await Wait.Frames(FramesAtFullProgress);
    }

    private static TRoot InitRoot<TRoot, TArgs>(SceneInstance scene, TArgs? args)
        where TRoot : BaseSceneT<TArgs>
    {
        var root = scene.GetComponentOnScene<TRoot>()
            ?? throw new InvalidOperationException($"No active root of the scene has a {typeof(TRoot).Name}.");
        root.Init(args);
        return root;
    }

    private void Finish(BaseScene root)
    {
        CurrentScene = root;
        SceneLoadEnded?.Invoke();
        OnSceneLoaded?.Invoke(root);
    }
}
