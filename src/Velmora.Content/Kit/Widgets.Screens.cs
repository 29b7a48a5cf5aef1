using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

public static partial class Widgets
{
    /// <summary>
    /// A card as tall as its content, under a ribbon and over a dimmed screen. Give a list in it a height.
    /// </summary>
    public static ScreenFrame Popup(string title, params IEnumerable<Component> content)
    {
        var ribbon = Ribbon(Heading(title).FontSize(56).As(out var label)).MaxWidth(720).On(Anchor.Top, y: -8);
        var body = Column(content)
            .Named("Window")
            .Background(Skins.Card(Color.Lerp(Theme.Panel, Theme.Raised, 0.12f), 44))
            .Blocking()
            .Padding(40, 96, 40, 44)
            .Gap(24)
            .Width(Theme.PopupWidth)
            .At(Anchor.Center)
            .Holding(ribbon)
            .Animated(Motions.PopIn(from: 0.88f, seconds: 0.18f));
        return Framed("Popup", Backdrop(out _), body, ribbon, label);
    }

    /// <summary>A popup with a close button on its corner.</summary>
    public static ScreenFrame Popup(string title, out Button close, params IEnumerable<Component> content) =>
        Popup(title, content.Append(CloseButton(out close).On(Anchor.TopRight, -28, -20)));

    /// <summary>A whole screen: a header with a back button, over a column that fills the rest.</summary>
    public static ScreenFrame Page(string title, out Button back, params IEnumerable<Component> content)
    {
        var header = Row(
                Picture(Skins.Card(Theme.Raised, 8)).Fill(-16, -16, -16, 0),
                BackButton(out back),
                Title(title).Left().Grow().As(out var label)
            )
            .Named("Header")
            .Padding(Theme.Margin, 0)
            .Gap(24)
            .Height(Theme.HeaderHeight)
            .Dock(Anchor.Top);
        var body = Column(content).Named("Body").Padding(Theme.Margin).Gap(24).Fill(top: Theme.HeaderHeight);
        return Framed("Page", Wallpaper().Object.Add(Inert()), body, header, label).Holding(header);
    }

    /// <summary>Dims its whole parent, unless a newer backdrop dims the screen already, and takes the taps on it.</summary>
    public static Button Backdrop(out Button button)
    {
        var shade = Picture(null).Named("Backdrop").Tinted(Theme.Dim).Fill().Blocking();
        shade.Object.Add(new Dimmer { Shade = shade, Tint = Theme.Dim });
        return button = shade.Object.Add(Inert());
    }

    /// <summary>Covers its whole parent. Over the whole screen, it saves drawing anything behind.</summary>
    public static Image Wallpaper() => Picture(Skins.Wallpaper).Named("Wallpaper").Fill().Blocking();

    private static Button Inert() => new() { Transition = ControlTransition.None };

    private static ScreenFrame Framed(string name, Button backdrop, UiRect body, UiRect header, Label title) =>
        Box(backdrop, body)
            .Named(name)
            .Fill()
            .Object.Add(
                new ScreenFrame
                {
                    Title = title,
                    Backdrop = backdrop,
                    Body = body,
                    Header = header,
                }
            );
}
