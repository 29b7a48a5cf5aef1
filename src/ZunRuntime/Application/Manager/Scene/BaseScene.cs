using ZunRuntime.Application.Manager.Fade;

namespace ZunRuntime.Application.Manager.Scene;

/// <summary>The component on a scene's root object. Its class name is the scene's address.</summary>
public abstract class BaseScene : Component, IFadeable
{
    /// <summary>The fade that all scenes share, if the application has one.</summary>
    public static IFadeable? FadeManager
    {
        get => State.FadeManager;
        set => State.FadeManager = value;
    }

    /// <summary>The scene's own preparation, from 0 to 1, for which a loading scene waits. Set it by the end of Init.</summary>
    public Func<float>? CustomSceneLoadProgress { get; protected set; }

    public Routine? FadeIn() => FadeManager?.FadeIn();

    public Routine? FadeOut() => FadeManager?.FadeOut();

    /// <summary>Loads what the scene wants in memory ahead of time, and answers it. By default there is nothing.</summary>
    public virtual Task<List<object>?> PreloadAssets() => Task.FromResult<List<object>?>(null);

    protected virtual SceneObject? GetRootGameObject() => SceneObject.Find("@root");

    private static SceneState State => Runtime.Current.Held(static () => new SceneState());

    /// <summary>The fade of this runtime.</summary>
    private sealed class SceneState
    {
        public IFadeable? FadeManager;
    }
}

/// <summary>A scene root that takes a start argument.</summary>
public abstract class BaseSceneT<TArgs> : BaseScene
{
    /// <summary>Called once, after the scene's objects are created and before it becomes the current scene.</summary>
    public virtual void Init(TArgs? args) { }
}

/// <summary>The root of a scene that is shown while another loads.</summary>
public abstract class BaseLoadingScene : BaseScene;
