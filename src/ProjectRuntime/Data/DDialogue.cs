namespace ProjectRuntime.Data;

/// <summary>The lines of one dialogue in play order, loaded by whoever shows it.</summary>
public sealed class DDialogue
{
    public IReadOnlyList<DialogueData> Data { get; init; } = [];

    public IReadOnlyList<DialogueData>? GetDialogueSequences()
    {
        if (Data.Count > 0)
            return Data;

        Log.Error("Error! No dialogue found in Dialogue Scriptable Obj!");
        return null;
    }
}

public sealed record DialogueData
{
    public string DisplayName { get; init; } = "";
    public DialogueAction DialogueAction { get; init; }
    public Position Position { get; init; }
    public string IconPath { get; init; } = "";
    public string AudioPath { get; init; } = "";
    public string Text { get; init; } = "";
}

/// <summary>How the speaker's portrait moves for a line.</summary>
public enum DialogueAction
{
    ENTER_FROM_LEFT = 0,
    ENTER_FROM_RIGHT = 1,
    EXIT_TO_LEFT = 2,
    EXIT_TO_RIGHT = 3,
    TALK = 4,
}

/// <summary>The side on which a speaker stands.</summary>
public enum Position
{
    LEFT = 0,
    RIGHT = 1,
}
