using ProjectRuntime.Data;

namespace Velmora.Content.Tables;

/// <summary>The designer data of an assets folder, parsed: tables, globals, texts and dialogues. Immutable.</summary>
public sealed class GameData
{
    private static readonly Lazy<GameData> s_shipped = new(() => new GameData(GameContent.AssetFolder));

    private readonly Dictionary<string, object> _assets = [];
    private readonly DataFolder _folder;

    /// <exception cref="BadDataFileException">A file is missing, malformed, or belongs to no table.</exception>
    public GameData(string assetsFolder)
    {
        _folder = new DataFolder(assetsFolder);
        _assets[DGlobals.Address] = _folder.ReadRecord<DGlobals>("tables/Globals.yaml");
        foreach (var table in typeof(DGlobals).Assembly.GetExportedTypes())
        {
            if (RowTypeOf(table) is { } rowType)
                _assets[DataAddress.Of(table)] = ReadTable(table, rowType);
        }
        if (_folder.FilesIn("tables").Except(_folder.FilesRead).FirstOrDefault() is { } stray)
            throw new BadDataFileException(new(stray, 1, 1), "no table has this name");

        Texts = _folder.ReadRows<TextRow>("texts");
        foreach (var language in Enum.GetValues<EnumLanguage>())
            _assets[DataAddress.OfLocale(language)] = LocaleOf(language);

        foreach (var name in _folder.FilesIn("dialogues").Select(Path.GetFileNameWithoutExtension))
            _assets[DataAddress.OfDialogue(name!)] = new DDialogue
            {
                Data = _folder.ReadRows<DialogueData>($"dialogues/{name}"),
            };
    }

    /// <summary>The data that ships with the game, parsed once for the process.</summary>
    public static GameData Shipped => s_shipped.Value;

    /// <summary>Every data asset by its address.</summary>
    public IReadOnlyDictionary<string, object> Assets => _assets;

    /// <summary>The lines of all the features' text files.</summary>
    public IReadOnlyList<TextRow> Texts { get; }

    /// <summary>A table, or the globals.</summary>
    public T Get<T>() => (T)_assets[DataAddress.Of(typeof(T))];

    /// <summary>Where a row, a text or the globals were written.</summary>
    public SourcePosition? OriginOf(object row) => _folder.OriginOf(row);

    /// <summary>The row type of a table class, or null for any other type.</summary>
    private static Type? RowTypeOf(Type table)
    {
        for (var type = table.BaseType; type is not null && !table.IsAbstract; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(DataTable<,>))
                return type.GenericTypeArguments[1];
        }
        return null;
    }

    private object ReadTable(Type tableType, Type rowType)
    {
        // DShopProduct is written in tables/ShopProduct.csv.
        var name = $"tables/{tableType.Name[1..]}";
        if (tableType == typeof(DBackpackStat))
            return new DBackpackStat { Data = [.. _folder.ReadRows<WeaponLevels>(name).SelectMany(Expand)] };

        var rows = _folder.ReadRows(name, rowType).ToArray();
        var data = Array.CreateInstance(rowType, rows.Length);
        rows.CopyTo(data, 0);
        var table = Activator.CreateInstance(tableType)!;
        tableType.GetProperty(nameof(DShop.Data))!.SetValue(table, data);
        return table;
    }

    private IEnumerable<BackpackStatData> Expand(WeaponLevels levels) =>
        levels.Expand().Select(row => _folder.Derive(row, levels));

    private DLocale LocaleOf(EnumLanguage language) =>
        new()
        {
            Language = language,
            Data = [.. Texts.Select(text => new LocalizationData(text.Key, text.In(language)))],
        };
}
