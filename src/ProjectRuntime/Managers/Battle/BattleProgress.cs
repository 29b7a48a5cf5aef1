using ProjectRuntime.Data;

namespace ProjectRuntime.Managers.Battle;

/// <summary>
/// How far the car has come in one battle: its level, the experience toward the next level, and the time played.
/// The clock counts real seconds, pauses included, and is folded at the end of each won wave: the folded seconds are
/// what a resume record stores.
/// </summary>
public sealed class BattleProgress
{
    private float _waveStartTime;

    public int Level { get; private set; } = 1;

    /// <summary>Experience gathered toward the next level.</summary>
    public int Exp { get; private set; }

    public int ExpToNextLevel { get; private set; }

    /// <summary>Real seconds of the waves won so far, or those that a resumed battle brought along.</summary>
    public float FoldedSeconds { get; private set; }

    /// <summary>The folded seconds and those of the wave that is running.</summary>
    public float SecondsPlayed => FoldedSeconds + (Clock.RealTime - _waveStartTime);

    /// <summary>Whether the experience is enough for the next level, and the levels go on.</summary>
    public bool HasExpForNextLevel => Exp >= ExpToNextLevel && DCombatLevel.GetDataById(Level + 1) is not null;

    public void AddExp(int exp) => Exp += exp;

    /// <summary>Raises one level and keeps the surplus experience.</summary>
    public void LevelUp() => SetLevel(Level + 1, int.Max(Exp - ExpToNextLevel, 0));

    public void SetLevel(int level, int exp)
    {
        var row = DCombatLevel.GetDataById(level) ?? throw new KeyNotFoundException($"Level {level} does not exist");
        Level = level;
        Exp = exp;
        ExpToNextLevel = row.XPNeededToLevelUp;
    }

    /// <summary>Starts timing the current wave afresh.</summary>
    public void StartWaveClock() => _waveStartTime = Clock.RealTime;

    /// <summary>Adds the running wave's seconds to the folded ones, and starts timing the next wave.</summary>
    public void FoldClock()
    {
        FoldedSeconds = SecondsPlayed;
        StartWaveClock();
    }

    /// <summary>Takes over the seconds that a resumed battle brought along.</summary>
    public void RestoreClock(float foldedSeconds) => FoldedSeconds = foldedSeconds;
}
