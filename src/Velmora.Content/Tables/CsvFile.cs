/*
 * Turns CSV text into the same kind of nodes that YAML files give, so that binding need not know
 * the format. Read takes the first row as the header and pairs the cells of each later row with
 * it, while ReadCells fetches one row at a time and gives the reader's format errors a position.
 */
using CsvHelper;

namespace Velmora.Content.Tables;

/// <summary>Reads a CSV file whose first row names the columns. Lines that start with # are comments.</summary>
internal static class CsvFile
{
    /// <summary>
    /// The header is read as an ordinary row, so that its cells have positions and an unknown
    /// column can be reported where it is named.
    /// </summary>
    private static readonly CsvReaderOptions s_options = new()
    {
        Separator = ',',
        HasHeader = false,
        CommentPrefix = '#',
        TrackLineNumbers = true,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    public static ListNode Read(string name, TextReader text)
    {
        using var reader = CsvReader.Create(text, s_options);
        var rows = new List<DataNode>();
        var header = ReadCells(name, reader)
            ?? throw new BadDataFileException(new(name, 1, 1), "the file has no header");
        while (ReadCells(name, reader) is { } cells)
        {
            // Points at the first surplus cell, or at the last cell of a short row: under 3
            // columns, 5 cells give index 3 and 2 cells give index 1.
            if (cells.Length != header.Length)
                throw cells[int.Min(header.Length, cells.Length - 1)]
                    .Error($"the row has {cells.Length} cells, but the header has {header.Length}");
            rows.Add(new RowNode(cells[0].Position, [.. header.Zip<TextNode, DataNode>(cells)]));
        }
        return new ListNode(new(name, 1, 1), rows);
    }

    private static TextNode[]? ReadCells(string name, CsvReader reader)
    {
        try
        {
            if (!reader.Read())
                return null;
        }
        catch (CsvFormatException error)
        {
            throw new BadDataFileException(
                new(name, (int)error.LineNumber, int.Max(error.FieldIndex, 0) + 1),
                error.Message
            );
        }

        var cells = new TextNode[reader.FieldCount];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = new TextNode(new(name, (int)reader.LineNumber, i + 1), reader.Current.GetString(i));
        return cells;
    }
}
