/*
 * Builds the garage's page for hiring, swapping and upgrading champions, and returns its
 * PnlChampion. Build lays out the name and stars above a sheet that holds the description, the
 * buttons and a sideways list. The list starts empty; PnlChampion gets it as ContentRect, together
 * with an icon template made by BuildIcon.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class ChampionPage
{
    /// <summary>
    /// The dot belongs to the champion tab, so GaragePage has to make its tabs before it calls
    /// this. The component is returned rather than the rect, because PnlEquip takes it as it is.
    /// </summary>
    public static PnlChampion Build(SceneObject tabRedDot)
    {
        // This row and the next group share one place on the sheet, and neither is hidden here:
        // PnlChampion gets both containers to choose between.
        var owned = Row(
                Button(out var levelUp, "LOC_PNL_CHAMPION_LEVEL_UP", Theme.Green)
                    .Named("LevelUpButton")
                    .Grow()
                    .WithRedDot(out var levelUpDot),
                Button(out var ascend, "LOC_PNL_CHAMPION_PROMOTE", Theme.Purple)
                    .Named("AscendButton")
                    .Grow()
                    .WithRedDot(out var ascendDot),
                Button(out var swap, "LOC_PNL_CHAMPION_SWAP").Named("SwapButton").Grow()
            )
            .Gap(24);
        // The price button and the unlock condition are stacked in the same way, each with its own
        // reference in PnlChampion.
        var notOwned = Stack(
            Button(out var buy, Theme.Amber, PricedAction("LOC_PNL_CHAMPION_HIRE", out var priceIcon, out var price))
                .Named("BuyButton")
                .Width(560),
            Row(Icon("ui/lock"), Text().As(out var unlockText)).Justify(Align.Center).AsObject(out var unlockRow)
        );

        // The name and stars start 584 from the top and the sheet at 792, which leaves them 208.
        // Require needs a UIChampionIcon on what BuildIcon makes, and icons.Gap(24) sets the
        // spacing and passes on the row itself.
        return Box(
                Sheet(
                    top: 792,
                    Paragraph().FontSize(36).Size(800, 104).AlignSelf(Align.Center).As(out var description),
                    Stack(owned, notOwned).Height(Theme.ButtonHeight),
                    Stack(ScrollRow(out var icons)).Background(Skins.Well()).Padding(8, 16).Grow()
                ),
                Column(Title().FontSize(88).As(out var name), Stars(out var stars, 88)).Gap(0).Dock(Anchor.Top, 584)
            )
            .Named(nameof(PnlChampion))
            .Fill()
            .Object.Add(
                new PnlChampion
                {
                    NameText = name,
                    OwnedButtonContainer = owned.Object,
                    NotOwnedButtonContainer = notOwned.Object,
                    LevelUpButton = levelUp,
                    SwapButton = swap,
                    AscendButton = ascend,
                    BuyButton = buy,
                    StarImages = stars,
                    UnlockRequirementObject = unlockRow,
                    UnlockRequirementText = unlockText,
                    ItemCostImage = priceIcon,
                    ItemCostText = price,
                    DescriptionText = description,
                    ChampionIconPrefab = Template.Build(BuildIcon).Require<UIChampionIcon>(),
                    ContentRect = icons.Gap(24),
                    YellowButtonSprite = Skins.Button(Theme.Amber),
                    GrayButtonSprite = Unaffordable,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                    TabRedDot = tabRedDot,
                    LevelUpButtonRedDot = levelUpDot,
                    AscendButtonRedDot = ascendDot,
                }
            );
    }

    /// <summary>
    /// The padlock is not handed to UIChampionIcon, so the badge alone decides whether it is seen:
    /// the lock spans 12 to 64 from the foot, and the badge, drawn later, spans 10 to 66. Hiding
    /// the badge uncovers the lock.
    /// </summary>
    private static SceneObject BuildIcon() =>
        Box(
                Glow(Theme.Teal.WithAlpha(0.4f), 264),
                Icon(232).At(Anchor.Center, y: 20).As(out var portrait),
                // An owned champion's level covers the padlock.
                Icon("ui/lock", 52).At(Anchor.Bottom, y: 12),
                Row(Caption("LOC_GARAGE_LV"), Text().Outlined().As(out var level))
                    .Gap(8)
                    .Justify(Align.Center)
                    .Background(Skins.Rounded(28), Theme.Ink)
                    .Size(176, 56)
                    .At(Anchor.Bottom, y: 10)
                    .AsObject(out var badge),
                Selection().AsObject(out var selection)
            )
            .Named("ChampionIcon")
            .Background(Skins.Card(Theme.Raised))
            .Size(304, 312)
            .WithRedDot(out var dot)
            .Tappable(out var button)
            .With(
                new UIChampionIcon
                {
                    Button = button,
                    IconImage = portrait,
                    SelectedSignal = selection,
                    LevelDisplayObject = badge,
                    LevelTMP = level,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                    RedDot = dot,
                }
            )
            .Object;
}
