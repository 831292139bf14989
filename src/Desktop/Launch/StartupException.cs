namespace ClearToBoard.Desktop;

/// <summary>
/// The machine or the command line doesn't let the game start. The message is the one line that the player gets.
/// </summary>
public sealed class StartupException(string message) : Exception(message);
