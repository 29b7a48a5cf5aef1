using System.Globalization;
using System.Text.Json.Nodes;
using ProjectRuntime.Managers;
using ZunRuntime.ConfigDb;

namespace Playtest.Crash;

/// <summary>
/// What the player owns of all that a battle's kills and its settlement pay: each item's count, how many of each gear
/// they hold, their champions and how far they have come.
/// </summary>
internal sealed record Holdings(SortedDictionary<string, string> Goods)
{
    /// <summary>Reads the save as it stands on the disk.</summary>
    public static Holdings Read()
    {
        var store = new FileConfigDb(SettingsManager.SavePath, encrypted: true);
        SortedDictionary<string, string> goods = new(StringComparer.Ordinal);
        foreach (var item in Records(store, nameof(SettingsManager.UserItems)))
            goods[(string)item["ItemId"]!] = ((int)item["Count"]!).ToString(CultureInfo.InvariantCulture);
        foreach (var gear in Records(store, nameof(SettingsManager.UserGears)).GroupBy(gear => (string)gear["GearId"]!))
            goods[$"{gear.Key} gear"] = gear.Count().ToString(CultureInfo.InvariantCulture);
        foreach (var champion in Records(store, nameof(SettingsManager.UserChampions)))
            goods[$"{champion["Id"]} champion"] = champion.ToJsonString();
        goods["world progress"] = store.GetString(nameof(SettingsManager.WorldProgressCompleted), "");
        return new Holdings(goods);
    }

    /// <summary>Says, for each good that differs, what this holds of it and what the other holds; empty when none.</summary>
    public string DescribeDifferencesFrom(Holdings other) =>
        string.Join(
            ", ",
            Goods
                .Keys.Union(other.Goods.Keys)
                .Order(StringComparer.Ordinal)
                .Where(good => Goods.GetValueOrDefault(good) != other.Goods.GetValueOrDefault(good))
                .Select(good =>
                    $"{good} {Goods.GetValueOrDefault(good, "none")} where {other.Goods.GetValueOrDefault(good, "none")}"
                )
        );

    private static IEnumerable<JsonNode> Records(FileConfigDb store, string key) =>
        JsonNode
            .Parse(store.GetString(key, "") is { Length: > 0 } text ? text : "{}")!
            .AsObject()
            .Select(entry => entry.Value!);
}
