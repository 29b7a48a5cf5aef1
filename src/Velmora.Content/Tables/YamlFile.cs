/*
 * Turns a YAML document into nodes with positions, the form that CSV files also take. Read parses
 * the text and reports syntax errors, Convert walks the tree recursively, and FieldsOf flattens a
 * mapping, merged defaults included, into an ordered list of fields.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Velmora.Content.Tables;

/// <summary>Reads a YAML file. A mapping may take its defaults from an earlier one: <c>&lt;&lt;: *anchor</c>.</summary>
internal static class YamlFile
{
    private const string MergeKey = "<<";

    public static DataNode Read(string name, TextReader text)
    {
        var stream = new YamlStream();
        // Held in a variable because its current position is what places the
        // InvalidOperationException below.
        var scanner = new Scanner(text);
        try
        {
            stream.Load(new Parser(scanner));
        }
        catch (YamlException error)
        {
            throw new BadDataFileException(PositionOf(name, error.Start), error.Message);
        }
        catch (InvalidOperationException)
        {
            // The parser fails this way, with no position of its own, on a bracket that is never closed.
            throw new BadDataFileException(
                PositionOf(name, scanner.CurrentPosition),
                "an unclosed bracket before here"
            );
        }

        // A file without a document, such as one of comments alone, reads as a list of no rows.
        return stream.Documents switch
        {
            [] => new ListNode(new(name, 1, 1), []),
            [var only] => Convert(name, only.RootNode),
            [_, var second, ..] => throw new BadDataFileException(
                PositionOf(name, second.RootNode.Start),
                "a file holds one document"
            ),
        };
    }

    private static DataNode Convert(string name, YamlNode node)
    {
        var position = PositionOf(name, node.Start);
        return node switch
        {
            YamlSequenceNode list => new ListNode(position, [.. list.Select(item => Convert(name, item))]),
            YamlMappingNode row => new RowNode(position, FieldsOf(name, row)),
            _ => new TextNode(position, ((YamlScalarNode)node).Value ?? ""),
        };
    }

    /// <summary>
    /// The order of the result matters, since RowBinder lets the last field of a name win: defaults
    /// of Health 5 and Silver 2, merged into a row with Health 9, give 5, 2, 9, and so Health ends
    /// as 9. A merge key whose value is not a mapping stays an ordinary field, which RowBinder
    /// rejects as unknown.
    /// </summary>
    private static List<(TextNode, DataNode)> FieldsOf(string name, YamlMappingNode row)
    {
        var fields = new List<(TextNode, DataNode)>();
        foreach (var (key, value) in row)
        {
            var field = new TextNode(PositionOf(name, key.Start), key.ToString());
            // Defaults go first, so that the row's own fields overwrite them.
            if (field.Text == MergeKey && value is YamlMappingNode defaults)
                fields.InsertRange(0, FieldsOf(name, defaults));
            else
                fields.Add((field, Convert(name, value)));
        }
        return fields;
    }

    private static SourcePosition PositionOf(string name, Mark mark) => new(name, (int)mark.Line, (int)mark.Column);
}
