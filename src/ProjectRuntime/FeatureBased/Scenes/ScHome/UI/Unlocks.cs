using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The world requirements behind which the features of the home scene wait.</summary>
public static class Unlocks
{
    public static bool IsMet(string requirement) =>
        UserSaveDataManager.Instance.IsWorldUnlockRequirementMet(requirement);

    /// <summary>Like <see cref="IsMet"/>, but tells the player what is missing.</summary>
    public static bool Check(string requirement)
    {
        if (IsMet(requirement))
            return true;
        TooltipManager.Instance.ShowUnlockRequirementErrorMessage(requirement);
        return false;
    }
}
