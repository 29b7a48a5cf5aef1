/*
 * Runs small behaviour trees on a test engine and judges them by the order in which their leaves
 * ran. A test builds its tree through Tree, with leaves from Step that append their names to the
 * shared trace, then runs the engine for a while and compares the joined trace with an expected
 * string. The trace only grows during a test, so a later expectation repeats the earlier names.
 * Idles of 99 s at the end hold a tree where it is while the clock runs on.
 */
using Velmora.Engine.Behaviours;

namespace Velmora.Engine.Tests.Behaviours;

public sealed class BehaviourTreeTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _trace = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Composites_choose_repeat_and_wait()
    {
        // The failure of a moves the selector on, and Not turns b's failure into success, so the
        // last choice is not reached. The idle then keeps d back until just over a second has
        // passed.
        Tree(_ => new Sequence(
            new Selector(Step("a", false), new Not(Step("b", false)), Step("never")),
            new Repeat(Step("c"), times: 2),
            new Idle(1),
            Step("d"),
            new Idle(99)
        ));

        _engine.RunFor(1);
        Assert.Equal("a b c c", Trace);
        _engine.RunFor(0.3f);
        Assert.Equal("a b c c d", Trace);
    }

    [Theory]
    [InlineData(true, "start end")]
    [InlineData(false, "start start end")]
    public void A_paused_tree_resumes_and_a_stopped_one_restarts(bool pause, string expected)
    {
        // Half a second in, the tree is inside its one-second idle. A paused tree has about 0.5 s
        // left of it, while a stopped one begins again with start and a full second; 1.3 s is
        // enough for both.
        var tree = Tree(_ => new Sequence(Step("start"), new Idle(1), Step("end"), new Idle(99)));
        _engine.RunFor(0.5f);

        (pause ? (Action)tree.Pause : tree.Stop)();
        // Far longer than the idle, so a wait that went on counting while the tree was halted
        // would let end in too early.
        _engine.RunFor(5);
        Assert.Equal("start", Trace);
        tree.Run();
        _engine.RunFor(1.3f);

        Assert.Equal(expected, Trace);
    }

    [Fact]
    public void A_variable_interrupts_a_running_branch_and_a_reset_forgets_it()
    {
        var tree = Tree(variables =>
        {
            var alarm = variables.Add("Alarm", new SharedVariable<bool>());
            return new PrioritySelector(
                new Guard(new Do(() => alarm.Value), new Sequence(Step("flee"), new Idle(99))),
                new Sequence(Step("graze"), new Idle(99))
            );
        });

        // Both branches sit in a 99 s idle, so a new name can only appear if the guard is asked
        // again while a branch is running.
        foreach (var alarm in new[] { false, true, false, true })
        {
            tree.Variables.Find<SharedVariable<bool>>("Alarm")!.Value = alarm;
            _engine.RunFor(0.5f);
        }
        Assert.Equal("graze flee graze flee", Trace);

        tree.Reset();
        Assert.False(tree.Variables.Find<SharedVariable<bool>>("Alarm")!.Value);
        // The name exists but holds a bool, so asking for it as an int finds nothing.
        Assert.Null(tree.Variables.Find<SharedVariable<int>>("Alarm"));
    }

    [Fact]
    public void A_node_may_deactivate_its_own_object_and_the_tree_later_starts_at_its_root()
    {
        BehaviourTree? tree = null;
        tree = Tree(_ => new Sequence(
            Step("root"),
            new Do(() =>
            {
                // The tree is switched off from within its own tick. Although this node succeeds,
                // the sequence must not go on to the next step, and activation later begins at
                // root.
                tree!.SetActive(false);
                return true;
            }),
            Step("after")
        ));

        _engine.RunFor(0.5f);
        tree.SetActive(true);
        _engine.RunFor(0.5f);

        Assert.Equal("root root", Trace);
    }

    private string Trace => string.Join(' ', _trace);

    private static BehaviourTree Tree(Func<SharedVariables, BehaviourNode> build) =>
        new SceneObject("Thinker").Add(new BehaviourTree { Build = build });

    private Do Step(string name, bool succeeds = true) =>
        new(() =>
        {
            _trace.Add(name);
            return succeeds;
        });

    private sealed class Do(Func<bool> work) : BehaviourAction
    {
        protected override BehaviourStatus OnTick() => SuccessIf(work());
    }
}
