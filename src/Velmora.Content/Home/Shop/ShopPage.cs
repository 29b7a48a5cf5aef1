/*
 * Builds the shop page of the home screen as a scrolling list of two chest cards and three shop
 * sections beneath a painted awning. Build creates the cards and sections first and keeps those
 * that PnlShop needs. It then assembles the page through HomePage and hands the component every
 * button, label and red dot. The awning is one sprite, drawn by PaintAwning and shared by all
 * pages built.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using SkiaSharp;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Shop;

/// <summary>A stall under an awning: the two chests, and below them a section for each shop.</summary>
internal static class ShopPage
{
    /// <summary>
    /// An odd number, so the awning begins and ends with a red stripe: of nine, the five at even
    /// positions are red and the four between them bright.
    /// </summary>
    private const int AwningStripes = 9;
    private const int StripeWidth = 120;

    /// <summary>
    /// Nine stripes of 120 make a sprite 1080 wide. Its height of 104 is repeated in Build, for the
    /// picture and for the top padding of the list.
    /// </summary>
    private static readonly Sprite s_awning = Sprite.Paint(AwningStripes * StripeWidth, 104, PaintAwning);

    public static UiRect Build()
    {
        var standard = new ChestCard(
            "StandardChest",
            "LOC_GACHA_NORMAL",
            "silver",
            Theme.Blue,
            Paragraph("LOC_PNL_SHOP_STANDARD_INFO")
        );
        // The premium chest's info starts empty and is caught as pity, which the component fills
        // as GoldenChestPityText; the standard chest has a fixed text instead.
        var golden = new ChestCard(
            "GoldenChest",
            "LOC_GACHA_PREMIUM",
            "gold",
            Theme.Purple,
            Paragraph().As(out var pity)
        );
        var chests = Column(standard.Root, golden.Root).Named("Chests").Gap(24);
        // The daily and gold sections are kept in variables because the component refers to them
        // and to their rects. The weekly one is created inside the list, as nothing here needs it
        // again; its shop ID travels in its own UIShopFrame.
        var daily = ShopSection.Build("DAILY_SHOP", Theme.Teal);
        var gold = ShopSection.Build("GOLD_SHOP", Theme.Amber);
        // The top padding matches the awning's height and leaves room for it above the first chest
        // when the list is at its start.
        var scroll = ScrollList(out _, chests, daily, ShopSection.Build("WEEKLY_SHOP", Theme.Purple), gold)
            .Gap(48)
            .Padding(0, 104, 0, 64);

        // A price here is a bare label, so the same label serves twice, its Object as the cost to
        // show or hide and the label itself as the text to write. The standard and golden fields
        // have the same types, so the compiler would not notice if the two chests were swapped.
        return HomePage
            .Build(
                nameof(PnlShop),
                out var animator,
                Wallpaper(),
                scroll.Fill(Theme.Margin, 0, Theme.Margin, 0),
                Picture(s_awning).Named("Awning").Height(104).Dock(Anchor.Top, -16)
            )
            .With(
                new PnlShop
                {
                    Animator = animator,
                    DailyShop = daily,
                    GoldShop = gold,
                    ScrollView = scroll,
                    GotoGearSummon = chests,
                    GotoDailyShop = daily.Rect,
                    GotoShop = gold.Rect,
                    StandardChestFreeButton = standard.Free,
                    StandardChestFreeButtonText = standard.FreeText,
                    StandardChestRedDot = standard.RedDot,
                    StandardChestPullButton = standard.One.Button,
                    StandardChestPullGemCost = standard.One.Gems.Object,
                    StandardChestPullGemText = standard.One.Gems,
                    StandardChestPullKeyCost = standard.One.Keys.Object,
                    StandardChestPullKeyText = standard.One.Keys,
                    StandardChest10PullButton = standard.Ten.Button,
                    StandardChest10PullGemCost = standard.Ten.Gems.Object,
                    StandardChest10PullGemText = standard.Ten.Gems,
                    StandardChest10PullKeyCost = standard.Ten.Keys.Object,
                    StandardChest10PullKeyText = standard.Ten.Keys,
                    GoldenChestFreeButton = golden.Free,
                    GoldenChestFreeText = golden.FreeText,
                    GoldenChestRedDot = golden.RedDot,
                    GoldenChestPullButton = golden.One.Button,
                    GoldenChestPullGemCost = golden.One.Gems.Object,
                    GoldenChestPullGemText = golden.One.Gems,
                    GoldenChestPullKeyCost = golden.One.Keys.Object,
                    GoldenChestPullKeyText = golden.One.Keys,
                    GoldenChest10PullButton = golden.Ten.Button,
                    GoldenChest10PullGemCost = golden.Ten.Gems.Object,
                    GoldenChest10PullGemText = golden.Ten.Gems,
                    GoldenChest10PullKeyCost = golden.Ten.Keys.Object,
                    GoldenChest10PullKeyText = golden.Ten.Keys,
                    GoldenChestPityText = pity,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                    GreenButtonSprite = Skins.Button(Theme.Green),
                    GrayButtonSprite = Skins.Button(Theme.Slate),
                }
            );
    }

    /// <summary>
    /// The paths repeat the stripe width as plain numbers (120, and 116 for the inset cloth), so a
    /// change of StripeWidth must be carried into them.
    /// </summary>
    private static void PaintAwning(SKCanvas canvas)
    {
        for (var i = 0; i < AwningStripes; i++)
        {
            var (left, cloth) = (i * StripeWidth, i % 2 == 0 ? Theme.Red : Theme.Bright);
            // The shadow goes first, so that the cloth covers all but its edge. Its sides end at
            // 64 and the arc drops 38 more, to 102, just inside the sprite's height of 104. The
            // cloth ends at 52 + 36 = 88, which leaves 14 of shadow below it.
            canvas.FillPath($"M{left} 0h120v64a60 38 0 0 1 -120 0z", Color.Black.WithAlpha(0.3f));
            canvas.FillPath($"M{left + 2} 0h116v52a58 36 0 0 1 -116 0z", cloth, outline: 4);
            // A darker band over the top 40 of the stripe, drawn last because it lies on the
            // cloth.
            canvas.FillPath($"M{left + 2} 0h116v40h-116z", cloth.Shaded(0.16f));
        }
    }
}
