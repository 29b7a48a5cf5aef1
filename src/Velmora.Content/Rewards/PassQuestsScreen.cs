/*
 * Builds the quest window of the battle pass: the pass's head, a strip of three tabs and, below
 * it, three quest lists stacked in one box. Each list is its own UIBattlepassQuestsSubFrame made
 * by Quests, and PnlBattlepassQuests holds the lists with their tabs and dots.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using static Velmora.Content.Kit.Widgets;
using static Velmora.Content.Rewards.RewardKit;

namespace Velmora.Content.Rewards;

/// <summary>The battle pass's quest window, of which the daily tab starts shown.</summary>
internal static class PassQuestsScreen
{
    /// <summary>
    /// The starting state is set in two places that must agree: the tab marked as current and the
    /// one list that isn't hidden. The lists fill the same box, so two shown at once would overlap.
    /// The component also gets both tab sprites, with which it can mark another tab.
    /// </summary>
    public static SceneObject Build() =>
        Popup(
                "LOC_PNL_BATTLEPASS_QUESTS",
                out var close,
                PassRows.Info().As(out var info),
                TabStrip(
                        SpriteTab("LOC_PNL_QUEST_TAB_DAILY", out var dailyTab, out var dailyDot, isCurrent: true),
                        SpriteTab("LOC_PNL_QUEST_TAB_WEEKLY", out var weeklyTab, out var weeklyDot),
                        SpriteTab("LOC_PNL_QUEST_TAB_SEASON", out var seasonTab, out var seasonDot)
                    )
                    .Gap(8),
                Box(
                        Quests(ResetType.Daily).As(out var daily),
                        Quests(ResetType.Weekly).Hidden().As(out var weekly),
                        Quests(ResetType.None).Hidden().As(out var seasonal)
                    )
                    .Named("Pages")
                    .Height(984)
            )
            .Widened()
            .With(
                new PnlBattlepassQuests
                {
                    UIBattlepassInfoFrame = info,
                    UIBattlepassDailyQuest = daily,
                    UIBattlepassWeeklyQuest = weekly,
                    UIBattlepassSeasonalQuest = seasonal,
                    DailyQuestButton = dailyTab,
                    WeeklyQuestButton = weeklyTab,
                    SeasonalButton = seasonTab,
                    CloseButton = close,
                    DailyQuestRedDot = dailyDot,
                    WeeklyQuestRedDot = weeklyDot,
                    SeasonalRedDot = seasonDot,
                    CurrentTabSprite = CurrentTabSprite,
                    TabSprite = TabSprite,
                    TabPressedButtonSound = Sound.Of(SoundName.ButtonNav),
                }
            )
            .Object;

    /// <summary>
    /// The season's list comes in as ResetType.None, so its object is named "NoneQuests" and it
    /// takes the text that counts in days, as the weekly one does. Each call builds its own hidden
    /// row, so the lists don't share a template.
    /// </summary>
    private static UIBattlepassQuestsSubFrame Quests(ResetType period) =>
        Column(Caption().Height(40).As(out var countdown), ScrollList(out _, QuestRows.Daily().As(out var row)))
            .Named($"{period}Quests")
            .Gap(8)
            .Fill()
            .Object.Add(
                new UIBattlepassQuestsSubFrame
                {
                    RefreshInText = period == ResetType.Daily ? "LOC_QUEST_REFRESH_IN" : "LOC_QUEST_REFRESH_IN_DAYS",
                    ResetType = period,
                    DailyQuestFrameTemplate = row,
                    CountdownText = countdown,
                }
            );
}
