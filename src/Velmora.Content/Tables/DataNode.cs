namespace Velmora.Content.Tables;

/// <summary>A piece of a data file, whatever its format, before it is given a type.</summary>
internal abstract record DataNode(SourcePosition Position)
{
    public BadDataFileException Error(string problem) => new(Position, problem);
}

internal sealed record TextNode(SourcePosition Position, string Text) : DataNode(Position);

internal sealed record ListNode(SourcePosition Position, IReadOnlyList<DataNode> Items) : DataNode(Position);

internal sealed record RowNode(SourcePosition Position, IReadOnlyList<(TextNode Name, DataNode Value)> Fields)
    : DataNode(Position);
