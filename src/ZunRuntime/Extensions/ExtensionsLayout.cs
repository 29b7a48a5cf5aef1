using Velmora.Engine.Ui;

namespace ZunRuntime.Extensions;

public static class ExtensionsLayout
{
    /// <summary>Lays out every active rectangle at or below an object or component now, parents first.</summary>
    public static void ForceRebuildLayoutImmediateRecursive(this SceneElement root) =>
        root.GetAllInChildren<UiRect>().ForEach(Layout.RebuildNow);

    /// <summary>The height of the size delta. The transform must be a <see cref="UiRect"/>.</summary>
    public static float GetHeight(this Transform transform) => ((UiRect)transform).SizeDelta.Y;
}
