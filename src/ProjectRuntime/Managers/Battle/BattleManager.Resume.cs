using ProjectRuntime.Data;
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

    /// <summary>Gold that this battle's kills have earned, counted from its first wave.</summary>
    public int GoldEarned { get; private set; }

    /// <summary>
    /// Gold that this battle has paid into the profile. A battle taken up after a kill or a quit starts with what it
    /// had paid when it stopped, and pays a kill's gold only where the kills have earned past it.
    /// </summary>
    public int GoldPaid { get; private set; }

    public static void ClearBattleResumeSaveData() => StoreResumeRecord(default);

    /// <summary>
    /// Pays a kill's gold, less what an interrupted run of this battle has paid already, and stores how much the
    /// battle has paid in the same write, so that a wave played again never pays twice.
    /// </summary>
    public void BankGold(int gold)
    {
        if (gold <= 0)
        {
            // Pays nothing; the profile refuses a negative amount with its own complaint.
            UserSaveDataManager.Instance.AddItem(Currency.Gold, gold);
            return;
        }

        GoldEarned = int.CreateSaturating((long)GoldEarned + gold);
        if (GoldEarned <= GoldPaid)
        {
            return;
        }

        UserSaveDataManager.Instance.AddItem(Currency.Gold, GoldEarned - GoldPaid);
        GoldPaid = GoldEarned;
        if (ResumeSaveData.BattleSaveDataVersion == BattleSaveData.VERSION)
        {
            StoreResumeRecordWhenDue(ResumeSaveData with { GoldPaid = GoldPaid });
        }
    }

    /// <summary>Stores the battle so that it can be resumed at this wave or, at the end of a night, at the next.</summary>
    public void AutoSave(bool isEndOfNight)
    {
        if (MissionType != MissionType.MainChapter)
        {
            Log.Error($"Unknown mission type {MissionType}, autosave not done");
            return;
        }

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
                Player.CurrentHp,
                BossesKilled,
                (int)MathF.Round(Player.CurrentHp / Player.GetMaxHp() * 100, MidpointRounding.ToEven),
                ChampionId,
                HasRevivedOnBossKilled,
                PerkRefreshCount,
                ReviveCount,
                SilverGained
            ) with
            {
                GoldEarned = GoldEarned,
                GoldPaid = GoldPaid,
            }
        );
    }

    private static void StoreResumeRecord(BattleSaveData record)
    {
        ResumeSaveData = record;
        SettingsManager.Instance.BattleSaveData = record;
    }

    /// <summary>
    /// As <see cref="StoreResumeRecord"/>, for a record that each kill changes: the store takes it as it stands when the
    /// frame's write is due, which pays the kills' gold in the same write.
    /// </summary>
    private static void StoreResumeRecordWhenDue(BattleSaveData record)
    {
        ResumeSaveData = State.ResumeRecordDue = record;
        SettingsManager.Instance.SetWhenDue(nameof(SettingsManager.BattleSaveData), static () => State.ResumeRecordDue);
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
        GoldEarned = record.GoldEarned;
        GoldPaid = record.GoldPaid;
    }

    /// <summary>
    /// The gold that an unfinished battle of this world has paid, which a battle begun afresh in its place does not pay
    /// again: after a kill the title starts a new player's first battle over from its first wave.
    /// </summary>
    private int GoldPaidByUnfinishedRun()
    {
        var stored = SettingsManager.Instance.BattleSaveData;
        var isSameBattle =
            stored.BattleSaveDataVersion == BattleSaveData.VERSION
            && stored.MissionType == MissionType
            && stored.MissionId == WorldId;
        return isSameBattle ? stored.GoldPaid : 0;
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

        Player.SetupHp(record.PlayerHp);
        Hud.ToggleUICompletedWaveFromSaveFile();
    }
}
