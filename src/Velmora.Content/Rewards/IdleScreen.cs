/*
 * Builds the idle reward popup and the raid window as siblings in one full-size box, with
 * PnlIdleReward on that box. Build makes the popup first, then calls Raid, because the raid window
 * needs the popup's body and the panel component needs the finished PnlRaid. Labels, buttons and
 * dots come out of the widget chains through out variables and end up in the component's fields.
 * The texts set there are localization keys.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

/// <summary>The idle popup, and the raid window that opens over it.</summary>
internal static class IdleScreen
{
    /// <summary>
    /// Reaches the raid panel as EnergyCostToRaid. The cost label on the paid button is built
    /// without a number and handed over as EnergyCostTMP, so the amount is stated here and not in
    /// the layout.
    /// </summary>
    private const int FuelPerRaid = 5;

    public static SceneObject Build()
    {
        // Both rate labels go to the component, even though the blueprint pill is hidden, so
        // BlueprintsPerHourText is still a real label that can be written to. The empty notice
        // sits inside the reward well, in the same space as the rewards.
        var popup = Popup(
            "LOC_PNL_IDLE_TITLE",
            out var close,
            Camp()
                .Holding(
                    Row(
                            Pill(Amount("items/gold", out var gold)),
                            // No world's idle loot holds blueprints, since nothing can be bought with them.
                            Pill(Amount("items/blueprint_random", out var blueprints)).Hidden()
                        )
                        .At(Anchor.TopLeft, 20, -20)
                ),
            Heading().Height(56).As(out var timer),
            RewardWell(out var rewards).Holding(NothingYet().AsObject(out var disabled)),
            Paragraph("LOC_PNL_IDLE_INFO").FontSize(Theme.CaptionSize).Tinted(Theme.Muted),
            Row(
                    Button(out var raid, "LOC_PNL_RAID_TITLE").Width(280).WithRedDot(out var raidDot),
                    Button(out var claim, Theme.Green, Heading().As(out var claimText))
                        .Named("Claim")
                        .Width(480)
                        .WithRedDot(out var claimDot)
                )
                .Justify(Align.Center)
        );

        // The popup and its backdrop are hidden until the panel is set up; no tap may get through meanwhile.
        var shield = Picture(null).Tinted(Color.Clear).Fill().Blocking();
        // Raid returns the component and not the window's rect. Its Object is used to add the
        // Covering, which is given the body of the idle popup and not the popup as a whole.
        var raidWindow = Raid();
        raidWindow.Object.Add(new Covering { Covered = popup.Body.Object });
        // The order matters: the shield lies at the bottom, the popup over it and the raid window
        // on top. The shield is a sibling of the popup because PanelParent is the popup's object;
        // as a child it would be hidden along with it and stop no taps.
        return Box(shield, popup, raidWindow)
            .Fill()
            .With(
                new PnlIdleReward
                {
                    TimeIdledText = "LOC_PNL_IDLE_TIME",
                    ClaimText = "LOC_QUEST_CLAIM",
                    ClaimCountdownText = "LOC_PNL_IDLE_COUNTDOWN",
                    PerHourText = "LOC_PNL_IDLE_PER_HOUR",
                    PanelParent = popup.Object,
                    PnlRaid = raidWindow,
                    RewardFramePrefab = RewardFramePrefab(),
                    RewardContainerRT = rewards,
                    IdleTimerText = timer,
                    GoldPerHourText = gold,
                    BlueprintsPerHourText = blueprints,
                    ClaimButtonText = claimText,
                    ClaimButtonRedDot = claimDot,
                    RaidButtonRedDot = raidDot,
                    ClaimButton = claim,
                    ClaimButtonDisabledImage = disabled,
                    RaidButton = raid,
                    CloseButton = close,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                }
            )
            .Object;
    }

    /// <summary>
    /// Pure scenery, so nothing is handed out; Build adds the rate pills on top. Offsets count
    /// right and up from the anchor, so the open chest at -124, 24 stands 124 in from the right
    /// edge and 24 above the bottom.
    /// </summary>
    private static UiRect Camp() =>
        Box(
                Picture(IconsContent.Get("banners/camp")).Fill(),
                Car().On(Anchor.BottomLeft, 256, 32).Scaled(0.5f),
                Icon("chests/gold_open", 184).At(Anchor.BottomRight, -124, 24),
                Icon("shop/gold_sack", 120).At(Anchor.BottomRight, -272, 20),
                Icon("shop/gold_pile", 112).At(Anchor.BottomRight, -56, 12)
            )
            .Named("Camp")
            .Height(340);

    /// <summary>
    /// Build passes this notice to the component as ClaimButtonDisabledImage. Despite that field's
    /// name, it is the message in the reward well and no part of the claim button.
    /// </summary>
    private static UiRect NothingYet() =>
        Row(Icon("chests/bronze_closed", 112).Tinted(Theme.Muted), Text("LOC_PNL_IDLE_EMPTY").Tinted(Theme.Muted))
            .Named("Empty")
            .Justify(Align.Center)
            .Gap(24)
            .Fill(24);

    /// <summary>
    /// Builds the raid window hidden and returns its component, which Build uses both as a child of
    /// the screen and as the PnlRaid reference.
    /// </summary>
    private static PnlRaid Raid()
    {
        // The two buttons are built ahead of the popup, so that each can be set into a column
        // below its own caption. Each has its own dimming overlay and red dot, which lets the ad
        // raid and the paid raid be switched off independently.
        var ad = Button(out var adButton, Theme.Green, Icon("home/ad", 64), Heading("LOC_PNL_SHOP_FREE"))
            .Holding(Dimming(out var adDisabled))
            .WithRedDot(out var adDot);
        var paid = Button(out var claim, Theme.Amber, Heading("LOC_PNL_RAID_TITLE"), Amount("items/fuel", out var cost))
            .Holding(Dimming(out var claimDisabled))
            .WithRedDot(out var claimDot);
        // Both columns grow alike, so the buttons share the row evenly. The caption above the ad
        // button is a fixed text, while the one above the paid button is left empty and handed
        // over as RaidChancesLeftTMP.
        return Popup(
                "LOC_PNL_RAID_TITLE",
                out var close,
                Box(
                        Rays(Theme.Amber.WithAlpha(0.6f), 400),
                        Icon("items/raid", 240).At(Anchor.Center).Animated(Motions.Bob())
                    )
                    .Height(300),
                Paragraph().As(out var description),
                RewardWell(out var rewards),
                Row(
                        Column(Caption("LOC_PNL_RAID_AD_INFO"), ad).Gap(8).Grow(),
                        Column(Caption().As(out var chances), paid).Gap(8).Grow()
                    )
                    .Gap(24)
                    .Padding(0, 24, 0, 0)
            )
            .Named(nameof(PnlRaid))
            .Hidden()
            .Object.Add(
                new PnlRaid
                {
                    ChancesText = "LOC_PNL_RAID_CHANCES",
                    DescriptionText = "LOC_PNL_RAID_DESCRIPTION",
                    RewardFramePrefab = RewardFramePrefab(),
                    RewardContainerRT = rewards,
                    RaidDescriptionTMP = description,
                    RaidChancesLeftTMP = chances,
                    EnergyCostTMP = cost,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                    AdButton = adButton,
                    AdButtonDisabledImage = adDisabled,
                    ClaimButton = claim,
                    ClaimButtonDisabledImage = claimDisabled,
                    CloseButton = close,
                    AdButtonRedDot = adDot,
                    ClaimButtonRedDot = claimDot,
                    EnergyCostToRaid = FuelPerRaid,
                }
            );
    }

    /// <summary>
    /// Lays a rounded sheet of ink at a quarter of full opacity over the button that holds it. The
    /// image is returned for nesting in the button, and its object comes out separately for the
    /// component's disabled-image field.
    /// </summary>
    private static Image Dimming(out SceneObject dimming) =>
        Picture(Skins.Rounded(28)).Named("Disabled").Tinted(Theme.Ink.WithAlpha(0.25f)).Fill().AsObject(out dimming);
}
