using System.Collections;

namespace ClearToBoard.Game;

/// <summary>A content file that breaks a rule of its catalogue. The message names the file, the record and the rule.</summary>
public sealed class CatalogueException(string fileName, string problem, Exception? cause = null)
    : Exception($"{fileName}.json: {problem}", cause);

/// <summary>The records of one content file, by id and in file order.</summary>
public sealed class Catalogue<TId, TRecord>(string fileName, Func<TRecord, TId> idOf) : IEnumerable<TRecord>
    where TId : notnull
    where TRecord : class
{
    private OrderedDictionary<TId, TRecord> _records = [];

    public string FileName => fileName;
    public int Count => _records.Count;
    public IReadOnlyList<TRecord> Values => _records.Values;

    /// <exception cref="KeyNotFoundException">
    /// There is no such record. Ids from outside go through <see cref="Find"/>.
    /// </exception>
    public TRecord this[TId id] => Find(id) ?? throw new KeyNotFoundException($"{fileName}.json has no id {id}.");

    public TRecord? Find(TId id) => _records.GetValueOrDefault(id);

    public bool Contains(TId id) => _records.ContainsKey(id);

    public IEnumerator<TRecord> GetEnumerator() => _records.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Replaces the records. While one is read, those before it in the file can be looked up.</summary>
    /// <exception cref="CatalogueException">The text is unusable. The old records stay.</exception>
    internal void Fill(string text, Func<Json, TRecord> read)
    {
        var old = _records;
        _records = [];
        var place = "";
        try
        {
            if (Json.Parse(text) is not { IsArray: true } elements)
                throw new FormatException("The file is not an array.");
            foreach (var element in elements.Items)
            {
                place = $"record {Count}: ";
                var record = element.IsObject ? read(element) : throw new FormatException("It is not an object.");
                if (!_records.TryAdd(idOf(record), record))
                    throw new FormatException($"The id {idOf(record)} is used twice.");
            }
        }
        catch (Exception e) when (e is FormatException or KeyNotFoundException)
        {
            _records = old;
            throw new CatalogueException(fileName, place + e.Message, e);
        }
    }

    /// <summary>For the ids that the code names.</summary>
    internal void Require(params IEnumerable<TId> ids)
    {
        foreach (var id in ids.Where(id => !Contains(id)))
            throw new CatalogueException(fileName, $"The game needs the id {id}.");
    }

    /// <summary>A download can name something that this build's scene lacks. The shipped files are checked by the lint.</summary>
    internal void RequireOfDownload(Func<TRecord, bool> isInScene)
    {
        if (Settings.isDownloaded(fileName) && this.FirstOrDefault(record => !isInScene(record)) is { } stranger)
            throw new CatalogueException(fileName, $"The scene has nothing to show for the id {idOf(stranger)}.");
    }
}

/// <summary>Strict reads for catalogue records, whose failures <see cref="Catalogue{TId,TRecord}"/> reports.</summary>
internal static class CatalogueJson
{
    public static Json Required(this Json record, string key) =>
        record.Has(key) ? record[key] : throw new FormatException($"\"{key}\" is missing.");

    /// <summary>An absent value is the enumeration's 0.</summary>
    public static T AsDefined<T>(this Json value) where T : struct, Enum =>
        Convert.ToInt32(value.AsEnum<T>()) == value.AsInt()
            ? value.AsEnum<T>()
            : throw new FormatException($"{value} is no {typeof(T).Name}.");

    /// <returns>Null when the array is absent, which isn't the same as empty.</returns>
    public static T[]? AsArray<T>(this Json array, Func<Json, T> read) => array.IsNull ? null : [.. array.Items.Select(read)];

    /// <summary>The defaults, with as many of them replaced as the array has numbers.</summary>
    public static int[] Over(this Json array, params int[] defaults) => [.. defaults.Select((value, i) => array[i].AsInt(value))];

    /// <summary>Four weights, each 1 unless the array says otherwise.</summary>
    public static float[] AsWeights(this Json array) => [.. Enumerable.Range(0, Weights.Count).Select(i => array[i].AsFloat(1))];
}
