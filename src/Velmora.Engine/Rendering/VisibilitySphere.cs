namespace Velmora.Engine.Rendering;

/// <summary>Watches whether a sphere in the world is in a camera's view. Without a camera everything is.</summary>
public sealed class VisibilitySphere : Component
{
    private bool _wasVisible = true;

    public event Action<bool>? Changed;

    public Camera? Camera { get; set; }
    public Vector3 Center { get; set; }
    public float Radius { get; set; }

    public bool IsVisible =>
        !Camera.IsAlive() || new Frustum(Camera.ViewProjection).Touches(new Bounds(Center, new Vector3(2 * Radius)));

    protected override void OnLateUpdate()
    {
        if (IsVisible != _wasVisible)
            Changed?.Invoke(_wasVisible = !_wasVisible);
    }
}
