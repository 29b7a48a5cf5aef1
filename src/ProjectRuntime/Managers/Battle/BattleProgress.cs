using ProjectRuntime.Data;

namespace ProjectRuntime.Managers.Battle;

/// <summary>
/// How far the car has come in one battle: its level, the experience toward the next level, and the time played.
/// The clock counts real seconds, pauses included, and is folded at the end of each won wave: the folded seconds are
/// what a resume record stores.
/// </summary>
public sealed class BattleProgress
{
    private int _currentPlayerExp;
    private int _expToNextLevel;
    private float _realWaveStartTime;
    private float _secondsPlayedUntilLastSave;

    public int Level { get; private set; } = 1;

    /// <summary>Experience gathered toward the next level.</summary>
    public int Exp => _currentPlayerExp;

    public int ExpToNextLevel => _expToNextLevel;

    /// <summary>Real seconds of the waves won so far, or those that a resumed battle brought along.</summary>
    public float FoldedSeconds => _secondsPlayedUntilLastSave;

    /// <summary>The folded seconds and those of the wave that is running.</summary>
    public float SecondsPlayed => _secondsPlayedUntilLastSave + (Clock.RealTime - _realWaveStartTime);

    /// <summary>Whether the experience is enough for the next level, and the levels go on.</summary>
    public bool HasExpForNextLevel =>
        _currentPlayerExp >= _expToNextLevel && DCombatLevel.GetDataById(Level + 1) is not null;

    public void AddExp(int exp) => _currentPlayerExp += exp;

    /// <summary>Raises one level and keeps the surplus experience.</summary>
    public void LevelUp() => SetLevel(Level + 1, int.Max(_currentPlayerExp - _expToNextLevel, 0));

    public void SetLevel(int level, int exp)
    {
        var row = DCombatLevel.GetDataById(level) ?? throw new KeyNotFoundException($"Level {level} does not exist");
        Level = level;
        _currentPlayerExp = exp;
        _expToNextLevel = row.XPNeededToLevelUp;
    }

    /// <summary>Starts timing the current wave afresh.</summary>
    public void StartWaveClock() => _realWaveStartTime = Clock.RealTime;

    /// <summary>Adds the running wave's seconds to the folded ones, and starts timing the next wave.</summary>
    public void FoldClock()
    {
        _secondsPlayedUntilLastSave = SecondsPlayed;
        StartWaveClock();
    }

    /// <summary>Takes over the seconds that a resumed battle brought along.</summary>
    public void RestoreClock(float foldedSeconds) => _secondsPlayedUntilLastSave = foldedSeconds;
}
