/*
 * Names what a quest's progress is measured by. Each achievement row carries one value, and
 * DAchievements groups its rows by it, so GetDataForQuestType can fetch all quests of one kind.
 */
namespace ProjectRuntime.Data;

/// <summary>What a quest counts.</summary>
public enum AchievementQuestType
{
    None = 0,
    LOGIN_COUNT = 1,
    WORLD_CHALLENGE = 2,
    UPGRADE_GEAR = 3,
    GEAR_SUMMON = 4,
    RAID_COUNT = 5,
    BUY_STAMINA = 6,
    KILL_COUNT = 7,
    KILL_BOSS_COUNT = 8,
    UNLOCK_CHAMPION_COUNT = 9,
    COLLECT_ITEM = 10,
    SPEND_ITEM = 11,
    WORLD_COMPLETE = 12,
    LEVEL_UP_CAR = 13,
    UNLOCK_TALENT_COUNT = 14,
    IDLE_COLLECT_COUNT = 15,
    WORLD_HAZARD_CHALLENGE = 16,
    EQUIP_EPIC_GEAR = 17,
    WATCH_AD = 18,
    BUY_ITEM_DAILY_SHOP = 19,
    QUEST_COMPLETE_CATEGORY = 20,
}
