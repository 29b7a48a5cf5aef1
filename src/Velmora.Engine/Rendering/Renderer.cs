namespace Velmora.Engine.Rendering;

/// <summary>Something that is drawn in the 3D scene while it is enabled.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;
    private MaterialProperties? _overrides;

    /// <summary>Raised when the renderer enters (true) or leaves (false) the main camera's view.</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>The material as assigned, which other renderers may be using too.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own copy of its material, made at first use.</summary>
    public Material Material =>
        _ownMaterial is not null && _ownMaterial == SharedMaterial
            ? _ownMaterial
            : SharedMaterial = _ownMaterial = new Material(SharedMaterial ?? Material.Fallback);

    /// <summary>Values that replace the material's for this renderer alone.</summary>
    public MaterialProperties Overrides => _overrides ??= new MaterialProperties();
    public string SortingLayer { get; set; } = "Default";

    /// <summary>Among see-through things, a higher order is drawn over a lower; equal ones go from far to near.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    public bool IsVisible =>
        IsActiveAndEnabled && Camera.Main is { } camera && new Frustum(camera.ViewProjection).Touches(Bounds);

    internal int Slot { get; set; }
    internal bool IsWatched => VisibilityChanged is not null;
    internal bool WasVisible { get; private set; }

    internal abstract void Draw(DrawList list);

    internal Vector4 ValueOf(string property) =>
        _overrides is not null && _overrides.TryGet(property, out var value)
            ? value
            : (SharedMaterial ?? Material.Fallback).GetVector(property);

    internal void ReportVisibility(bool isVisible)
    {
        if (isVisible == WasVisible)
            return;
        WasVisible = isVisible;
        VisibilityChanged?.Invoke(isVisible);
    }

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable()
    {
        RenderWorld.Current.Remove(this);
        ReportVisibility(false);
    }
}
