using ProjectRuntime.Data;
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Tells the player what they have just been granted.</summary>
public sealed class PnlRewards : RewardRevealPanel
{
    /// <summary>Raised by whichever rewards popup has its OK pressed, before it closes.</summary>
    public static event Action? OnOkButtonPressed
    {
        add => State.OnOkButtonPressed += value;
        remove => State.OnOkButtonPressed -= value;
    }

    /// <summary>Opens the popup on rewards that are already granted, in the order given.</summary>
    public static Task<PnlRewards> Show(IReadOnlyList<ResourceStruct> rewards) =>
        PanelManager.Instance.ShowAsync<PnlRewards>(panel => panel.Init(rewards));

    /// <summary>Closes at once unless there is something besides champions to show.</summary>
    public void Init(IReadOnlyList<ResourceStruct> rewards)
    {
        if (rewards.All(reward => reward.ResourceType == EnumResourceType.CHAMPION))
            Close();
        else
            ShowRewardFrames(rewards);
    }

    /// <summary><see cref="Init"/> for openers that take a task. It does not wait for the OK button.</summary>
    public Task InitAsync(IReadOnlyList<ResourceStruct> rewards)
    {
        Init(rewards);
        return Task.CompletedTask;
    }

    protected override void RaiseOkButtonPressed() => State.OnOkButtonPressed?.Invoke();

    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        public Action? OnOkButtonPressed;
    }
}
