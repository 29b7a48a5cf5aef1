/*
 * Builds the panel for choosing a perk and the panel that reveals unlocked ones. Both hand their
 * component an empty container and a card template to fill it with, so no card is created here.
 * The templates are fetched while the panel is being built, so the cards must be obtainable from
 * the asset store by then.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Panels;

internal static class PerkScreens
{
    /// <summary>
    /// The backdrop's button is discarded, so a tap beside the cards is not wired to anything here.
    /// The refresh button starts hidden inside a box of fixed height, 160, so the column does not
    /// shift when the button appears.
    /// </summary>
    public static SceneObject Select() =>
        Box(
                Backdrop(out _),
                Column(
                        Ribbon(Title("LOC_PNL_PERK_SELECT_TITLE"), Theme.Purple),
                        Heading().As(out var remaining),
                        Column().Gap(32).AlignItems(Align.Center).As(out var cards),
                        Box(
                                Button(out var refresh, "LOC_PNL_PERK_SELECT_REFRESH", Theme.Teal)
                                    .Width(400)
                                    .At(Anchor.Center)
                                    .Hidden()
                            )
                            .Height(160)
                    )
                    .Gap(32)
                    .Width(Theme.PopupWidth)
                    .At(Anchor.Center)
            )
            .With(
                new PnlPerkSelect
                {
                    PerkContainerRT = cards,
                    PerkFramePrefab = BattleCards.Template<UIPerkFrame>(),
                    PerksRemainingText = remaining,
                    RefreshButton = refresh,
                    EffectSelectSound = Sound.Of(SoundName.Upgrade),
                }
            )
            .Object;

    /// <summary>
    /// The column itself is the root and carries the component; there is no backdrop. The cards
    /// stand three to a row, and each keeps its place before it is revealed because its size is on
    /// its outer box.
    /// </summary>
    public static SceneObject Unlock() =>
        Column(
                Ribbon(Title("LOC_PNL_PERK_UNLOCK_TITLE"), Theme.Purple),
                Grid(3).Justify(Align.Center).As(out var cards)
            )
            .Gap(32)
            .Width(Theme.PopupWidth)
            .At(Anchor.Center)
            .With(
                new PnlPerkUnlock
                {
                    PerkContainerRT = cards,
                    PerkFramePrefab = BattleCards.Template<UIPerkUnlockedFrame>(),
                }
            )
            .Object;
}
