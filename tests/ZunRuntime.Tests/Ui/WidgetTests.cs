using Velmora.Engine.Text;
using Velmora.Engine.Ui;
using ZunRuntime.Ui;
using ZunRuntime.Ui.Buttons;
using ZunRuntime.Ui.Dropdown;
using ZunRuntime.Ui.InputField;
using ZunRuntime.Ui.Tab;
using ZunRuntime.Ui.TextStyle;

namespace ZunRuntime.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Canvas _canvas = UiRect.Create("Canvas").Object.Add<Canvas>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_tab_group_shows_one_page_and_reports_a_tab_again_when_it_is_set_again()
    {
        var strip = Box(400, 100).Object;
        strip.Add<ToggleGroup>();
        Box(200, 100, strip.Transform).Object.Add<Toggle>();
        var second = Box(200, 100, strip.Transform).Object.Add<Toggle>();
        var tabs = strip.Add<DayTabs>();
        DayPage[] pages =
        [
            .. new[] { DayOfWeek.Sunday, DayOfWeek.Monday }.Select(day =>
                new SceneObject($"{day}").Add(new DayPage(day))
            ),
        ];
        Array.ForEach(pages, tabs.RegisterTab);
        List<DayOfWeek> reported = [];
        tabs.EvtToggleClicked += reported.Add;

        tabs.Set(DayOfWeek.Sunday);
        _engine.Tap(second);
        tabs.Set(DayOfWeek.Monday);

        Assert.Equal([DayOfWeek.Sunday, DayOfWeek.Monday, DayOfWeek.Monday], reported);
        Assert.Equal([false, true], pages.Select(page => page.Object.IsActiveSelf));
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(-120, 2)]
    [InlineData(300, 0)]
    [InlineData(-700, 3)]
    public void A_released_strip_always_comes_to_rest_on_a_screen(float drag, int screen)
    {
        var view = Box(400, 400);
        var content = Box(1600, 400, view.Transform).Rect;
        var snap = view.Object.Add(new ScrollSnap { Screens = 4, ScreensContainer = content });
        _engine.Step(2);
        var reported = 1;
        snap.SetScreenChangedDelegate(index => reported = index);

        _engine.Press(view);
        _engine.Drag(new(drag, 0), frames: 180);
        _engine.Release();
        _engine.RunFor(1);

        Assert.Equal((screen, screen), (snap.CurrentScreen, reported));
        Assert.Equal(600 - 400 * screen, content.LocalPosition.X, 0.1);
    }

    [Fact]
    public void Only_the_latest_callback_of_a_dropdown_or_a_field_is_called()
    {
        var dropdown = Box(200, 100).Object.Add<Dropdown>().Object.Add<UiDropdown<DayOfWeek>>();
        var field = Box(200, 100).Object.Add<InputField>().Object.Add<UiInputField>();
        List<object> heard = [];
        dropdown.AddOptions(["Sunday", "Monday"]);
        dropdown.OnClick(_ => Assert.Fail());
        dropdown.OnClick(_ => heard.Add(dropdown.Current));
        field.OnTextChanged(_ => Assert.Fail());
        field.OnTextChanged(heard.Add);

        dropdown.Dropdown.Value = 1;
        field.InputField.Text = "hello";

        Assert.Equal([DayOfWeek.Monday, "hello"], heard);
    }

    [Fact]
    public void A_press_shifts_a_buttons_parts_and_is_reported_when_destruction_cuts_it_short()
    {
        var face = Box(200, 100).Object;
        var caption = Box(50, 50, face.Transform).Transform;
        face.Add(new TransformShifterButtonAddOn { OffsetY = -8, Transforms = [caption] });
        var wasCutShort = false;
        face.Add<UiEvent>().SetDestroyCallback(() => wasCutShort = true);

        _engine.Press(face.Add<ButtonWithAddOns>());
        Assert.Equal(-8, caption.LocalPosition.Y);
        face.Destroy();
        _engine.Step();

        Assert.True(wasCutShort);
        Assert.Equal(0, caption.LocalPosition.Y);
    }

    [Fact]
    public void A_toggles_label_follows_it_except_in_extra_mode()
    {
        var toggle = Box(200, 100).Object.Add<Toggle>();
        var label = UiRect.Create("Label", toggle.Transform).Object.Add<Label>();
        var setter = label.Object.Add(
            new TextStyleSetterForToggle
            {
                Toggle = toggle,
                StyleGroupOff = Sized(10),
                StyleGroupOn = Sized(20),
                StyleGroupExtra = Sized(30),
            }
        );
        List<float> sizes = [];

        foreach (
            var change in new Action[]
            {
                () => { },
                () => setter.SetExtraMode(true),
                () => toggle.IsOn = true,
                () => setter.SetExtraMode(false),
            }
        )
        {
            change();
            _engine.Step();
            sizes.Add(label.FontSize);
        }

        Assert.Equal([10, 30, 30, 20], sizes);

        static TextStyleGroup Sized(float size) => new() { StyleSetting = new(new(Fonts.Default, size)) };
    }

    [Fact]
    public void A_radial_menu_moves_an_item_that_is_added_again_to_its_end()
    {
        var (first, second) = (new SceneObject("first").Transform, new SceneObject("second").Transform);
        var menu = new RadialMenu
        {
            Radius = 10,
            StartOffset = 90,
            ItemSpacing = 90,
            ClockWise = true,
        };
        Array.ForEach([first, second, first], menu.AddItem);

        menu.UpdatePosition();

        Assert.Equal((10, 10), (first.LocalPosition.X, second.LocalPosition.Y));
    }

    private Image Box(float width, float height, Transform? parent = null)
    {
        var rect = UiRect.Create("Box", parent ?? _canvas.Transform);
        rect.Size = new(width, height);
        return rect.Object.Add<Image>();
    }

    private sealed class DayTabs : BaseTabGroup<DayOfWeek>;

    private sealed class DayPage(DayOfWeek day) : BaseTab<DayOfWeek>
    {
        public override DayOfWeek Tab => day;
    }
}
