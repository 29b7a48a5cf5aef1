using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The check-in page: a repeating week of daily rewards, and a chest for every second day checked in.</summary>
public sealed partial class PnlSignIn : UiComponent
{
    private DaySlots _days = null!;

    /// <summary>A text key, filled with the number of days checked in.</summary>
    public string DayXText { get; init; } = "Day {0}";
    public required UIRewardFrame UIRewardFramePrefab { get; init; }
    public required Label TotalDaysText { get; init; }

    /// <summary>For each day, the marker that says it can be claimed now.</summary>
    public required List<SceneObject> DailySignInNotifs { get; init; }
    public required List<Button> DailySignInButtons { get; init; }

    /// <summary>For each day, the parent of its reward tiles.</summary>
    public required List<UiRect> DailySignInRects { get; init; }
    public required List<SceneObject> CheckInTicks { get; init; }

    /// <summary>Dims the days that are claimed.</summary>
    public Color TintColor { get; init; } = Color.White;

    public bool IsClaimingReward { get; private set; }

    private static UserSaveDataManager Profile => UserSaveDataManager.Instance;

    private static bool HasSignedInToday => Profile.GetLastSignInDateTime().Date >= Clock.Now.Date;

    internal static bool HasRewards => !HasSignedInToday || FindFirstUnclaimedChestDay() is not null;

    public void RefreshUI()
    {
        // A finished week stays on show for the rest of its last day.
        var lastDay = Profile.GetLastSignInId();
        _days.Show(HasSignedInToday ? lastDay : lastDay % DaySlots.Days, offersNextDay: !HasSignedInToday);
        OnLocalizationChanged();
        RefreshChests();
    }

    public void ClaimSignInReward(int day)
    {
        if (HasSignedInToday)
        {
            Log.Error($"Tried to claim sign in reward {day}, UI should have caught this");
            return;
        }
        if (IsClaimingReward)
            return;

        IsClaimingReward = true;
        PnlRewards.Show(Grants.Of(DLoginReward.GetDataById(day)?.Resource)).Forget();
        Profile.ClaimDailySignIn(Profile.GetLastSignInId() % DaySlots.Days + 1);
        IsClaimingReward = false;
        RefreshUI();
        AchievementManager.Instance.AddLoginCount(1);
    }

    protected override void OnCreate()
    {
        _days = new(DailySignInButtons, DailySignInRects, DailySignInNotifs, CheckInTicks, TintColor);
        _days.Build(UIRewardFramePrefab, day => DLoginReward.GetDataById(day)?.Resource, OnDayButton);
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    protected override void OnEnable()
    {
        RefreshUI();
        // No event tells that a new day has begun, so the dots that lead here catch up now.
        GetInParent<PnlQuestAndAchievement>()?.OnOpenSignIn();
        PnlHome.Instance.OrNull()?.OnOpenSignIn();
        PnlFooterMenu.Instance.OrNull()?.OnOpenSignIn();
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;

    // The clock may have been set back since the day was offered.
    private void OnDayButton(int day)
    {
        if (HasSignedInToday)
            RefreshUI();
        else
            ClaimSignInReward(day);
    }

    private void OnLocalizationChanged() =>
        TotalDaysText.Text = LocalizationManager.Instance.Format(DayXText, Profile.GetTotalAccumalatedDays());
}
