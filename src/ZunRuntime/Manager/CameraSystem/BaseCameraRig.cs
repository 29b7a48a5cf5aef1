/*
 * Creates a camera on its own object during construction and, unless a subclass chooses another
 * root, hangs it under the one CameraManager finds or creates. Drawing starts out as an overlay;
 * joining the stack is a separate call on CameraManager.
 */
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Game;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Manager.CameraSystem;

/// <summary>Owns one camera under the shared camera root.</summary>
public class BaseCameraRig
{
    public BaseCameraRig(BaseGameManager gameManager, string childName)
    {
        GameManager = gameManager;
        Initialize(childName);
    }

    /// <summary>Null once the rig is destroyed.</summary>
    public Camera? Camera { get; protected set; }

    public Transform Root { get; protected set; } = null!;

    public bool CameraEnabled
    {
        get => Camera is { Enabled: true };
        set => Camera?.Enabled = value;
    }

    protected BaseGameManager GameManager { get; }

    public virtual void Destroy()
    {
        // Only the camera's own object goes. The root stays, since other rigs may hang under it.
        ResourceLoader.Destroy(Camera?.Object);
        Camera = null;
    }

    protected virtual void SetupRoot(string childName) => Root = CameraManager.GetOrCreateRoot(GameManager).Transform;

    protected virtual void SetupCamera(string childName)
    {
        var host = new SceneObject(childName, Root) { Tag = Camera.MainTag };
        Camera = host.Add(new Camera { BackgroundColor = Color.Black, RenderType = CameraRenderType.Overlay });
    }

    /// <summary>
    /// Runs inside the base constructor, so overrides of both steps execute before a derived
    /// constructor's body. The root comes first because the camera's object is parented to it.
    /// </summary>
    private void Initialize(string childName)
    {
        SetupRoot(childName);
        SetupCamera(childName);
    }
}
