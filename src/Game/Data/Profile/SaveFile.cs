namespace ClearToBoard.Game;

/// <summary>The save on disk. A file that the game couldn't take in whole is kept as a backup before it is overwritten.</summary>
public sealed class SaveFile
{
    public static readonly ScrambledFile s_File = new("ZAZcB-BQVFmuKXqPyGPLU-cO", "player.json");

    /// <summary>A file that must be backed up, though the disk hasn't allowed it yet. Until it has, nothing is written.</summary>
    private (string Path, bool Move)? _owedBackup;

    /// <summary>Whether the last <see cref="Read"/> found a file and couldn't read it.</summary>
    public bool WasUnreadable => Unreadable != null;

    /// <summary>
    /// Where the file that the last <see cref="Read"/> couldn't read lies now: at its backup, or, while the disk won't
    /// let it be moved, still in the save's place, where nothing is written over it.
    /// </summary>
    public (string Path, bool IsMoved)? Unreadable { get; private set; }

    /// <returns>Null when there is no save, or when it is unreadable and has been moved aside.</returns>
    public Json? Read()
    {
        var save = s_File.Read();
        Unreadable = null;
        if (save == null && s_File.ExistingPath is { } path)
            Unreadable = BackUp(move: true) is { } backup ? (backup, true) : (path, false);
        return save;
    }

    public bool Write(Json save) => SettleBackup() && s_File.Write(save);

    public void KeepCopy() => BackUp(move: false);

    /// <summary>The first numbered name that is free, or that holds this very content from an earlier start.</summary>
    private static string BackupPathFor(string path)
    {
        var content = SafeFile.TryRead(path);
        for (var number = 1; ; number++)
        {
            var backup = $"{path}.backup{number}";
            if (!File.Exists(backup) || (content != null && SafeFile.TryRead(backup) == content))
                return backup;
        }
    }

    /// <returns>The backup, or null when it is owed.</returns>
    private string? BackUp(bool move)
    {
        if (s_File.ExistingPath is { } path)
            _owedBackup = (path, move);
        return SettleBackup(out var backup) ? backup : null;
    }

    private bool SettleBackup() => SettleBackup(out _);

    private bool SettleBackup(out string? backup)
    {
        backup = null;
        if (_owedBackup is not var (path, move) || !File.Exists(path))
            return true;
        var to = backup = BackupPathFor(path);
        Action<string, string, bool> transfer = move ? File.Move : File.Copy;
        if (!SafeFile.Try($"back up {path}", () => transfer(path, to, true)))
            return false;
        Log.Info($"The save is kept as {backup}.");
        _owedBackup = null;
        return true;
    }
}
