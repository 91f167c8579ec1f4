using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// Reads a save whose folder cannot be written, through copies in the temp folder, so that play can go
/// on from memory: the save itself if it is sound, else its newest good backup. Nothing beside the save
/// is touched; a damaged save is left where it is.
/// </summary>
internal static class SaveSnapshot
{
    public static StoreOpenReport Load(SaveFiles files, Featherweight.Platform.MemoryPrefStore into, List<string> unreadable)
    {
        DirectoryInfo scratch;
        try
        {
            scratch = Directory.CreateTempSubdirectory("featherweight-save-");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(files.Database, $"Cannot read the save '{files.Database}': its folder cannot be written and neither can the temp folder ({e.Message})", e);
        }
        try
        {
            var copy = Path.Combine(scratch.FullName, "save.db");
            var problem = "the file is missing";
            if (FileKinds.Present(files.Database))
            {
                problem = "it is not a regular file of a save's size";
            }

            if (SaveRecovery.CopyBounded(files.Database, copy))
            {
                bool journal = FileKinds.Present(files.Wal);
                bool foreign = journal && !SaveRecovery.CopyBounded(files.Wal, copy + "-wal");
                var check = SaveDatabase.Inspect(copy, replay: true);
                if (journal)
                {
                    // Checked as at a writable open, the journal played in and not; here it can only be left out.
                    var alone = Path.Combine(scratch.FullName, "alone.db");
                    SaveRecovery.CopyBounded(files.Database, alone);
                    var without = SaveDatabase.Inspect(alone, replay: true);
                    if (without.Sound && (foreign || !SaveRecovery.JournalBelongs(check, without)))
                    {
                        foreign = true;
                        copy = alone;
                        check = without;
                    }
                    else
                    {
                        foreign = false;
                    }
                }

                if (check.Sound)
                {
                    if (check.SchemaVersion > SaveDatabase.SchemaVersion)
                    {
                        throw new SaveStoreException(
                            files.Database,
                            $"The save '{files.Database}' was written by a newer version of the game (schema {check.SchemaVersion}).");
                    }
                    unreadable.AddRange(LoadFrom(copy, into));
                    return foreign ? StoreOpenReport.JournalLeftInPlace : StoreOpenReport.Opened;
                }
                problem = check.Problem;
            }

            for (var number = 1; number <= SaveFiles.BackupCount; number++)
            {
                var backup = files.Backup(number);
                var backupCopy = Path.Combine(scratch.FullName, $"backup-{number}.db");
                if (!SaveRecovery.CopyBounded(backup, backupCopy))
                {
                    continue;
                }
                var check = SaveDatabase.Inspect(backupCopy);
                if (check.Sound && check.SchemaVersion <= SaveDatabase.SchemaVersion)
                {
                    unreadable.AddRange(LoadFrom(backupCopy, into));
                    return FileKinds.Present(files.Database)
                        ? StoreOpenReport.LeftInPlace(backup, problem)
                        : StoreOpenReport.RestoredMissing(backup, null);
                }
            }

            return FileKinds.Present(files.Database) ? StoreOpenReport.LeftInPlace(null, problem) : StoreOpenReport.Created;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new SaveStoreException(files.Database, $"Cannot read the save '{files.Database}': {e.Message}", e);
        }
        finally
        {
            try
            {
                scratch.Delete(recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only copies; the temp folder is cleared anyway.
            }
        }
    }

    private static List<string> LoadFrom(string copy, Featherweight.Platform.MemoryPrefStore into)
    {
        // A read-write connection on the copy, so that a journal left by a killed game is replayed into it.
        using var connection = new SqliteConnection(SaveDatabase.ConnectionString(copy, SqliteOpenMode.ReadWrite));
        connection.Open();
        return SaveDatabase.Load(connection, into);
    }
}
