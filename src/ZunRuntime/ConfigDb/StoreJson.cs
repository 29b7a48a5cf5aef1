using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZunRuntime.ConfigDb;

/// <summary>How the values of a <see cref="FileConfigDb"/> are written as JSON, and what they come back as.</summary>
internal static class StoreJson
{
    private const int DateAndTimeLength = 19;

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        Converters = { new RealConverter<float>(), new RealConverter<double>() },
    };

    /// <summary>A writer over the emptied buffer. Quotes in nested JSON texts take two bytes rather than six.</summary>
    public static Utf8JsonWriter StartWriting(ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        return new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public static void WriteValues(Utf8JsonWriter writer, Dictionary<string, object?> values) =>
        JsonSerializer.Serialize(writer, values, s_options);

    /// <summary>The object in a text; none for a blank text or null. Only bad syntax is a <see cref="JsonException"/>.</summary>
    public static JsonElement? ParseObject(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        var root = JsonElement.Parse(text);
        return root.ValueKind switch
        {
            JsonValueKind.Object => root,
            JsonValueKind.Null => null,
            _ => throw new InvalidDataException($"Expected a JSON object but found {root.ValueKind}."),
        };
    }

    public static Dictionary<string, object?> ReadValues(string text)
    {
        var values = new Dictionary<string, object?>();
        if (ParseObject(text) is { } root)
        {
            foreach (var member in root.EnumerateObject())
                values[member.Name] = ReadValue(member.Value);
        }
        return values;
    }

    public static T ReadAs<T>(JsonElement node) => node.Deserialize<T>(s_options)!;

    private static object? ReadValue(JsonElement node) =>
        node.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.True or JsonValueKind.False => node.GetBoolean(),
            JsonValueKind.Number when node.TryGetInt64(out var integer) => integer,
            JsonValueKind.Number => node.GetDouble(),
            JsonValueKind.String => ReadTextOrDate(node),
            _ => node,
        };

    private static object ReadTextOrDate(JsonElement node)
    {
        var text = node.GetString()!;
        var hasSeconds = text.Length >= DateAndTimeLength && text[10] == 'T' && text[16] == ':';
        return hasSeconds && node.TryGetDateTime(out var date) ? date : text;
    }

    /// <summary>Writes 1 as 1.0, so that it is not read as an integer, and what JSON has no number for as a text.</summary>
    private sealed class RealConverter<T> : JsonConverter<T>
        where T : IFloatingPointIeee754<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String
                ? T.Parse(reader.GetString()!, CultureInfo.InvariantCulture)
                : T.Parse(reader.ValueSpan, CultureInfo.InvariantCulture);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            var text = value.ToString("R", CultureInfo.InvariantCulture);
            if (T.IsFinite(value))
                writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
            else
                writer.WriteStringValue(text);
        }
    }
}
