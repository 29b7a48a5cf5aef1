/*
 * Plays a one-second hop on a small car and reads the outcome from the animator's state, the
 * body's height and a count of landings. The constructor builds the car, the clip and a controller
 * with Idle and Hop; some tests replace that controller with their own. Setting a trigger or
 * parameter only takes effect on transitions when the engine steps, so tests set values, step,
 * then look.
 */
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Transform _body;
    private readonly Animator _animator;
    private int _landings;

    public AnimatorTests()
    {
        var root = new SceneObject("car");
        _body = new SceneObject("body", root.Transform).Transform;
        _body.LocalPosition = new(0, 1, 0);
        // The clip finds the body by name below the animator's object, and its curve adds to the
        // resting height of 1: halfway through, the curve gives 2 and the body stands at 3.
        var hop = new AnimationClip(1)
            .Move("body", y: Curve.Linear((0, 0), (1, 4)))
            .Event<Animator>(1, _ => _landings++);
        // Idle comes first and is the state that the animator starts in and returns to on
        // reactivation.
        var controller = new AnimatorController()
            .State("Idle")
            .State("Hop", hop)
            .When("Idle", "Hop", 0.25f, Condition.Trigger("hop"))
            .AtEnd("Hop", "Idle");
        _animator = root.Add(new Animator { Controller = controller });
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_trigger_plays_a_state_whose_end_can_be_seen_before_it_is_left()
    {
        _animator.SetTrigger("hop");
        _engine.Step();
        // Idle stays the current state while the blend of 0.25 seconds runs, with Hop as the next.
        Assert.Equal(("Idle", "Hop"), (_animator.CurrentState.Name, _animator.NextState.Name));

        // Succeeds only if some frame shows Hop still current at its end, so AtEnd must not leave
        // it in the same frame that reaches 1.
        _engine.Await(Wait.Until(() => _animator.CurrentState is { Name: "Hop", NormalizedTime: >= 1 }), 2);
        _engine.RunFor(1);

        Assert.Equal(("Idle", 1, 1f), (_animator.CurrentState.Name, _landings, _body.LocalPosition.Y));
    }

    [Fact]
    public void Playing_the_current_state_does_not_restart_it_but_reactivation_does()
    {
        _animator.Play("Hop");
        _engine.RunFor(0.5f);
        _animator.Play("Hop");
        // Poses the body again without moving time on. A restarted clip would put it back at 1
        // instead of 3.
        _engine.Step(1, 0);
        Assert.Equal(3, _body.LocalPosition.Y, 0.01);

        // Reactivation rewinds to the first state and puts the body back at its resting height,
        // with no step in between.
        _animator.SetActive(false);
        _animator.SetActive(true);

        Assert.Equal(("Idle", 1f), (_animator.CurrentState.Name, _body.LocalPosition.Y));
    }

    /// <summary>
    /// Each row that stays in Idle breaks a single condition. The bounds themselves do not count: 1
    /// is not above 1, nor 9 below 9.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "Drive")]
    [InlineData(false, 5, "Idle")]
    [InlineData(true, 1, "Idle")]
    [InlineData(true, 9, "Idle")]
    public void A_transition_waits_until_all_its_conditions_hold(bool isOn, float speed, string expected)
    {
        // With a blend of 0 the new state is already current after one step.
        _animator.Controller = new AnimatorController()
            .State("Idle")
            .State("Drive")
            .When("Idle", "Drive", 0, Condition.True("on"), Condition.Above("speed", 1), Condition.Below("speed", 9));

        _animator.SetBool("on", isOn);
        _animator.SetFloat("speed", speed);
        _engine.Step();

        Assert.Equal(expected, _animator.CurrentState.Name);
    }

    [Fact]
    public void Parameters_read_back_as_set_until_a_rewind_whether_or_not_a_transition_tests_them()
    {
        var controller = new AnimatorController().State("Idle").State("Drive");
        _animator.Controller = controller;
        _animator.SetFloat("speed", 5);
        _animator.SetTrigger("honk");

        // Tested only from here on: the value set before must still count.
        controller.When("Idle", "Drive", 0, Condition.Above("speed", 1));
        // A trigger that no transition has used up reads as 1, and a name never set reads as 0.
        Assert.Equal(
            (5f, 1f, 0f),
            (_animator.GetFloat("speed"), _animator.GetFloat("honk"), _animator.GetFloat("none"))
        );
        _engine.Step();
        Assert.Equal("Drive", _animator.CurrentState.Name);

        _animator.SetActive(false);
        _animator.SetActive(true);
        Assert.Equal((0f, 0f), (_animator.GetFloat("speed"), _animator.GetFloat("honk")));
        // The condition on speed is still in the controller, but the rewind has cleared the value,
        // so Idle stays.
        _engine.Step();
        Assert.Equal("Idle", _animator.CurrentState.Name);

        _animator.SetFloat("speed", 2);
        // A new controller starts with cleared parameters, even for a name that its own
        // transitions test.
        _animator.Controller = new AnimatorController().State("Idle").When("*", "Idle", 0, Condition.True("speed"));
        Assert.Equal(0f, _animator.GetFloat("speed"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5)]
    public void Only_an_unscaled_animator_plays_through_a_pause(bool isUnscaled, double expected)
    {
        Clock.TimeScale = 0;
        _animator.UseUnscaledTime = isUnscaled;
        _animator.Play("Hop");

        _engine.RunFor(0.5f);

        // Half a second of a one-second clip is 0.5; scaled time stands still at a scale of 0.
        Assert.Equal(expected, _animator.CurrentState.NormalizedTime, 0.01);
    }
}
