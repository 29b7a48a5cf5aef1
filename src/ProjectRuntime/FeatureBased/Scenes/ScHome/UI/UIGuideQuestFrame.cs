/*
 * Shows the first guide quest, by display priority, that is in progress or completed, and lets the
 * player go to it or claim it. Changes to world progress or guide quests do not redraw the card at
 * once: RefreshSoon sets a flag, and the next late update runs RefreshUI once, however many
 * changes came before it. RefreshUI stores the quest it finds in _dAchievement, or hides the card
 * if there is none. The buttons and texts work on that stored quest, while ShouldShowRedDot
 * searches anew.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The card on the battle page that leads through the chain of guide quests, one at a time.</summary>
public sealed class UIGuideQuestFrame : UiComponent
{
    private AchievementData? _dAchievement;
    /// <summary>
    /// Starts as true, so the first late update fills the card without a call from outside.
    /// </summary>
    private bool _needsRefresh = true;

    /// <summary>Raised once a quest's rewards are granted and their popup is on its way.</summary>
    public event Action? OnGuideQuestClaimed;

    public required Label DescriptionText { get; init; }
    public required Label ProgressText { get; init; }
    public required Transform RewardsContainer { get; init; }

    /// <summary>Leads to where the quest is done, or claims it once it is.</summary>
    public required Button GotoButton { get; init; }
    public required Button ClaimButton { get; init; }
    public required SceneObject ClaimableFx { get; init; }
    public required UIRewardFrame RewardFramePrefab { get; init; }
    public AudioPlaybackInfo? ClaimButtonSound { get; init; }

    /// <summary>Empty while no quest is shown.</summary>
    public string AchievementId => _dAchievement?.Id ?? "";

    private static AchievementManager Quests => AchievementManager.Instance;

    /// <summary>
    /// Built on first use and then kept. Only the quest data and its order are cached; the player's
    /// status is looked up at each search. Quests of equal priority keep the order of the data.
    /// </summary>
    private List<AchievementData> AllGuideQuests =>
        field ??= [
            .. DAchievements
                .GetDataForAchievementCategory(AchievementCategoryType.GUIDE_QUEST)
                .OrderBy(quest => quest.DisplayPriority),
        ];

    /// <summary>Right even while the card itself is out of date.</summary>
    public bool ShouldShowRedDot() => StatusOf(FindCurrentQuest()) == EnumAchievementStatus.Completed;

    /// <summary>
    /// Asks about the quest on the card, which may lag behind the one that ShouldShowRedDot finds.
    /// Without a quest the status is null, so the answer is false.
    /// </summary>
    public bool CanClaim() => StatusOf(_dAchievement) == EnumAchievementStatus.Completed;

    public void RefreshUI()
    {
        // Cleared before the work starts, so that a change reported during the refresh sets it
        // again and is not lost.
        _needsRefresh = false;
        _dAchievement = FindCurrentQuest();
        SetActive(_dAchievement is not null);
        if (_dAchievement is null)
            return;

        // Fills the description and progress from _dAchievement, which must therefore be set by
        // now.
        OnLocalizationChanged();
        foreach (var frame in RewardFramePrefab.ShowIn(RewardsContainer, _dAchievement.Reward))
            frame.ToggleTooltipWhenPressed(false);
        ClaimableFx.SetActive(CanClaim());
    }

    protected override void OnCreate()
    {
        GotoButton.OnClick.Add(OnGotoButton);
        ClaimButton.OnClick.Add(OnClaimButton);
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
        // These subscriptions last until OnDestroy, even while the card is hidden, which is how a
        // hidden card can bring itself back.
        UserSaveDataManager.Instance.OnUserWorldProgressModified += RefreshSoon;
        Quests.OnUserAchievementChange += OnUserAchievementChange;
    }

    protected override void OnLateUpdate()
    {
        if (_needsRefresh)
            RefreshUI();
    }

    protected override void OnDestroy()
    {
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
        UserSaveDataManager.Instance.OnUserWorldProgressModified -= RefreshSoon;
        Quests.OnUserAchievementChange -= OnUserAchievementChange;
    }

    /// <summary>
    /// Null stands for no quest as well as for a quest without a user record, and equals none of
    /// the statuses it is compared with.
    /// </summary>
    private static EnumAchievementStatus? StatusOf(AchievementData? quest) =>
        quest is null ? null : Quests.GetUserAchievement(quest.Id)?.CurrentStatus;

    /// <summary>
    /// A claimed quest no longer matches, which moves the chain on: if priority 1 is claimed and 2
    /// and 3 are in progress, 2 is shown. Until the unlock requirement is met there is no current
    /// quest.
    /// </summary>
    private AchievementData? FindCurrentQuest() =>
        Unlocks.IsMet(DGlobals.GetGlobals().GuideQuestUnlockWorldRequirement)
            ? AllGuideQuests.Find(quest =>
                StatusOf(quest) is EnumAchievementStatus.InProgress or EnumAchievementStatus.Completed
            )
            : null;

    /// <summary>A hidden card gets no late update, so it is shown, perhaps to hide again before it is drawn.</summary>
    private void RefreshSoon()
    {
        _needsRefresh = true;
        SetActive(true);
    }

    private void OnGotoButton()
    {
        if (CanClaim())
            OnClaimButton();
        else if (_dAchievement is not null)
        {
            ClaimButtonSound.Play();
            GotoManager.Instance.Goto(_dAchievement.UiShortcut).Forget();
        }
    }

    private void OnClaimButton()
    {
        // Both buttons can lead here, so the status is checked once more before anything is
        // granted.
        if (!CanClaim())
            return;
        ClaimButtonSound.Play();
        // The claim runs first, as its result is the popup's argument. The popup is not awaited,
        // so the event below is raised without waiting for the player to close it.
        PnlRewards.Show(ResourceStruct.MaterializeResources(Quests.ClaimAchievements([AchievementId]))).Forget();
        OnGuideQuestClaimed?.Invoke();
    }

    private void OnUserAchievementChange(string achievementId)
    {
        // Other categories and unknown ids are ignored, which spares the card a needless refresh.
        if (DAchievements.GetDataById(achievementId)?.Category == AchievementCategoryType.GUIDE_QUEST)
            RefreshSoon();
    }

    private void OnLocalizationChanged()
    {
        // The language may change while no quest is shown; RefreshUI writes the texts once there
        // is one.
        if (_dAchievement is null)
            return;
        DescriptionText.Text = CommonUtil.GetLocalizedDescription(_dAchievement);
        // A quest without a user record shows a count of 0.
        ProgressText.Text = NumberText.Progress(
            Quests.GetUserAchievement(AchievementId)?.CurrentCount ?? 0,
            _dAchievement.Count
        );
    }
}
