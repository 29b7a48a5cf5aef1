/*
 * Settles a finished battle against the player's profile and keeps the rewards for display. Settle
 * is the way in: it builds the object, takes the win or loss path, then adds the kills to the
 * achievements, clears the battle's resume data and reports to analytics. Both paths grant wave
 * rewards through MaterializeOtherResourcesList, while a win also spends the cost and may grant
 * first-clear rewards. Call it once for a battle, because a second call would grant and count
 * again.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>Writes the result of a battle into the profile, and remembers what there is to show for it.</summary>
public sealed class BattleSettlement
{
    private readonly BattleManager _battle;
    private readonly int _worldNumber;

    private BattleSettlement(BattleManager battle)
    {
        _battle = battle;
        _worldNumber = DWorld.GetWorldNumberById(battle.WorldId);
        if (battle.MissionType == MissionType.MainChapter)
        {
            // Cost is read for the main chapter alone; another mission type logs an error and
            // leaves it empty, so a win there spends nothing.
            Cost = ResourceStruct.ParseResourceString(battle.CurrentWorldData.EnergyCost);
        }
        else
        {
            Log.Error($"Unknown MissionType detected: {battle.MissionType}");
        }
    }

    /// <summary>What winning the mission costs.</summary>
    public List<ResourceStruct> Cost { get; } = [];
    public List<ResourceStruct> FirstClearRewards { get; private set; } = [];

    /// <summary>The waves' rewards as the table lists them, with equal entries merged.</summary>
    public List<ResourceStruct> WaveRewards { get; private set; } = [];

    /// <summary>The first weapon among the first-clear rewards, at level 1.</summary>
    public BackpackStatData? UnlockedRig { get; private set; }

    /// <summary>
    /// A result other than Win is settled as a loss.
    /// </summary>
    public static BattleSettlement Settle(BattleManager battle, BattleResult result)
    {
        var settlement = new BattleSettlement(battle);
        if (result == BattleResult.Win)
        {
            settlement.SettleWin();
        }
        else
        {
            settlement.SettleLoss();
        }

        // The battle's counters may start above zero, so the starting value is taken off: a battle
        // that starts at 40 kills and ends at 65 adds 25.
        AchievementManager.Instance.AddKillCount(battle.MonstersKilled - battle.StartingMonstersKilled);
        AchievementManager.Instance.AddKillBossCount(battle.BossesKilled - battle.StartingBossesKilled);
        BattleManager.ClearBattleResumeSaveData();
        settlement.Report(result);
        return settlement;
    }

    private void SettleWin()
    {
        var profile = UserSaveDataManager.Instance;
        ResourceStruct.ConsumeResources(Cost);
        // Compared before the profile is written, as the write would make the same clear look like
        // an old one. Strictly greater means that repeating a recorded full clear grants no
        // first-clear rewards.
        if (new UserWorldProgress(_worldNumber, _battle.TotalWave) > profile.GetUserWorldProgress())
        {
            profile.SetUserWorldIdCompleted(_worldNumber);
            MaterializeFirstClearRewards();
        }

        MaterializeOtherResourcesList(_battle.TotalWave);
        AchievementManager.Instance.ReachWorldComplete(_worldNumber);
    }

    private void SettleLoss()
    {
        var profile = UserSaveDataManager.Instance;
        // The wave being fought does not count: losing on wave 4 pays for waves 1 to 3, and losing
        // on wave 1 pays nothing and records nothing.
        var wavesPassed = _battle.CurrentWave - 1;
        MaterializeOtherResourcesList(wavesPassed);
        // Progress behind what the profile holds is not written, so a loss in an earlier world
        // cannot set the player back.
        if (wavesPassed >= 1 && new UserWorldProgress(_worldNumber, wavesPassed) >= profile.GetUserWorldProgress())
        {
            profile.SetUserWorldIdAndWaveIdCompleted(_worldNumber, wavesPassed);
        }
    }

    private void MaterializeFirstClearRewards()
    {
        var listed = DWorldReward
            .GetDataByWorldAndCondition(_battle.WorldId, ClearCondition.FirstFullClear)
            .SelectMany(row => ResourceStruct.ParseResourceString(row.Rewards))
            .ToList();
        var granted = ResourceStruct.MaterializeResources(listed);
        var rig = listed.FindIndex(reward => reward.ResourceType == EnumResourceType.BACKPACK);
        // FindIndex gives -1 when no weapon is listed, and UnlockedRig then stays null.
        UnlockedRig = rig < 0 ? null : DBackpackStat.GetDataById(listed[rig].ResourceId, 1);
        // With an unlocked weapon the list from the table is shown, which still holds the weapon's
        // entry; otherwise what MaterializeResources returned is shown.
        FirstClearRewards = UnlockedRig is null ? granted : listed;
    }

    private void MaterializeOtherResourcesList(int waveCount)
    {
        var listed = _battle
            .AllWaveData.Take(waveCount)
            .SelectMany(wave => ResourceStruct.ParseResourceString(wave.Rewards))
            .ToList();
        // Grants the full list and merges equal entries afterwards, for display only.
        ResourceStruct.MaterializeResources(listed);
        WaveRewards = ResourceStruct.FlattenResources(listed);
    }

    private void Report(BattleResult result)
    {
        if (_battle.MissionType == MissionType.MainChapter)
        {
            var analytics = AnalyticsManager.Instance;
            analytics.TrackWorldComplete(_battle.WorldId, (int)result, _battle.SecondsPlayed);
            analytics.TrackWaveComplete(_battle.SecondsPlayed, _battle.WorldId, _battle.CurrentWave, (int)result);
        }
    }
}
