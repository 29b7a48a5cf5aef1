namespace ProjectRuntime.Data;

/// <summary>How a boss with parts is killed.</summary>
public enum WhichMainBodySystem
{
    MAIN_BODY_KILL = 0,
    PARTS_KILL = 1,
}
