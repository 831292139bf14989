/*
 * One object is both the provider and the logger for each category, so the callback receives
 * neither category nor level.
 */
namespace ClearToBoard.Server;

/// <summary>Hands the server's log to the program that embeds it.</summary>
internal sealed class CallbackLogger(Action<string> report) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    /// <summary>
    /// Filtering is left to the minimum level set on the logging builder.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        report($"{formatter(state, exception)} {exception}".TrimEnd());

    public void Dispose()
    {
    }
}
