/*
 * Fills a new instance of a type by reflection, matching field names to property names. Bind goes
 * through a row's fields, and Read chooses by the property's type and the node between a list, a
 * nested record, which goes back to Bind, and a single text, which ReadText hands to Parse. Parse
 * and its helpers signal bad text with plain exceptions, which ReadText turns into errors that
 * carry the node's position. The only state kept between calls is the cache of each type's
 * properties.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using ProjectRuntime.Data;

namespace Velmora.Content.Tables;

/// <summary>
/// Turns nodes into records, strictly: an unknown field or an unreadable value is an error. A field that is left
/// out or left empty keeps the record's default.
/// </summary>
internal static class RowBinder
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, PropertyInfo>> s_fields = new();

    public static object Bind(DataNode node, Type type)
    {
        if (node is not RowNode fields)
            throw node.Error($"expected the fields of a {type.Name}");

        var properties = s_fields.GetOrAdd(type, WritableProperties);
        var row = Activator.CreateInstance(type)!;
        foreach (var (name, value) in fields.Fields)
        {
            if (!properties.TryGetValue(name.Text, out var property))
                throw name.Error($"{type.Name} has no field '{name.Text}'");
            // Fields are set in order, so the last of two with the same name wins, which merged
            // YAML defaults rely on. A null from Read puts back the value already there: the
            // default, or what an earlier field of that name set.
            property.SetValue(row, Read(value, property.PropertyType, name.Text) ?? property.GetValue(row));
        }
        return row;
    }

    private static Dictionary<string, PropertyInfo> WritableProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite)
            .ToDictionary(property => property.Name);

    private static object? Read(DataNode node, Type type, string field)
    {
        // Lists are taken before the empty text below is looked at, so an empty text gives an
        // empty list. The result is an array, which the property's type must accept.
        if (type.IsGenericType)
            return ReadList(node, type.GenericTypeArguments[0], field);

        // An empty text is a value in its own right for a string. For other single values it
        // becomes null, which Bind takes as not set and ReadList as an error.
        return node switch
        {
            TextNode { Text: "" } when type != typeof(string) => null,
            TextNode text => ReadText(text, type, field),
            RowNode when type != typeof(string) && !type.IsPrimitive && !type.IsEnum => Bind(node, type),
            _ => throw node.Error($"{field} takes a single value"),
        };
    }

    /// <summary>A list is written as a sequence, or as one text of items joined by commas.</summary>
    private static Array ReadList(DataNode node, Type itemType, string field)
    {
        IReadOnlyList<DataNode> items = node switch
        {
            ListNode list => list.Items,
            TextNode text =>
            [
                .. text
                    .Text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(item => text with { Text = item }),
            ],
            _ => throw node.Error($"{field} takes a list"),
        };
        var values = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
            values.SetValue(Read(items[i], itemType, field) ?? throw items[i].Error($"{field} has an empty item"), i);
        return values;
    }

    private static object ReadText(TextNode node, Type type, string field)
    {
        try
        {
            return Parse(node.Text, type);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            var expected = type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}" : $"a valid {type.Name}";
            throw node.Error($"{field} is '{node.Text}', which is not {expected}");
        }
    }

    /// <summary>
    /// Enum.IsDefined admits only the exact name of a member, where Enum.Parse alone would also
    /// take a number such as "3".
    /// </summary>
    private static object Parse(string text, Type type) =>
        type.Name switch
        {
            _ when type.IsEnum => Enum.IsDefined(type, text) ? Enum.Parse(type, text) : throw new FormatException(),
            nameof(String) => text,
            nameof(Boolean) => bool.Parse(text),
            nameof(Int32) => Number<int>(text),
            nameof(Int64) => Number<long>(text),
            nameof(Single) => Number<float>(text),
            nameof(Color) => Color.Hex(text),
            nameof(WeaponShape) => Shape(text),
            nameof(SkillBatch) => Pair(text, (id, downtime) => new SkillBatch(id, Number<float>(downtime))),
            nameof(EnemySpawnStruct) => Pair(text, (id, count) => new EnemySpawnStruct(id, Number<int>(count))),
            nameof(PowerupDropWithChance) => Pair(text, (id, chance) =>
                new PowerupDropWithChance(Number<float>(chance), id)
            ),
            _ => throw new FormatException(),
        };

    /// <summary>
    /// The float style lets a whole number be written as 5.0 or 1e3, while 5.5 is refused for an
    /// int. IsFinite turns away NaN, and a float such as 1e50, which parses to infinity without an
    /// exception.
    /// </summary>
    private static T Number<T>(string text)
        where T : INumberBase<T> =>
        T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) is var number && T.IsFinite(number)
            ? number
            : throw new OverflowException();

    /// <summary>
    /// Takes exactly one colon, with an id before it: "a:3" gives a and 3, while ":3" and "a:b:3"
    /// fail.
    /// </summary>
    private static T Pair<T>(string text, Func<string, string, T> create) =>
        text.Split(':') is [not "" and var id, var number] ? create(id, number) : throw new FormatException();

    /// <summary>A shape is drawn row by row, X for a filled cell: "XX/X.".</summary>
    private static WeaponShape Shape(string text)
    {
        var rows = text.Split('/');
        if (rows.Any(row => row.Length != rows[0].Length || row.AsSpan().ContainsAnyExcept("X.")))
            throw new FormatException();

        // "XX/X." gives a shape 2 wide and 2 high, in which only shape[1][1] is left unfilled.
        var shape = new WeaponShape(rows[0].Length, rows.Length);
        foreach (var (y, row) in rows.Index())
        {
            for (var x = 0; x < row.Length; x++)
                shape[y][x] = row[x] == 'X';
        }
        return shape;
    }
}
