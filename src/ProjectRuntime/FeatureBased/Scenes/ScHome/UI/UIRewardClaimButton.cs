/*
 * Puts a reward on a button and turns an achievement status into what the tile shows and accepts.
 * Init binds the tap and the reward and starts the tile as in progress, so SetStatus has to follow
 * it when the real status differs.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A reward tile that is claimed by a tap when it is ready, and explains itself otherwise.</summary>
public sealed class UIRewardClaimButton : UiComponent
{
    public required Button Button { get; init; }
    public required UIRewardFrame RewardFrame { get; init; }
    public required SceneObject ClaimedIcon { get; init; }
    public required SceneObject LockedIcon { get; init; }

    public void Init(ResourceStruct resource, Action onClick)
    {
        // Without this, a tile initialised twice would run both handlers on one tap.
        Button.OnClick.RemoveAll();
        Button.OnClick.Add(onClick);
        RewardFrame.Init(resource);
        SetStatus(EnumAchievementStatus.InProgress);
    }

    public void SetStatus(EnumAchievementStatus status)
    {
        // A number outside the enum leaves the tile as it was.
        if (!Enum.IsDefined(status))
            return;
        var isClaimable = status == EnumAchievementStatus.Completed;
        // The press has one meaning at a time: it claims when the status is Completed and brings
        // up the tooltip otherwise.
        RewardFrame.ToggleTooltipWhenPressed(!isClaimable);
        RewardFrame.NotificationImage.SetActive(isClaimable);
        Button.Interactable = isClaimable;
        ClaimedIcon.SetActive(status == EnumAchievementStatus.Claimed);
        LockedIcon.SetActive(status == EnumAchievementStatus.Locked);
    }
}
