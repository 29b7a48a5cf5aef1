using Velmora.Engine.Assets;
using Velmora.Engine.Platform;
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
        SceneUnloaded += OnSceneUnloadedEvent;
        OnSceneLoaded += OnSceneLoadedEvent;
    }

    public static SceneManager Instance => Runtime.Current.Held(() => new SceneManager());

    private static void OnSceneCleanUpEvent() => PanelManager.Instance.Clear();

    /// <summary>The templates, maps and songs that only the scene before held go with it, and so does the memory that they took.</summary>
    private static void OnSceneUnloadedEvent() => AssetStore.UnloadUnused();

    private static void OnSceneLoadedEvent(BaseScene scene)
    {
        // The screen is still black, so this is where a full collection costs the player nothing. It compacts both
        // heaps and hands back to the system all that the scene before and the building of this one left free. The C
        // heap keeps what the renderer and the glyphs freed unless it is asked for it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();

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
