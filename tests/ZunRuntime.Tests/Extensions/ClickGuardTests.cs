using System.Collections;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ZunRuntime.Tests.Extensions;

public sealed class ClickGuardTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Button _button;
    private int _clicks;

    public ClickGuardTests()
    {
        var canvas = UiRect.Create("Canvas").Object.Add(new Canvas { Mode = CanvasMode.Overlay });
        var rect = UiRect.Create("Button", canvas.Transform);
        rect.Stretch();
        _button = rect.Object.Add(new Button { TargetGraphic = rect.Object.Add(new Image { Color = Color.Red }) });
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_double_tap_counts_once_and_the_button_recovers_while_paused()
    {
        var bound = 0;
        _button.OnClick.Bind(() => bound++);
        _button.OnClick(() => _clicks += 100);
        _button.OnClick(() => _clicks++);
        Clock.TimeScale = 0;

        Tap();
        Tap();
        Assert.Equal((1, 1, _button.Colors.Pressed), (_clicks, bound, _button.TargetGraphic!.Tint));

        _engine.RunFor(0.15f);
        Assert.Equal((Color.White, Color.Red), (_button.TargetGraphic.Tint, _button.TargetGraphic.Color));
        Tap();
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void The_button_is_off_until_an_asynchronous_handler_ends_even_in_failure()
    {
        _button.OnClickAsync(async () =>
        {
            await Wait.Seconds(2);
            throw new Exception("broken");
        });

        Tap();
        _engine.RunFor(2.05f);
        Assert.False(_button.Enabled);

        _engine.RunFor(0.15f);
        Assert.True(_button.Enabled);
        _engine.ExpectError("broken");
    }

    [Fact]
    public void A_button_hidden_during_its_guard_works_when_it_is_shown_again()
    {
        _button.OnClick(() => _clicks++);
        Tap();

        _button.SetActive(false);
        _engine.RunFor(0.2f);
        _button.SetActive(true);
        Tap();

        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_handler_that_hides_the_button_frees_it_at_once()
    {
        _button.OnClick(() => _button.SetActive(false));

        Tap();

        Assert.True(_button.Enabled);
    }

    [Fact]
    public void A_routine_keeps_the_button_off_for_a_frame_each_step()
    {
        _button.OnClickCoroutine(Steps);

        Tap();
        Assert.False(_button.Enabled);
        _engine.Step(4);
        Assert.True(_button.Enabled);

        static IEnumerator Steps() => Enumerable.Repeat(new TaskCompletionSource().Task, 3).GetEnumerator();
    }

    private void Tap() => _engine.Tap(TestEngine.ScreenPointOf(_button));
}
