namespace ZunRuntime.Extensions;

public static class ExtensionsScene
{
    /// <summary>The component on the first active root object that has one. Children are not searched.</summary>
    public static T? GetComponentOnScene<T>(this Scene scene)
        where T : class =>
        scene.Roots.Where(root => root.IsActiveSelf).Select(root => root.Get<T>()).OfType<T>().FirstOrDefault();
}
