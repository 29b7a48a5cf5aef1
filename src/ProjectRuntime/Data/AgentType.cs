namespace ProjectRuntime.Data;

/// <summary>How an enemy moves. Cars and bikes turn along their path; humanoids keep their facing.</summary>
public enum AgentType
{
    NONE = 0,
    HUMANOID = 1,
    CAR = 2,
    BIKE = 3,
    DRONE = 4,
}
