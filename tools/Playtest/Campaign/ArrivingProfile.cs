using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Testing.Bots;

namespace Playtest.Campaign;

/// <summary>
/// A player who has just reached a world by winning each one before it at the first try, as many battles a day as the
/// campaign plays. Each battle is settled as a win without being fought, every enemy that it sends killed, and each
/// day the campaign's bot does its rounds of the home scene, claiming and spending as it does on the whole way.
/// </summary>
internal static class ArrivingProfile
{
    /// <summary>The days that the way to a world has filled.</summary>
    public static int Days(int world) => (world - 1) / CampaignBot.BattlesPerDay;

    /// <summary>Leaves the game stopped, to be booted by the campaign on the day that it has reached.</summary>
    public static void Load(TestGame game, int world)
    {
        var home = new HomeBot(game);
        game.LoadVeteran();
        foreach (var day in Enumerable.Range(1, world - 1).Chunk(CampaignBot.BattlesPerDay))
        {
            game.Step();
            foreach (var won in day)
                SettleWin(game.Profile, won);
            game.Boot().TapTitle();
            home.RunErrands();
            home.Settle();
            if (day.Length == CampaignBot.BattlesPerDay)
                game.WallClock.Advance(TimeSpan.FromDays(1));
            game.Restart();
        }
    }

    /// <summary>What the settlement of a won battle grants and records, for a world won for the first time.</summary>
    private static void SettleWin(UserSaveDataManager profile, int world)
    {
        var worldId = DWorld.GetWorldIdByWorldNumber(world);
        profile.SetUserWorldIdCompleted(world);
        var firstClear = DWorldReward
            .GetDataByWorldAndCondition(worldId, ClearCondition.FirstFullClear)
            .Select(row => row.Rewards);
        var waves = DWave.GetDataByWorldId(worldId)!.Select(wave => wave.Rewards);
        ResourceStruct.MaterializeResources([
            .. firstClear.Concat(waves).SelectMany(ResourceStruct.ParseResourceString),
        ]);
        CreditQuests(worldId, world);
    }

    /// <summary>What the battle counts toward quests: one world challenged and won, its enemies and its boss killed.</summary>
    private static void CreditQuests(string worldId, int world)
    {
        var quests = AchievementManager.Instance;
        quests.AddWorldChallengeCount(1);
        var kills = DWaveSpawn
            .GetDataByWorld(worldId)
            .Values.SelectMany(groups => groups)
            .Where(group => !group.IsInfiniteSpawn)
            .Sum(group => group.NumberOfCycles * group.EnemySpawnStructs.Sum(spawn => spawn.QuantityToSpawn));
        quests.AddKillCount(kills);
        quests.AddKillBossCount(1);
        quests.ReachWorldComplete(world);
    }
}
