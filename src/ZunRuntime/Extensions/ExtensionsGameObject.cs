using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using TzDebugger;

namespace ZunRuntime.Extensions;

public static class ExtensionsGameObject
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The object's component, added if it has none. An absent object is logged and answers null.</summary>
    [return: NotNullIfNotNull(nameof(go))]
    public static T? FGetComp<T>(this SceneObject? go)
        where T : Component
    {
        if (go.IsAlive())
            return go.Get<T>() ?? go.Add(Activator.CreateInstance<T>());

        D.LogError("[ERROR] go is null");
        return null!;
    }

    /// <summary>Adds a component filled from another; null if the other is of a derived class.</summary>
    public static T? CopyComponent<T>(this SceneObject go, T original)
        where T : Component => go.Add(Activator.CreateInstance<T>()).GetCopyOf(original);

    /// <summary>Copies the members that the class itself declares. Answers null if the two classes differ.</summary>
    public static T? GetCopyOf<T>(this T target, T source)
        where T : Component
    {
        var type = target.GetType();
        if (type != source.GetType())
            return null;

        foreach (var property in type.GetProperties(DeclaredMembers))
        {
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
                property.SetValue(target, property.GetValue(source));
        }
        foreach (var field in type.GetFields(DeclaredMembers))
            field.SetValue(target, field.GetValue(source));
        return target;
    }

    public static void RemoveComponentIfExists<T>(this SceneObject go)
        where T : Component => go.Get<T>()?.Destroy();

    /// <param name="name">A child's name, or a path of names joined by slashes.</param>
    public static SceneObject? FindChildGameObjectByName(this SceneObject root, string name, bool recursive = false) =>
        (recursive ? root.Transform.FindRecursive(name) : root.Transform.Find(name))?.Object;

    public static void SetLayerRecursively(this SceneObject go, Layer layer)
    {
        go.Layer = layer;
        foreach (var child in go.Transform.ChildSpan)
            child.Object.SetLayerRecursively(layer);
    }

    public static void InitTransform(this SceneObject go, bool isScaleOne) => go.Transform.InitTransform(isScaleOne);

    /// <summary>Keeps the world pose. An absent parent makes the object a root.</summary>
    public static void SetParent(this SceneObject go, Component? parent) =>
        go.Transform.SetParent(parent.OrNull()?.Transform);

    /// <inheritdoc cref="SetParent(SceneObject, Component?)"/>
    public static void SetParent(this SceneObject go, SceneObject? parent) => go.SetParent(parent?.Transform);
}
