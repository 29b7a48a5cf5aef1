/*
 * Drives buttons, lists and other controls with a simulated finger and checks what they report.
 * Listeners write to _events, so one comparison covers which events came, in what order, and that
 * no others did. Engine.Tap does a whole tap, while Press, Drag and Release split it up so that a
 * test can act in between. Objects sit at the screen's centre unless moved, and later siblings
 * cover earlier ones.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public class PointerTests : UiFixture
{
    private readonly List<string> _events = [];

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_tap_and_a_touch_at_any_screen_size()
    {
        MakeButton(() => _events.Add("click")).Rect.AnchoredPosition = new(400, 800);
        Screen.Resize(540, 960);

        // The button's centre is at (540 + 400, 960 + 800) on the canvas, and the screen is half
        // the canvas's size, which gives (470, 880).
        Engine.Tap(new Vector2(470, 880));

        Assert.Equal(["click"], _events);
        // A touch that began and ended within the frame must still be seen, with both edges set,
        // and be gone one frame later.
        Assert.Equal((1, true, true, false), (Touches.Count, Touches.WentDown, Touches.WentUp, Touches.IsDown));
        Engine.Step();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void A_disabled_button_looks_the_same_but_one_that_is_not_interactable_is_grey()
    {
        // The outer button lies right behind the inner one and would log a tap that fell through.
        // The empty list at the end shows that the inner button swallows taps in both states.
        var outer = MakeButton(() => _events.Add("outer"));
        var button = MakeButton(() => _events.Add("click"), outer);

        button.Enabled = false;
        Engine.Tap(button);
        Assert.False(button.Image!.IsGreyscale);

        (button.Enabled, button.Interactable) = (true, false);
        Engine.Tap(button);
        Assert.True(button.Image.IsGreyscale);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_clear_image_takes_taps_unless_its_flag_or_its_group_lets_them_through()
    {
        var button = MakeButton(() => { });
        var cover = Box(500, 500);
        cover.Color = Color.Clear;
        // Engine.Tap refuses to tap a covered button and names what is in the way. The path comes
        // from the object names that the fixture takes from component types.
        Assert.Contains(
            "hits Canvas/Image",
            Assert.Throws<InvalidOperationException>(() => Engine.Tap(button)).Message
        );

        cover.IsHitTarget = false;
        Assert.True(TestEngine.CanTap(button));

        // The flag is set back first, so that only the group can be what lets the tap through.
        cover.IsHitTarget = true;
        cover.Object.Add(new CanvasGroup { BlocksPointer = false });
        Assert.True(TestEngine.CanTap(button));
    }

    [Fact]
    public void A_nested_canvas_with_its_own_order_rises_above_later_siblings()
    {
        var button = MakeButton(() => { });
        Box(500, 500);
        var nested = button.Object.Add(new Canvas { SortingOrder = 1 });
        // The sorting order alone changes nothing; it counts once OverrideSorting is set.
        Assert.False(TestEngine.CanTap(button));

        nested.OverrideSorting = true;
        Assert.True(TestEngine.CanTap(button));
    }

    [Fact]
    public void Drag_and_release_go_to_the_pressed_object_even_outside_the_window()
    {
        var trigger = Box(100, 100).Object.Add<PointerTrigger>();
        trigger.Drag.Add(pointer => _events.Add($"drag {pointer.Position.X}"));
        trigger.Up.Add(_ => _events.Add("up"));
        trigger.Click.Add(_ => _events.Add("click"));

        Engine.Press(trigger);
        Engine.Drag(new(-1000, 0), frames: 1);
        Engine.Release();

        // The press lands at x = 540, and 540 - 1000 = -460. The release still reaches the
        // trigger, but is no click, as the finger is no longer over it.
        Assert.Equal(["drag -460", "up"], _events);
    }

    [Fact]
    public void A_cancelled_press_lifts_the_finger_without_a_click()
    {
        var button = MakeButton(() => _events.Add("click"));

        Engine.Press(button);
        // The cancel ends the touch, so the release that follows has nothing left to click.
        PointerInput.Cancel();
        Engine.Release();

        Assert.Equal((false, ControlState.Normal), (Touches.IsDown, button.State));
        Assert.Empty(_events);
    }

    [Fact]
    public void A_failing_listener_spares_the_others_and_only_added_ones_can_be_removed()
    {
        var button = MakeButton(() => throw new InvalidOperationException("boom"));
        button.OnClick.Add(() => _events.Add("added"));
        button.OnClick.Bind(() => _events.Add("bound"));

        Engine.Tap(button);
        Engine.ExpectError("boom");
        button.OnClick.RemoveAll();
        Engine.Tap(button);

        // The bound listener runs before the added ones although it was set last, and the
        // exception stops neither. RemoveAll takes away the added listeners, the failing one
        // included, and leaves the bound one for the second tap.
        Assert.Equal(["bound", "added", "bound"], _events);
    }

    [Fact]
    public void A_list_takes_a_drag_from_its_button_but_not_a_slip_and_hides_rows_from_taps()
    {
        var list = MakeList();
        var rows = Enumerable
            .Range(0, 20)
            .Select(i => MakeButton(() => _events.Add($"row {i}"), list.Content))
            .ToList();
        // Rows are 100 high, so row 5 begins 500 below the top of a view that shows only 400.
        Assert.False(TestEngine.CanTap(rows[5]));

        // A slip of 5 still counts as a click on the row. At 100 the list takes the drag over, so
        // "row 2" must not appear twice.
        foreach (var distance in new[] { 5, 100 })
        {
            Engine.Press(rows[2]);
            Engine.Drag(new(0, distance));
            Engine.Release();
        }
        Assert.Equal(["row 2"], _events);
        Assert.InRange(list.Content.AnchoredPosition.Y, 100, 130);

        // The release leaves the list moving, and its momentum must carry it well beyond the
        // distance dragged.
        Engine.RunFor(3);
        Assert.True(list.Content.AnchoredPosition.Y > 200);
        Engine.Tap(rows[19]);
        Assert.Equal(["row 2", "row 19"], _events);
    }

    [Fact]
    public void A_list_pulled_past_its_end_springs_back_even_while_time_stands_still()
    {
        var list = MakeList();
        Box(400, 1000, list.Content);
        // With scaled time at a standstill, the spring can only work on unscaled time.
        Clock.TimeScale = 0;

        Engine.Press(ScreenCenter);
        Engine.Drag(new(0, -300));
        Engine.Release();
        Assert.True(list.VerticalPosition > 1);

        Engine.RunFor(2);
        Assert.Equal(1, list.VerticalPosition, 0.0001f);
    }

    [Fact]
    public void A_cloned_toggle_group_reports_off_before_on_and_keeps_one_on()
    {
        var original = Make(new ToggleGroup());
        for (var i = 0; i < 2; i++)
            Box(100, 100, original).Object.Add(new Toggle { Group = original, IsOn = i == 0 });
        // The clone's toggles must belong to the cloned group. If they still pointed to the
        // original's, switching one on would turn off the original's first toggle, which the last
        // assertion rules out.
        var toggles = original.Clone(Canvas.Transform).GetAllInChildren<Toggle>();
        toggles.ForEach(toggle => toggle.OnValueChanged.Add(on => _events.Add($"{toggles.IndexOf(toggle)} {on}")));

        toggles[1].IsOn = true;
        // Tapping the toggle that is already on must neither turn it off nor report anything.
        Engine.Tap(toggles[1]);

        Assert.Equal(["0 False", "1 True"], _events);
        Assert.True(original.GetInChildren<Toggle>()!.IsOn);
    }

    [Fact]
    public void A_slider_reports_changes_by_code_and_by_finger()
    {
        var slider = Box(400, 100).Object.Add(new Slider { MaxValue = 8 });
        slider.OnValueChanged.Add(value => _events.Add($"{value}"));

        slider.Value = 20;
        Engine.Press(ScreenCenter + new Vector2(100, 0));
        Engine.Drag(new(-900, 0), frames: 1);

        // 20 is clamped to the maximum of 8. The slider spans 400, so a press 100 right of its
        // centre is at 300 / 400 of 8, which is 6, and the drag far past the left end gives 0.
        Assert.Equal(["8", "6", "0"], _events);
    }

    [Fact]
    public void A_dropdown_lists_its_options_and_reports_the_one_tapped()
    {
        var dropdown = Box(200, 100).Object.Add<Dropdown>();
        // The template is a hidden column with one labelled button, the pattern for the rows that
        // appear when the dropdown opens.
        dropdown.Template = Make(new LinearLayout { Axis = Axis.Vertical }, dropdown).Rect;
        Make(new Label(), MakeButton(() => { }, dropdown.Template));
        dropdown.Template.SetActive(false);
        dropdown.AddOptions(["Low", "High"]);

        Engine.Tap(dropdown);
        Engine.Tap(dropdown.GetAllInChildren<Button>().Single(row => row.GetInChildren<Label>()!.Text == "High"));

        Assert.Equal((1, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void An_input_field_takes_typing_from_a_tap_until_a_submit()
    {
        var field = Box(200, 100).Object.Add<InputField>();
        field.OnSubmit.Add(_events.Add);

        // Typing before the tap has no field to go to. Afterwards \b deletes the x and \n submits,
        // and "after" must be dropped although it is typed before the next step.
        PointerInput.Type("before");
        Engine.Tap(field);
        PointerInput.Type("abx\bc\n");
        PointerInput.Type("after");
        Engine.Step();

        Assert.Equal(["abc"], _events);
        Assert.Equal("abc", field.Text);
    }
}
