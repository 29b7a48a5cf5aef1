/*
 * Checks that a button guarded by the click extensions ignores taps while a handler or its short
 * guard time runs, and recovers afterwards. Rig stretches one button over an overlay canvas and
 * taps it at its screen point, so that input takes the normal route through the engine.
 */
using System.Collections;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ZunRuntime.Tests.Extensions;

public sealed class ClickGuardTests
{
    [Fact]
    public void A_double_tap_counts_once_and_the_button_recovers_while_paused()
    {
        using var rig = new Rig();
        var bound = 0;
        rig.Button.OnClick.Bind(() => bound++);
        // The next OnClick call replaces this handler, so one tap gives 1 and not 101. The handler
        // added with Bind is kept beside it.
        rig.Button.OnClick(() => rig.Clicks += 100);
        rig.Button.OnClick(() => rig.Clicks++);
        // With time stopped, the button can recover only if the guard runs on unscaled time.
        Clock.TimeScale = 0;

        rig.Tap();
        rig.Tap();
        Assert.Equal((1, 1, rig.Button.Colors.Pressed), (rig.Clicks, bound, rig.Button.TargetGraphic!.Tint));

        rig.RunFor(0.15f);
        Assert.Equal((Color.White, Color.Red), (rig.Button.TargetGraphic.Tint, rig.Button.TargetGraphic.Color));
        rig.Tap();
        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void The_button_is_off_until_an_asynchronous_handler_ends_even_in_failure()
    {
        using var rig = new Rig();
        rig.Button.OnClickAsync(async () =>
        {
            await Wait.Seconds(2);
            throw new Exception("broken");
        });

        rig.Tap();
        rig.RunFor(2.05f);
        // The handler failed at 2 seconds, but the guard still holds at 2.05 and is over by 2.2.
        Assert.False(rig.Button.Enabled);

        rig.RunFor(0.15f);
        Assert.True(rig.Button.Enabled);
        rig.ExpectError("broken");
    }

    [Fact]
    public void A_button_hidden_during_its_guard_works_when_it_is_shown_again()
    {
        using var rig = new Rig();
        rig.Button.OnClick(() => rig.Clicks++);
        rig.Tap();

        rig.Button.SetActive(false);
        rig.RunFor(0.2f);
        rig.Button.SetActive(true);
        rig.Tap();

        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void A_handler_that_hides_the_button_frees_it_at_once()
    {
        using var rig = new Rig();
        rig.Button.OnClick(() => rig.Button.SetActive(false));

        rig.Tap();

        Assert.True(rig.Button.Enabled);
    }

    [Fact]
    public void A_routine_keeps_the_button_off_for_a_frame_each_step()
    {
        using var rig = new Rig();
        rig.Button.OnClickCoroutine(Steps);

        rig.Tap();
        Assert.False(rig.Button.Enabled);
        rig.Step(4);
        Assert.True(rig.Button.Enabled);

        // These tasks never complete, so the button recovers within four frames only because a
        // step costs a frame and is not awaited.
        static IEnumerator Steps() => Enumerable.Repeat(new TaskCompletionSource().Task, 3).GetEnumerator();
    }

    private sealed class Rig : TestEngine
    {
        public Button Button { get; }
        public int Clicks { get; set; }

        public Rig()
        {
            var canvas = UiRect.Create("Canvas").Object.Add(new Canvas { Mode = CanvasMode.Overlay });
            var rect = UiRect.Create("Button", canvas.Transform);
            rect.Stretch();
            Button = rect.Object.Add(new Button { TargetGraphic = rect.Object.Add(new Image { Color = Color.Red }) });
        }

        public void Tap() => Tap(TestEngine.ScreenPointOf(Button));
    }
}
