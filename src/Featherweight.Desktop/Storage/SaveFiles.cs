namespace Featherweight.Desktop.Storage;

/// <summary>The names of every file that lives beside a save: its journal, lock, backups and set-aside copies.</summary>
public sealed class SaveFiles
{
    public const int BackupCount = 3;

    private readonly string stem;
    private readonly string extension;

    public SaveFiles(string path)
    {
        Database = System.IO.Path.GetFullPath(path);
        Folder = System.IO.Path.GetDirectoryName(Database) ?? "/";
        stem = System.IO.Path.Combine(Folder, System.IO.Path.GetFileNameWithoutExtension(Database));
        extension = System.IO.Path.GetExtension(Database);
    }

    public string Database { get; }

    public string Folder { get; }

    public string Wal => Database + "-wal";

    public string Shm => Database + "-shm";

    /// <summary>A rollback journal: never this save's own (it keeps a WAL), so one found here is checked before anything opens the save.</summary>
    public string Journal => Database + "-journal";

    public string Lock => Database + ".lock";

    /// <summary>A new save is built here and renamed into place, so a save file is never seen half made.</summary>
    public string NewTemp => Database + ".new";

    /// <summary>A backup being put back is copied here first and renamed into place.</summary>
    public string RestoreTemp => Database + ".restore";

    /// <summary>A save is checked as a copy here: even a read-only look rewrites the -shm index.</summary>
    public string CheckTemp => Database + ".check";

    public string BackupTemp => $"{stem}.backup-new{extension}";

    /// <summary>Backup 1 is the newest.</summary>
    public string Backup(int number) => $"{stem}.backup-{number}{extension}";

    /// <summary>A copy of the save kept when an import replaced it.</summary>
    public string Replaced(string stamp, int attempt) =>
        attempt == 0 ? $"{stem}.replaced-{stamp}{extension}" : $"{stem}.replaced-{stamp}-{attempt}{extension}";

    /// <summary>A copy of a save holding values the game could not read, kept outside the rotation.</summary>
    public string Unreadable(string stamp, int attempt) =>
        attempt == 0 ? $"{stem}.unreadable-{stamp}{extension}" : $"{stem}.unreadable-{stamp}-{attempt}{extension}";

    /// <summary>The copies of <see cref="Unreadable"/> already kept, newest first.</summary>
    public IEnumerable<string> UnreadableCopies()
    {
        var name = System.IO.Path.GetFileName(stem);
        return Directory.EnumerateFiles(Folder, $"{name}.unreadable-*{extension}").Order(StringComparer.Ordinal).Reverse();
    }

    public string SetAside(string stamp, int attempt) =>
        attempt == 0 ? $"{stem}.corrupt-{stamp}{extension}" : $"{stem}.corrupt-{stamp}-{attempt}{extension}";

    /// <summary>
    /// Refuses a save name that is a folder, and a lock name that is not a regular file (a folder could
    /// never be locked, and opening a FIFO would wait forever), before anything is made beside them.
    /// </summary>
    public void RefuseWrongKinds()
    {
        if (FileKinds.Of(Database) == FileKind.Folder)
        {
            throw new SaveStoreException(Database, $"The save '{Database}' is a folder, not a file: name a file for the save.");
        }

        var lockKind = FileKinds.OfName(Lock);
        if (lockKind is FileKind.Folder || FileKinds.Special(lockKind))
        {
            throw new SaveStoreException(
                Database,
                $"The save '{Database}' cannot be locked: its lock file '{Lock}' is {(lockKind == FileKind.Folder ? "a folder" : "not a regular file")}. Move it away.");
        }
    }

    public void EnsureFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new SaveStoreException(
                Database,
                $"Cannot create the save folder '{Folder}' for the save '{Database}': {e.Message}",
                e);
        }
    }
}
