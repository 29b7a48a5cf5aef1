/*
 * Builds the popup that lets the player go on with an unfinished battle or give it up. Build lays
 * out the widget tree and catches the labels, the perk grid and the two buttons in out variables
 * on the way. A PnlBattleResume component then receives them, together with a perk frame template
 * and a click sound. The layout gives the chapter, wave, level and health labels a style but no
 * text, so their content has to come through that component.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Battle.Panels;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Popups;

internal static class ResumeScreen
{
    /// <summary>
    /// The out variables are assigned while the arguments of Popup are evaluated, which C# does
    /// before it evaluates the argument of With; the component therefore has to come after the
    /// tree. No close button is requested here, so abort and resume are the only buttons this
    /// method wires up.
    /// </summary>
    public static SceneObject Build() =>
        Popup(
                "LOC_PNL_BATTLERESUME_TITLE",
                Card(
                        Box(Rays(Theme.Teal.WithAlpha(0.5f), 420), Icon("tabs/battle", 176).At(Anchor.Center))
                            .Height(200),
                        Title().As(out var world),
                        Text().Tinted(Theme.Amber).As(out var wave)
                    )
                    .Gap(4)
                    .Clipped(),
                Row(
                    Figure("ui/star", "LOC_PNL_BATTLERESUME_LEVEL", out var level),
                    Figure("stats/health", "LOC_PNL_BATTLERESUME_HEALTH", out var health)
                ),
                Grid(6).Justify(Align.Center).As(out var perks),
                Paragraph("LOC_PNL_BATTLERESUME_PROMPT").Tinted(Theme.Muted),
                Row(
                        Button(out var abort, "LOC_PNL_PAUSE_GIVE_UP", Theme.Red).Grow(),
                        Button(out var resume, "LOC_PNL_PAUSE_RESUME").Grow()
                    )
                    .Gap(24)
            )
            .With(
                new PnlBattleResume
                {
                    MissionNameAndWaveText = "LOC_PNL_BATTLERESUME_WAVE",
                    PerkDisplayFramePrefab = BattleCards.Template<UIPerkDisplayFrame>(),
                    PerkContainerRT = perks,
                    ChapterNameTMP = world,
                    MissionAndWaveTMP = wave,
                    LevelValueTMP = level,
                    HealthValueTMP = health,
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                    AbortButton = abort,
                    ResumeButton = resume,
                }
            )
            .Object;

    /// <summary>
    /// The caption grows and so pushes the value to the far end of the well, while the outer Grow
    /// lets the two figures share their row. The value heading starts without text and is handed
    /// out for the component to fill.
    /// </summary>
    private static UiRect Figure(string icon, string name, out Label value) =>
        Row(Icon(icon, 72), Text(name).Left().Grow(), Heading().As(out value))
            .Background(Skins.Well())
            .Padding(Theme.CardPadding, 20)
            .Grow();
}
