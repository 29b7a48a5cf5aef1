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

    /// <summary>
    /// The writer, or a new one, over the emptied buffer. Quotes in nested JSON texts take two bytes rather than six.
    /// </summary>
    public static Utf8JsonWriter Restart(Utf8JsonWriter? writer, ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        if (writer is null)
            return new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

        writer.Reset(buffer);
        return writer;
    }

    /// <summary>Whether a stored value can change after it is set, and so must be written out before a save returns.</summary>
    public static bool IsImmutable(object? value) =>
        value
            is null
                or string
                or bool
                or int
                or long
                or float
                or double
                or DateTime
                or JsonElement
                or IUnchangingValue;

    /// <summary>Writes a value as the serializer would, without its garbage for the usual kinds.</summary>
    public static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float real:
                WriteReal(writer, real);
                break;
            case double real:
                WriteReal(writer, real);
                break;
            case DateTime date:
                writer.WriteStringValue(date);
                break;
            case JsonElement node:
                node.WriteTo(writer);
                break;
            default:
                JsonSerializer.Serialize(writer, value, value.GetType(), s_options);
                break;
        }
    }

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

    /// <summary>Reals as <see cref="WriteReal{T}"/> writes them.</summary>
    private sealed class RealConverter<T> : JsonConverter<T>
        where T : IFloatingPointIeee754<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String
                ? T.Parse(reader.GetString()!, CultureInfo.InvariantCulture)
                : T.Parse(reader.ValueSpan, CultureInfo.InvariantCulture);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            WriteReal(writer, value);
    }

    /// <summary>Writes 1 as 1.0, so that it is not read as an integer, and what JSON has no number for as a text.</summary>
    private static void WriteReal<T>(Utf8JsonWriter writer, T value)
        where T : IFloatingPointIeee754<T>
    {
        Span<char> text = stackalloc char[48];
        value.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        if (!T.IsFinite(value))
        {
            writer.WriteStringValue(text[..length]);
            return;
        }

        if (!text[..length].ContainsAny('.', 'E'))
        {
            ".0".CopyTo(text[length..]);
            length += 2;
        }
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }
}
