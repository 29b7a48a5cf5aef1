using ZunRuntime.Manager.CameraSystem;

namespace ZunRuntime.Application.Manager.Game;

/// <summary>The holder of an application's persistent root.</summary>
public abstract class BaseGameManager
{
    /// <summary>When set, its main UI camera draws the panels; otherwise the scene's main camera does.</summary>
    public CameraManager? CameraManager { get; set; }

    /// <summary>The parent of the UI roots. A subclass sets it in its constructor.</summary>
    public Transform Root { get; protected init; } = null!;
}
