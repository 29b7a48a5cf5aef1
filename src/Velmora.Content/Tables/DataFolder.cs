namespace Velmora.Content.Tables;

/// <summary>Reads typed rows from the CSV and YAML files under a folder, and remembers where each row stood.</summary>
public sealed class DataFolder(string root)
{
    private static readonly string[] s_extensions = [".csv", ".yaml"];

    private readonly Dictionary<object, SourcePosition> _origins = new(ReferenceEqualityComparer.Instance);

    /// <summary>The files that have been read, as paths from the root.</summary>
    public HashSet<string> FilesRead { get; } = [];

    public SourcePosition? OriginOf(object row) => _origins.TryGetValue(row, out var origin) ? origin : null;

    /// <summary>Every data file under a subfolder in name order, as paths from the root.</summary>
    public IEnumerable<string> FilesIn(string folder)
    {
        var path = Path.Combine(root, folder);
        return (Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [])
            .Where(file => s_extensions.Contains(Path.GetExtension(file)))
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>The rows of NAME.csv, of NAME.yaml, and of every file in the folder NAME, in that order.</summary>
    public List<object> ReadRows(string name, Type rowType)
    {
        var files = s_extensions.Select(extension => name + extension).Where(Exists).Concat(FilesIn(name)).ToList();
        if (files.Count == 0)
            throw Missing(name + s_extensions[0]);

        return [.. files.SelectMany(RowsOf).Select(row => Bind(row, rowType))];
    }

    public List<T> ReadRows<T>(string name) => [.. ReadRows(name, typeof(T)).Cast<T>()];

    /// <summary>A file that is one record.</summary>
    public T ReadRecord<T>(string file) => (T)Bind(Parse(file), typeof(T));

    /// <summary>Gives a row that was computed from another that row's origin.</summary>
    public T Derive<T>(T row, object source)
        where T : class
    {
        _origins[row] = _origins[source];
        return row;
    }

    private static BadDataFileException Missing(string file) => new(new(file, 1, 1), "the file is missing");

    private bool Exists(string file) => File.Exists(Path.Combine(root, file));

    private IReadOnlyList<DataNode> RowsOf(string file) =>
        Parse(file) is var content && content is ListNode rows
            ? rows.Items
            : throw content.Error("expected a list of rows");

    private DataNode Parse(string file)
    {
        if (!Exists(file))
            throw Missing(file);

        FilesRead.Add(file);
        using var text = File.OpenText(Path.Combine(root, file));
        return file.EndsWith(".csv", StringComparison.Ordinal) ? CsvFile.Read(file, text) : YamlFile.Read(file, text);
    }

    private object Bind(DataNode node, Type type)
    {
        var row = RowBinder.Bind(node, type);
        _origins[row] = node.Position;
        return row;
    }
}
