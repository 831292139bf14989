/*
 * Creates a uniquely named temporary folder and deletes it with all its contents on disposal.
 */
namespace ClearToBoard.Desktop.Tests;

internal sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("clear-to-board-").FullName;

    /// <summary>
    /// Only builds the path; nothing is created there.
    /// </summary>
    public string this[string name] => Path.Combine(Root, name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
