using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace ZunRuntime.Extensions;

/// <summary>Helpers on collections, texts and reflection.</summary>
public static class ExtensionsSystem
{
    /// <summary>Shuffles in place, with the engine's random source so that a seeded game repeats.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var count = list.Count; count >= 2; count--)
        {
            var pick = Rng.Range(0, count);
            (list[count - 1], list[pick]) = (list[pick], list[count - 1]);
        }
        return list;
    }

    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> items) => set.UnionWith(items);

    public static void ForEach<T>(this IEnumerable<T> items, Action<T> action)
    {
        foreach (var item in items)
            action(item);
    }

    public static void ForEachWithIndex<T>(this IEnumerable<T> items, Action<T, int> action)
    {
        foreach (var (index, item) in items.Index())
            action(item, index);
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        collection is not { Count: > 0 };

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static void MoveItemAtIndexToFront<T>(this List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        list.Insert(0, item);
    }

    /// <summary>A copy of the list, rotated so that the item at <paramref name="count"/> comes first.</summary>
    public static List<T> ShiftListRight<T>(this List<T> list, int count) => [.. list[count..], .. list[..count]];

    /// <summary>Consecutive chunks of the given size. An empty list gives one empty chunk.</summary>
    public static List<List<T>> SplitList<T>(this List<T> list, int countToTake) =>
        [.. list.Chunk(countToTake).DefaultIfEmpty([]).Select(chunk => chunk.ToList())];

    public static string ToUnixPath(this string path) => path.Replace('\\', '/');

    /// <summary>The part of a path below <paramref name="rootFolder"/>, with forward slashes.</summary>
    public static string ToBundleName(this string path, string rootFolder) =>
        path.ToUnixPath()[(rootFolder.Length + 1)..];

    public static string Format(this string format, params object?[] args) => string.Format(format, args);

    /// <summary>Unlike <see cref="Enum.HasFlag"/>, accepts a flag of another enumeration.</summary>
    public static bool HasFlag(Enum value, Enum flag)
    {
        var bits = Convert.ToInt32(flag);
        return (Convert.ToInt32(value) & bits) == bits;
    }

    public static Type? GetMemberType(this MemberInfo member) =>
        member switch
        {
            EventInfo info => info.EventHandlerType,
            FieldInfo info => info.FieldType,
            MethodInfo info => info.ReturnType,
            PropertyInfo info => info.PropertyType,
            _ => null,
        };

    /// <summary>Sets a property or a field; any other member is left alone.</summary>
    public static void SetValue(this MemberInfo member, object? target, object? value)
    {
        if (member is PropertyInfo property)
            property.SetValue(target, value);
        else if (member is FieldInfo field)
            field.SetValue(target, value);
    }
}
