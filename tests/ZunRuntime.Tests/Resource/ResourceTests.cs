/*
 * Checks that ResourceLoader and ResourcePool hold and release their assets correctly, mostly by
 * reading AssetStore's reference counts. Each Rig registers a template carrying a Shot component
 * and a one-pixel sprite, and the tests then load, copy, pool and destroy them. The loader tests
 * follow a reference from a load to the end of the copy that holds it. The pool tests follow a
 * Shot through fetch, return and clearing, using the callbacks it records.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;
using ZunRuntime.Extensions;

namespace ZunRuntime.Tests.Resource;

public sealed class ResourceTests
{
    private const string Address = "shot.prefab";
    private const string IconAddress = "icon.png";

    [Fact]
    public void A_copy_holds_its_template_until_it_is_destroyed()
    {
        using var rig = new Rig();
        var copy = rig.Await(ResourceLoader.InstantiateAsync(Address));
        Assert.Equal(1, AssetStore.ReferenceCount(Address));

        ResourceLoader.Destroy(copy);
        rig.Step();
        // The copy is already gone, so this call must not release the template a second time.
        ResourceLoader.Destroy(copy);

        Assert.Equal(0, AssetStore.ReferenceCount(Address));
    }

    [Fact]
    public void A_copy_that_was_never_active_gives_back_its_template_and_its_sprite()
    {
        using var rig = new Rig();
        var hidden = new SceneObject("Hidden panel");
        // Hidden before the copy is made, so the copy is never active in the scene and its release
        // cannot depend on having been enabled.
        hidden.SetActive(false);
        // The reference taken by Load passes to the copy, and destroying the copy's parent has to
        // give it back.
        var copy = ResourceLoader.Instantiate(ResourceLoader.Load<SceneObject>(Address)!, hidden.Transform);
        copy.Add<Image>().SetSprite(IconAddress);

        ResourceLoader.Destroy(hidden);
        rig.Step();

        Assert.Equal((0, 0), (AssetStore.ReferenceCount(Address), AssetStore.ReferenceCount(IconAddress)));
    }

    [Fact]
    public void Showing_a_sprite_on_a_copy_keeps_its_template_held()
    {
        using var rig = new Rig();
        var copy = rig.Await(ResourceLoader.InstantiateAsync(Address));
        var image = copy!.Add<Image>();

        image.SetSprite(IconAddress);
        // Setting the sprite already shown must not add a reference: the icon's count stays at 1.
        image.SetSprite(IconAddress);
        Assert.Equal((1, 1), (AssetStore.ReferenceCount(Address), AssetStore.ReferenceCount(IconAddress)));

        image.SetSprite(null);
        Assert.Equal((1, 0), (AssetStore.ReferenceCount(Address), AssetStore.ReferenceCount(IconAddress)));
    }

    /// <summary>
    /// Three loads share one address and two are bound to the scene. The first unload must cover
    /// the finished one and the one still in flight, and the second must find nothing more, so the
    /// unbound load keeps the count at 1.
    /// </summary>
    [Fact]
    public void A_scene_change_releases_only_the_loads_bound_to_it_even_in_flight()
    {
        using var rig = new Rig();
        var inFlight = ResourceLoader.LoadAsync<SceneObject>(Address, unloadDuringSceneChange: true);
        ResourceLoader.Load<SceneObject>(Address, unloadDuringSceneChange: true);
        ResourceLoader.Load<SceneObject>(Address);

        ResourceLoader.UnloadForSceneChange();
        rig.Await(inFlight);
        rig.Step();
        ResourceLoader.UnloadForSceneChange();

        Assert.Equal(1, AssetStore.ReferenceCount(Address));
    }

    [Fact]
    public void Two_creations_make_one_pool()
    {
        using var rig = new Rig();
        rig.Await(
            Task.WhenAll(ResourcePool.CreatePoolAsync<Shot>(Address, 2), ResourcePool.CreatePoolAsync<Shot>(Address, 5))
        );

        // The first creation decides the size: two copies, not five or seven. All are inactive, so
        // the search that skips inactive objects finds none.
        Assert.Equal(2, SceneObject.FindAll<Shot>(includeInactive: true).Count);
        Assert.Empty(SceneObject.FindAll<Shot>());
        Assert.Equal(1, AssetStore.ReferenceCount(Address));
    }

    /// <summary>
    /// When creation at once is not allowed, the prepared copy is handed out with its OnCreate not
    /// yet run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Initial_copies_are_created_at_once_only_if_allowed(bool allow)
    {
        using var rig = new Rig();
        rig.Await(ResourcePool.CreatePoolAsync<Shot>(Address, 1, allow));

        Assert.Equal(allow, rig.Fetch().WasCreated);
    }

    [Fact]
    public void An_object_returned_twice_is_handed_out_once()
    {
        using var rig = new Rig();
        var (first, second) = (rig.Fetch(), rig.Fetch());
        second.Transform.Position = new Vector3(1, 2, 3);

        ResourcePool.ReturnAll(null, [first, second, second]);

        Assert.Equal(1, second.Returns);
        Assert.True(ResourcePool.IsInResourcePool(second));
        // An idle copy keeps its own active flag and is hidden by an inactive ancestor.
        Assert.Equal((true, false), (second.Object.IsActiveSelf, second.Object.IsActiveInHierarchy));
        Assert.Equal(new Vector3(1, 2, 3), second.Transform.Position);
        // The copy returned last comes out first. The duplicate return left no second entry, so
        // the fetch after these two has to make a new copy.
        Assert.Equal([second, first], [rig.Fetch(), rig.Fetch()]);
        Assert.DoesNotContain(rig.Fetch(), new[] { first, second });
    }

    [Fact]
    public void A_copy_fetched_at_once_comes_as_a_new_one_would_under_its_parent_at_the_template_s_pose()
    {
        using var rig = new Rig();
        var parent = new SceneObject("Effects").Transform;
        parent.Position = new Vector3(0, 0, 5);
        var first = ResourcePool.Fetch<Shot>(Address, parent);
        first.Transform.Position = new Vector3(1, 2, 3);
        first.Transform.LocalScale = new Vector3(4);
        ResourcePool.ReturnToPool(first);

        var again = ResourcePool.Fetch<Shot>(Address, parent);

        Assert.Same(first, again);
        Assert.Equal(1, AssetStore.ReferenceCount(Address));
        Assert.Equal((parent, true), (again.Transform.Parent, again.Object.IsActiveInHierarchy));
        // Local values are compared, so the copy sits at its parent, which is at z = 5, and the
        // position and scale set during its first use are gone.
        Assert.Equal((Vector3.Zero, Vector3.One), (again.Transform.LocalPosition, again.Transform.LocalScale));
    }

    [Fact]
    public void A_destroyed_idle_copy_is_replaced()
    {
        using var rig = new Rig();
        var shot = rig.Fetch();
        ResourcePool.ReturnToPool(shot);
        // Destroyed behind the pool's back while idle, so the pool has to notice that its entry is
        // dead.
        shot.Object.Destroy();

        Assert.NotSame(shot, rig.Fetch());
    }

    [Fact]
    public void Clearing_destroys_idle_copies_now_and_used_ones_on_their_return()
    {
        using var rig = new Rig();
        var (idle, used) = (rig.Fetch(), rig.Fetch());
        ResourcePool.ReturnToPool(idle);

        ResourcePool.ClearAllPools();
        rig.Step();
        // The template is released at once although a copy is still in use. That copy lives until
        // its return, when it is destroyed and not stored.
        Assert.Equal((false, true, 0), (idle.IsAlive(), used.IsAlive(), AssetStore.ReferenceCount(Address)));

        ResourcePool.ReturnToPool(used);
        rig.Step();
        Assert.False(used.IsAlive());
    }

    [Fact]
    public void A_missing_template_fails_every_caller_and_blocks_none()
    {
        using var rig = new Rig();
        // Both calls ask for the same missing address. Each must fail on its own, and neither may
        // wait forever for the other.
        Task[] callers = [ResourcePool.CreatePoolAsync<Shot>("absent"), ResourcePool.FetchAsync<Shot>("absent")];

        Assert.All(callers, caller => Assert.Throws<InvalidOperationException>(() => rig.Await(caller)));
        rig.ExpectError("absent");
    }

    private sealed class Shot : PooledGameObject
    {
        public bool WasCreated { get; private set; }
        public int Returns { get; private set; }

        public override void OnReturnToPool() => Returns++;

        protected override void OnCreate() => WasCreated = true;
    }

    private sealed class Rig : TestEngine
    {
        public Rig()
        {
            Catalog.Template(Address, () => new SceneObject("Shot").Add<Shot>().Object);
            Catalog.Asset(IconAddress, () => new Sprite(Texture.FromPixels(1, 1, [255, 255, 255, 255])));
        }

        /// <summary>
        /// Needs no pool beforehand: the first fetch for an address sets one up.
        /// </summary>
        public Shot Fetch() => Await(ResourcePool.FetchAsync<Shot>(Address));
    }
}
