namespace ClearToBoard.Engine;

public enum JsonKind { Null, Bool, Number, Text, Array, Object }

/// <summary>
/// One JSON value. Reading never throws: a missing member is <see cref="Null"/>, and a value of the wrong kind gives the
/// reader's fallback, as in <c>reply["opponent"]["iAvatarId"].AsInt(-1)</c>. Objects keep their keys in order, and are
/// built with an initialiser: <c>new Json { ["id"] = 7, ["aIds"] = Json.Array(ids) }</c>.
/// </summary>
public sealed partial class Json
{
    public static readonly Json Null = new(JsonKind.Null);

    private readonly double _number;
    private readonly string? _text;
    private readonly List<Json>? _items;
    private readonly OrderedDictionary<string, Json>? _members;

    /// <summary>An empty object.</summary>
    public Json() => (Kind, _members) = (JsonKind.Object, []);

    private Json(JsonKind kind, double number = 0, string? text = null, List<Json>? items = null) =>
        (Kind, _number, _text, _items) = (kind, number, text, items);

    public JsonKind Kind { get; }

    /// <summary>True for a missing member too.</summary>
    public bool IsNull => Kind == JsonKind.Null;

    public bool IsNumber => Kind == JsonKind.Number;
    public bool IsText => Kind == JsonKind.Text;
    public bool IsArray => Kind == JsonKind.Array;
    public bool IsObject => Kind == JsonKind.Object;

    /// <summary>The number of an array's elements or an object's members.</summary>
    public int Count => _items?.Count ?? _members?.Count ?? 0;

    /// <summary>An array's elements; empty for any other kind.</summary>
    public IReadOnlyList<Json> Items => _items ?? (IReadOnlyList<Json>)[];

    /// <summary>An object's members in order; empty for any other kind.</summary>
    public IEnumerable<KeyValuePair<string, Json>> Members => _members ?? Enumerable.Empty<KeyValuePair<string, Json>>();

    public Json this[string key]
    {
        get => _members?.GetValueOrDefault(key) ?? Null;
        set => (_members ?? throw NotA(JsonKind.Object))[key] = value ?? Null;
    }

    public Json this[int index] => index >= 0 && index < _items?.Count ? _items[index] : Null;

    public static implicit operator Json(bool value) => new(JsonKind.Bool, value ? 1 : 0);

    public static implicit operator Json(int value) => (double)value;

    public static implicit operator Json(uint value) => (double)value;

    public static implicit operator Json(long value) => (double)value;

    // Through its shortest text, so that 0.1f is written as 0.1 and not as 0.10000000149011612.
    public static implicit operator Json(float value) => double.Parse(value.ToString());

    /// <summary>JSON has no infinity or NaN: they become null.</summary>
    public static implicit operator Json(double value) => double.IsFinite(value) ? new(JsonKind.Number, value) : Null;

    public static implicit operator Json(string? value) => value == null ? Null : new(JsonKind.Text, text: value);

    public static Json Array(params IEnumerable<Json> items) => new(JsonKind.Array, items: [.. items]);

    public static Json Array(IEnumerable<int> numbers) => Array(numbers, number => number);

    public static Json Array(IEnumerable<float> numbers) => Array(numbers, number => number);

    public static Json Array<T>(IEnumerable<T> source, Func<T, Json> toJson) => Array(source.Select(toJson));

    /// <summary>Whether the member is there and isn't null.</summary>
    public bool Has(string key) => !this[key].IsNull;

    /// <summary>Appends to an array.</summary>
    public void Add(Json item) => (_items ?? throw NotA(JsonKind.Array)).Add(item);

    public bool Remove(string key) => _members?.Remove(key) ?? false;

    /// <summary>Fractions are cut off, and a number beyond the range gives its nearest end.</summary>
    public int AsInt(int fallback = 0) => IsNumber ? (int)_number : fallback;

    public long AsLong(long fallback = 0) => IsNumber ? (long)_number : fallback;

    public float AsFloat(float fallback = 0) => IsNumber ? (float)Math.Clamp(_number, float.MinValue, float.MaxValue) : fallback;

    public bool AsBool(bool fallback = false) => Kind == JsonKind.Bool ? _number != 0 : fallback;

    public string AsString(string fallback = "") => _text ?? fallback;

    /// <summary>The fallback also stands in for a number that the enumeration doesn't define.</summary>
    public T AsEnum<T>(T fallback = default) where T : struct, Enum =>
        IsNumber && (T)Enum.ToObject(typeof(T), AsInt()) is var value && Enum.IsDefined(value) ? value : fallback;

    /// <summary>An array's numbers; elements of other kinds are left out.</summary>
    public int[] AsInts() => [.. Items.Where(item => item.IsNumber).Select(item => item.AsInt())];

    private InvalidOperationException NotA(JsonKind wanted) => new($"A JSON {Kind} was changed as if it were an {wanted}.");
}
