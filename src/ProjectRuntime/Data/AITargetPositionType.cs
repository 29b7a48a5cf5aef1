namespace ProjectRuntime.Data;

/// <summary>Where an enemy aims its approach.</summary>
public enum AITargetPositionType
{
    TARGET_ORIGIN = 0,
    RANDOM_DIRECTION = 1,
    TARGET_BACK = 2,
}
