using System.Diagnostics.CodeAnalysis;

namespace ZunRuntime.Extensions;

/// <summary>The helpers of <see cref="ExtensionsGameObject"/>, applied to a component's object.</summary>
public static class ExtensionsComponent
{
    [return: NotNullIfNotNull(nameof(component))]
    public static T? FGetComp<T>(this Component? component)
        where T : Component => (component?.Object).FGetComp<T>()!;

    public static SceneObject? FindChildGameObjectByName(this Component component, string name) =>
        component.Object.FindChildGameObjectByName(name);

    public static void InitTransform(this Component component, bool isScaleOne) =>
        component.Object.InitTransform(isScaleOne);

    public static void SetParent(this Component component, Component? parent) => component.Object.SetParent(parent);

    public static void SetParent(this Component component, SceneObject? parent) => component.Object.SetParent(parent);

    /// <summary>The object's own active flag; false for an absent component.</summary>
    public static bool ActiveSelf(this Component? component) => component.IsAlive() && component.Object.IsActiveSelf;

    /// <summary>Unlike <see cref="Component.SetActive"/>, does nothing for an absent component.</summary>
    public static void SetActive(Component? component, bool active) => component.OrNull()?.SetActive(active);
}
