using System.Globalization;
using System.Text.Json;

namespace quenmoor;

/// <summary>A JSON object from the SDK, read leniently: a member that is absent or null is simply none.</summary>
public readonly struct QMMessage
{
    public const string CallbackNameKey = "callback_function_name";

    private readonly JsonElement _root;

    private QMMessage(JsonElement root) => _root = root;

    /// <summary>The name of the event that a callback reports.</summary>
    public string? CallbackName => Text(CallbackNameKey);

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static QMMessage Parse(string? json) =>
        JsonElement.Parse(json ?? "") is { ValueKind: JsonValueKind.Object } root
            ? new QMMessage(root)
            : throw new JsonException("The message is not a JSON object.");

    public static QMMessage? ParseOrNull(string? json)
    {
        try
        {
            return Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A string member's value, or the JSON text of a member of any other kind.</summary>
    public string? Text(string key) =>
        _root.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : null;

    public bool IsString(string key) =>
        _root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String;

    /// <summary>A whole number, whether it was sent as a number or as a string.</summary>
    public long? Number(string key) =>
        long.TryParse(Text(key), CultureInfo.InvariantCulture, out var number) ? number : null;
}
