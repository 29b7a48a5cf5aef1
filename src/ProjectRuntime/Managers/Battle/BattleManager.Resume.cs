using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Assets;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    /// <summary>The resume record last written or handed over in this run.</summary>
    public static BattleSaveData ResumeSaveData
    {
        get => State.ResumeSaveData;
        set => State.ResumeSaveData = value;
    }

    public static void ClearBattleResumeSaveData() => StoreResumeRecord(default);

    /// <summary>Stores the battle so that it can be resumed at this wave or, at the end of a night, at the next.</summary>
    public void AutoSave(bool isEndOfNight)
    {
        if (MissionType != MissionType.MainChapter)
        {
            Log.Error($"Unknown mission type {MissionType}, autosave not done");
            return;
        }

        var player = PlayerUnit.Instance;
        StoreResumeRecord(
            new BattleSaveData(
                MissionType,
                WorldId,
                isEndOfNight ? CurrentWave + 1 : CurrentWave,
                CurrentPlayerLevel,
                Progress.Exp,
                ChosenPerkIds,
                MonstersKilled,
                Progress.FoldedSeconds,
                player.CurrentHp,
                BossesKilled,
                (int)MathF.Round(player.CurrentHp / player.GetMaxHp() * 100, MidpointRounding.ToEven),
                ChampionId,
                HasRevivedOnBossKilled,
                PerkRefreshCount,
                ReviveCount,
                SilverGained
            )
        );
    }

    private static void StoreResumeRecord(BattleSaveData record)
    {
        ResumeSaveData = record;
        SettingsManager.Instance.BattleSaveData = record;
    }

    /// <summary>A record can outlive the content it names. Says what is missing, or null when nothing is.</summary>
    private static string? FindResumeFault(BattleSaveData record)
    {
        var worldId = record.MissionId ?? "";
        if (record.MissionType != MissionType.MainChapter)
        {
            return $"unknown mission type {record.MissionType}";
        }

        if (DWorld.GetDataById(worldId) is null || DWave.GetDataByWorldId(worldId) is not { } waves)
        {
            return $"unknown world {worldId}";
        }

        if (record.WaveId < 1 || record.WaveId > waves.Count)
        {
            return $"unknown wave {record.WaveId}";
        }

        if (!AssetStore.Exists(waves[record.WaveId - 1].PrefabName))
        {
            return $"missing map {waves[record.WaveId - 1].PrefabName}";
        }

        if (DChampion.GetDataById(record.ChampionId ?? "") is null)
        {
            return $"unknown champion {record.ChampionId}";
        }

        if (DCombatLevel.GetDataById(record.PlayerLevel) is null)
        {
            return $"unknown level {record.PlayerLevel}";
        }

        return (record.Perks ?? [])
            .Where(id => id is null || DPerk.GetDataById(id) is null)
            .Select(id => $"unknown perk {id}")
            .FirstOrDefault();
    }

    private void RestoreProgress(BattleSaveData record)
    {
        ChampionId = record.ChampionId!;
        Progress.SetLevel(record.PlayerLevel, record.PlayerExp);
        MonstersKilled = record.MonstersKilled;
        BossesKilled = record.BossesKilled;
        ReviveCount = record.ReviveCount;
        SilverGained = record.SilverGained;
        PerkRefreshCount = record.PerkRefreshCount;
        HasRevivedOnBossKilled = record.HasRevivedOnBossKilled;
        Progress.RestoreClock(record.SecondsPlayed);
    }

    private void RestorePlayer(BattleSaveData record)
    {
        foreach (var perkId in record.Perks ?? [])
        {
            if (DPerk.GetDataById(perkId) is { } perk)
            {
                RegisterPerk(perk);
            }
        }

        PlayerUnit.Instance.SetupHp(record.PlayerHp);
        PlayerHudManager.Instance.ToggleUICompletedWaveFromSaveFile();
    }
}
