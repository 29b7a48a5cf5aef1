/*
 * Clones one frame per reward into the container, shown at once without animation; Init only adds
 * tiles, so it runs once per tooltip, before Show rebuilds the layout and places the box by its
 * size.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

/// <summary>What a chest holds: one tile for each reward.</summary>
public sealed class RewardListTooltip : BaseTooltip
{
    public const string Address = "TooltipRewardList.prefab";

    public required UIRewardFrame RewardFramePrefab { get; init; }
    public required UiRect RewardsContainer { get; init; }

    public void Init(IEnumerable<ResourceStruct> rewards)
    {
        foreach (var reward in rewards)
        {
            var frame = RewardFramePrefab.Clone(RewardsContainer);
            frame.Init(reward);
            frame.DisplayWithoutAnimating();
        }
    }
}
