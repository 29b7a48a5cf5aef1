/*
 * Builds the guide quest card as one chain of widgets and ends by attaching a UIGuideQuestFrame
 * that holds the pieces it needs. The out variables are filled while the chain runs from top to
 * bottom, so the component has to be created last. The card carries two buttons: the row itself,
 * which leads to the quest, and an overlay inside the row, which claims the reward.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Rewards;

/// <summary>The guide quest on the battle page. A tap leads to the quest; once that is done, a green button covers the card.</summary>
internal static class GuideCard
{
    public const float Height = 120;

    /// <summary>
    /// Object.Add gives back the component it was handed, so the caller receives the frame and
    /// reaches the card through it.
    /// </summary>
    public static UIGuideQuestFrame Build()
    {
        // The overlay is a local because it is used twice: as a child of the row and as
        // ClaimableFx. It starts hidden as a whole, so the green picture, the pulsing frame, the
        // tag and the red dot appear together once its object is shown.
        var claimable = Box(
                Picture(Skins.Card(Theme.Green.Shaded(0.25f)))
                    .Named("ClaimButton")
                    .Fill()
                    .Tappable(out var claim)
                    .Holding(
                        Selection(Theme.Bright).Animated(Motions.Pulse(to: 1.02f)),
                        // The tag stands half above the card, and a tap on any of it claims, as one on the card does.
                        Badge("LOC_QUEST_CLAIM", Theme.Amber)
                            .On(Anchor.TopRight, -176, 4)
                            .Blocking()
                            .Animated(Motions.Pulse())
                    ),
                RedDot().On(Anchor.TopRight, -6, -6)
            )
            .Named("Claimable")
            .Fill()
            .Hidden();
        return Row(
                claimable,
                Icon("tutorial/guide", 104),
                Column(
                        Text().FontSize(36).Outlined().Left().As(out var description),
                        Text().FontSize(Theme.CaptionSize).Outlined().Left().As(out var count)
                    )
                    .Gap(0)
                    .Grow(),
                Row().Named("Rewards").Gap(8).As(out var rewards)
            )
            .Named("GuideQuest")
            .Background(Skins.Card(Theme.Panel))
            .Padding(12, 0)
            .Gap(12)
            .Size(620, Height)
            .Tappable(out var go)
            .Object.Add(
                new UIGuideQuestFrame
                {
                    DescriptionText = description,
                    ProgressText = count,
                    RewardsContainer = rewards,
                    GotoButton = go,
                    ClaimButton = claim,
                    ClaimableFx = claimable.Object,
                    RewardFramePrefab = RewardFramePrefab(96),
                    ClaimButtonSound = Sound.Of(SoundName.ButtonClick),
                }
            );
    }
}
