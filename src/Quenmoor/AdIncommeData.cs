using System.Text.Json;
using System.Text.Json.Nodes;

namespace quenmoor;

/// <summary>The revenue of one ad as the SDK describes it, with whatever the game adds.</summary>
public sealed class AdIncommeData(JsonObject adJson)
{
    private string? _customData;

    /// <summary>Sets the JSON object whose members are reported with the SDK's own.</summary>
    public void SetCustomData(string customData)
    {
        QMSdkUtils.LogDebug($"AdIncomeNotice CustomData:{customData}");
        _customData = customData;
    }

    /// <summary>The SDK's members, then the custom ones that it lacks. Unreadable custom data is left out.</summary>
    public string ToJsonString()
    {
        var merged = adJson.DeepClone().AsObject();
        try
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<JsonObject>(_customData ?? "{}") ?? [])
                merged.TryAdd(key, value?.DeepClone());
        }
        catch (JsonException error)
        {
            QMSdkUtils.LogError($" AdIncommeData ToJsonString error: {error.Message}. CustomData:{_customData}");
        }
        return merged.ToJsonString();
    }
}
