/*
 * Sets up the canvases and runs the fades to and from black. SetRoot builds the panel canvas, then
 * clones it for tooltips and for the fade, so whatever it puts on the panel canvas first is
 * carried over to both. The fade canvas has two parts: a transition mask that animates, and a
 * plain image that takes touches meanwhile and keeps the screen black between the two calls. Both
 * fades share these parts, so one should end before the next starts.
 */
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Dialog;
using ZunRuntime.Application.Manager.Game;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ZunRuntime.Application.Manager.Panel;

// The panel, tooltip and fade canvases, all of which exist from SetRoot on.
public partial class BasePanelManager
{
    public const int PanelSortingOrder = 100;
    public const int TooltipSortingOrder = 150;

    public const float PlaneDistance = 5;

    private SceneObject _dlgManagerRoot = null!;
    private Image _fade = null!;
    private UISceneTransitionMask _transitionMask = null!;

    public Canvas Canvas { get; private set; } = null!;

    /// <summary>Inactive unless a tooltip or a toast is showing.</summary>
    public Canvas TooltipCanvas { get; private set; } = null!;

    public UiRect ErrorMessageContainer { get; private set; } = null!;

    /// <summary>Active, and taking every touch, from the start of a fade to black until the end of the fade back.</summary>
    public Canvas FadeCanvas { get; private set; } = null!;

    public float Scale => Canvas.ScaleFactor;

    /// <summary>Where panels are placed, under the panel canvas.</summary>
    private Transform PanelRoot => _dlgManagerRoot.Transform;

    /// <summary>Builds the canvases under the application's root. Called once.</summary>
    public void SetRoot(BaseGameManager gameManager)
    {
        _dlgManagerRoot = new SceneObject("BasePanelManager", gameManager.Root, new UiRect()) { Layer = Layer.UI };
        Canvas = _dlgManagerRoot.FGetComp<Canvas>();
        if (gameManager.CameraManager is { } cameras)
            SetCanvasCamera(cameras.MainUICamera?.Camera);
        else
            DrawThrough(Camera.Main, sortingLayer: "UI");
        Canvas.SortingOrder = PanelSortingOrder;
        _dlgManagerRoot.FGetComp<UIRayCaster>();

        SetUpTooltip(_dlgManagerRoot, gameManager);
        SetUpFade(_dlgManagerRoot, gameManager);
    }

    /// <summary>
    /// Changes the panel canvas alone; a tooltip canvas cloned earlier keeps the camera it was
    /// copied with.
    /// </summary>
    public void SetCanvasCamera(Camera? camera) => DrawThrough(camera, sortingLayer: "panel");

    /// <summary>Closes the mask over the screen, which then stays black until <see cref="FadeFromBlack"/>.</summary>
    public virtual async Task FadeToBlackAsync(float duration)
    {
        var isInstant = duration <= 0;
        // A timed fade starts with a transparent image, which takes touches while the mask closes;
        // an instant one is black at once.
        SetFade(isActive: true, alpha: isInstant ? 1 : 0);
        await _transitionMask.FadeToBlackAsync(duration);
        if (isInstant)
            return;

        // Only now that the mask has closed does the image turn opaque, and a frame passes before
        // the caller goes on.
        _fade.Color = Color.Black;
        await Wait.NextFrame();
    }

    public virtual async Task FadeFromBlack(float duration)
    {
        // A duration of 0 switches the whole canvas off before the mask is told; a timed fade
        // keeps it on but transparent, so the opening mask shows the scene.
        SetFade(isActive: duration > 0, alpha: 0);
        await _transitionMask.FadeFromBlack(duration);
        _fade.Object.SetActive(false);
    }

    protected virtual void SetUpTooltip(SceneObject root, BaseGameManager gameManager)
    {
        TooltipCanvas = CopyCanvas(root, gameManager, "tooltip");
        TooltipCanvas.SortingLayer = "UI";
        TooltipCanvas.SortingOrder = TooltipSortingOrder;
        TooltipCanvas.PlaneDistance = PlaneDistance;

        ErrorMessageContainer = UiRect.Create("ErrorMessageContainer", TooltipCanvas.Transform);
        ErrorMessageContainer.Stretch();

        TooltipCanvas.Object.SetActive(false);
    }

    /// <summary>
    /// The image and the mask are kept in private fields, so an override has to call this one or
    /// the fades find them null.
    /// </summary>
    protected virtual void SetUpFade(SceneObject root, BaseGameManager gameManager)
    {
        FadeCanvas = CopyCanvas(root, gameManager, "fade");
        FadeCanvas.Mode = CanvasMode.Overlay;
        FadeCanvas.SortingLayer = "ui_top";

        _fade = FadeCanvas.FGetComp<Image>();
        _fade.IsHitTarget = true;
        SetFade(isActive: false, alpha: 0);

        var mask = ResourceLoader.Load<SceneObject>(UISceneTransitionMask.Address)
            ?? throw new InvalidOperationException("The scene transition mask is missing.");
        _transitionMask = ResourceLoader.Instantiate(mask, FadeCanvas.Transform).Require<UISceneTransitionMask>();
    }

    private static Canvas CopyCanvas(SceneObject root, BaseGameManager gameManager, string name)
    {
        // Copies the root with its children, so it has to run before any panel is placed there;
        // the copy becomes a sibling of the panel canvas.
        var copy = root.Clone(gameManager.Root);
        copy.Name = name;
        return copy.Require<Canvas>();
    }

    private void DrawThrough(Camera? camera, string sortingLayer)
    {
        Canvas.Mode = CanvasMode.Camera;
        Canvas.Camera = camera;
        Canvas.SortingLayer = sortingLayer;
        Canvas.PlaneDistance = PlaneDistance;
    }

    private void SetFade(bool isActive, float alpha)
    {
        _fade.Color = Color.Black.WithAlpha(alpha);
        _fade.Object.SetActive(isActive);
    }
}
