namespace Velmora.Engine.Ui;

/// <summary>Asks what lies under a point of the screen.</summary>
public static class Pointer
{
    /// <summary>Every graphic at the point that takes taps, topmost first.</summary>
    public static List<PointerHit> RaycastAll(Vector2 screenPoint)
    {
        var pointer = new PointerEvent { Position = screenPoint, PressPosition = screenPoint };
        var hits = new List<PointerHit>();
        foreach (var canvas in Canvas.InDrawOrder.ToArray().Reverse())
        {
            if (canvas.Get<CanvasRaycaster>() is { } raycaster)
            {
                if (raycaster.Enabled)
                    raycaster.Raycast(pointer, hits);
            }
            else if (canvas.Root.Mode != CanvasMode.World)
                canvas.AppendHits(screenPoint, hits);
        }
        return hits;
    }

    public static PointerHit? Raycast(Vector2 screenPoint) => RaycastAll(screenPoint) is [var top, ..] ? top : null;

    /// <summary>The object that a press at the point would go to.</summary>
    public static SceneObject? PressTargetAt(Vector2 screenPoint) => PressTargetOf(Raycast(screenPoint)?.Object);

    internal static SceneObject? PressTargetOf(SceneObject? hit)
    {
        for (var node = hit?.Transform; node is not null; node = node.Parent)
        {
            if (node.Object.Get<IPressHandler>() is not null)
                return node.Object;
        }
        return null;
    }
}
