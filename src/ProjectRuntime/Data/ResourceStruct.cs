using System.Globalization;

namespace ProjectRuntime.Data;

/// <summary>
/// One reward or cost. Tables write lists of them as text: "ITEM:CURRENCY_GOLD:500,ENERGY:ENERGY_NORMAL:5".
/// </summary>
public partial record struct ResourceStruct(EnumResourceType ResourceType, string ResourceId, int Count)
{
    /// <summary>A bad entry is logged and skipped.</summary>
    public static List<ResourceStruct> ParseResourceString(string? text)
    {
        List<ResourceStruct> resources = [];
        foreach (var entry in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (SplitEntry(entry) is not [var typeText, var id, var countText])
                Skip("resource", entry);
            else if (!Enum.TryParse(typeText, ignoreCase: true, out EnumResourceType type))
                Skip("resource type of", entry);
            else if (id.Length == 0)
                Skip("resource id of", entry);
            else if (!int.TryParse(countText, NumberStyles.Any, CultureInfo.InvariantCulture, out var count))
                Skip("resource count of", entry);
            else
                resources.Add(new ResourceStruct(type, id, count));
        }
        return resources;

        void Skip(string part, string entry) => Log.Error($"Error parsing {part} {entry} inside {text}, skipping it.");
    }

    public static string GetResourceString(IEnumerable<ResourceStruct> resources) =>
        string.Join(',', resources.Select(entry => $"{entry.ResourceType}:{entry.ResourceId}:{entry.Count}"));

    /// <summary>The id part of one entry's text; empty, with an error, when it has none.</summary>
    public static string GetResourceID(string entry)
    {
        if (SplitEntry(entry) is [_, { Length: > 0 } id, _])
            return id;

        Log.Error($"Error parsing resource id of {entry}");
        return "";
    }

    /// <summary>Adds up entries of the same type and id. Types, and ids within a type, keep their first order.</summary>
    public static List<ResourceStruct> FlattenResources(IEnumerable<ResourceStruct> resources) =>
        [
            .. resources
                .GroupBy(entry => entry.ResourceType)
                .SelectMany(ofType => ofType.GroupBy(entry => entry.ResourceId))
                .Select(same => same.First().WithCount(same.Sum(entry => (long)entry.Count))),
        ];

    public static List<ResourceStruct> MultiplyResources(IEnumerable<ResourceStruct> resources, int multiplier)
    {
        if (multiplier > 0)
            return [.. resources.Select(entry => entry.WithCount((long)entry.Count * multiplier))];

        Log.Error($"Invalid multipler {multiplier} given");
        return [];
    }

    private readonly ResourceStruct WithCount(long count) => this with { Count = int.CreateSaturating(count) };

    private static string[] SplitEntry(string entry) => entry.Split(':', StringSplitOptions.TrimEntries);
}
