/*
 * Shows one day's quests at a time, with the final quest and the day tabs around them. Access and
 * day locks are worked out from the time since the stored unlock moment, so no state has to change
 * when a day opens. RefreshUI redraws everything and first closes the popup if the challenge is
 * over. Quest and world progress events only set a flag, which OnLateUpdate turns into one
 * refresh, while a tab click refreshes at once. The static checks need no open popup and so can
 * serve other screens.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Seven tabs of quests that open one a day after the challenge unlocks, and a final quest over them all.</summary>
public sealed class Pnl7DayChallenge : BasePanel
{
    public const string FINAL_QUEST_ID = "7DC_FINAL_QUEST";
    public const int NUMDAYS = 7;

    private readonly SecondTick _tick = new();
    private QuestList _rows = null!;
    /// <summary>
    /// Set by the events and cleared by RefreshUI, so five quests changing in one frame cost one
    /// redraw.
    /// </summary>
    private bool _shouldRefresh;
    private int _currentDayId = 1;

    /// <summary>A text key, filled with days, hours, minutes and seconds.</summary>
    public string CountdownText { get; init; } = "Ends in: {0}d {1}h {2}m {3}s";
    public AchievementCategoryType AchievementCategory { get; init; } = AchievementCategoryType.SEVEN_DAY_CHALLENGE;
    public required UI7DCAchievementFrame AchievementFrameTemplate { get; init; }
    public required Label CountdownTMP { get; init; }
    public required Transform AchievementContainer { get; init; }
    public required Button CloseButton { get; init; }
    public required Button[] DayButtons { get; init; }
    public required SceneObject[] DayRedDots { get; init; }
    public required SceneObject[] LockIcons { get; init; }
    public required Slider FinalProgressSlider { get; init; }

    /// <summary>The final quest's count and target, if the template shows them.</summary>
    public Label? FinalProgressTMP { get; init; }
    public required UIRewardClaimButton FinalRewardClaimButton { get; init; }
    public required Sprite CurrentTabSprite { get; init; }
    public required Sprite TabSprite { get; init; }
    public AudioPlaybackInfo? TabPressedButtonSound { get; init; }

    private static AchievementManager Quests => AchievementManager.Instance;

    private static TimeSpan TimeSinceUnlock => Clock.Now - SettingsManager.Instance.SevenDayChallengeUnlockDateTime;

    /// <summary>
    /// Counted from the unlock, not from the first visit: with a duration of 10 days, 2.5 days
    /// after the unlock leaves 7.5.
    /// </summary>
    private static TimeSpan TimeLeft =>
        TimeSpan.FromDays(DGlobals.GetGlobals().First7DayChallengeDurationInDays) - TimeSinceUnlock;

    /// <summary>
    /// Day 1 needs 0 elapsed days, so this is false before the unlock moment, true from it on, and
    /// false again once exactly the full duration has passed.
    /// </summary>
    public static bool IsChallengeAccessible() => IsDayXUnlocked(1) && TimeLeft > TimeSpan.Zero;

    /// <summary>Stays true after the challenge has ended.</summary>
    public static bool IsDayXUnlocked(int dayId) => TimeSinceUnlock >= TimeSpan.FromDays(dayId - 1);

    /// <summary>
    /// Static, and so tied to the fixed category rather than to an instance's AchievementCategory.
    /// </summary>
    public static bool ShouldShowRedDotForDayX(int dayId) =>
        IsDayXUnlocked(dayId)
        && Quests.ShouldShowRedDot(AchievementCategoryType.SEVEN_DAY_CHALLENGE, SubCategoryOf(dayId));

    /// <summary>
    /// The world requirement gates both reasons: something to show on an unlocked day, or a final
    /// quest completed but not yet claimed.
    /// </summary>
    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().First7DayChallengeWorldRequirement)
        && (
            Enumerable.Range(1, NUMDAYS).Any(ShouldShowRedDotForDayX)
            || Quests.GetUserAchievement(FINAL_QUEST_ID)?.CurrentStatus == EnumAchievementStatus.Completed
        );

    public void SwitchTab(int dayId)
    {
        if (dayId == _currentDayId)
            return;
        _currentDayId = dayId;
        RefreshUI();
    }

    /// <summary>Closes the popup if the challenge is over.</summary>
    public void RefreshUI()
    {
        // Cleared before the work, so that a change raised during the refresh sets it again and
        // gets its own pass.
        _shouldRefresh = false;
        if (CloseIfOver())
            return;
        RefreshFinalQuest();
        _rows.Show(DAchievements.GetDataForAchievementCategory(AchievementCategory, SubCategoryOf(_currentDayId)));
        RefreshDayTabs();
    }

    /// <summary>Claims all that is ready on the day shown, and ends when the rewards popup has closed.</summary>
    public async Task Claim()
    {
        // With nothing granted no popup opens. The first await yields the rewards panel, the
        // second lasts until it is gone.
        if (_rows.ClaimAll() is [_, ..] granted)
            await (await PnlRewards.Show(granted)).WaitWhilePanelIsAlive();
    }

    protected override void OnCreate()
    {
        // The row clicked is ignored: a claim on one row takes all that is ready that day. The
        // list must exist before RefreshUI, which fills it.
        _rows = new(AchievementFrameTemplate, AchievementContainer, _ => Claim().Forget());
        RefreshUI();
        CloseButton.OnClick.Add(OnCloseButton);
        // Each pass has its own i, so each listener keeps its own day; index 0 becomes day 1.
        foreach (var (i, button) in DayButtons.Index())
            button.OnClick.Add(() => OnDayButton(i + 1));
        Quests.OnUserAchievementChange += OnUserAchievementChange;
        UserSaveDataManager.Instance.OnUserWorldProgressModified += OnUserWorldProgressModified;
    }

    protected override void OnUpdate()
    {
        // Below zero the label keeps its last text. Closing is left to the next refresh or world
        // progress event.
        if (_tick.HasPassed() && TimeLeft >= TimeSpan.Zero)
            CountdownTMP.ShowTimeLeft(CountdownText, TimeLeft);
    }

    protected override void OnLateUpdate()
    {
        if (_shouldRefresh)
            RefreshUI();
    }

    protected override void OnDestroy()
    {
        Quests.OnUserAchievementChange -= OnUserAchievementChange;
        UserSaveDataManager.Instance.OnUserWorldProgressModified -= OnUserWorldProgressModified;
    }

    /// <summary>
    /// Must match the sub-category in the quest data, such as "DAY_3", whatever the device's
    /// culture.
    /// </summary>
    private static string SubCategoryOf(int dayId) => FormattableString.Invariant($"DAY_{dayId}");

    private static void OnFinalRewardClaimButton() => PnlRewards.Show(Grants.OfQuests(FINAL_QUEST_ID)).Forget();

    /// <summary>
    /// True means that the popup is closing and the caller must stop; the home screen, if present,
    /// is updated to match.
    /// </summary>
    private bool CloseIfOver()
    {
        if (IsChallengeAccessible())
            return false;
        Close();
        PnlHome.Instance.OrNull()?.UpdateHomeUI();
        return true;
    }

    /// <summary>Without a final quest that pays something, its bar and its reward are hidden.</summary>
    private void RefreshFinalQuest()
    {
        var isShown = false;
        if (
            DAchievements.GetDataById(FINAL_QUEST_ID) is { } quest
            && Quests.GetUserAchievement(FINAL_QUEST_ID) is { } record
            && ResourceStruct.ParseResourceString(quest.Reward) is [var reward, ..]
        )
        {
            isShown = true;
            FinalRewardClaimButton.Init(reward, OnFinalRewardClaimButton);
            FinalRewardClaimButton.SetStatus(record.CurrentStatus);
            /// <summary>
            /// The cast comes before the division: 3 of 7 gives 0.43, where integer division would
            /// give 0.
            /// </summary>
            FinalProgressSlider.Value = (float)record.CurrentCount / quest.Count;
            FinalProgressTMP?.Text = NumberText.Progress(record.CurrentCount, quest.Count);
        }
        FinalRewardClaimButton.SetActive(isShown);
        FinalProgressSlider.SetActive(isShown);
    }

    private void RefreshDayTabs()
    {
        // Buttons, lock icons and red dots are matched by index, so the other two arrays need an
        // entry for each button.
        foreach (var (i, button) in DayButtons.Index())
        {
            var day = i + 1;
            button.Image?.Sprite = day == _currentDayId ? CurrentTabSprite : TabSprite;
            button.Interactable = IsDayXUnlocked(day);
            LockIcons[i].SetActive(!IsDayXUnlocked(day));
            DayRedDots[i].SetActive(ShouldShowRedDotForDayX(day));
        }
    }

    private void OnDayButton(int dayId)
    {
        TabPressedButtonSound.Play();
        SwitchTab(dayId);
    }

    private void OnCloseButton()
    {
        TabPressedButtonSound.Play();
        Close();
    }

    /// <summary>
    /// The "or" keeps a request made earlier in the frame. An id without data compares as false and
    /// requests nothing.
    /// </summary>
    private void OnUserAchievementChange(string achievementId) =>
        _shouldRefresh |= DAchievements.GetDataById(achievementId)?.Category == AchievementCategory;

    private void OnUserWorldProgressModified()
    {
        if (CloseIfOver())
            return;
        // Falls back when the shown day is locked again; day 1 is sure to be open, since
        // CloseIfOver has just found the challenge accessible.
        if (!IsDayXUnlocked(_currentDayId))
            _currentDayId = 1;
        _shouldRefresh = true;
    }
}
