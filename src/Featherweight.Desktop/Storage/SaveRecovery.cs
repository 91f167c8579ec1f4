using System.Globalization;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// Gets a sound save in place before the store opens it. A damaged save is never written to:
/// it is moved aside with its journal files, and the newest good backup takes its place.
/// </summary>
internal static class SaveRecovery
{
    public static StoreOpenReport Prepare(SaveFiles files, TimeProvider time)
    {
        ClearLeftovers(files);
        if (!File.Exists(files.Database))
        {
            // A journal without its database belongs to some other file; replayed into a new save it would garble it.
            string? strayJournal = File.Exists(files.Wal) || File.Exists(files.Shm) ? SetAside(files, time) : null;

            // Backups without their save: the save was lost, not never made.
            var lost = CopyNewestGoodBackup(files);
            if (lost is not null)
            {
                File.Move(files.RestoreTemp, files.Database);
                return StoreOpenReport.RestoredMissing(lost, strayJournal);
            }

            SaveDatabase.CreateNew(files);
            return StoreOpenReport.Created;
        }

        var check = InspectCopy(files);
        if (check.Sound)
        {
            if (check.SchemaVersion > SaveDatabase.SchemaVersion)
            {
                throw new SaveStoreException(
                    files.Database,
                    $"The save '{files.Database}' was written by a newer version of the game (schema {check.SchemaVersion}).");
            }

            return StoreOpenReport.Opened;
        }

        var backup = CopyNewestGoodBackup(files);
        var setAside = SetAside(files, time);
        if (backup is not null)
        {
            File.Move(files.RestoreTemp, files.Database);
            return StoreOpenReport.Restored(setAside, backup, check.Problem);
        }

        SaveDatabase.CreateNew(files);
        return StoreOpenReport.Reset(setAside, check.Problem);
    }

    /// <summary>Half-made files of an earlier run that stopped midway; none of them is a save.</summary>
    private static void ClearLeftovers(SaveFiles files)
    {
        SaveDatabase.DeleteWithJournal(files.NewTemp);
        SaveDatabase.DeleteWithJournal(files.RestoreTemp);
        SaveDatabase.DeleteWithJournal(files.BackupTemp);
        SaveDatabase.DeleteWithJournal(files.CheckTemp);
    }

    /// <summary>Checks the save and its journal as copies, so a damaged set is kept aside exactly as it was found.</summary>
    private static SaveCheck InspectCopy(SaveFiles files)
    {
        try
        {
            File.Copy(files.Database, files.CheckTemp);
            if (File.Exists(files.Wal))
            {
                File.Copy(files.Wal, files.CheckTemp + "-wal");
            }

            return SaveDatabase.Inspect(files.CheckTemp);
        }
        finally
        {
            // Also after a copy that a full disk cut short.
            try
            {
                SaveDatabase.DeleteWithJournal(files.CheckTemp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Cleared at the next open.
            }
        }
    }

    /// <summary>Copies the newest backup that passes the check to the restore name; the backups themselves stay as they are.</summary>
    private static string? CopyNewestGoodBackup(SaveFiles files)
    {
        for (var number = 1; number <= SaveFiles.BackupCount; number++)
        {
            var backup = files.Backup(number);
            if (!File.Exists(backup))
            {
                continue;
            }

            CopyDurably(backup, files.RestoreTemp);
            var check = SaveDatabase.Inspect(files.RestoreTemp);
            if (check.Sound && check.SchemaVersion <= SaveDatabase.SchemaVersion)
            {
                return backup;
            }

            SaveDatabase.DeleteWithJournal(files.RestoreTemp);
        }

        return null;
    }

    private static string SetAside(SaveFiles files, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = files.SetAside(stamp, 0);
        for (var attempt = 1; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); attempt++)
        {
            target = files.SetAside(stamp, attempt);
        }

        MoveIfThere(files.Database, target);
        MoveIfThere(files.Wal, target + "-wal");
        MoveIfThere(files.Shm, target + "-shm");
        return target;
    }

    private static void MoveIfThere(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }

    private static void CopyDurably(string from, string to)
    {
        using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.Read))
        using (var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            source.CopyTo(target);
            target.Flush(flushToDisk: true);
        }
    }
}
