namespace Velmora.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_component_goes_through_its_life_in_order()
    {
        var probe = AddProbe("a");
        Assert.Equal("a.create a.enable", TakeCalls());

        _engine.Step();
        Assert.Equal("a.start a.update a.late", TakeCalls());

        probe.Object.Destroy();
        Assert.Equal("a.disable", TakeCalls());
        Assert.True(probe.IsAlive());

        _engine.Step();
        Assert.Equal("a.destroy", TakeCalls());
        Assert.False(probe.IsAlive());
        Assert.True(probe.DestroyToken.IsCancellationRequested);
    }

    [Fact]
    public void Under_an_inactive_parent_nothing_runs_until_it_is_moved_out()
    {
        var pool = new SceneObject("pool");
        pool.SetActive(false);
        pool.Transform.SetPose(new(5, 0, 0), Quaternion.Euler(0, 90, 0));
        var probe = AddProbe("a", pool.Transform);
        _engine.Step();
        Assert.Empty(_calls);
        Assert.Same(probe, probe.Object.Get<Probe>());

        probe.Transform.SetParent(null);
        Assert.Equal(new(5, 0, 0), probe.Transform.Position);
        probe.Transform.SetParent(pool.Transform);
        _engine.Step();

        Assert.Equal("a.create a.enable a.disable", TakeCalls());
        Assert.True(probe.Object.IsActiveSelf);
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_updates_once_and_starts_once()
    {
        var probe = AddProbe("a");
        _engine.Step();
        TakeCalls();

        probe.Enabled = false;
        probe.Enabled = true;
        _engine.Step();

        Assert.Equal("a.disable a.enable a.update a.late", TakeCalls());
    }

    [Fact]
    public void A_scene_load_ends_the_old_scene_but_for_marked_roots_and_creates_all_before_any_start()
    {
        _engine.Catalog.Scene("next", () => AddProbe("b", AddProbe("a").Transform));
        AddProbe("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        _engine.Step();

        _engine.Await(SceneLoader.LoadAsync("next"));

        Assert.Contains("old.disable old.destroy a.create b.create a.enable b.enable a.start b.start", TakeCalls());
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void A_single_component_can_be_destroyed()
    {
        var probe = AddProbe("a");

        probe.Destroy();
        _engine.Step();

        Assert.True(probe.Object.IsAlive());
        Assert.Null(probe.Object.Get<Probe>());
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        new SceneObject("broken").Add(new Probe { Report = call => _ = call == "update" ? throw new("boom") : 0 });
        AddProbe("a");

        _engine.Step();

        _engine.ExpectError("boom");
        Assert.Contains("a.update", _calls);
    }

    private Probe AddProbe(string name, Transform? parent = null) =>
        new SceneObject(name, parent).Add(new Probe { Report = call => _calls.Add($"{name}.{call}") });

    private string TakeCalls()
    {
        var calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Probe : Component
    {
        public required Action<string> Report { get; init; }

        protected override void OnCreate() => Report("create");

        protected override void OnEnable() => Report("enable");

        protected override void OnStart() => Report("start");

        protected override void OnUpdate() => Report("update");

        protected override void OnLateUpdate() => Report("late");

        protected override void OnDisable() => Report("disable");

        protected override void OnDestroy() => Report("destroy");
    }
}
