/*
 * Serves clips, skills, unit settings and animator controllers from four dictionaries, all filled
 * through LoadCachedAsync. The static load methods reach the loader in State and make one if
 * needed, while queuing or looking up a clip never does. QueueForPreload fills a queue that
 * OnUpdate drains into the same clip dictionary that LoadAnimationAsync uses, so a finished
 * preload spares the later load. OnDestroy unloads the cached assets and gives up the place in
 * State.
 */
using Velmora.Engine.Animation;
using ZunRuntime.AnimationSystems.AvatarController;
using ZunRuntime.AnimationSystems.SkillSystem.Data;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.AnimationSystems;

/// <summary>
/// The one cache of the skill animation system's assets, which also preloads clips one at a time. It is made on
/// demand and goes with its scene, releasing all that it holds.
/// </summary>
public class AnimationLoader : Component
{
    private readonly Dictionary<int, UnitAnimationSettings?> _animSettings = [];
    private readonly Dictionary<string, AnimatorController?> _animControllers = [];
    private readonly Dictionary<string, SkillScriptableObject?> _sso = [];

    /// <summary>By clip name. An entry without a clip is a preload in flight, or one that failed.</summary>
    private readonly Dictionary<string, AnimationClip?> _loadedClips = [];
    private readonly Queue<(string Name, string Path)> _preloadClipsQueue = [];
    private bool _preloadingClip;

    /// <summary>
    /// Reading this can add an object to the scene, so methods that must not do so go to
    /// State.Loader instead.
    /// </summary>
    private static AnimationLoader Loader =>
        State.Loader.OrNull() ?? new SceneObject("AnimationLoader").Add<AnimationLoader>();

    /// <summary>
    /// Makes the loader ahead of the first load. Until one exists, QueueForPreload drops what it is
    /// given.
    /// </summary>
    public static void Init() => SetInstance(Loader);

    /// <summary>
    /// Only changes which loader the static methods use; the one before it keeps its caches until
    /// it is destroyed.
    /// </summary>
    public static void SetInstance(AnimationLoader loader) => State.Loader = loader;

    /// <summary>Does nothing while there is no loader.</summary>
    public static void QueueForPreload(string animationClipName, string animationClipPath)
    {
        var clip = (animationClipName, animationClipPath);
        // The first test covers names that are loaded, in flight or failed, the second only an
        // identical pair. One name can therefore wait twice under different paths.
        if (
            State.Loader.IsAlive()
            && !State.Loader._loadedClips.ContainsKey(animationClipName)
            && !State.Loader._preloadClipsQueue.Contains(clip)
        )
            State.Loader._preloadClipsQueue.Enqueue(clip);
    }

    public static AnimationClip? GetPreloadedAnimation(string animationClipName) =>
        State.Loader?._loadedClips.GetValueOrDefault(animationClipName);

    public static void UnloadPreloadedAnimation(string animationClipName)
    {
        // An entry without a clip stays as it is, so a call during a preload does not stop the
        // clip from arriving.
        if (GetPreloadedAnimation(animationClipName) is not { } clip)
            return;

        ResourceLoader.Unload(clip);
        // With the entry gone the name can be queued or loaded again; left in, it would hand out
        // an unloaded clip.
        Loader._loadedClips.Remove(animationClipName);
    }

    /// <summary>
    /// The name alone is the key: once a clip is cached, another path under that name still yields
    /// the first clip.
    /// </summary>
    public static Task<AnimationClip?> LoadAnimationAsync(string animationClipName, string animationClipPath) =>
        Loader.LoadCachedAsync(Loader._loadedClips, animationClipName, animationClipPath);

    public static Task<SkillScriptableObject?> GetSsoAsync(string skillObjectPath) =>
        Loader.LoadCachedAsync(Loader._sso, skillObjectPath, skillObjectPath);

    /// <summary>The load cannot be cancelled.</summary>
    public static Task<UnitAnimationSettings?> GetUnitAnimationSettingsAsync(
        int animId,
        CancellationToken token = default
    ) => Loader.LoadCachedAsync(Loader._animSettings, animId, $"unit_animation_settings/{animId}");

    /// <summary>
    /// The path is the key as given, so spellings that differ in case make separate entries.
    /// </summary>
    public static Task<AnimatorController?> GetRuntimeAnimatorControllerAsync(string path) =>
        Loader.LoadCachedAsync(Loader._animControllers, path, path);

    public void TryPreloadAnimClip()
    {
        // The order matters: the queue is untouched while a preload runs, and the empty entry is
        // added before loading so that the name is not queued again. A pair whose name is already
        // present is dequeued and dropped, and the next one waits for the next call.
        if (!_preloadingClip && _preloadClipsQueue.TryDequeue(out var clip) && _loadedClips.TryAdd(clip.Name, null))
            PreloadAsync(clip.Name, clip.Path).Forget();
    }

    protected override void OnCreate()
    {
        // A second loader destroys its own object and leaves the registered one in place.
        if (State.Loader.IsAlive() && State.Loader != this)
            Object.Destroy();
        else
            State.Loader = this;
    }

    protected override void OnUpdate() => TryPreloadAnimClip();

    protected override void OnDestroy()
    {
        Release(_loadedClips);
        Release(_sso);
        Release(_animSettings);
        Release(_animControllers);
        _preloadClipsQueue.Clear();
        // A surplus loader also ends up here, and must not clear the entry of the one in use.
        if (State.Loader == this)
            State.Loader = null;
    }

    private static void Release<TKey, TAsset>(Dictionary<TKey, TAsset?> cache)
        where TKey : notnull
        where TAsset : class
    {
        // OfType passes over the null entries left by pending or failed preloads.
        foreach (var asset in cache.Values.OfType<TAsset>())
            ResourceLoader.Unload(asset);
        cache.Clear();
    }

    private async Task PreloadAsync(string name, string path)
    {
        // Set before the first await, hence before the caller goes on, so the next update already
        // sees it.
        _preloadingClip = true;
        try
        {
            await LoadCachedAsync(_loadedClips, name, path);
        }
        finally
        {
            // Runs after a failed load as well; otherwise one exception would block the queue for
            // good.
            _preloadingClip = false;
        }
    }

    /// <summary>Of overlapping loads the first to finish is kept, and each later one is released.</summary>
    private async Task<TAsset?> LoadCachedAsync<TKey, TAsset>(Dictionary<TKey, TAsset?> cache, TKey key, string address)
        where TKey : notnull
        where TAsset : class
    {
        if (key is null or "")
            return null;
        if (cache.GetValueOrDefault(key) is { } cached)
            return cached;
        // A failed load is not stored, so the next request tries again.
        if (await ResourceLoader.LoadAsync<TAsset>(address) is not { } loaded)
            return null;
        // Both tests are repeated because things may have changed during the await. If two loads
        // of one key overlap, the second finds the first's asset, unloads its own and returns the
        // first's. A loader destroyed meanwhile stores nothing, since its caches have already been
        // released.
        if (this.IsAlive() && cache.GetValueOrDefault(key) == null)
            return cache[key] = loaded;

        ResourceLoader.Unload(loaded);
        return cache.GetValueOrDefault(key);
    }

    private static LoaderState State => Runtime.Current.Held(static () => new LoaderState());

    /// <summary>The loader of this runtime, while its scene lasts.</summary>
    private sealed class LoaderState
    {
        public AnimationLoader? Loader;
    }
}
