/*
 * Ties the four quest pages to their buttons and red dots, and answers whether any of them has
 * something to claim. PartsOf gives the base class the parts of a tab and HasRewards tells it
 * whether that tab's dot is due. Both the dots in the window and the one shown outside it rest on
 * the same static rule per tab, so they agree except that the outside one also asks for the
 * unlock. Sign-in and accumulated reward events redraw the dots while the window exists.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;
using static ProjectRuntime.Data.AchievementCategoryType;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The quest window. It only switches pages and keeps their red dots; the pages do the claiming.</summary>
public sealed class PnlQuestAndAchievement : TabbedQuestPanel<PnlQuestAndAchievement.QuestTab>
{
    public enum QuestTab
    {
        CheckIn,
        DailyQuest,
        WeeklyQuest,
        Achievements,
    }

    public required PnlSignIn PnlSignIn { get; init; }
    public required PnlDailyQuest PnlDailyQuest { get; init; }
    /// <summary>
    /// The same page type as the daily one, in a second instance.
    /// </summary>
    public required PnlDailyQuest PnlWeeklyQuest { get; init; }
    public required PnlAchievements PnlAchievements { get; init; }
    public required Button SignInButton { get; init; }
    public required Button DailyQuestButton { get; init; }
    public required Button WeeklyQuestButton { get; init; }
    public required Button AchievementsButton { get; init; }
    public required SceneObject SignInRedDot { get; init; }
    public required SceneObject DailyQuestRedDot { get; init; }
    public required SceneObject WeeklyQuestRedDot { get; init; }
    public required SceneObject AchievementsRedDot { get; init; }

    /// <summary>
    /// The unlock is checked first, so before it no tab is asked. One tab with rewards is enough.
    /// </summary>
    public static bool ShouldShowRedDot() =>
        Unlocks.IsMet(DGlobals.GetGlobals().QuestUnlockWorldRequirement) && Tabs.Any(ShouldShowRedDot);

    /// <summary>Does not ask whether quests are unlocked.</summary>
    public static bool ShouldShowRedDot(QuestTab tab) =>
        tab switch
        {
            QuestTab.CheckIn => PnlSignIn.HasRewards,
            QuestTab.DailyQuest => IsClaimable(DAILY_QUEST) || IsClaimable(DAILY_MILESTONE),
            QuestTab.WeeklyQuest => IsClaimable(WEEKLY_QUEST) || IsClaimable(WEEKLY_MILESTONE),
            QuestTab.Achievements => IsClaimable(ALL_TIME),
            _ => false,
        };

    /// <summary>The navigation shortcuts call this by name.</summary>
    public void Init(QuestTab tab) => SwitchWindow(tab);

    public void OnOpenSignIn() => RefreshRedDots();

    /// <summary>
    /// Achievements is the fallback, so a new tab needs its own case here or it would open that
    /// page.
    /// </summary>
    protected override (Component Page, Button Button, SceneObject RedDot) PartsOf(QuestTab tab) =>
        tab switch
        {
            QuestTab.CheckIn => (PnlSignIn, SignInButton, SignInRedDot),
            QuestTab.DailyQuest => (PnlDailyQuest, DailyQuestButton, DailyQuestRedDot),
            QuestTab.WeeklyQuest => (PnlWeeklyQuest, WeeklyQuestButton, WeeklyQuestRedDot),
            _ => (PnlAchievements, AchievementsButton, AchievementsRedDot),
        };

    /// <summary>
    /// Passes the base class's question on to the static rule, which callers can use without an
    /// open window.
    /// </summary>
    protected override bool HasRewards(QuestTab tab) => ShouldShowRedDot(tab);

    protected override void OnCreate()
    {
        // The base class sets itself up first, then the dots are drawn once, since the events
        // below report only later changes.
        base.OnCreate();
        RefreshRedDots();
        UserSaveDataManager.Instance.OnUserSignInRewardsClaimedModified += RefreshRedDots;
        UserSaveDataManager.Instance.OnUserAccumalativeRewardsClaimedModified += RefreshRedDots;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Must mirror OnCreate, or the save data would go on calling a destroyed window.
        UserSaveDataManager.Instance.OnUserSignInRewardsClaimedModified -= RefreshRedDots;
        UserSaveDataManager.Instance.OnUserAccumalativeRewardsClaimedModified -= RefreshRedDots;
    }

    /// <summary>
    /// One category at a time. The daily and weekly tabs ask twice, for quests and for milestones,
    /// and either lights the dot.
    /// </summary>
    private static bool IsClaimable(AchievementCategoryType category) =>
        AchievementManager.Instance.ShouldShowRedDot(category);
}
