/*
 * Builds one template row for each kind of quest: daily, achievement and challenge. Each is a
 * QuestCard with the reward on the left, Details in the middle and Actions on the right, and
 * differs in how it shows rewards and progress. QuestCard returns the hidden object, and the Add
 * that follows puts the matching component on it and returns that component to the caller.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

/// <summary>The hidden templates from which lists of quests copy their rows.</summary>
internal static class QuestRows
{
    /// <summary>
    /// Fits the card's height of 168 with 20 to spare above and below. Achievement rows pass their
    /// own smaller size of 112.
    /// </summary>
    private const float TileSize = 128;

    /// <summary>
    /// Has one built-in reward frame, so a row shows a single reward and needs no prefab.
    /// PassQuestsScreen uses this row for its weekly and seasonal lists too.
    /// </summary>
    public static UIDailyQuestFrame Daily() =>
        QuestCard(
                RewardFrame(TileSize).As(out var reward),
                Details(out var description, CountedBar(out var bar, out var count)),
                Actions(out var claim, out var go, out var claimed)
            )
            .Add(
                new UIDailyQuestFrame
                {
                    DescriptionText = description,
                    ProgressSlider = bar,
                    ProgressText = count,
                    RewardFrame = reward,
                    ClaimButton = claim,
                    GoToButton = go,
                    ClaimedIcon = claimed,
                    ClaimButtonSound = Sound.Of(SoundName.Claim),
                    GoToButtonSound = Sound.Of(SoundName.ButtonNav),
                }
            );

    /// <summary>
    /// The reward row starts empty and comes with a prefab, so a quest can have several rewards.
    /// Progress is a number beside an icon, without a bar, which is why no slider is handed over.
    /// </summary>
    public static UIAchievementFrame Achievement() =>
        QuestCard(
                Row().Named("Rewards").Gap(8).AsObject(out var rewards),
                Details(
                    out var description,
                    Row(Icon("home/achievement", 48), Text().Left().Tinted(Theme.Amber).Grow().As(out var count)).Gap(8)
                ),
                Actions(out var claim, out var go, out var claimed)
            )
            .Add(
                new UIAchievementFrame
                {
                    DescriptionText = description,
                    ProgressText = count,
                    RewardsContainer = rewards,
                    RewardFramePrefab = RewardFramePrefab(112),
                    ClaimButton = claim,
                    GoToButton = go,
                    ClaimedIcon = claimed,
                    ClaimButtonSound = Sound.Of(SoundName.Claim),
                    GoToButtonSound = Sound.Of(SoundName.ButtonNav),
                }
            );

    /// <summary>
    /// Adds a grey claim button to the shared action box, filling the same space as the real one.
    /// It is made non-interactable here, so it shows that a reward exists without letting a tap
    /// claim it. It isn't hidden on its own, so the component has to switch it off when another
    /// action is due.
    /// </summary>
    public static UI7DCAchievementFrame Challenge() =>
        QuestCard(
                Row().Named("Rewards").Gap(8).AsObject(out var rewards),
                Details(out var description, CountedBar(out var bar, out var count)),
                Actions(out var claim, out var go, out var claimed)
                    .Holding(Button(out var grey, "LOC_QUEST_CLAIM").Fill().Do(button => button.Interactable = false))
            )
            .Add(
                new UI7DCAchievementFrame
                {
                    DescriptionTMP = description,
                    ProgressSlider = bar,
                    ProgressTMP = count,
                    RewardsContainer = rewards,
                    RewardFramePrefab = RewardFramePrefab(TileSize),
                    ClaimButton = claim,
                    GreyClaimButton = grey,
                    GoToButton = go,
                    ClaimedIcon = claimed,
                    ClaimButtonSound = Sound.Of(SoundName.Claim),
                    GoToButtonSound = Sound.Of(SoundName.ButtonNav),
                }
            );

    /// <summary>
    /// The card is hidden because it is a pattern to copy, so a copy has to be shown once it is
    /// filled in. The fixed height keeps the rows of a list even, whatever their parts.
    /// </summary>
    private static SceneObject QuestCard(params Component[] parts) =>
        Row(parts)
            .Named("Quest")
            .Background(Skins.Card(Theme.Raised))
            .Padding(20, 0)
            .Gap(20)
            .Height(168)
            .Hidden()
            .Object;

    /// <summary>
    /// Takes the width left between the reward and the action box, which is fixed at 192. The
    /// caller builds the progress part, so the same column serves rows with a bar and rows with a
    /// plain number.
    /// </summary>
    private static UiRect Details(out Label description, UiRect progress) =>
        Column(Text().Left().Height(56).As(out description), progress).Gap(8).Grow();

    /// <summary>The row shows at most one of these.</summary>
    private static UiRect Actions(out Button claim, out Button go, out SceneObject claimed) =>
        Box(
                Button(out claim, "LOC_QUEST_CLAIM", Theme.Green).Named("Claim").Fill(),
                Button(out go, "LOC_QUEST_GO", Theme.Blue).Named("Go").Fill(),
                Icon("ui/check", 88).At(Anchor.Center).AsObject(out claimed)
            )
            .Named("Actions")
            .Size(192, 108);
}
