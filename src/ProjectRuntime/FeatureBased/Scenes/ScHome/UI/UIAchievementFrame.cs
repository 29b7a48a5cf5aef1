/*
 * Shows an achievement's rewards and, on a claim, sends icons of the currencies among them to
 * their counters in the top bar. ShowRewards keeps the frames it makes, and OnClaimButton goes
 * through them before the base class handles the claim.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>An achievement with all its rewards, whose currencies fly to the top bar when it is claimed.</summary>
public sealed class UIAchievementFrame : QuestRow
{
    /// <summary>
    /// Empty until ShowRewards has run; a claim before that animates nothing.
    /// </summary>
    private List<UIRewardFrame> _rewardInfoFrames = [];

    public required Label DescriptionText { get; init; }
    public required Label ProgressText { get; init; }
    public required SceneObject RewardsContainer { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }

    protected override Label DescriptionLabel => DescriptionText;

    protected override Label ProgressLabel => ProgressText;

    protected override void ShowRewards() =>
        _rewardInfoFrames = RewardFramePrefab.ShowIn(RewardsContainer.Transform, Quest.Reward);

    protected override void OnClaimButton()
    {
        foreach (var frame in _rewardInfoFrames)
        {
            // Rewards without a counter are skipped, and so is the flight when the top bar is not
            // there. The claim itself goes ahead either way.
            if (CounterOf(frame.Resource) is { } counter)
                PnlTopHud.Instance.OrNull()?.AnimateRewardImageToPosition(frame.CreateIconForAnimation(), counter);
        }
        base.OnClaimButton();
    }

    /// <summary>
    /// Null for anything but gems, gold and normal energy.
    /// </summary>
    private static PnlTopHud.TopHUDElement? CounterOf(ResourceStruct reward) =>
        reward.ResourceId switch
        {
            Currency.Gem => PnlTopHud.TopHUDElement.Gem,
            Currency.Gold => PnlTopHud.TopHUDElement.Gold,
            Currency.NormalEnergy => PnlTopHud.TopHUDElement.Energy,
            _ => null,
        };
}
