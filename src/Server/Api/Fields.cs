using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace ClearToBoard.Server;

/// <summary>Reads JSON that nobody vouches for. A missing key, a wrong type or a wild value refuses the request.</summary>
/// <param name="name">The key that the value was found under, for the refusal's reason.</param>
internal readonly struct Fields(JsonElement value, string name)
{
    private const int MaxDepth = 32;

    public Fields this[string key] => Find(key) ?? throw new RefusalException(Status.BadRequest, $"{key} is missing");

    public static Fields Parse(string json)
    {
        try
        {
            var utf8 = Encoding.UTF8.GetBytes(json);
            DecodeEscapedTexts(utf8);
            return new Fields(JsonElement.Parse(utf8, new() { MaxDepth = MaxDepth, AllowDuplicateProperties = false }), "data");
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException)
        {
            throw new RefusalException(Status.BadRequest, "the text is not valid JSON");
        }
    }

    /// <summary>An optional key. Null counts as absent.</summary>
    public Fields? Find(string key)
    {
        Expect(value.ValueKind == JsonValueKind.Object, "an object");
        return value.TryGetProperty(key, out var found) && found.ValueKind != JsonValueKind.Null ? new Fields(found, key) : null;
    }

    public double Number(double min, double max)
    {
        var number = value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var read) ? read : double.NaN;
        Expect(number >= min && number <= max, "a number in range");
        return number;
    }

    public int Int(int min = int.MinValue, int max = int.MaxValue)
    {
        var number = Number(min, max);
        Expect(double.IsInteger(number), "a whole number");
        return (int)number;
    }

    public bool Bool()
    {
        Expect(value.ValueKind is JsonValueKind.True or JsonValueKind.False, "true or false");
        return value.GetBoolean();
    }

    /// <summary>One line of text.</summary>
    public string Text(int maxLength = 256)
    {
        Expect(value.ValueKind == JsonValueKind.String, "a text");
        var text = value.GetString()!;
        Expect(text.Length <= maxLength && !text.Any(char.IsControl), "a short line of text");
        return text;
    }

    /// <summary>
    /// A name that a player chose, for other players to see: without the control, format and separator characters
    /// that would break the line or turn the text around it, and trimmed.
    /// </summary>
    public string Name(int maxLength)
    {
        Expect(value.ValueKind == JsonValueKind.String, "a text");
        var name = PrintableName(value.GetString()!);
        Expect(name.Length <= maxLength, "a short name");
        return name;
    }

    public static string PrintableName(string text) => string.Concat(text.EnumerateRunes().Where(rune =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator))).Trim();

    public List<Fields> Items(int maxCount = 10_000)
    {
        Expect(value.ValueKind == JsonValueKind.Array && value.GetArrayLength() <= maxCount, "a list of modest length");
        var itemName = name;
        return [.. value.EnumerateArray().Select(item => new Fields(item, itemName))];
    }

    /// <summary>The elements of an optional list.</summary>
    public List<Fields> ItemsOf(string key) => Find(key)?.Items() ?? [];

    /// <summary>The length of the value's JSON in UTF-8.</summary>
    public int RawBytes => JsonMarshal.GetRawUtf8Value(value).Length;

    /// <summary>The value's JSON, exactly as it was sent.</summary>
    public string Raw(int maxBytes)
    {
        Expect(RawBytes <= maxBytes, "smaller");
        return value.GetRawText();
    }

    private void Expect(bool condition, string what)
    {
        if (!condition)
            throw new RefusalException(Status.BadRequest, $"{name} must be {what}");
    }

    /// <summary>Half a surrogate pair parses, but throws when it is read or sent on, which may be to another player.</summary>
    private static void DecodeEscapedTexts(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            if (reader.ValueIsEscaped)
                reader.GetString();
        }
    }
}
