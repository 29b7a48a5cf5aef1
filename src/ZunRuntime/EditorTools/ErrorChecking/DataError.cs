namespace ZunRuntime.EditorTools.ErrorChecking;

/// <summary>The kind of asset in which a <see cref="DataError"/> was found.</summary>
public enum ReferenceType
{
    Scene = 0,
    Prefab = 1,
}

/// <summary>One problem found by a check of scenes and templates.</summary>
public sealed record DataError(
    ReferenceType ReferenceType,
    string Description,
    string AssetPath,
    string ComponentPath,
    SceneObject? GameObject,
    Component? Component
)
{
    /// <summary>The faulty component's path inside its object, without bold marks.</summary>
    public string ComponentPath { get; } = ComponentPath.Replace("<b>", "").Replace("</b>", "");
}
