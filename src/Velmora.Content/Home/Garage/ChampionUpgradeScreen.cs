/*
 * Builds the popup in which a champion is levelled up or promoted, and returns its
 * PnlUpgradeChampion. Build makes the inner panels first, then the popup around them, then a
 * second popup that asks before levels are refunded, and last attaches the component with the
 * widgets it drives. The two panels start hidden in one stack, so they take the same place
 * whichever tab is open. The small builders further down make the repeated tiles, and CaptionsFace
 * ties the close button's face to its caption.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class ChampionUpgradeScreen
{
    public static PnlUpgradeChampion Build()
    {
        // The two stat tiles are 80 high and the passives share the rest. If the column fills its
        // 520 row, that is 520 - 160 - 36 for the gaps = 324, or 162 each.
        var stats = Column(
                Stat("stats/attack", out var attack),
                Stat("stats/health", out var health),
                Passive(out var fixedPassive),
                Passive(out var starPassive)
            )
            .Gap(12)
            .Grow();
        // ScrollList gives two things: the list that scrolls, handed over as RightPanelScrollRect,
        // and the inner column, which starts empty and goes out as LevelPassiveContentRT.
        var bonuses = Well(
                Caption("LOC_PNL_UPGRADECHAMPION_BONUSES"),
                ScrollList(out var bonusRows).As(out var bonusList)
            )
            .Padding(16, 12, 16, 4)
            .Gap(0)
            .Grow();

        // The burst is held by the level number, so it plays where the number stands. The reset
        // button is anchored to the right, which keeps it out of the centred group. The cost row
        // and the heading for the highest level are both handed over, and neither is hidden here.
        var levelUpPanel = Column(
            Row(
                    Text("LOC_GARAGE_LV").Tinted(Theme.Muted),
                    Title().As(out var level).Holding(Burst(480, SoundName.Upgrade).AsObject(out var levelBurst)),
                    Button(
                            out var refund,
                            Theme.Slate,
                            Text("LOC_PNL_UPGRADECHAMPION_RESET").FontSize(Theme.CaptionSize).Outlined()
                        )
                        .MinSize()
                        .Height(Theme.TapSize)
                        .At(Anchor.Right)
                )
                .Justify(Align.Center)
                .Height(Theme.TapSize),
            Paragraph()
                .FontSize(Theme.CaptionSize)
                .Tinted(Theme.Muted)
                .Size(720, 80)
                .AlignSelf(Align.Center)
                .As(out var description),
            Row(Pill(Amount("items/gold", out var gold)), Pill(Amount("items/orb", out var orbs)))
                .Justify(Align.Center)
                .AsObject(out var cost),
            Action(out var levelUp, "LOC_PNL_CHAMPION_LEVEL_UP", out var levelUpDot).Named("LevelUpButton"),
            Heading("LOC_PNL_UPGRADECHAMPION_MAXLEVEL").Tinted(Theme.Amber).Grow().AsObject(out var atMax)
        );
        // The bar holds its label, so the shard count lies on top of the fill.
        var ascendPanel = Column(
            Stars(out var stars, 128).Grow(),
            Row(
                    Icon(88).As(out var shard),
                    SliderBar(out var bar, Theme.Purple, 60).Grow().Holding(Text().Outlined().As(out var shards))
                )
                .Padding(80, 0, 80, 8),
            Action(out var ascend, "LOC_PNL_CHAMPION_PROMOTE", out var ascendDot).Named("AscendButton")
        );
        // The list keeps the order of the stars, so an index means the same star in PromotionVfxes
        // and PromotionStarImages. The spread runs the lazy Select once, here; enumerating it
        // again would hang a second burst on each star.
        List<SceneObject> starBursts =
        [
            .. stars.Select(star => Burst(360, SoundName.Unlock).Do(burst => star.Holding(burst)).Object),
        ];

        // The car is 400 high in a box of 184, and its centre is 24 above the box's, so it reaches
        // 132 above the box and 84 below it without pushing the rows apart.
        var popup = Popup(
            "",
            Box(Glow(Theme.Teal.WithAlpha(0.45f), 560).Height(280), Icon(400).At(Anchor.Center, y: 24).As(out var car))
                .Height(184),
            Row(stats, bonuses).AlignItems(null).Height(520),
            Caption("LOC_GARAGE_RATINGS_HINT"),
            TabStrip(
                TabButton(out var levelUpTab, "LOC_PNL_CHAMPION_LEVEL_UP", out var levelUpLight)
                    .WithRedDot(out var levelUpTabDot),
                TabButton(out var ascendTab, "LOC_PNL_CHAMPION_PROMOTE", out var ascendLight)
                    .WithRedDot(out var ascendTabDot)
            ),
            Stack(levelUpPanel.Named("LevelUpPanel").Hidden(), ascendPanel.Named("AscendPanel").Hidden()).Height(408),
            Stack(
                    Text("LOC_GARAGE_CLOSE")
                        .Outlined()
                        .As(out var closeText)
                        .Dock(Anchor.Center, sides: 16)
                        .Shifted(0, 6)
                )
                .Named("CloseButton")
                .Background(Skins.Button(Theme.Slate))
                .Size(320, Theme.TapSize)
                .AlignSelf(Align.Center)
                .Tappable(out var close)
        );
        // The face starts switched off, so that the caption's OnEnable is what shows it. If the
        // caption is hidden before it was ever enabled, OnDisable never runs, and a face left on
        // would stay as a blank button. This has to come before CaptionsFace is added, which may
        // enable the face at once.
        close.TargetGraphic!.Enabled = false;
        closeText.With(new CaptionsFace { Face = close.TargetGraphic });
        popup.Body.Width(1000).At(Anchor.Center, y: 32);

        // The row for the refund starts empty; PnlUpgradeChampion gets it along with
        // RewardFramePrefab. The fee's icon and amount sit inside the confirming button.
        var reset = Popup(
            "LOC_PNL_UPGRADECHAMPION_RESET_TITLE",
            Paragraph("LOC_PNL_UPGRADECHAMPION_RESET_PROMPT"),
            Well(Row().Gap(32).Justify(Align.Center).As(out var refunded)),
            Row(
                    Button(out var no, "LOC_PNL_UPGRADECHAMPION_RESET_CANCEL", Theme.Slate).Grow(),
                    Button(
                            out var yes,
                            Theme.Green,
                            PricedAction("LOC_PNL_UPGRADECHAMPION_RESET", out var feeIcon, out var fee)
                        )
                        .Grow()
                )
                .Gap(24)
        );

        // The confirmation is held by the popup, so it shares its canvas and lies over its
        // content. GreenHexCodeForStats gets the colour without a leading number sign; TrimStart
        // leaves a value that has none as it is. Require needs a UILevelPassive on what BuildBonus
        // makes.
        return popup
            .Named(nameof(PnlUpgradeChampion))
            .Holding(reset.Named("RefundLevelsBG").Hidden())
            // It belongs to the garage's page, but must cover the top bar and the footer too.
            .With(new Canvas { OverrideSorting = true, SortingOrder = 1 })
            .Object.Add(
                new PnlUpgradeChampion
                {
                    LevelUpTab = levelUpTab,
                    AscendTab = ascendTab,
                    LevelUpTabHighlight = levelUpLight,
                    AscendTabHighlight = ascendLight,
                    NameText = popup.Title,
                    CarDisplayImage = car,
                    CloseButton = close,
                    CloseButtonTMP = closeText,
                    LevelUpPanel = levelUpPanel.Object,
                    LevelUpVfx = levelBurst,
                    ChampionDescriptionText = description,
                    LevelText = level,
                    LevelUpCostBG = cost,
                    GoldCostText = gold,
                    OrbCostText = orbs,
                    MaxLevelReachedBG = atMax,
                    LevelUpButton = levelUp,
                    RefundLevelMaterialsButton = refund,
                    LevelUpButtonRedDot = levelUpDot,
                    LevelUpTabRedDot = levelUpTabDot,
                    RefundLevelsBG = reset.Object,
                    RefundLevelYesButton = yes,
                    RefundLevelNoButton = no,
                    RewardFramePrefab = RewardFramePrefab(),
                    RefundRewardFrameRT = refunded,
                    RefundCostImage = feeIcon,
                    RefundCostCountText = fee,
                    AscendPanel = ascendPanel.Object,
                    PromotionVfxes = starBursts,
                    AscendButton = ascend,
                    PromotionStarImages = stars,
                    AscendBarFillSlider = bar,
                    PromotionUpgText = shards,
                    AscendButtonRedDot = ascendDot,
                    AscendTabRedDot = ascendTabDot,
                    AttackText = attack,
                    HealthText = health,
                    FixedPassive = fixedPassive,
                    StarPassive = starPassive,
                    CarShardImage = shard,
                    RightPanelScrollRect = bonusList,
                    UILevelPassivePrefab = Template.Build(BuildBonus).Require<UILevelPassive>(),
                    LevelPassiveContentRT = bonusRows.Gap(8).Padding(0, 8),
                    GreenHexCodeForStats = Theme.Green.ToHex().TrimStart('#'),
                    GreenButtonSprite = Skins.Button(Theme.Green),
                    GrayButtonSprite = Unaffordable,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                }
            );
    }

    /// <summary>
    /// Gives the level-up and promote buttons one size and colour, so that they match when the tabs
    /// change.
    /// </summary>
    private static Button Action(out Button button, string text, out SceneObject dot) =>
        Button(out button, text, Theme.Green).Width(480).AlignSelf(Align.Center).WithRedDot(out dot);

    private static UiRect Stat(string icon, out Label value) =>
        Tile(Icon(icon, 56), Text().Outlined().Left().Grow().As(out value)).Height(80);

    /// <summary>
    /// The same three widgets go into the view and onto the tile, so what PnlUpgradeChampion writes
    /// through the view shows here. The view is filled first, because the tile reads its parts
    /// back.
    /// </summary>
    private static UiRect Passive(out PnlUpgradeChampion.PassiveView view)
    {
        view = new(
            Icon(80),
            Text().FontSize(36).Tinted(Theme.Amber).Left(),
            Paragraph().FontSize(Theme.CaptionSize).Left().Top()
        );
        return Tile(view.Icon, Column(view.TopText, view.BottomText).Gap(0).Grow()).Grow();
    }

    /// <summary>
    /// The common face of the stat, passive and bonus rows; callers set the height themselves, as
    /// with Height in Stat and MinSize in BuildBonus.
    /// </summary>
    private static UiRect Tile(params IEnumerable<Component> content) =>
        Row(content).Background(Skins.Card(Theme.Raised, 20)).Padding(16, 8).Gap(12);

    /// <summary>
    /// The level and its padlock share a column 64 wide, so the descriptions start at the same
    /// place in each row. 104 is a minimum, so a long description can make its row taller. The
    /// level colours follow the rarities, from uncommon at 10 to mythic at 50.
    /// </summary>
    private static SceneObject BuildBonus() =>
        Tile(
                Column(Heading().As(out var level), Icon("ui/lock", 36).AlignSelf(Align.Center).As(out var padlock))
                    .Gap(-4)
                    .Width(64),
                Paragraph().FontSize(Theme.CaptionSize).Left().Grow().As(out var description)
            )
            .MinSize(height: 104)
            .With(
                new UILevelPassive
                {
                    LockIcon = padlock,
                    LockedTextColor = Theme.Muted,
                    Level10Color = Theme.ColorOf(Rarity.UNCOMMON),
                    Level20Color = Theme.ColorOf(Rarity.RARE),
                    Level30Color = Theme.ColorOf(Rarity.EPIC),
                    Level40Color = Theme.ColorOf(Rarity.LEGENDARY),
                    Level50Color = Theme.ColorOf(Rarity.MYTHIC),
                    LevelDefaultColor = Theme.Bright,
                    LevelText = level,
                    PassiveDescriptionText = description,
                }
            )
            .Object;

    /// <summary>A tutorial hides the close button's caption; the face goes with it, so that no blank button is left.</summary>
    private sealed class CaptionsFace : Component
    {
        public required Graphic Face { get; init; }

        /// <summary>
        /// Also runs when the whole screen is shown again, which undoes the OnDisable that hiding
        /// it caused.
        /// </summary>
        protected override void OnEnable() => Face.Enabled = true;

        protected override void OnDisable() => Face.Enabled = false;
    }
}
