using ProjectRuntime.Data;
using Velmora.Content.Icons;
using Velmora.Engine.Ui;

namespace Velmora.Content.Kit;

public static partial class Widgets
{
    public static Image RedDot()
    {
        var dot = Icon("ui/red_dot", 44).Named("RedDot").Animated(Motions.Pulse(to: 1.15f));
        dot.Object.Add(new DotInSight { Dot = dot });
        return dot;
    }

    /// <summary>Darkens the card that holds it, under a padlock and whatever explains it.</summary>
    public static UiRect LockOverlay(params IEnumerable<Component> explanation) =>
        Column([Icon("ui/lock", 72), .. explanation])
            .Named("Lock")
            .Background(Skins.Rounded(28), Theme.Ink.WithAlpha(0.82f))
            .Padding(12)
            .Gap(4)
            .Justify(Align.Center)
            .Fill();

    /// <summary>Darkens the card that holds it, under a tick.</summary>
    public static UiRect ClaimedOverlay() =>
        Stack(Icon("ui/check", 88)).Named("Claimed").Background(Skins.Rounded(28), Theme.Ink.WithAlpha(0.6f)).Fill();

    /// <summary>A square tile for an item. The widget is the tile's background, whose sprite code may swap.</summary>
    public static Image RarityFrame(out Image icon, float size = 160, Rarity rarity = Rarity.COMMON) =>
        Picture(IconsContent.Get($"frames/{rarity.ToString().ToLowerInvariant()}"))
            .Named("Frame")
            .Do(frame => frame.HidesWithoutSprite = true)
            .Size(size)
            .Holding(Icon(size * 0.72f).At(Anchor.Center, y: size * 0.02f).As(out icon));

    /// <summary>The number in the corner of a tile.</summary>
    public static Label CornerCount() => Text().FontSize(36).Outlined().Right().Dock(Anchor.Bottom, 8, sides: 14);

    /// <summary>A bright edge around whatever holds it.</summary>
    public static Image Selection(Color? color = null) =>
        Picture(Skins.Frame(34)).Named("Selection").Tinted(color ?? Theme.Amber).Fill(-6);

    /// <summary>A soft light at the centre of its parent; put it before what it is to shine behind.</summary>
    public static Image Glow(Color color, float size) =>
        Picture(Skins.Glow).Named("Glow").Tinted(color).Size(size).At(Anchor.Center);

    /// <summary>Slowly turning beams, placed as a <see cref="Glow"/> is.</summary>
    public static Image Rays(Color color, float size) =>
        Picture(Skins.Rays).Named("Rays").Tinted(color).Size(size).At(Anchor.Center).Animated(Motions.Spin());
}
