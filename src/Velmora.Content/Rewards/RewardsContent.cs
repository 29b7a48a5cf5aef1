/*
 * Ties each reward popup to the method that builds it. Register hands the catalog the builder
 * itself, not a finished object, under the name of the panel's class, so renaming a class also
 * changes the key it is found by.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Assets;

namespace Velmora.Content.Rewards;

/// <summary>The popups of quests, daily rewards and the battle pass.</summary>
public static class RewardsContent
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.Template(nameof(PnlQuestAndAchievement), QuestScreen.Build);
        catalog.Template(nameof(Pnl7DayChallenge), ChallengeScreen.Build);
        catalog.Template(nameof(PnlFirst7DayRewards), FirstWeekScreen.Build);
        catalog.Template(nameof(PnlIdleReward), IdleScreen.Build);
        catalog.Template(nameof(PnlChapterMilestone), MilestoneScreen.Build);
        catalog.Template(nameof(PnlBattlepass), PassScreen.Build);
        catalog.Template(nameof(PnlBattlepassQuests), PassQuestsScreen.Build);
    }
}
