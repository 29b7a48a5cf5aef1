/*
 * Builds one section of the shop page, with a ribbon title, a refresh timer and a grid for
 * products. Build leaves the grid empty and gives UIShopFrame a template made by Product, along
 * with the grid as the place for its content. Product lays out a single card and hands its parts
 * to a UIShopProductFrame.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Shop;

/// <summary>One shop: a ribbon, its timer, and its products three to a row.</summary>
internal static class ShopSection
{
    /// <summary>
    /// Object.Add gives back the added component, so callers get the UIShopFrame itself and reach
    /// the layout through it, as the shop page does with daily.Rect. The shop ID is both the
    /// object's name and the component's key, and the colour tints the ribbon as well as the glow
    /// on each card. Require picks the UIShopProductFrame from the built template, so Product must
    /// keep attaching one.
    /// </summary>
    public static UIShopFrame Build(string shopId, Color color) =>
        Column(
                Ribbon(Heading().As(out var title), color),
                Text().FontSize(36).Tinted(Theme.Muted).As(out var timer),
                Grid(3).Justify(Align.Center).As(out var products)
            )
            .Named(shopId)
            .Gap(12)
            .Object.Add(
                new UIShopFrame
                {
                    ShopId = shopId,
                    UIShopProductFramePrefab = Template
                        .Build(() => Product(color).Object)
                        .Require<UIShopProductFrame>(),
                    ContentRT = products,
                    ShopTitleTMP = title,
                    RefreshTimerText = timer,
                }
            );

    /// <summary>
    /// The reward stack and the big icon are centred in the same box, as two ways to picture one
    /// product, and the component receives both. The labels and icons start without content. The
    /// negative gap draws subtitle and limit closer together. The button begins green, and the
    /// component also gets the green and slate skins for its active and inactive price. The image
    /// behind buy is taken as present, so a button without one would pass a null on to
    /// PriceButtonImage.
    /// </summary>
    private static UiRect Product(Color color) =>
        Card(
                Text().FontSize(36).Outlined().Height(48).As(out var name),
                Box(
                        Glow(color.WithAlpha(0.55f), 300),
                        Stack().Named("Reward").At(Anchor.Center).As(out var tile),
                        Icon(184).At(Anchor.Center).As(out var picture)
                    )
                    .Height(184),
                Column(Heading().FontSize(44).As(out var subtitle), Caption().As(out var limit))
                    .Gap(-8)
                    .Justify(Align.Center)
                    .MinSize(height: 48)
                    .Grow(),
                Button(out var buy, Theme.Green, Icon(56).As(out var costIcon), Heading().As(out var cost))
                    .Named("BuyButton")
                    .MinSize()
                    .Height(104)
                    .WithRedDot(out var dot)
            )
            .Named("Product")
            .Padding(16)
            .Gap(4)
            .With(
                new UIShopProductFrame
                {
                    GetResourcesTransform = tile,
                    BigIcon = picture,
                    PurchaseLimitText = limit,
                    NameTMP = name,
                    SubtitleTMP = subtitle,
                    BuyButton = buy,
                    PriceButtonImage = buy.Image!,
                    CostImage = costIcon,
                    CostText = cost,
                    RewardFramePrefab = RewardFramePrefab(),
                    AdIconImage = IconsContent.Get("home/ad"),
                    BuyButtonRedDot = dot,
                    PriceActiveButtonSprite = Skins.Button(Theme.Green),
                    PriceInactiveButtonSprite = Skins.Button(Theme.Slate),
                }
            );
}
