using Velmora.Engine.Ui;

namespace ZunRuntime.Util;

/// <summary>Scales its object with the width of the nearest canvas.</summary>
public class ScaleBaseOnScreenResolution : Component
{
    public bool DoUpdate { get; set; } = true;

    /// <summary>The canvas width at which the scale is 1.</summary>
    public float CanvasWidth { get; init; } = 1920;

    public void SetScale()
    {
        if (GetInParent<Canvas>() is { } canvas)
            Transform.LocalScale = new(canvas.Rect.Size.X / CanvasWidth);
    }

    protected override void OnUpdate()
    {
        if (DoUpdate)
            SetScale();
    }
}
