/*
 * Turns the player's collections into JSON text and back, with one text under each settings key.
 * Load fetches the text itself through SettingsManager, while ToJson only returns a string that
 * its caller must store. Both look up T in the generated metadata of SavedCollectionJson, so a new
 * collection type needs its own JsonSerializable line there before either can handle it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>Reads and writes the player's collections, each of which is one JSON text in the settings file.</summary>
internal static class SavedCollection
{
    /// <summary>An unreadable text is kept aside and reads as empty, so that it costs the player nothing else.</summary>
    public static T Load<T>(string key)
        where T : new()
    {
        var text = SettingsManager.Instance.GetText(key);
        if (text.Length == 0)
            return new T();

        try
        {
            // As nullable annotations are respected, a null for a non-nullable property throws
            // JsonException, and the bare text "null" is made to throw it too, so both end in the
            // catch.
            return (T?)JsonSerializer.Deserialize(text, typeof(T), SavedCollectionJson.Default)
                ?? throw new JsonException("The text is null, where a collection is expected.");
        }
        catch (JsonException error)
        {
            // Blanks the key once its text is copied, so the next load finds it empty and does not
            // log again.
            var keptAs = SettingsManager.Instance.SetTextAside(key);
            Log.Error(
                $"The saved {key} cannot be read and start afresh; their text is kept as {keptAs}. {error.Message}"
            );
            return new T();
        }
    }

    public static string ToJson<T>(T collection) =>
        JsonSerializer.Serialize(collection, typeof(T), SavedCollectionJson.Default);
}

[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(OrderedDictionary<string, UserAchievement>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserBattlepass>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserChampion>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserEnergy>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserGacha>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserGear>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserItem>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserShop>))]
[JsonSerializable(typeof(OrderedDictionary<string, UserShopProduct>))]
[JsonSerializable(typeof(OrderedDictionary<SlotType, UserSlot>))]
[JsonSerializable(typeof(OrderedDictionary<StatUpgradeType, UserStatUpgrade>))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class SavedCollectionJson : JsonSerializerContext;
