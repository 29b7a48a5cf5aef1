/*
 * Loads assets by address through the static AssetStore while a TestEngine is alive, and checks
 * when they are let go and what an unknown address gives.
 */
using Velmora.Engine.Assets;

namespace Velmora.Engine.Tests.Assets;

public sealed class AssetStoreTests
{
    [Fact]
    public void An_asset_stays_until_its_last_reference_is_given_back()
    {
        using var engine = new TestEngine();
        engine.Catalog.Asset("thing", () => new object());
        var first = engine.Await(AssetStore.LoadAsync<object>("thing"))!;
        // Adds a second reference to the same asset, so the first Release leaves one and
        // UnloadUnused must keep it.
        AssetStore.Load<object>("thing");

        AssetStore.Release(first);
        AssetStore.UnloadUnused();
        Assert.Same(first, AssetStore.Peek<object>("thing"));

        AssetStore.Release(first);
        AssetStore.UnloadUnused();
        Assert.NotSame(first, AssetStore.Peek<object>("thing"));
    }

    [Fact]
    public void An_unknown_address_is_logged_and_answers_nothing()
    {
        using var engine = new TestEngine();

        Assert.Null(AssetStore.Load<object>("nowhere"));
        engine.ExpectError("nowhere");
    }
}
