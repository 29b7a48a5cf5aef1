using ZunRuntime.Application.Manager.Game;

namespace ProjectRuntime.Managers;

/// <summary>Holds the root of what outlives a scene: the panel, tooltip and fade canvases.</summary>
public sealed class GameManager : BaseGameManager
{
    private GameManager()
    {
        var root = new SceneObject("GameManager");
        root.KeepAcrossScenes();
        Root = root.Transform;
    }

    public static GameManager Instance => Runtime.Current.Held(() => new GameManager());
}
