using Velmora.Content.Icons;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

/// <summary>
/// What screens are composed of; import it with <c>using static</c>. A widget is a component on a new object, given
/// its children at birth and then shaped by <see cref="Placing"/> and <see cref="Modifiers"/>. Only controls,
/// lists, popups and pages take taps.
/// </summary>
public static partial class Widgets
{
    /// <summary>Side by side from the left, centred in height.</summary>
    public static UiRect Row(params IEnumerable<Component> children) =>
        Group("Row", new LinearLayout { Spacing = Theme.Gap, CrossAlignment = Align.Center }, children);

    /// <summary>A card with a name at the left and its controls at the right.</summary>
    public static UiRect Row(string text, params IEnumerable<Component> controls) =>
        Row([Text(text).Left().Grow(), .. controls])
            .Background(Skins.Card(Theme.Raised))
            .Padding(Theme.Margin, 8)
            .MinSize(height: Theme.ButtonHeight);

    /// <summary>From the top down, each as wide as the column unless it has a width of its own.</summary>
    public static UiRect Column(params IEnumerable<Component> children) =>
        Group("Column", new LinearLayout { Axis = Axis.Vertical, Spacing = Theme.Gap }, children);

    /// <summary>Over one another, the last in front; each fills the stack unless it has a size of its own.</summary>
    public static UiRect Stack(params IEnumerable<Component> children) => Group("Stack", new StackLayout(), children);

    /// <summary>Columns that share the width; with 0, as many as fit.</summary>
    public static UiRect Grid(int columns, params IEnumerable<Component> children) =>
        Group("Grid", new GridLayout { Columns = columns, Spacing = new(Theme.Gap) }, children);

    /// <summary>A rectangle that places nothing: its children keep to their anchors, and to where code moves them.</summary>
    public static UiRect Box(params IEnumerable<Component> children) => UiRect.Create("Box").Holding(children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static UiRect Spacer() => Box().Named("Spacer").Grow();

    public static UiRect Space(float length) => Box().Named("Space").Size(length);

    /// <summary>A padded column on a raised card.</summary>
    public static UiRect Card(params IEnumerable<Component> children) => Card(Theme.Raised, children);

    public static UiRect Card(Color color, params IEnumerable<Component> children) =>
        Column(children).Named("Card").Background(Skins.Card(color)).Padding(Theme.CardPadding);

    /// <summary>A padded column in a dark hollow.</summary>
    public static UiRect Well(params IEnumerable<Component> children) =>
        Column(children).Named("Well").Background(Skins.Well()).Padding(Theme.CardPadding);

    /// <summary>A small dark capsule around a row, as for a timer or an amount.</summary>
    public static UiRect Pill(params IEnumerable<Component> children) =>
        Row(children)
            .Named("Pill")
            .Background(Skins.Rounded(28), Theme.Ink.WithAlpha(0.85f))
            .Padding(20, 4)
            .Gap(8)
            .Justify(Align.Center)
            .MinSize(height: 56)
            .AlignSelf(Align.Center);

    public static Image Divider() => Picture(Skins.Rounded(2)).Tinted(Color.White.WithAlpha(0.12f)).Height(4);

    /// <summary>A heading between two rules.</summary>
    public static UiRect Section(string text) => Section(Heading(text));

    public static UiRect Section(Label heading) =>
        Row(Divider().Grow(), heading, Divider().Grow()).Named("Section").Gap(24).Padding(0, 8);

    /// <summary>A sprite stretched to the widget's size; without one, a plain rectangle.</summary>
    public static Image Picture(Sprite? sprite) => Make("Picture", new Image { Sprite = sprite, IsHitTarget = false });

    /// <summary>An icon by its group and name, as "items/gold", in proportion within a square.</summary>
    public static Image Icon(string name, float size = 64) =>
        Icon(size).Do(image => image.Sprite = IconsContent.Get(name));

    /// <summary>An empty place for an icon that code will set.</summary>
    public static Image Icon(float size) =>
        Make(
                "Icon",
                new Image
                {
                    PreserveAspect = true,
                    HidesWithoutSprite = true,
                    IsHitTarget = false,
                }
            )
            .Size(size);

    private static T Make<T>(string name, T component)
        where T : Component => UiRect.Create(name).Object.Add(component);

    private static UiRect Group(string name, LayoutGroup layout, IEnumerable<Component> children) =>
        Make(name, layout).Rect.Holding(children);
}
