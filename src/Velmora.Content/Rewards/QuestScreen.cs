/*
 * Builds the quest popup: a strip of four tabs above a box that holds all four pages at once, one
 * over another. Build collects the tabs, red dots, pages and close button through out variables
 * and hands them to PnlQuestAndAchievement. The daily and weekly pages come from one method,
 * Quests, which varies them by period, while CheckIn and Achievements build the other two. Every
 * page but the check-in hides itself as it is built, so that the popup starts with a single page
 * in view.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

/// <summary>The quest window and its four pages, of which the check-in starts shown.</summary>
internal static class QuestScreen
{
    /// <summary>
    /// Halfway between the two theme colours, and shared by the cards behind both kinds of chest
    /// track so that they match.
    /// </summary>
    private static Color TrackColor => Color.Lerp(Theme.Raised, Theme.Slate, 0.5f);

    /// <summary>
    /// C# evaluates the chain and its arguments from left to right, so each out variable is set
    /// before the component's initialiser reads it. The tab marked isCurrent starts with the
    /// current sprite and cannot be pressed, so it has to belong to the one page that is not
    /// hidden. A new page needs its tab, its place in the box and its fields in the component.
    /// </summary>
    public static SceneObject Build() =>
        Popup(
                "LOC_PNL_QUEST_TITLE",
                out var close,
                TabStrip(
                        SpriteTab(
                            "LOC_PNL_QUEST_TAB_CHECK_IN",
                            out var checkInTab,
                            out var checkInDot,
                            isCurrent: true
                        ),
                        SpriteTab("LOC_PNL_QUEST_TAB_DAILY", out var dailyTab, out var dailyDot),
                        SpriteTab("LOC_PNL_QUEST_TAB_WEEKLY", out var weeklyTab, out var weeklyDot),
                        SpriteTab("LOC_PNL_QUEST_TAB_ACHIEVEMENTS", out var achievementsTab, out var achievementsDot)
                    )
                    .Gap(8),
                Box(
                        CheckIn().Fill().As(out var checkIn),
                        Quests(
                                ResetType.Daily,
                                AchievementCategoryType.DAILY_QUEST,
                                AchievementCategoryType.DAILY_MILESTONE
                            )
                            .As(out var daily),
                        Quests(
                                ResetType.Weekly,
                                AchievementCategoryType.WEEKLY_QUEST,
                                AchievementCategoryType.WEEKLY_MILESTONE
                            )
                            .As(out var weekly),
                        Achievements().As(out var achievements)
                    )
                    .Named("Pages")
                    .Height(1264)
            )
            .Widened()
            .With(
                new PnlQuestAndAchievement
                {
                    PnlSignIn = checkIn,
                    PnlDailyQuest = daily,
                    PnlWeeklyQuest = weekly,
                    PnlAchievements = achievements,
                    SignInButton = checkInTab,
                    DailyQuestButton = dailyTab,
                    WeeklyQuestButton = weeklyTab,
                    AchievementsButton = achievementsTab,
                    CloseButton = close,
                    SignInRedDot = checkInDot,
                    DailyQuestRedDot = dailyDot,
                    WeeklyQuestRedDot = weeklyDot,
                    AchievementsRedDot = achievementsDot,
                    CurrentTabSprite = CurrentTabSprite,
                    TabSprite = TabSprite,
                    TabPressedButtonSound = Sound.Of(SoundName.ButtonNav),
                }
            )
            .Object;

    /// <summary>
    /// Sets the week above the ladder of chests, with a spacer between them that pushes the ladder
    /// to the bottom of the page.
    /// </summary>
    private static PnlSignIn CheckIn()
    {
        // The constructor fills the button, rect, marker and tick lists as it builds days 1 to 7
        // in order, so index 0 is day 1 and index 6 is day 7 in all four. The panel gets the same
        // lists, and a change in the order of building would pair rewards with the wrong day.
        var week = new WeekOfRewards();
        var ladder = Card(
                TrackColor,
                Heading().Height(56).As(out var total),
                ChestTrack("home/check_in", out var bar, out var chests)
            )
            .Padding(0, 24, 0, 0)
            .Gap(8);
        // The bar counts in days. ChestTrack puts its last chest at the bar's end, so that chest
        // stands at DaysPerWindow days and the first at a fifth of them.
        bar.MaxValue = PnlSignIn.DaysPerWindow;
        return Column(week.Root, Spacer(), ladder)
            .Named(nameof(PnlSignIn))
            .Gap(0)
            .Object.Add(
                new PnlSignIn
                {
                    DayXText = "LOC_PNL_SIGNIN_TOTAL",
                    UIRewardFramePrefab = RewardFramePrefab(),
                    TotalDaysText = total,
                    AccumulativeRewardsSlider = bar,
                    AccumulativeRewardChests = chests,
                    DailySignInNotifs = week.Markers,
                    DailySignInButtons = week.Buttons,
                    DailySignInRects = week.Containers,
                    CheckInTicks = week.Ticks,
                    TintColor = WeekOfRewards.ClaimedTint,
                }
            );
    }

    /// <summary>
    /// Builds a hidden page of quests with its milestone chests. The two categories are not derived
    /// from the period, so the caller has to pass ones that belong to it.
    /// </summary>
    private static PnlDailyQuest Quests(
        ResetType period,
        AchievementCategoryType quests,
        AchievementCategoryType milestones
    )
    {
        // Decides the icon and the refresh text. Any period other than Daily takes the weekly
        // ones.
        var isDaily = period == ResetType.Daily;
        var page = Column(
            Caption().Height(40).As(out var countdown),
            ScrollList(out _, QuestRows.Daily().As(out var row)),
            Card(
                    TrackColor,
                    ChestTrack(isDaily ? "items/points_daily" : "items/points_weekly", out var bar, out var chests)
                )
                .Padding(0)
        );
        // The enum names become text here: Daily names the page PnlDailyQuest, and DAILY_MILESTONE
        // with five chests gives the ids DAILY_MILESTONE_1 to DAILY_MILESTONE_5, in the order of
        // the chests from left to right. Renaming an enum member therefore changes the ids, while
        // adding a chest to the track adds an id by itself.
        return page.Named($"Pnl{period}Quest")
            .Gap(8)
            .Fill()
            .Hidden()
            .Object.Add(
                new PnlDailyQuest
                {
                    RefreshInText = isDaily ? "LOC_QUEST_REFRESH_IN" : "LOC_QUEST_REFRESH_IN_DAYS",
                    ResetType = period,
                    AchievementCategory = quests,
                    MilestoneAchievementCategory = milestones,
                    DailyQuestFrameTemplate = row,
                    CountdownText = countdown,
                    MilestoneRewardsSlider = bar,
                    MilestoneChests = chests,
                    MilestoneIds = [.. Enumerable.Range(1, chests.Count).Select(number => $"{milestones}_{number}")],
                }
            );
    }

    /// <summary>
    /// The row built inside the list is also the template that the panel receives, as on the quest
    /// pages.
    /// </summary>
    private static PnlAchievements Achievements() =>
        Column(ScrollList(out _, QuestRows.Achievement().As(out var row)))
            .Named(nameof(PnlAchievements))
            .Fill()
            .Hidden()
            .Object.Add(new PnlAchievements { AchievementFrameTemplate = row });
}
