namespace ProjectRuntime.Data;

/// <summary>The kind of a battle. Saves hold the numbers.</summary>
public enum MissionType
{
    None = 0,
    MainChapter = 1,
}
