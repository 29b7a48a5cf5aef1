using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes;

/// <summary>The root of one of the game's scenes, which is loaded by the root's class name.</summary>
public abstract class BaseScene<TArgs> : ZunRuntime.Application.Manager.Scene.BaseSceneT<TArgs>
{
    /// <summary>An override calls this first, so that the scene manager is listening before anything else runs.</summary>
    protected override void OnCreate() => _ = SceneManager.Instance;
}
