using System.Globalization;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Small jobs that the quest and reward screens have in common.</summary>
internal static class RewardWidgets
{
    /// <summary>Replaces whatever the container holds with one copy of the tile for each reward.</summary>
    public static List<UIRewardFrame> ShowIn(
        this UIRewardFrame tile,
        Transform container,
        IEnumerable<ResourceStruct> rewards
    )
    {
        container.DestroyChildren();
        List<UIRewardFrame> frames = [];
        foreach (var reward in rewards)
        {
            var frame = tile.Clone(container);
            frame.Init(reward);
            frame.DisplayWithoutAnimating();
            frames.Add(frame);
        }
        return frames;
    }

    public static List<UIRewardFrame> ShowIn(this UIRewardFrame tile, Transform container, string? rewardText) =>
        tile.ShowIn(container, ResourceStruct.ParseResourceString(rewardText));

    /// <summary>Shows the first reward of a resource text, and hides the tile when there is none.</summary>
    public static void ShowFirstOf(this UIRewardFrame frame, string rewardText)
    {
        var rewards = ResourceStruct.ParseResourceString(rewardText);
        frame.SetActive(rewards.Count > 0);
        if (rewards.Count > 0)
            frame.Init(rewards[0]);
    }

    public static void ShowNumber(this Label label, long number) => label.Text = NumberText.Count(number);

    /// <summary>Fills a text with the days, hours, minutes and seconds of a span.</summary>
    public static void ShowTimeLeft(this Label label, string textKey, TimeSpan left) =>
        label.Text = LocalizationManager.Instance.Format(textKey, left.Days, left.Hours, left.Minutes, left.Seconds);

    public static void ShowTimeToReset(this Label label, string textKey, ResetType period)
    {
        var now = Clock.Now;
        label.ShowTimeLeft(textKey, CommonUtil.GetNextResetTime(period, now) - now);
    }

    /// <summary>The current tab cannot be pressed.</summary>
    public static void ShowAsTab(this Button tab, bool isCurrent, Sprite currentSprite, Sprite otherSprite)
    {
        tab.Interactable = !isCurrent;
        tab.Image?.Sprite = isCurrent ? currentSprite : otherSprite;
    }

    public static void ShowRewardsAbove(this Component source, string rewardText) =>
        TooltipManager.Instance.ShowRewardListTooltip(
            ResourceStruct.ParseResourceString(rewardText),
            source.Rect,
            TooltipAlignment.TopCenter
        );

    /// <summary>A tap claims a chest that is ready, and tells what any other holds.</summary>
    public static void ShowAsMilestone(
        this UIChest chest,
        long target,
        EnumAchievementStatus status,
        Action claim,
        Action explain
    )
    {
        var isReady = status == EnumAchievementStatus.Completed;
        chest.Init(NumberText.Count(target), isReady ? claim : explain);
        chest.ToggleButtonInteractable(true);
        if (isReady)
            chest.PlayShakeAnimation();
        else if (status == EnumAchievementStatus.Claimed)
            chest.PlayOpenAnimation();
        else
            chest.PlayDefaultAnimation();
    }

    /// <summary>Ends when the chest stands open, or is gone.</summary>
    public static Task OpenAsync(this UIChest chest)
    {
        chest.ToggleButtonInteractable(false);
        chest.ChestOpenSound.Play();
        return chest.Animator.PlayThrough(UIChest.CHEST_OPENING);
    }
}
