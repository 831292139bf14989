namespace ClearToBoard.Engine;

public enum LogLevel
{
    Info,

    /// <summary>The outside world misbehaved (a bad file, a dead server) and the game coped.</summary>
    Warning,

    /// <summary>Our own content or code is wrong: a missing text, sprite or model. Tests and tools fail on these.</summary>
    Error,
}

public static class Log
{
    /// <summary>May be called from any thread.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = (level, text) => Console.Error.WriteLine($"{level}: {text}");

    public static void Info(string text) => Sink(LogLevel.Info, text);

    public static void Warning(string text) => Sink(LogLevel.Warning, text);

    public static void Error(string text) => Sink(LogLevel.Error, text);
}
