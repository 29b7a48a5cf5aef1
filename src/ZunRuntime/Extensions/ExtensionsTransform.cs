namespace ZunRuntime.Extensions;

/// <summary>Resets and searches. Searches go depth first; those for part of a name ignore case.</summary>
public static class ExtensionsTransform
{
    public static void InitTransform(this Transform transform, bool isScaleOne)
    {
        transform.ResetLocalRotation();
        transform.ResetLocalPosition();
        if (isScaleOne)
            transform.ResetLocalScale();
    }

    public static void ResetLocalPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ResetLocalRotation(this Transform transform) => transform.LocalRotation = Quaternion.Identity;

    public static void ResetLocalScale(this Transform transform) => transform.LocalScale = Vector3.One;

    public static void ResetLocalTransform(this Transform transform) => transform.InitTransform(isScaleOne: true);

    /// <summary>The first match of a name or path, under the parent or under any of its descendants.</summary>
    public static Transform? FindRecursive(this Transform parent, string name) =>
        SelfAndDescendants(parent).Select(each => each.Find(name)).FirstOrDefault(found => found is not null);

    /// <summary>The first object whose name contains the text, starting with the transform's own.</summary>
    public static SceneObject? FindChildByNamePartial(this Transform transform, string name) =>
        SelfAndDescendants(transform).FirstOrDefault(each => NameContains(each, name))?.Object;

    /// <summary>At most one match from each child's subtree.</summary>
    public static List<SceneObject> FindChildrenByNamePartial(this Transform transform, string name) =>
        [.. transform.Children.Select(child => child.FindChildByNamePartial(name)).OfType<SceneObject>()];

    /// <summary>Appends every transform whose name contains the text, this one included.</summary>
    public static void FindChildrenByName(this Transform transform, List<Transform> found, string name)
    {
        if (NameContains(transform, name))
            found.Add(transform);
        foreach (var child in transform.ChildSpan)
            child.FindChildrenByName(found, name);
    }

    /// <inheritdoc cref="FindChildrenByName"/>
    public static void FindChildrenByNamePartialNoAlloc(this Transform transform, List<Transform> found, string name) =>
        transform.FindChildrenByName(found, name);

    /// <summary>Destroys every child. They remain children until the end of the frame.</summary>
    public static void Clear(this Transform transform)
    {
        foreach (var child in transform.Children.ToArray())
            child.Object.Destroy();
    }

    private static IEnumerable<Transform> SelfAndDescendants(Transform transform) =>
        transform.Children.SelectMany(SelfAndDescendants).Prepend(transform);

    private static bool NameContains(Transform transform, string part) =>
        transform.Name.Contains(part, StringComparison.CurrentCultureIgnoreCase);
}
