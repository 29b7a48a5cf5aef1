/*
 * Turns an ordered set of cameras into one picture. Adds, inserts and removals first change the
 * order held by CameraStack, then RefreshCameras rewrites the cameras' roles from that order. The
 * component belongs on the root object that rigs use as their default parent, and whichever side
 * asks for that object first creates it.
 */
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Game;
using ZunRuntime.Extensions;

namespace ZunRuntime.Manager.CameraSystem;

/// <summary>Keeps a stack of cameras, of which the bottom one draws the picture and the others draw over it.</summary>
public sealed class CameraManager : Component
{
    private const string RootName = "CameraManager";

    private readonly CameraStack _cameraStack = new();

    public SceneObject CameraRoot => Object;

    public BaseCameraRig? MainUICamera { get; private set; }

    /// <summary>A list for the owners of cameras that draw into textures, outside the stack.</summary>
    public List<Camera> UnManagedRenderTextureCamera { get; } = [];

    /// <summary>The bottom camera; null while the stack is empty.</summary>
    public Camera? Camera => _cameraStack.First;

    /// <summary>
    /// Switches the whole root object, so the stack's order and each camera's own Enabled flag are
    /// kept.
    /// </summary>
    public bool CameraStackEnabled
    {
        get => CameraRoot.IsActiveSelf;
        set => CameraRoot.SetActive(value);
    }

    public static CameraManager Create(BaseGameManager gameManager) =>
        GetOrCreateRoot(gameManager).FGetComp<CameraManager>();

    public void SetAsMainUICamera(BaseCameraRig rig) => MainUICamera = rig;

    public void AddCameraToBottomOfStack(Camera camera)
    {
        camera.Enabled = true;
        _cameraStack.AddCameraToBottomOfStack(camera);
        RefreshCameras();
    }

    public void AddCameraToTopOfStack(Camera camera)
    {
        camera.Enabled = true;
        _cameraStack.AddCameraToTopOfStack(camera);
        RefreshCameras();
    }

    public void InsertCameraAboveCamera(Camera inserted, Camera reference)
    {
        if (_cameraStack.InsertCameraAboveCamera(inserted, reference))
            inserted.Enabled = true;
        // Needed even after a failed insert: by then the stack has taken the camera out of its
        // former place, and the bottom camera's overlays must lose it too.
        RefreshCameras();
    }

    public void InsertCameraBelowCamera(Camera inserted, Camera reference)
    {
        if (_cameraStack.InsertCameraBelowCamera(inserted, reference))
            inserted.Enabled = true;
        RefreshCameras();
    }

    public void RemoveCameraFromStack(Camera camera)
    {
        // When OrNull yields null only the disabling is skipped; the removal below still runs, so
        // the stack does not keep the entry.
        camera.OrNull()?.Enabled = false;
        if (_cameraStack.RemoveCameraFromStack(camera))
            RefreshCameras();
    }

    public void LogCameraStack() => _cameraStack.LogCameraStack();

    internal static SceneObject GetOrCreateRoot(BaseGameManager gameManager) =>
        gameManager.Root.Find(RootName)?.Object ?? new SceneObject(RootName, gameManager.Root);

    /// <summary>
    /// Derives every role from the order alone. With A, B, C from the bottom up, A becomes the base
    /// with overlays B, C; adding D at the bottom makes D the base with overlays A, B, C. An empty
    /// stack changes nothing.
    /// </summary>
    private void RefreshCameras()
    {
        if (_cameraStack.FirstNode is not { Value: var bottom } node)
            return;

        bottom.Object.Tag = Camera.MainTag;
        bottom.Enabled = true;
        bottom.RenderType = CameraRenderType.Base;
        bottom.PostProcessing = false;
        // The list is rebuilt from scratch, as appending to the previous one would repeat cameras.
        bottom.Overlays.Clear();

        for (var above = node.Next; above is not null; above = above.Next)
        {
            above.Value.RenderType = CameraRenderType.Overlay;
            bottom.Overlays.Add(above.Value);
        }
    }
}
