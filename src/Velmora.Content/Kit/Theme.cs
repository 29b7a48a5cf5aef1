using ProjectRuntime.Data;
using Velmora.Content.Icons;
using Velmora.Engine.Text;

namespace Velmora.Content.Kit;

/// <summary>The look of every screen. Lengths are units of the 1080 by 1920 canvas, on a grid of 8.</summary>
public static class Theme
{
    public const float Margin = 32;
    public const float Gap = 16;
    public const float CardPadding = 24;

    /// <summary>The least that a finger can be asked to hit.</summary>
    public const float TapSize = 96;
    public const float ButtonHeight = 120;
    public const float HeaderHeight = 152;
    public const float PopupWidth = 936;

    public const float CaptionSize = 32;
    public const float BodySize = 40;
    public const float HeadingSize = 48;
    public const float TitleSize = 64;

    /// <summary>How small a text may get when a translation or a stand-in font would not fit otherwise.</summary>
    public const float SmallestTextSize = 22;

    public static Color Ink { get; } = Color.Hex("#141A2E");
    public static Color Panel { get; } = Color.Hex("#232C4A");
    public static Color Raised { get; } = Color.Hex("#34406B");

    /// <summary>For the main action of a screen.</summary>
    public static Color Amber { get; } = Color.Hex("#FFB52E");
    public static Color Teal { get; } = Color.Hex("#2ED3C6");

    /// <summary>For claims.</summary>
    public static Color Green { get; } = Color.Hex("#5BD65B");
    public static Color Red { get; } = Color.Hex("#F0484E");
    public static Color Blue { get; } = Color.Hex("#3F9BFF");
    public static Color Purple { get; } = Color.Hex("#A861F5");

    /// <summary>For lesser actions, such as going back or declining.</summary>
    public static Color Slate { get; } = Color.Hex("#5F6FA8");
    public static Color Bright { get; } = Color.Hex("#F4F6FF");
    public static Color Muted { get; } = Color.Hex("#9AA5C9");

    /// <summary>What a popup lays over the screen behind it.</summary>
    public static Color Dim { get; } = Color.Hex("#080B18CC");

    public static TextEffect Outline { get; } = new(Ink, OutlineWidth: 0.085f, ShadowDrop: 0.07f);

    /// <summary>Its inline sprites: 0 gold, 1 fuel, 2 star, 3 gem, 4 clock, 5 ad, 6 lock, 7 and 8 the chest keys.</summary>
    public static Font Font { get; } =
        new("League Spartan", "League Spartan")
        {
            InlineSprites =
            [
                IconsContent.Get("items/gold"),
                IconsContent.Get("items/fuel"),
                IconsContent.Get("ui/star"),
                IconsContent.Get("items/gem"),
                IconsContent.Get("home/clock"),
                IconsContent.Get("home/ad"),
                IconsContent.Get("ui/lock"),
                IconsContent.Get("items/key_normal"),
                IconsContent.Get("items/key_premium"),
            ],
        };

    public static Color ColorOf(Rarity rarity) =>
        rarity switch
        {
            Rarity.UNCOMMON => Green,
            Rarity.RARE => Blue,
            Rarity.EPIC => Purple,
            Rarity.LEGENDARY => Color.Hex("#FF9A2E"),
            Rarity.MYTHIC => Red,
            _ => Color.Hex("#8F9AB8"),
        };
}
