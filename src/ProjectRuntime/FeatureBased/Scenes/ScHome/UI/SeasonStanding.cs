using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Where the player stands in a season of the battle pass.</summary>
internal readonly record struct SeasonStanding(UserBattlepass Record, int Score)
{
    /// <summary>Null while the player has no record of the season or of its score.</summary>
    public static SeasonStanding? In(BattlepassData? season) =>
        season is not null
        && UserSaveDataManager.Instance.GetUserBattlepass(season.Id) is { } record
        && AchievementManager.Instance.GetUserAchievement(season.ScoreAchievementId) is { } score
            ? new(record, int.CreateSaturating(score.CurrentCount))
            : null;

    /// <summary>Repeating rewards that are earned and not yet claimed.</summary>
    public static int CountWaitingRepeats(UserBattlepass record) =>
        int.Max(
            0,
            UserSaveDataManager.Instance.GetBattlepassRepeatingRewardsCount(record.BattlepassId)
                - record.RepeatingRewardsClaimed
        );

    public static bool IsPassQuest(string achievementId) =>
        DAchievements.GetDataById(achievementId)?.Category == AchievementCategoryType.BATTLEPASS;
}
