using Velmora.Content;

namespace Velmora.Testing;

/// <summary>The whole game with its shipped content, and no window.</summary>
/// <param name="dataPath"><inheritdoc cref="TestEngine(Velmora.Engine.Assets.AssetCatalog?, int, string?)" path="/param[@name='dataPath']"/></param>
public sealed partial class TestGame(int seed = 1, string? dataPath = null)
    : TestEngine(GameContent.CreateCatalog(), seed, dataPath);
