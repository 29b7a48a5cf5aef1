namespace ProjectRuntime.Managers.Battle;

/// <summary>The stages of a night, in the order they run.</summary>
public enum BattleNightPhase
{
    None = 0,
    MainWaveObjective = 1,
    CleanupEnemies = 2,
    Dialogue = 3,
    LevelUp = 4,
}
