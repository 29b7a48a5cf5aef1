using System.Text.Json.Nodes;

namespace quenmoor.Offline;

/// <summary>A part of the backend that answers on this machine, without any network, in the native SDK's JSON.</summary>
public abstract class OfflineService
{
    private Action<string>? _callback;

    public void SetDelegate(Action<string> callback) => _callback = callback;

    /// <summary>Sends a callback with the given string members.</summary>
    public void Answer(string callbackName, params ReadOnlySpan<(string Key, string Value)> members)
    {
        var json = new JsonObject { [QMMessage.CallbackNameKey] = callbackName };
        foreach (var (key, value) in members)
            json[key] = value;
        _callback?.Invoke(json.ToJsonString());
    }
}
