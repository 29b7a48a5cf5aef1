using System.Runtime.InteropServices;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

public enum CanvasMode
{
    /// <summary>Covers the screen, and stands in the world before its camera.</summary>
    Camera,

    /// <summary>Covers the screen above all camera canvases; its world positions are screen pixels.</summary>
    Overlay,

    /// <summary>Stands wherever its transform puts it, among the meshes.</summary>
    World,
}

/// <summary>Shows the graphics below it. One nested in another matters only if it overrides the sorting.</summary>
public sealed partial class Canvas : UiComponent
{
    /// <summary>From back to front; any other name sorts with the first.</summary>
    private static readonly string[] s_sortingLayers = ["Default", "UI", "panel", "fade", "ui_top"];

    public CanvasMode Mode
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>The main camera serves while this is absent.</summary>
    public Camera? Camera
    {
        get;
        set => Refit(ref field, value);
    }

    /// <summary>Metres from the camera.</summary>
    public float PlaneDistance
    {
        get;
        set => Refit(ref field, value);
    } = 5;

    /// <summary>The canvas is scaled so that this much always shows, and grows along the screen's longer side.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set => Refit(ref field, value);
    } = new(1080, 1920);

    public string SortingLayer { get; set; } = "UI";

    public int SortingOrder { get; set; }

    /// <summary>Draws a nested canvas by its own order, and free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The active canvases that have an order of their own, from back to front. Do not keep it.</summary>
    public static ReadOnlySpan<Canvas> InDrawOrder => CollectionsMarshal.AsSpan(UiSystem.Current.SortCanvases());

    /// <summary>The outermost canvas, which decides the mode and the scale of all within it.</summary>
    public Canvas Root => RootOf(Transform)!;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var scale = Screen.Size / Root.ReferenceResolution;
            return float.Min(scale.X, scale.Y);
        }
    }

    public Camera? EffectiveCamera =>
        Root.Mode == CanvasMode.Overlay ? null : Root.Camera.OrNull() ?? Camera.Main.OrNull();

    internal bool HasOwnOrder => OverrideSorting || Root == this;

    internal (int Mode, int Layer, int Order) Rank =>
        (
            Root.Mode switch
            {
                CanvasMode.World => 0,
                CanvasMode.Camera => 1,
                _ => 2,
            },
            int.Max(0, Array.IndexOf(s_sortingLayers, SortingLayer)),
            SortingOrder
        );

    internal static Canvas? RootOf(Transform? node) => node is null ? null : RootOf(node.Parent) ?? node.Get<Canvas>();

    internal Vector2 ToScreen(Vector3 point) =>
        Mode == CanvasMode.World
            ? EffectiveCamera?.WorldToScreen(Transform.TransformPoint(point)).AsVector2() ?? default
            : (point.AsVector2() - Rect.Area.Min) * ScaleFactor;

    internal bool TryFromScreen(Vector2 screenPoint, out Vector2 point)
    {
        point = screenPoint / ScaleFactor + Rect.Area.Min;
        if (Mode != CanvasMode.World)
            return true;
        if (EffectiveCamera?.ScreenPointToRay(screenPoint) is not { } ray)
            return false;

        var distance =
            Vector3.Dot(Transform.Position - ray.Origin, Transform.Forward)
            / Vector3.Dot(ray.Direction, Transform.Forward);
        point = Transform.InverseTransformPoint(ray.Origin + ray.Direction * distance).AsVector2();
        return distance > 0 && float.IsFinite(distance);
    }

    internal void FitToScreen()
    {
        if (Mode == CanvasMode.World || Root != this)
            return;

        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new(0.5f);
        rect.Size = Screen.Size / ScaleFactor;
        var (position, rotation, height) = (new Vector3(Screen.Size / 2, 0), Quaternion.Identity, (float)Screen.Height);
        if (EffectiveCamera is { } camera)
        {
            position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
            rotation = camera.Transform.Rotation;
            height = 2 * camera.HalfExtentAt(PlaneDistance).Y;
        }
        rect.SetPose(position, rotation);
        rect.LocalScale = new Vector3(height / rect.Size.Y) / (rect.Parent?.WorldScale ?? Vector3.One);
    }

    protected override void OnCreate()
    {
        UiSystem.Current.Canvases.Add(this);
        FitToScreen();
    }

    protected override void OnEnable() => FitToScreen();

    protected override void OnDestroy() => UiSystem.Current.Canvases.Remove(this);

    private void Refit<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached && Object.Scene is not null)
            FitToScreen();
    }
}
