using System.Text.Json.Serialization;
using ProjectRuntime.Data;
using ZunRuntime.ConfigDb;

namespace ProjectRuntime.Managers;

/// <summary>
/// What is needed to resume an unfinished battle. This is a stored format; the default value means "nothing to resume".
/// The gold that the battle paid came later than the other keys: it is left out while zero, so that older records and
/// those of a battle that has paid nothing keep the first seventeen keys alone, and a record without it reads as zero.
/// Its perks are a copy of its own, which nothing writes to.
/// </summary>
public record struct BattleSaveData : IUnchangingValue
{
    /// <summary>Only a record of this version is offered for resuming.</summary>
    public const int VERSION = 19;

    public BattleSaveData(
        MissionType missionType,
        string missionId,
        int waveid,
        int playerLevel,
        int playerExp,
        IEnumerable<string> perks,
        int monstersKilled,
        float secondsPlayed,
        float playerHp,
        int bossesKilled,
        int playerHpPercent,
        string champId,
        bool hasRevivedOnBossKilled,
        int perkRefreshCount,
        int reviveCount,
        int silverGained
    )
    {
        BattleSaveDataVersion = VERSION;
        MissionType = missionType;
        MissionId = missionId;
        WaveId = waveid;
        PlayerLevel = playerLevel;
        PlayerExp = playerExp;
        Perks = [.. perks];
        MonstersKilled = monstersKilled;
        BossesKilled = bossesKilled;
        SecondsPlayed = secondsPlayed;
        PlayerHp = playerHp;
        PlayerHpPercent = playerHpPercent;
        ChampionId = champId;
        HasRevivedOnBossKilled = hasRevivedOnBossKilled;
        PerkRefreshCount = perkRefreshCount;
        ReviveCount = reviveCount;
        SilverGained = silverGained;
    }

    public int BattleSaveDataVersion { get; set; }
    public MissionType MissionType { get; set; }
    public string? MissionId { get; set; }

    /// <summary>The wave at which the battle resumes, counted from 1.</summary>
    public int WaveId { get; set; }
    public int PlayerLevel { get; set; }
    public int PlayerExp { get; set; }

    /// <summary>Perk ids in the order chosen, repeats kept.</summary>
    public string[]? Perks { get; set; }
    public int MonstersKilled { get; set; }
    public int BossesKilled { get; set; }
    public float SecondsPlayed { get; set; }
    public float PlayerHp { get; set; }

    /// <summary>Shown by the resume prompt.</summary>
    public int PlayerHpPercent { get; set; }
    public string? ChampionId { get; set; }
    public bool HasRevivedOnBossKilled { get; set; }
    public int PerkRefreshCount { get; set; }
    public int ReviveCount { get; set; }
    public int SilverGained { get; set; }

    /// <summary>Gold that the battle's kills had earned when it reached <see cref="WaveId"/>.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int GoldEarned { get; set; }

    /// <summary>
    /// Gold that the battle has paid into the profile, written with each kill's gold. It is ahead of
    /// <see cref="GoldEarned"/> by what the wave in progress had paid, which the wave played again does not pay twice.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int GoldPaid { get; set; }
}
