using System.Runtime;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Scene;

namespace ProjectRuntime.Managers;

/// <summary>Loads the game's scenes: clears up before each, and puts the lasting canvases on its camera afterwards.</summary>
public sealed class SceneManager : ZunRuntime.Application.Manager.Scene.SceneManager
{
    private SceneManager()
    {
        SceneCleanUp += OnSceneCleanUpEvent;
        OnSceneLoaded += OnSceneLoadedEvent;
    }

    public static SceneManager Instance => Runtime.Current.Held(() => new SceneManager());

    private static void OnSceneCleanUpEvent()
    {
        PanelManager.Instance.Clear();
        AssetStore.UnloadUnused();

        // The screen is black between scenes, so this is where a full collection costs the player nothing.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    private static void OnSceneLoadedEvent(BaseScene scene)
    {
        var panels = PanelManager.Instance;
        SetUp(panels.Canvas, CanvasMode.Camera, "UI", order: 100);
        SetUp(panels.TooltipCanvas, CanvasMode.Camera, "UI", order: 150);
        SetUp(panels.FadeCanvas, CanvasMode.Overlay, "ui_top", panels.FadeCanvas.SortingOrder);
    }

    private static void SetUp(Canvas canvas, CanvasMode mode, string sortingLayer, int order)
    {
        canvas.Mode = mode;
        canvas.Camera = Camera.Main;
        canvas.SortingLayer = sortingLayer;
        canvas.SortingOrder = order;
    }
}
