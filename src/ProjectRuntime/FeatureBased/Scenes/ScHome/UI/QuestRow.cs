/*
 * Shows one quest's text, progress, rewards and the button or icon that fits its status. Init
 * binds the row to a quest and must run before RefreshProgressUI, which copies the player's record
 * into the row. Sorting works from that copy and CanClaim from the button it switched, so both are
 * only as fresh as the last refresh. The row grants nothing itself: a claim goes to the callback
 * given to Init.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;
using ZunRuntime.Manager.Sound;
using static ProjectRuntime.Managers.EnumAchievementStatus;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>One quest in a list. Rows order themselves: those to claim first, those claimed last.</summary>
public abstract class QuestRow : UiComponent, IComparable<QuestRow>
{
    /// <summary>
    /// The position in this array is the sort rank; a status left out would get -1 and come before
    /// all others.
    /// </summary>
    private static readonly EnumAchievementStatus[] s_sortOrder = [Completed, InProgress, Locked, Claimed];

    private Action<string>? _claimCallback;

    public required Button ClaimButton { get; init; }
    public required Button GoToButton { get; init; }
    public required SceneObject ClaimedIcon { get; init; }
    public AudioPlaybackInfo? GoToButtonSound { get; init; }
    public AudioPlaybackInfo? ClaimButtonSound { get; init; }

    public string AchievementId => Quest.Id;

    /// <summary>The player's record as of the last refresh.</summary>
    public UserAchievement UserAchievement { get; private set; }

    public int DisplayPriority => Quest.DisplayPriority;

    protected AchievementData Quest { get; private set; } = new();

    /// <summary>From 0 to 1.</summary>
    protected float Progress => (float)UserAchievement.CurrentCount / Quest.Count;

    protected abstract Label DescriptionLabel { get; }

    protected abstract Label ProgressLabel { get; }

    public void Init(string achievementId, Action<string> claimCallback)
    {
        // Set first, because the description, rewards and progress below are all drawn from it.
        Quest = DAchievements.GetDataById(achievementId)!;
        _claimCallback = claimCallback;
        OnLocalizationChanged();
        ShowRewards();
        RefreshProgressUI();
    }

    public virtual void RefreshProgressUI()
    {
        UserAchievement = AchievementManager.Instance.UserAchievements[AchievementId];
        ProgressLabel.Text = NumberText.Progress(UserAchievement.CurrentCount, Quest.Count);

        var status = UserAchievement.CurrentStatus;
        // A locked quest gets only its progress text updated; the buttons and icon keep their last
        // state.
        if (status == Locked)
            return;
        ClaimButton.SetActive(status == Completed);
        // Shown only when the quest names a place to go to.
        GoToButton.SetActive(status == InProgress && Quest.UiShortcut.Length > 0);
        ClaimedIcon.SetActive(status == Claimed);
    }

    /// <summary>
    /// Asks whether the button is really visible, so a row inside a hidden page answers false even
    /// when its quest is completed.
    /// </summary>
    public bool CanClaim() => ClaimButton.Object.IsActiveInHierarchy;

    /// <summary>
    /// Rank decides first, then the lower DisplayPriority: a completed quest with priority 9 is (0,
    /// 9) and precedes one in progress with priority 1, (1, 1).
    /// </summary>
    public int CompareTo(QuestRow? other) => other is null ? 1 : SortKey().CompareTo(other.SortKey());

    protected abstract void ShowRewards();

    protected virtual void OnClaimButton()
    {
        ClaimButtonSound.Play();
        _claimCallback?.Invoke(AchievementId);
    }

    protected override void OnCreate()
    {
        ClaimButton.OnClick(OnClaimButton);
        GoToButton.OnClick(OnGoToButton);
        // Kept until OnDestroy rather than while enabled, so a hidden row also follows a change of
        // language.
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;

    private (int, int) SortKey() => (Array.IndexOf(s_sortOrder, UserAchievement.CurrentStatus), DisplayPriority);

    private void OnGoToButton()
    {
        GoToButtonSound.Play();
        GotoManager.Instance.Goto(Quest.UiShortcut).Forget();
    }

    private void OnLocalizationChanged() => DescriptionLabel.Text = CommonUtil.GetLocalizedDescription(Quest);
}
