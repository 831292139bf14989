/*
 * Reads JSON text into a Json tree and writes the tree back as text. Parsing goes through a
 * JsonDocument, which From copies node by node, so the result outlives the document; writing walks
 * the tree just as recursively, into UTF-8 bytes.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ClearToBoard.Engine;

public sealed partial class Json
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>For our own files. Outside input goes through <see cref="TryParse"/>.</summary>
    /// <exception cref="FormatException">The text isn't JSON.</exception>
    public static Json Parse(string text)
    {
        try
        {
            // The parser rejects a byte order mark, so it is trimmed first.
            using var document = JsonDocument.Parse(text.AsMemory().TrimStart('\uFEFF'));
            return From(document.RootElement);
        }
        // The last two are how half a surrogate pair is reported, raw and escaped.
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new FormatException($"Not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// Null text counts as empty, which isn't JSON. The text "null" succeeds, so only the result
    /// tells it from a failure, as both give Null.
    /// </summary>
    public static bool TryParse(string? text, out Json json)
    {
        try
        {
            json = Parse(text ?? "");
            return true;
        }
        catch (FormatException)
        {
            json = Null;
            return false;
        }
    }

    /// <summary>Compact JSON text.</summary>
    public override string ToString()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, since that flushes its last
        // bytes.
        using (var writer = new Utf8JsonWriter(buffer, Compact))
            WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static Json From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var json = new Json();
                // A repeated key keeps its first place and takes its last value:
                // {"a":1,"b":2,"a":3} becomes a = 3, b = 2.
                foreach (var member in element.EnumerateObject())
                    json[member.Name] = From(member.Value);
                return json;
            case JsonValueKind.Array:
                return Array(element.EnumerateArray(), From);
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                // Numbers are doubles, so whole ones beyond 2^53 may be rounded: 9007199254740993
                // becomes 9007199254740992. One too large for a double, such as 1e999, ends up as
                // Null.
                return element.TryGetDouble(out var number) ? number : Null;
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return Null;
        }
    }

    private void WriteTo(Utf8JsonWriter writer)
    {
        switch (Kind)
        {
            case JsonKind.Object:
                writer.WriteStartObject();
                foreach (var (key, value) in Members)
                {
                    writer.WritePropertyName(key);
                    value.WriteTo(writer);
                }

                writer.WriteEndObject();
                break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in Items)
                    item.WriteTo(writer);
                writer.WriteEndArray();
                break;
            case JsonKind.Text:
                writer.WriteStringValue(_text);
                break;
            case JsonKind.Number:
                // Always finite, because the conversion from double turns infinity and NaN into
                // Null; the writer would throw on them.
                writer.WriteNumberValue(_number);
                break;
            case JsonKind.Bool:
                writer.WriteBooleanValue(AsBool());
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }
}
