using Velmora.Content;

namespace Velmora.Testing;

/// <summary>The whole game with its shipped content, and no window.</summary>
public sealed partial class TestGame(int seed = 1) : TestEngine(GameContent.CreateCatalog(), seed);
