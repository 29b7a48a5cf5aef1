/*
 * Builds the battle pass screen: a banner, the pass's head, a scrolling list and a row of buttons.
 * The list starts empty, and PnlBattlepass gets its content rect together with templates of the
 * rows from PassRows. There are separate start, level and end templates for the free pass and the
 * paid one, and a single repeat row.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Home;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

/// <summary>The battle pass. It leaves the top bar in view, so that the player sees the gems that it asks for.</summary>
internal static class PassScreen
{
    public static SceneObject Build()
    {
        // The buy button holds two prices side by side: this one with an icon for a game resource,
        // and a plain text for a store price. Neither is hidden here; the component gets a
        // container for each, so that it can show the one that applies.
        var price = Row(Icon(56).As(out var costIcon), Text().Outlined().As(out var cost)).Gap(8);
        var storePrice = Text().Outlined();
        // The back button keeps a fixed size and the other two share the rest 2 to 3, so 500 of
        // free width becomes 200 for quests and 300 for buying.
        var buttons = Row(
                BackButton(out var back).Size(Theme.ButtonHeight),
                Button(out var quests, Theme.Blue, Icon("home/quests", 64), Heading("LOC_PNL_QUEST_TITLE"))
                    .WithRedDot(out var questsDot)
                    .Grow(2),
                Button(out var buy, Theme.Amber, Heading("LOC_PNL_BATTLEPASS_BUY"), price, storePrice).Grow(3)
            )
            .Named("Buttons");
        // The list's gap must stay 0, or the line of levels would break between rows. The inset at
        // the top is what keeps the body clear of the top bar, and the fade applies to the body
        // alone.
        var body = Column(
                Wallpaper(),
                Banner(out var name, out var description),
                Column(PassRows.Info().As(out var info), ScrollList(out var content).Gap(0).As(out var scroll), buttons)
                    .Padding(Theme.Margin, 16, Theme.Margin, Theme.Margin)
                    .Grow()
            )
            .Named("Body")
            .Gap(0)
            .Fill(top: TopBar.Height)
            .Animated(Motions.FadeIn(seconds: 0.15f));
        // Start rows go through Template.Build because PassRows.Start returns a plain object; the
        // other rows return components and go through Prefab. The lambdas fix the paid-track flag,
        // so each template is built for one kind of pass.
        return Box(body)
            .Fill()
            .Blocking()
            .With(
                new PnlBattlepass
                {
                    BackButton = back,
                    BattlepassNameTMP = name,
                    BattlepassDescTMP = description,
                    UIBattlepassInfoFrame = info,
                    MissionsButton = quests,
                    MissionsButtonRedDot = questsDot,
                    BuyButton = buy,
                    SkuCostContainer = storePrice.Object,
                    SkuCostTMP = storePrice,
                    NonSkuCostContainer = price.Object,
                    NonSkuCostTMP = cost,
                    CostResourceImage = costIcon,
                    ScrollToPadding = 360,
                    ScrollRect = scroll,
                    ContentRT = content,
                    FreeBattlepassStartFramePrefab = Template.Build(() => PassRows.Start(hasPaidTrack: false)),
                    FreeBattlepassLevelFramePrefab = Prefab(() => PassRows.Level(hasPaidTrack: false)),
                    FreeBattlepassEndFramePrefab = Prefab(PassRows.End),
                    PaidBattlepassStartFramePrefab = Template.Build(() => PassRows.Start(hasPaidTrack: true)),
                    PaidBattlepassLevelFramePrefab = Prefab(() => PassRows.Level(hasPaidTrack: true)),
                    PaidBattlepassEndFramePrefab = Prefab(PassRows.End),
                    BattlepassRepeatRewardsFramePrefab = Prefab(PassRows.Repeat),
                    ButtonClickSfx = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
    }

    /// <summary>
    /// The car comes before the column, so the text lies over it. The column starts 48 below the
    /// top; title, description and two gaps take 96 + 104 + 16 = 216, which leaves 136 of the
    /// banner's 400 for the badge.
    /// </summary>
    private static UiRect Banner(out Label name, out Label description) =>
        Box(
                Picture(IconsContent.Get("banners/season")).Fill(),
                Car().On(Anchor.BottomRight, -228, 16).Scaled(0.5f),
                Column(
                        Badge("LOC_PNL_BATTLEPASS_TITLE", Theme.Amber).AlignSelf(Align.Left),
                        Title().FontSize(72).Left().Height(96).As(out name),
                        Paragraph()
                            .FontSize(36)
                            .Outlined()
                            .Left()
                            .Top()
                            .Size(560, 104)
                            .AlignSelf(Align.Left)
                            .As(out description)
                    )
                    .Gap(8)
                    .Width(720)
                    .At(Anchor.TopLeft, 40, -48)
            )
            .Named("Banner")
            .Height(400);
}
