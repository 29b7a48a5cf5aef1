/*
 * Gives out one reward a day in order, and keeps the close button hidden while a day is waiting.
 * OnCreate builds the day slots and draws them; a tap then goes through OnDayButton to ClaimAsync,
 * which checks the day, grants it, records it in the profile and waits for the rewards popup. What
 * has been claimed lives in the profile, not in the panel: the static checks work from the last
 * claimed day and its time, so the red dot can be asked for without a panel. The profile's event
 * calls RefreshUI to redraw the slots after a change.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A new player's week of gifts, one a day and in order. It cannot be closed while one waits.</summary>
public sealed class PnlFirst7DayRewards : BasePanel
{
    /// <summary>
    /// Set in OnCreate, so RefreshUI must not be called before that.
    /// </summary>
    private DaySlots _days = null!;

    /// <summary>Raised once a day's reward is granted, before the rewards popup opens.</summary>
    public static event Action? OnClaimAnyDayPressed
    {
        add => State.OnClaimAnyDayPressed += value;
        remove => State.OnClaimAnyDayPressed -= value;
    }

    public required UIRewardFrame UIRewardFramePrefab { get; init; }

    /// <summary>Plays the opening animation by itself.</summary>
    public required Animator Animator { get; init; }

    /// <inheritdoc cref="PnlSignIn.DailySignInNotifs"/>
    public required List<SceneObject> DailySignInNotifs { get; init; }
    public required List<Button> DailySignInButtons { get; init; }

    /// <inheritdoc cref="PnlSignIn.DailySignInRects"/>
    public required List<UiRect> DailySignInRects { get; init; }
    public required List<SceneObject> CheckInTicks { get; init; }

    /// <inheritdoc cref="PnlSignIn.TintColor"/>
    public Color TintColor { get; init; } = Color.White;
    public required Button CloseButton { get; init; }
    public AudioPlaybackInfo? CloseButtonSound { get; init; }

    public bool HasAnimatedIn { get; private set; }

    /// <summary>True from the start of a claim until its rewards popup has closed.</summary>
    public bool IsClaimingReward { get; private set; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static int LastDay => Profile.GetFirst7DayRewardLastSignInId();

    /// <summary>
    /// Compares dates, not elapsed hours, so a claim made late in the evening allows the next one
    /// after midnight. With &gt;=, a stamp later than today, as after setting the clock back, also
    /// counts as claimed.
    /// </summary>
    private static bool HasClaimedToday => Profile.GetFirst7DayRewardLastSignInDateTime().Date >= Clock.Now.Date;

    private static bool IsDayWaiting => !IsAllRewardsClaimed() && !HasClaimedToday;

    public static bool IsAllRewardsClaimed() => LastDay == DaySlots.Days;

    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().First7DayRewardsWorldRequirement) && IsDayWaiting;

    public void RefreshUI()
    {
        _days.Show(LastDay, IsDayWaiting);
        CloseButton.SetActive(!IsDayWaiting);
    }

    public void ClaimSignInReward(int dayId) => ClaimAsync(dayId).Forget();

    /// <summary>
    /// Lets at least one frame pass before looking at the animator, and ends with HasAnimatedIn
    /// still false if the panel is destroyed meanwhile.
    /// </summary>
    public async Task UpdateWhenAnimatedIn()
    {
        HasAnimatedIn = false;
        do
        {
            await Wait.NextFrame();
            if (!this.IsAlive())
                return;
        } while (Animator.CurrentState.NormalizedTime < 1);
        HasAnimatedIn = true;
    }

    protected override void OnCreate()
    {
        _days = new(DailySignInButtons, DailySignInRects, DailySignInNotifs, CheckInTicks, TintColor);
        _days.Build(UIRewardFramePrefab, RewardTextOf, OnDayButton);
        CloseButton.OnClick.Add(OnCloseButton);
        RefreshUI();
        UpdateWhenAnimatedIn().Forget();
        Profile.OnUserFirst7DayRewardsClaimedModified += RefreshUI;
    }

    /// <summary>
    /// The profile is not owned by the panel and would go on calling RefreshUI on a destroyed one.
    /// </summary>
    protected override void OnDestroy() => Profile.OnUserFirst7DayRewardsClaimedModified -= RefreshUI;

    private static string? RewardTextOf(int day) => DFirst7DayReward.GetDataById(day)?.Resource;

    /// <summary>
    /// Days go strictly in order: with day 3 claimed last, only 4 passes, and not before the date
    /// has changed.
    /// </summary>
    private static bool MayClaim(int dayId)
    {
        if (HasClaimedToday)
            Log.Error($"Tried to claim First7DayReward id={dayId}, UI should have caught this");
        else if (dayId != LastDay + 1)
            Log.Error($"Tried to claim First7DayReward id={dayId}, but the last claimed id={LastDay}");
        else
            return true;
        return false;
    }

    private async Task ClaimAsync(int dayId)
    {
        // The flag is tested first, so a second call while the popup is open returns silently
        // instead of logging an error from MayClaim.
        if (IsClaimingReward || !MayClaim(dayId))
            return;

        IsClaimingReward = true;
        var granted = Grants.Of(RewardTextOf(dayId));
        Profile.ClaimFirst7DayReward(dayId);
        State.OnClaimAnyDayPressed?.Invoke();
        // The inner await yields the popup, the outer one lasts until it is gone; only then is
        // another claim let in.
        await (await PnlRewards.Show(granted)).WaitWhilePanelIsAlive();
        IsClaimingReward = false;
    }

    // The clock may have been set back since the day was offered. Withdrawing it brings the close button back.
    private void OnDayButton(int dayId)
    {
        if (IsDayWaiting)
            ClaimSignInReward(dayId);
        else
            RefreshUI();
    }

    private void OnCloseButton()
    {
        CloseButtonSound.Play();
        Close();
    }

    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        public Action? OnClaimAnyDayPressed;
    }
}
