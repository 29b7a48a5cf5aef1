using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Hands rewards to the player. Each method answers what was granted, with random items resolved.</summary>
internal static class Grants
{
    public static List<ResourceStruct> Of(string? rewardText) =>
        ResourceStruct.MaterializeResources(ResourceStruct.ParseResourceString(rewardText));

    public static List<ResourceStruct> Merged(IEnumerable<ResourceStruct>? rewards) =>
        ResourceStruct.MaterializeResources(ResourceStruct.FlattenResources(rewards ?? []));

    /// <summary>Claims those of the quests that are completed.</summary>
    public static List<ResourceStruct> OfQuests(params IEnumerable<string> questIds) =>
        Merged(AchievementManager.Instance.ClaimAchievements(questIds));
}
