/*
 * Spreads a season's quests over three tabs according to how they reset. Init stores the season,
 * fills a page for each tab, hides the buttons of empty pages and opens the first page with
 * content. PartsOf ties a tab to its controls and ResetTypeOf ties it to the period used in red
 * dot queries. The static checks need no open panel, which lets PnlBattlepass use them for its
 * missions button.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The quests that raise a season's score, on a tab for each reset rule that has any.</summary>
public sealed class PnlBattlepassQuests : TabbedQuestPanel<PnlBattlepassQuests.QuestTab>
{
    private BattlepassData? _dBattlepass;

    /// <summary>
    /// A new member needs its own arm in both PartsOf and ResetTypeOf; without one it would share
    /// the seasonal controls and never show a red dot.
    /// </summary>
    public enum QuestTab
    {
        DailyQuest,
        WeeklyQuest,
        SeasonalQuest,
    }

    public required UIBattlepassInfoFrame UIBattlepassInfoFrame { get; init; }
    public required UIBattlepassQuestsSubFrame UIBattlepassDailyQuest { get; init; }
    public required UIBattlepassQuestsSubFrame UIBattlepassWeeklyQuest { get; init; }
    public required UIBattlepassQuestsSubFrame UIBattlepassSeasonalQuest { get; init; }
    public required Button DailyQuestButton { get; init; }
    public required Button WeeklyQuestButton { get; init; }
    public required Button SeasonalButton { get; init; }
    public required SceneObject DailyQuestRedDot { get; init; }
    public required SceneObject WeeklyQuestRedDot { get; init; }
    public required SceneObject SeasonalRedDot { get; init; }

    public static bool ShouldShowRedDot(string seasonId) => Tabs.Any(tab => ShouldShowRedDot(tab, seasonId));

    public static bool ShouldShowRedDot(QuestTab tab, string seasonId) =>
        ResetTypeOf(tab) is { } period
        && AchievementManager.Instance.ShouldShowRedDot(AchievementCategoryType.BATTLEPASS, seasonId, period);

    public void Init(BattlepassData season, IReadOnlyList<BattlepassLevelData> sortedLevels)
    {
        // Stored first because HasRewards reads it and answers false while it is null.
        _dBattlepass = season;
        UIBattlepassInfoFrame.Init(season, sortedLevels);
        RefreshRedDots();
        foreach (var tab in Tabs)
        {
            // AchievementCount is read below only after the page has been given its season.
            PageOf(tab).Init(season.Id);
            PartsOf(tab).Button.SetActive(PageOf(tab).AchievementCount > 0);
        }
        // If no page has achievements, FirstOrDefault yields the enum's zero value, DailyQuest.
        SwitchWindow(Tabs.FirstOrDefault(tab => PageOf(tab).AchievementCount > 0));
    }

    protected override (Component Page, Button Button, SceneObject RedDot) PartsOf(QuestTab tab) =>
        tab switch
        {
            QuestTab.DailyQuest => (UIBattlepassDailyQuest, DailyQuestButton, DailyQuestRedDot),
            QuestTab.WeeklyQuest => (UIBattlepassWeeklyQuest, WeeklyQuestButton, WeeklyQuestRedDot),
            _ => (UIBattlepassSeasonalQuest, SeasonalButton, SeasonalRedDot),
        };

    protected override bool HasRewards(QuestTab tab) =>
        _dBattlepass is not null && ShouldShowRedDot(tab, _dBattlepass.Id);

    /// <summary>
    /// ResetType.None is a real period, used for seasonal quests; null means that the tab has no
    /// period at all.
    /// </summary>
    private static ResetType? ResetTypeOf(QuestTab tab) =>
        tab switch
        {
            QuestTab.DailyQuest => ResetType.Daily,
            QuestTab.WeeklyQuest => ResetType.Weekly,
            QuestTab.SeasonalQuest => ResetType.None,
            _ => null,
        };

    /// <summary>
    /// The cast holds because each arm of PartsOf returns a quest sub-frame as its page.
    /// </summary>
    private UIBattlepassQuestsSubFrame PageOf(QuestTab tab) => (UIBattlepassQuestsSubFrame)PartsOf(tab).Page;
}
