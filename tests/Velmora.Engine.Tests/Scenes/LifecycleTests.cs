/*
 * Drives components through a TestEngine one step at a time and checks the order in which their
 * lifecycle callbacks arrive. AddProbe puts a Probe on a new object, and the probe reports each
 * callback as a word that lands in _calls behind the object's name. TakeCalls joins and empties
 * that list, so an assertion sees only what happened since the last take. Some callbacks run
 * inside the call that causes them and others wait for a Step; the expected strings pin down
 * which. xUnit builds a new instance for each test, so no engine or list is shared between tests.
 */
using Velmora.Engine.Platform;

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

        // Creation and enabling ran inside AddProbe, but the start waits for the first step and
        // comes just before the first update of that same frame.
        _engine.Step();
        Assert.Equal("a.start a.update a.late", TakeCalls());

        // Destroying disables at once, yet the object counts as alive until the next step, which
        // runs the destroy callback and cancels the token.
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
        // Below an inactive parent even the create callback is held back, though the component is
        // attached and Get already finds it.
        var probe = AddProbe("a", pool.Transform);
        _engine.Step();
        Assert.Empty(_calls);
        Assert.Same(probe, probe.Object.Get<Probe>());

        // Moving out activates the probe, so create and enable run inside SetParent, and it keeps
        // the pool's world position of (5, 0, 0). Going back disables it before any step, so its
        // start never comes.
        probe.Transform.SetParent(null);
        Assert.Equal(new(5, 0, 0), probe.Transform.Position);
        probe.Transform.SetParent(pool.Transform);
        _engine.Step();

        Assert.Equal("a.create a.enable a.disable", TakeCalls());
        // An inactive parent leaves the child's own flag alone.
        Assert.True(probe.Object.IsActiveSelf);
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_updates_once_and_starts_once()
    {
        var probe = AddProbe("a");
        _engine.Step();
        TakeCalls();

        // Both switches report at once, before the step. The start ran in the earlier step and is
        // not repeated.
        probe.Enabled = false;
        probe.Enabled = true;
        _engine.Step();

        Assert.Equal("a.disable a.enable a.update a.late", TakeCalls());
    }

    [Fact]
    public void A_scene_load_ends_the_old_scene_but_for_marked_roots_and_creates_all_before_any_start()
    {
        // The inner AddProbe is evaluated first, so "a" exists before its child "b".
        _engine.Catalog.Scene("next", () => AddProbe("b", AddProbe("a").Transform));
        AddProbe("old");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        _engine.Step();

        _engine.Await(SceneLoader.LoadAsync("next"));

        // During a load the callbacks go in rounds: all creates, then all enables, then the
        // starts. Contains is used because the old scene's first frame stands before this stretch
        // and updates follow it.
        Assert.Contains("old.disable old.destroy a.create b.create a.enable b.enable a.start b.start", TakeCalls());
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void A_single_component_can_be_destroyed()
    {
        var probe = AddProbe("a");

        // Only the component goes: its object lives on, and after the step Get no longer finds it.
        probe.Destroy();
        _engine.Step();

        Assert.True(probe.Object.IsAlive());
        Assert.Null(probe.Object.Get<Probe>());
    }

    [Fact]
    public void A_transform_goes_only_with_its_object() =>
        Assert.Throws<InvalidOperationException>(new SceneObject("a").Transform.Destroy);

    [Fact]
    public void A_component_that_enables_itself_finishes_its_creation_first()
    {
        // Declared before it is built because the lambda captures it; the lambda first runs in
        // Add, when the variable is set.
        Probe probe = null!;
        probe = new Probe
        {
            Enabled = false,
            Report = call =>
            {
                // Enabling comes before recording on purpose. If it ran OnEnable on the spot,
                // "enable" would be listed ahead of "create"; the expected order shows that it
                // waits until OnCreate has returned.
                probe.Enabled = true;
                _calls.Add(call);
            },
        };

        new SceneObject("a").Add(probe);

        Assert.Equal("create enable", TakeCalls());
    }

    [Fact]
    public void A_child_that_is_moved_out_as_its_parent_is_destroyed_lives_on()
    {
        var parent = new SceneObject("parent");
        var child = AddProbe("child", parent.Transform);
        // On every call but destroy this sets the parent that the child already has, which changes
        // nothing. On destroy it frees the child while the parent is going down.
        parent.Add(
            new Probe { Report = call => child.Transform.SetParent(call == "destroy" ? null : parent.Transform) }
        );
        TakeCalls();

        parent.Destroy();
        // Two steps give the child just one update: the first step ends with the parent's
        // destruction, which re-enables the child, and the second is the child's first full frame.
        _engine.Step(2);

        Assert.Equal("child.disable child.enable child.start child.update child.late", TakeCalls());
    }

    [Fact]
    public void An_added_scene_leaves_the_others_loaded_and_is_unloaded_alone()
    {
        _engine.Catalog.Scene("extra", () => AddProbe("a"));
        var bystander = new SceneObject("bystander");
        _engine.Step();

        var scene = _engine.Await(SceneLoader.LoadAsync("extra", SceneLoadMode.Additive));
        _engine.Await(SceneLoader.UnloadAsync(scene));

        // Only the end is compared, since the number of frames that loading takes is not part of
        // the rule.
        Assert.EndsWith("a.disable a.destroy", TakeCalls());
        Assert.True(bystander.IsActiveInHierarchy);
    }

    [Fact]
    public void Active_objects_hear_once_of_each_change_of_focus_and_pause()
    {
        AddProbe("a");
        // Its create, enable and disable are thrown away by TakeCalls; after that a hidden object
        // must stay silent.
        AddProbe("hidden").SetActive(false);
        TakeCalls();

        _engine.LoseFocus();
        // A repeated loss is no change, so there is one "blur". The pause is still heard without
        // focus, and the focus while paused.
        _engine.LoseFocus();
        App.SetPaused(true);
        _engine.GainFocus();

        Assert.Equal("a.blur a.pause a.focus", TakeCalls());
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        // The throw sits in a conditional expression, which needs a value on its other side, hence
        // the discarded 0. This object is added before "a", so its failure precedes the update
        // that must still run.
        new SceneObject("broken").Add(new Probe { Report = call => _ = call == "update" ? throw new("boom") : 0 });
        AddProbe("a");

        _engine.Step();

        _engine.ExpectError("boom");
        Assert.Contains("a.update", _calls);
    }

    /// <summary>
    /// On an active object, outside a scene load, create and enable are already in _calls when this
    /// returns; tests that don't care about them call TakeCalls first.
    /// </summary>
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
        /// <summary>
        /// Required at construction because Add can call it before returning.
        /// </summary>
        public required Action<string> Report { get; init; }

        protected override void OnCreate() => Report("create");

        protected override void OnEnable() => Report("enable");

        protected override void OnStart() => Report("start");

        protected override void OnUpdate() => Report("update");

        protected override void OnLateUpdate() => Report("late");

        protected override void OnDisable() => Report("disable");

        protected override void OnDestroy() => Report("destroy");

        protected override void OnApplicationFocus(bool hasFocus) => Report(hasFocus ? "focus" : "blur");

        protected override void OnApplicationPause(bool isPaused) => Report(isPaused ? "pause" : "resume");
    }
}
