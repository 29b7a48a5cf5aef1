/*
 * Builds the object tree of the screen shown after a battle and hands its parts to a PnlPostGame
 * component. Build lays out one column with both result headers, the unlocked-rig view, the reward
 * card and the two buttons. The helpers give back rects or out variables as the tree grows, and
 * the panel's fields are filled from those once the column is complete. Two clips share the Pause
 * constant, so that the backdrop and the column move in step.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using Velmora.Content.Effects;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Panels;

internal static class PostGameScreen
{
    /// <summary>Seconds for which the result waits above the screen, so that the battle's last explosion is seen.</summary>
    private const float Pause = 0.8f;

    /// <summary>
    /// The column waits 2200 units off until 0.8 s, overshoots to -40 at 1.02 s and settles at 0 at
    /// 1.15 s, which is also the clip's length. A key added after that needs a longer clip.
    /// </summary>
    private static readonly AnimationClip s_dropIn = new AnimationClip(Pause + 0.35f).Shift(
        "",
        y: Curve.Smooth((Pause, 2200), (Pause + 0.22f, -40), (Pause + 0.35f, 0))
    );

    /// <summary>
    /// The fade runs from 0.6 s to 1.0 s. It starts 0.2 s before the column moves and is complete
    /// just before the column reaches its overshoot at 1.02 s.
    /// </summary>
    private static readonly AnimationClip s_dimDown = new AnimationClip(Pause + 0.2f).Fade(
        "",
        Curve.Linear((Pause - 0.2f, 0), (Pause + 0.2f, 1))
    );

    public static SceneObject Build()
    {
        // Victory and defeat, both reward sections and the no-rewards line are all built side by
        // side. Here only the rig view starts hidden; the others are handed to the panel as they
        // are.
        var body = Column(
            Header("home/achievement", "LOC_PNL_POSTGAME_VICTORY", Theme.Amber, shines: true).AsObject(out var victory),
            Header("home/skull", "LOC_PNL_POSTGAME_DEFEAT", Theme.Red, shines: false).AsObject(out var defeat),
            RigView().AsObject(out var rigView),
            Card(
                    Theme.Panel,
                    Column(Section("LOC_PNL_POSTGAME_FIRST_CLEAR"), RewardGrid(out var firstClear))
                        .AsObject(out var firstClearSection),
                    Column(Section("LOC_PNL_POSTGAME_REWARDS"), RewardGrid(out var rewards))
                        .AsObject(out var waveSection),
                    Paragraph("LOC_PNL_POSTGAME_NO_REWARDS").Tinted(Theme.Muted).Height(96).As(out var noRewards)
                )
                .Padding(32, 24, 32, 48)
                .AsObject(out var rewardArea),
            Space(8),
            Row(
                    Button(
                            out var retry,
                            Theme.Teal,
                            Heading("LOC_PNL_POSTGAME_RETRY"),
                            Heading().As(out var retryCost)
                        )
                        .Gap(28)
                        .Width(400),
                    Button(out var ok, "LOC_PNL_POSTGAME_OK").Width(400)
                )
                .Gap(32)
                .Justify(Align.Center)
        );
        body.Gap(24).Width(Theme.PopupWidth).At(Anchor.Center).Animated(s_dropIn);
        // The body is only shifted during the pause, not switched off, so this loop starts with
        // the screen and not when the column lands.
        body.Object.AddSound(SoundName.ResultHush, isLooping: true);

        // Backdrop and body are siblings, so the fade leaves the column alone and the drop leaves
        // the backdrop in place.
        return Box(Backdrop(out _).Animated(s_dimDown), body)
            .With(
                new PnlPostGame
                {
                    PanelParent = body.Object,
                    VictoryHeader = victory,
                    DefeatHeader = defeat,
                    PnlRigUnlockedObj = rigView,
                    RewardScrollView = rewardArea,
                    FirstClearRewardParentObj = firstClearSection,
                    FirstClearRewardContainerRT = firstClear,
                    WaveRewardParentObj = waveSection,
                    RewardContainerRT = rewards,
                    RewardFramePrefab = RewardFramePrefab(),
                    NoRewardsAvailableText = noRewards,
                    OkButton = ok,
                    RetryButton = retry,
                    RetryCostText = retryCost,
                    ButtonClickSound = Sound.Of(SoundName.ButtonClick),
                    VictorySound = Sound.Of(SoundName.Victory),
                    DefeatSound = Sound.Of(SoundName.Defeat),
                }
            )
            .Object;
    }

    /// <summary>
    /// The zero-sized box is a bare centre point, so the rays and glow spread past the header's 448
    /// units without taking up layout space. Without shines the rays are still built, but with
    /// alpha 0; the glow stays in both cases.
    /// </summary>
    private static UiRect Header(string icon, string title, Color color, bool shines) =>
        Box(
                Box(Rays(color.WithAlpha(shines ? 0.6f : 0), 1000), Glow(color.WithAlpha(0.7f), 720))
                    .Size(0)
                    .At(Anchor.Center, y: 56),
                Icon(icon, 320).At(Anchor.Top).Animated(Motions.PopIn(seconds: 0.45f)),
                Ribbon(Title(title), color).Width(640).Scaled(1.3f).At(Anchor.Bottom)
            )
            .Height(448);

    /// <summary>
    /// Hands out the same rect that it returns, so one expression both places the grid in the
    /// column and gives the panel its container.
    /// </summary>
    private static UiRect RewardGrid(out UiRect grid) => grid = Grid(0).Justify(Align.Center);

    private static UiRect RigView()
    {
        // The card is held in a local because the column must contain the very object that
        // RigFrame points to.
        var card = BattleCards.UnlockedRig();
        return Column(Ribbon(Title("LOC_PNL_POSTGAME_RIG_UNLOCKED")), card.AlignSelf(Align.Center))
            .With(new PnlRigUnlocked { RigFrame = card })
            .Hidden();
    }
}
