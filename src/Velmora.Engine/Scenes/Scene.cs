namespace Velmora.Engine.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The roots that were built for it and wait for its activation.</summary>
    public IReadOnlyList<SceneObject> DormantRoots => Dormant;

    internal List<SceneObject> Dormant { get; init; } = [];

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    // Short-lived objects are near the end.
    internal void RemoveRoot(SceneObject root) => _roots.RemoveAt(_roots.LastIndexOf(root));
}

/// <summary>The loaded scenes, and where a new root object goes.</summary>
internal sealed class SceneSet : EngineService
{
    private List<SceneObject>? _built;

    public SceneSet() => Loaded = [Active];

    public Scene Persistent { get; } = new("Persistent");
    public Scene Active { get; set; } = new("Untitled");
    public List<Scene> Loaded { get; }
    public IEnumerable<SceneObject> Roots => Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public void Adopt(SceneObject root)
    {
        if (_built != null)
        {
            _built.Add(root);
            return;
        }

        root.MoveTo(Active);
        root.RefreshActive();
    }

    /// <summary>Runs a builder, whose objects join no scene, and answers those that it left as roots.</summary>
    public List<SceneObject> Build(Action builder)
    {
        var outer = _built;
        _built = [];
        try
        {
            builder();
            return _built.FindAll(built => built.Transform.Parent == null);
        }
        finally
        {
            _built = outer;
        }
    }
}
