/*
 * Checks what a clone shares with its source and what it gets anew, for a template and for a live
 * object. The nested Wired component carries one member for each case: an inner reference, a list
 * of records, an asset, a signal and a counter raised by OnCreate.
 */
namespace Velmora.Engine.Tests.Scenes;

public sealed class CloneTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Inner_references_follow_the_clone_and_outer_ones_stay()
    {
        var outside = new SceneObject("outside").Transform;
        var template = Template.Build(() =>
        {
            var root = new SceneObject("root");
            var child = new SceneObject("child", root.Transform).Transform;
            var wired = root.Add(new Wired { Target = child, Slots = [new(child), new(outside)] });
            // A bound listener is cloned, and the child it captures is swapped for the clone's
            // child, so pressing the copy leaves the template's child active.
            wired.Pressed.Bind(() => child.Object.SetActive(false));
            return wired;
        });

        var copy = template.Clone();
        copy.Pressed.Invoke();

        var copiedChild = copy.Transform.GetChild(0);
        Assert.Same(copiedChild, copy.Target);
        // Slot is a record, so the lists compare by the holders inside.
        Assert.Equal([new(copiedChild), new(outside)], copy.Slots);
        Assert.False(copiedChild.Object.IsActiveSelf);
        Assert.True(template.Target.Object.IsActiveSelf);
        // Building a template doesn't run OnCreate; cloning it does, once.
        Assert.Equal((0, 1), (template.Creations, copy.Creations));
    }

    [Fact]
    public void A_clone_of_a_live_object_shares_assets_and_starts_without_its_run_time_state()
    {
        var live = new SceneObject("live");
        var original = live.Add(new Wired { Target = live.Transform, Shape = Curve.Constant(1) });
        original.Pressed.Add(() => Assert.Fail("A listener added by code was cloned."));

        var copy = original.Clone(new Vector3(1, 2, 3), Quaternion.Identity);
        copy.Pressed.Invoke();

        Assert.Same(original.Shape, copy.Shape);
        // A counter copied from the live original would have ended above 1.
        Assert.Equal(1, copy.Creations);
        Assert.Equal(new(1, 2, 3), copy.Transform.Position);
    }

    private sealed record Slot(Transform Holder);

    private sealed class Wired : Component
    {
        public required Transform Target { get; init; }
        public IReadOnlyList<Slot> Slots { get; init; } = [];
        public Curve? Shape { get; init; }
        public Signal Pressed { get; } = new();
        public int Creations { get; private set; }

        protected override void OnCreate() => Creations++;
    }
}
