/*
 * Splits a verb's arguments into names and values and hands them out as text or numbers. Bad input
 * ends in a UsageException, which Program turns into a message.
 */
namespace ClearToBoard.Dev;

/// <summary>The <c>--name value</c> pairs after a verb.</summary>
public sealed class Options
{
    private readonly Dictionary<string, string> _values = [];

    public Options(params IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i += 2)
        {
            if (!args[i].StartsWith("--") || i + 1 == args.Count)
                throw new UsageException($"expected --name value, found \"{args[i]}\"");
            // The name is stored without its dashes, and a repeated one keeps its last value.
            _values[args[i][2..]] = args[i + 1];
        }
    }

    public string? Text(string name) => _values.GetValueOrDefault(name);

    public string Required(string name) => Text(name) ?? throw new UsageException($"--{name} is required");

    /// <summary>
    /// The fallback sets the type: 60f accepts 1.5, while 1 makes it an int and refuses it.
    /// </summary>
    public T Number<T>(string name, T fallback) where T : IParsable<T> =>
        Text(name) is not { } text ? fallback
        : T.TryParse(text, null, out var value) ? value
        : throw new UsageException($"--{name} takes a number, not \"{text}\"");
}

public sealed class UsageException(string message) : Exception(message);
