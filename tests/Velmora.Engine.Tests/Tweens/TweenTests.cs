/*
 * Checks how tweens end, by running them on a stepped TestEngine: where they land, which clock
 * they follow and what happens when their target is destroyed.
 */
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Tests.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_lands_exactly_and_only_an_unscaled_one_runs_in_a_pause()
    {
        using var engine = new TestEngine();
        var (held, moving) = (new SceneObject("held").Transform, new SceneObject("moving").Transform);
        Clock.TimeScale = 0;
        held.TweenLocalMove(Vector3.One, 0.2f);

        // OutBack overshoots its goal on the way, so the exact equality below holds only if the
        // end value itself is set last.
        engine.Await(moving.TweenLocalMove(new(0.1f, 2, 3), 0.3f).Ease(Ease.OutBack).Unscaled().AsTask());

        Assert.Equal(new(0.1f, 2, 3), moving.Position);
        Assert.Equal(Vector3.Zero, held.Position);
    }

    [Fact]
    public void Destroying_its_target_ends_the_wait_without_completing()
    {
        using var engine = new TestEngine();
        var target = new SceneObject("target");
        // An endless loop never completes by itself, so only the destruction can end the awaited
        // task, and OnComplete fails the test if it is called.
        var tween = target
            .Transform.TweenLocalMove(Vector3.One, 0.1f)
            .Loops(Tween.Forever, yoyo: true)
            .OnComplete(() => Assert.Fail());
        engine.RunFor(1);
        Assert.True(tween.IsActive);

        target.Destroy();

        engine.Await(tween.AsTask(), timeoutSeconds: 0.1f);
    }
}
