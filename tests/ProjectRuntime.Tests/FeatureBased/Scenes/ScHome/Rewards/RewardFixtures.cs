/*
 * Holds the shortcuts that the reward tests share: reading quest state, moving the clock, and
 * opening or claiming through real taps. The opening helpers start from the home screen, and Claim
 * is for controls that bring up the rewards popup, while TapAndSettle suits the rest.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Ui;
using QuestTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlQuestAndAchievement.QuestTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.Rewards;

internal static class RewardFixtures
{
    /// <summary>Worlds after which every reward feature is open.</summary>
    public const int Unlocked = 7;

    /// <summary>
    /// Read from the singleton at each use, so no manager from an earlier test's game is kept.
    /// </summary>
    public static AchievementManager Quests => AchievementManager.Instance;

    public static List<ResourceStruct> Parse(string rewardText) => ResourceStruct.ParseResourceString(rewardText);

    public static EnumAchievementStatus StatusOf(string questId) => Quests.UserAchievements[questId].CurrentStatus;

    /// <summary>
    /// The list is a snapshot in display order; read it again after a claim, since rows may have
    /// moved.
    /// </summary>
    public static List<QuestRow> RowsOf(Component list) => [.. list.GetAllInChildren<QuestRow>()];

    /// <summary>
    /// Moves the clock only and runs no frames, so the screen may lag behind until the game steps.
    /// </summary>
    public static void SkipDays(this TestGame game, int days) => game.WallClock.Advance(TimeSpan.FromDays(days));

    public static void TapAndSettle(this TestGame game, Component control)
    {
        game.Tap(control);
        game.RunFor(0.2f);
    }

    /// <summary>Taps where a player would, whatever lies on top there, and answers what the rewards popup showed.</summary>
    public static List<ResourceStruct> Claim(this TestGame game, Component control)
    {
        game.ScrollTo(control);
        game.Tap(TestEngine.ScreenPointOf(control));
        return game.CollectRewards();
    }

    public static PnlQuestAndAchievement OpenQuests(this TestGame game, QuestTab tab)
    {
        var window = game.Open<PnlQuestAndAchievement>(game.Home.QuestButton);
        // Indexed by the numeric value of QuestTab, so the order here must match the enum.
        Button[] tabs =
        [
            window.SignInButton,
            window.DailyQuestButton,
            window.WeeklyQuestButton,
            window.AchievementsButton,
        ];
        game.TapAndSettle(tabs[(int)tab]);
        return window;
    }

    public static PnlBattlepass OpenPass(this TestGame game) =>
        game.Open<PnlBattlepass>(game.Home.BattlepassAccessFrame.Button);
}
