/*
 * Lays out a shop card for one chest, with a picture, a title, an info text, and buttons for a
 * free pull, a single pull and a pull of ten. The constructor builds the whole tree under Root and
 * leaves the parts that change at run time in public fields. The shop page places Root in its list
 * and passes the other fields to its panel component. The nested Pull class builds one paid button
 * with two price labels.
 */
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Shop;

/// <summary>A chest on a coloured card, with what it holds and the three ways to open it.</summary>
internal sealed class ChestCard
{
    public readonly UiRect Root;
    public readonly Button Free;
    public readonly Label FreeText;
    public readonly SceneObject RedDot;
    /// <summary>
    /// Field initializers run before the constructor body, so both pull buttons already exist when
    /// the card places them in its row.
    /// </summary>
    public readonly Pull One = new("LOC_PNL_SHOP_DRAW1");
    public readonly Pull Ten = new("LOC_PNL_SHOP_DRAW10");

    /// <summary>
    /// The metal picks the closed picture, so "silver" needs an icon named chests/silver_closed.
    /// The caller creates info and may keep hold of it to change its text later; here it is only
    /// styled and placed.
    /// </summary>
    public ChestCard(string name, string title, string metal, Color color, Label info)
    {
        var picture = Box(
            Glow(color.Lighter(0.5f), 400),
            Rays(Color.White.WithAlpha(0.45f), 440),
            Icon($"chests/{metal}_closed", 240).At(Anchor.Center).Animated(Motions.Bob(height: 8, seconds: 2.4f))
        );
        Root = Card(
                color.Shaded(0.22f),
                Row(
                        picture.Size(312, 256),
                        Column(Title(title).Left(), info.FontSize(36).Outlined().Left()).Gap(8).Grow()
                    )
                    .Gap(24),
                Row(
                        Button(out Free, Theme.Amber, Heading().As(out FreeText))
                            .Named("FreeButton")
                            .WithRedDot(out RedDot)
                            .Grow(),
                        One.Button.Named("PullButton").Grow(),
                        Ten.Button.Named("Pull10Button").Grow()
                    )
                    .AlignItems(null)
            )
            .Named(name)
            .Clipped();
    }

    /// <summary>A button with its price in gems and its price in keys, of which the page shows one.</summary>
    public sealed class Pull
    {
        public readonly Button Button;
        /// <summary>
        /// Shown from the start, while Keys is built hidden. Both labels stand in the same column,
        /// so switching price means showing one and hiding the other.
        /// </summary>
        public readonly Label Gems;
        public readonly Label Keys;

        /// <summary>
        /// The call assigns all three fields through its out parameters, and its return value is
        /// dropped. The name Button before the parenthesis means the widget helper, since C# passes
        /// over a field that cannot be invoked. Object names are left to the card, which knows
        /// which pull is which.
        /// </summary>
        public Pull(string text) =>
            Button(
                    out Button,
                    Theme.Green,
                    Column(
                            Text(text).FontSize(Theme.CaptionSize).Outlined(),
                            Heading().As(out Gems),
                            Heading().Hidden().As(out Keys)
                        )
                        .Gap(0)
                )
                .Height(144);
    }
}
