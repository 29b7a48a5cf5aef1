using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

public static partial class Widgets
{
    /// <summary>Amber unless told otherwise, and grey while it is not interactable.</summary>
    public static Button Button(out Button button, string text, Color? color = null) =>
        Button(out button, color ?? Theme.Amber, Heading(text));

    /// <summary>A button around a centred row of anything: an icon and a heading, say, or a column of two lines.</summary>
    public static Button Button(out Button button, Color color, params IEnumerable<Component> content)
    {
        var face = Row(content).Named("Face").Gap(12).Justify(Align.Center).Padding(28, 10, 28, 8 + Skins.Lip);
        var root = Stack(face)
            .Named("Button")
            .Background(Skins.Button(color))
            .Blocking()
            .MinSize(0, Theme.ButtonHeight);
        return button = root.Object.Add(new LipButton { Face = face, TargetGraphic = root.Get<Image>() });
    }

    public static Button IconButton(out Button button, string icon, Color? color = null, float size = Theme.TapSize) =>
        Button(out button, color ?? Theme.Slate, Icon(icon, size * 0.62f)).Padding(0, 0, 0, Skins.Lip - 2).Size(size);

    public static Button CloseButton(out Button button) => IconButton(out button, "ui/close", Theme.Red).Named("Close");

    public static Button BackButton(out Button button) => IconButton(out button, "ui/arrow_left").Named("Back");

    /// <summary>An invisible button over its whole parent.</summary>
    public static Button TapArea(out Button button) =>
        button = Box()
            .Named("TapArea")
            .Fill()
            .Blocking()
            .Object.Add(new Button { Transition = ControlTransition.None });

    /// <summary>An on and off switch.</summary>
    public static Toggle Toggle(out Toggle toggle)
    {
        var off = Stack(Knob(Theme.Muted).At(Anchor.Left)).Fill(0, 16, 0, 16).Background(Skins.Well(32));
        var on = Stack(Knob(Theme.Bright).At(Anchor.Right)).Fill(0, 16, 0, 16).Background(Skins.Card(Theme.Green, 32));
        return toggle = Switching(Box(off, on).Named("Toggle").Size(144, Theme.TapSize), on, off);
    }

    public static Slider Slider(out Slider slider, Color? color = null)
    {
        var knob = Knob(Theme.Bright).At(Anchor.Center);
        var root = Box(
            Bar(out var fill, color ?? Theme.Teal, 36).Dock(Anchor.Center, sides: 16),
            Box(knob).Fill(32, 0, 32, 0)
        );
        root.Named("Slider").Size(440, Theme.TapSize).Blocking();
        return slider = root.Object.Add(
            new Slider
            {
                FillImage = fill,
                Handle = knob.Rect,
                TargetGraphic = knob,
            }
        );
    }

    /// <summary>A progress bar, as wide as it is let be. Give it a number with <c>Holding(Text().Outlined())</c>.</summary>
    public static UiRect Bar(out Image fill, Color? color = null, float height = 44) =>
        Stack(Picture(Skins.BarFill(color ?? Theme.Green, height / 2 - 4)).Named("Fill").Fill(4).As(out fill))
            .Named("Bar")
            .Background(Skins.Well(height / 2))
            .Height(height);

    /// <summary>A <see cref="Bar"/> for code that sets a slider's value.</summary>
    public static Slider SliderBar(out Slider slider, Color? color = null, float height = 44) =>
        slider = Bar(out var fill, color, height).Object.Add(new Slider { FillImage = fill, Interactable = false });

    /// <summary>Tabs of equal width.</summary>
    public static UiRect TabStrip(params Component[] tabs) =>
        Row(tabs.Select(tab => tab.Grow())).Named("Tabs").Gap(4).Padding(8).Background(Skins.Well(32));

    /// <summary>A tab for code that takes its clicks and shows <paramref name="selected"/> itself.</summary>
    public static UiRect TabButton(out Button button, string text, out SceneObject selected)
    {
        var tab = TabFace(text, out var highlight).Tappable(out button);
        selected = highlight.Hidden().Object;
        return tab;
    }

    /// <summary>A column that scrolls, in the room that its own column leaves. Code clones rows into the content.</summary>
    public static ScrollView ScrollList(out UiRect content, params IEnumerable<Component> rows) =>
        WithCue(Scrolling(content = Column(rows).Dock(Anchor.Top), Axis.Vertical)).Grow();

    /// <inheritdoc cref="Grid"/>
    public static ScrollView ScrollGrid(out UiRect content, int columns, params IEnumerable<Component> cells) =>
        WithCue(Scrolling(content = Grid(columns, cells).Dock(Anchor.Top), Axis.Vertical)).Grow();

    /// <summary>A row that scrolls sideways; give it a height.</summary>
    public static ScrollView ScrollRow(out UiRect content, params IEnumerable<Component> cells) =>
        Scrolling(content = Row(cells).At(Anchor.Left), Axis.Horizontal);

    private static ScrollView Scrolling(UiRect content, Axis axis)
    {
        // Badges and shadows reach a little beyond their rows, and must not be cut off.
        const float Reach = 16;
        var isVertical = axis == Axis.Vertical;
        content.Named("Content").Padding(isVertical ? 0 : Reach, isVertical ? Reach : 0);
        return Box(content)
            .Named("Scroll")
            .Blocking()
            .With(new ClipMask { Padding = isVertical ? new(-Reach, 0) : new(0, -Reach) })
            .Object.Add(
                new ScrollView
                {
                    Content = content,
                    Vertical = isVertical,
                    Horizontal = !isVertical,
                }
            );
    }

    /// <summary>Shows that the list goes on beyond its frame, in the margin that the frame leaves beside it.</summary>
    private static ScrollView WithCue(ScrollView list)
    {
        var thumb = Picture(Skins.Rounded(ScrollCue.Width / 2))
            .Named("ScrollCue")
            .Tinted(Theme.Muted.WithAlpha(0.75f))
            .Width(ScrollCue.Width)
            .At(Anchor.TopRight, x: ScrollCue.Width);
        list.Holding(thumb).Object.Add(new ScrollCue { List = list, Thumb = thumb });
        return list;
    }

    private static UiRect TabFace(string text, out Image highlight) =>
        Stack(Picture(Skins.Card(Theme.Amber, 26)).Named("Selected").Fill().As(out highlight), Text(text).Outlined())
            .Named("Tab")
            .Padding(16, 0)
            .Height(Theme.TapSize);

    private static Image Knob(Color color) => Picture(Skins.Card(color, 32)).Named("Knob").Size(64);

    private static Toggle Switching(UiRect root, Component on, Component? off) =>
        root.Blocking()
            .Object.Add(
                new Toggle
                {
                    Transition = ControlTransition.None,
                    OnView = on.Hidden().Object,
                    OffView = off?.Object,
                }
            );
}
