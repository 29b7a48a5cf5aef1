/*
 * Drives a row of daily reward slots through parallel lists that share one index. Build must run
 * once before Show, as it wires the claim buttons and creates the reward tiles that Show tints.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A week of reward days that are claimed in order. Each list has one entry for each day.</summary>
internal sealed class DaySlots(
    List<Button> buttons,
    List<UiRect> containers,
    List<SceneObject> markers,
    List<SceneObject> ticks,
    Color claimedTint
)
{
    public const int Days = 7;

    private readonly List<List<UIRewardFrame>> _rewards = [];

    /// <summary>Both callbacks take the day, counted from 1.</summary>
    public void Build(UIRewardFrame tile, Func<int, string?> rewardTextOf, Action<int> claim)
    {
        foreach (var (i, button) in buttons.Index())
        {
            button.OnClick.RemoveAll();
            // Each pass has its own i, so every button keeps its own day.
            button.OnClick.Add(() => claim(i + 1));
            _rewards.Add(tile.ShowIn(containers[i], rewardTextOf(i + 1)));
        }
    }

    public void Show(int daysClaimed, bool offersNextDay)
    {
        // With 3 days claimed and the next on offer, indices 0 to 2 are ticked and index 3, day 4,
        // can be claimed.
        for (var i = 0; i < buttons.Count; i++)
            ShowDay(i, isClaimed: i < daysClaimed, isOffered: offersNextDay && i == daysClaimed);
    }

    private void ShowDay(int i, bool isClaimed, bool isOffered)
    {
        var tint = isClaimed ? claimedTint : Color.White;
        buttons[i].Interactable = isOffered;
        buttons[i].TargetGraphic?.Color = tint;
        markers[i].SetActive(isOffered);
        ticks[i].SetActive(isClaimed);
        foreach (var frame in _rewards[i])
        {
            frame.IconBgImage.Color = frame.IconImage.Color = frame.CountTMP.Color = tint;
            // On the offered day the tiles let touches through to the claim button; on other days
            // they explain the reward.
            frame.ToggleTooltipWhenPressed(!isOffered);
        }
    }
}
