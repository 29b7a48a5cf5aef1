using Velmora.Engine.Rendering;

namespace ProjectRuntime.Managers.Hud;

/// <summary>Where world points show on a canvas of a given size, through a camera's view taken once.</summary>
public readonly struct CanvasProjector(ViewportProjector view, Vector2 canvasSize)
{
    /// <inheritdoc cref="PlayerHudManager.GetUiPosition"/>
    public Vector3 WorldToUi(Vector3 worldPosition)
    {
        var viewport = view.WorldToViewport(worldPosition);
        return new Vector3(canvasSize.X * (viewport.X - 0.5f), canvasSize.Y * (viewport.Y - 0.5f), viewport.Z);
    }
}
