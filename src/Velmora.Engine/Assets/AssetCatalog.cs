using Velmora.Engine.Text;

namespace Velmora.Engine.Assets;

/// <summary>How to make each scene, template and other asset, by address. Nothing is made until it is loaded.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Func<object>> _assets = [];
    private readonly Dictionary<string, Action> _scenes = [];
    private readonly List<string> _templates = [];

    public IReadOnlyCollection<string> Addresses => _assets.Keys;
    public IReadOnlyCollection<string> TemplateAddresses => _templates;
    public IReadOnlyCollection<string> SceneAddresses => _scenes.Keys;

    /// <summary>The game's words that lines never break inside, where the break iterator's dictionary lacks them.</summary>
    public WordList Words { get; } = [];

    public void Asset(string address, Func<object> make) => _assets.Add(address, make);

    /// <summary>Registers an object tree that is built dormant, to be cloned.</summary>
    public void Template(string address, Func<SceneObject> build)
    {
        Asset(address, () => Scenes.Template.Build(build));
        _templates.Add(address);
    }

    /// <summary>Registers a scene. Every object that the builder leaves without a parent becomes one of its roots.</summary>
    public void Scene(string address, Action build) => _scenes.Add(address, build);

    /// <summary>Puts another asset in the place of a registered one.</summary>
    public void Replace(string address, Func<object> make) =>
        _assets[address] = _assets.ContainsKey(address) ? make : throw new KeyNotFoundException(address);

    internal Func<object>? FindAsset(string address) => _assets.GetValueOrDefault(address);

    internal Action? FindScene(string address) => _scenes.GetValueOrDefault(address);
}
