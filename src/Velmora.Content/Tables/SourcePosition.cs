namespace Velmora.Content.Tables;

/// <summary>A place in a data file. Both numbers count from 1; in a CSV file the column is the cell's.</summary>
public readonly record struct SourcePosition(string File, int Line, int Column)
{
    public override string ToString() => $"{File}({Line},{Column})";
}

/// <summary>A data file that the game cannot start with.</summary>
public sealed class BadDataFileException(SourcePosition position, string problem) : Exception($"{position}: {problem}")
{
    public SourcePosition Position { get; } = position;
}
