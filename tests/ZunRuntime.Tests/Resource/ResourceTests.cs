using Velmora.Engine.Assets;
using ZunRuntime.Application.Manager.Resource;

namespace ZunRuntime.Tests.Resource;

public sealed class ResourceTests : IDisposable
{
    private const string Address = "shot.prefab";

    private readonly TestEngine _engine = new();

    public ResourceTests() => _engine.Catalog.Template(Address, () => new SceneObject("Shot").Add<Shot>().Object);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_copy_holds_its_template_until_it_is_destroyed()
    {
        var copy = _engine.Await(ResourceLoader.InstantiateAsync(Address));
        Assert.Equal(1, AssetStore.ReferenceCount(Address));

        ResourceLoader.Destroy(copy);
        _engine.Step();
        ResourceLoader.Destroy(copy);

        Assert.Equal(0, AssetStore.ReferenceCount(Address));
    }

    [Fact]
    public void A_scene_change_releases_only_the_loads_bound_to_it_even_in_flight()
    {
        var inFlight = ResourceLoader.LoadAsync<SceneObject>(Address, unloadDuringSceneChange: true);
        ResourceLoader.Load<SceneObject>(Address, unloadDuringSceneChange: true);
        ResourceLoader.Load<SceneObject>(Address);

        ResourceLoader.UnloadForSceneChange();
        _engine.Await(inFlight);
        _engine.Step();
        ResourceLoader.UnloadForSceneChange();

        Assert.Equal(1, AssetStore.ReferenceCount(Address));
    }

    [Fact]
    public void Two_creations_make_one_pool()
    {
        _engine.Await(Task.WhenAll(ResourcePool.CreatePoolAsync<Shot>(Address, 2), ResourcePool.CreatePoolAsync<Shot>(Address, 5)));

        Assert.Equal(2, SceneObject.FindAll<Shot>(includeInactive: true).Count);
        Assert.Empty(SceneObject.FindAll<Shot>());
        Assert.Equal(1, AssetStore.ReferenceCount(Address));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Initial_copies_are_created_at_once_only_if_allowed(bool allow)
    {
        _engine.Await(ResourcePool.CreatePoolAsync<Shot>(Address, 1, allow));

        Assert.Equal(allow, Fetch().WasCreated);
    }

    [Fact]
    public void An_object_returned_twice_is_handed_out_once()
    {
        var (first, second) = (Fetch(), Fetch());
        second.Transform.Position = new Vector3(1, 2, 3);

        ResourcePool.ReturnAll(null, [first, second, second]);

        Assert.Equal(1, second.Returns);
        Assert.True(ResourcePool.IsInResourcePool(second));
        Assert.Equal((true, false), (second.Object.IsActiveSelf, second.Object.IsActiveInHierarchy));
        Assert.Equal(new Vector3(1, 2, 3), second.Transform.Position);
        Assert.Equal([second, first], [Fetch(), Fetch()]);
        Assert.DoesNotContain(Fetch(), new[] { first, second });
    }

    [Fact]
    public void A_destroyed_idle_copy_is_replaced()
    {
        var shot = Fetch();
        ResourcePool.ReturnToPool(shot);
        shot.Object.Destroy();

        Assert.NotSame(shot, Fetch());
    }

    [Fact]
    public void Clearing_destroys_idle_copies_now_and_used_ones_on_their_return()
    {
        var (idle, used) = (Fetch(), Fetch());
        ResourcePool.ReturnToPool(idle);

        ResourcePool.ClearAllPools();
        _engine.Step();
        Assert.Equal((false, true, 0), (idle.IsAlive(), used.IsAlive(), AssetStore.ReferenceCount(Address)));

        ResourcePool.ReturnToPool(used);
        _engine.Step();
        Assert.False(used.IsAlive());
    }

    [Fact]
    public void A_missing_template_fails_every_caller_and_blocks_none()
    {
        Task[] callers = [ResourcePool.CreatePoolAsync<Shot>("absent"), ResourcePool.FetchAsync<Shot>("absent")];

        Assert.All(callers, caller => Assert.Throws<InvalidOperationException>(() => _engine.Await(caller)));
        _engine.ExpectError("absent");
    }

    private Shot Fetch() => _engine.Await(ResourcePool.FetchAsync<Shot>(Address));

    private sealed class Shot : PooledGameObject
    {
        public bool WasCreated { get; private set; }
        public int Returns { get; private set; }

        public override void OnReturnToPool() => Returns++;

        protected override void OnCreate() => WasCreated = true;
    }
}
