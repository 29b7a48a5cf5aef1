namespace ProjectRuntime.Managers.Battle;

/// <summary>Where the battle stands in its cycle. Each wave is one turn from day to day.</summary>
public enum BattlePhase
{
    /// <summary>The battle is still being set up.</summary>
    None = 0,
    Day = 1,
    DayToNight = 2,
    Night = 3,
    NightToDay = 4,
    PostGame = 5,
}
