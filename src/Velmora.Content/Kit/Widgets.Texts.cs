using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

public static partial class Widgets
{
    private const string KeyPrefix = "LOC_";

    /// <summary>
    /// One centred line that shrinks to fit. A text key is translated, and again when the language changes; leave
    /// the text out where code sets it.
    /// </summary>
    public static Label Text(string text = "")
    {
        var label = Make(
            "Text",
            new Label
            {
                Font = Theme.Font,
                FontSize = Theme.BodySize,
                MinFontSize = Theme.SmallestTextSize,
                Color = Theme.Bright,
                AutoSize = true,
                Wraps = false,
            }
        );
        return text.StartsWith(KeyPrefix, StringComparison.Ordinal)
            ? label.With(new UILocalizeText { Key = text })
            : label.Do(_ => label.Text = text);
    }

    /// <summary>Wraps, and grows as tall as it needs unless it is given a height.</summary>
    public static Label Paragraph(string text = "") => Text(text).Wrapping();

    public static Label Caption(string text = "") => Text(text).FontSize(Theme.CaptionSize).Tinted(Theme.Muted);

    public static Label Heading(string text = "") => Text(text).FontSize(Theme.HeadingSize).Outlined();

    public static Label Title(string text = "") => Text(text).FontSize(Theme.TitleSize).Outlined();

    /// <summary>A small coloured tag, such as "NEW".</summary>
    public static UiRect Badge(string text, Color color) => Badge(Text(text), color);

    public static UiRect Badge(Label label, Color color) =>
        Stack(label.FontSize(Theme.CaptionSize).Outlined())
            .Named("Badge")
            .Background(Skins.Card(color, 18))
            .Padding(18, 6)
            .AlignSelf(Align.Center);

    /// <summary>An icon and its number.</summary>
    public static UiRect Amount(string icon, out Label amount) =>
        Row(Icon(icon, 56), Text().Outlined().As(out amount)).Named("Amount").Gap(8).Justify(Align.Center);

    /// <summary>A title on a banner.</summary>
    public static UiRect Ribbon(Label title, Color? color = null) =>
        Stack(title)
            .Named("Ribbon")
            .Background(Skins.Ribbon(color ?? Theme.Teal))
            .Padding(96, 8, 96, 28)
            .Height(128)
            .MinSize(width: 600)
            .AlignSelf(Align.Center);
}
