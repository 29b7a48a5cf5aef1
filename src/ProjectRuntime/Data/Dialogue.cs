namespace ProjectRuntime.Data;

/// <summary>Which of a wave's two dialogues is meant. Saves hold the numbers.</summary>
public enum Dialogue
{
    NONE = 0,
    START = 1,
    END = 2,
}
