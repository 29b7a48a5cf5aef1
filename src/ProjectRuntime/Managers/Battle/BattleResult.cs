namespace ProjectRuntime.Managers.Battle;

/// <summary>How a battle ended. The numbers are reported to the analytics.</summary>
public enum BattleResult
{
    Win = 1,
    Lose = 2,
    GiveUp = 3,
}
