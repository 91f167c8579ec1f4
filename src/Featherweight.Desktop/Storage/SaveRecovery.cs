using System.Globalization;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// Gets a sound save in place before the store opens it. A damaged save is never written to:
/// it is moved aside with its journal files, and the newest good backup takes its place. A journal
/// beside the save is checked together with it, and set aside when it does not belong to it.
/// Only regular files of a save's size are ever read.
/// </summary>
internal static class SaveRecovery
{
    private static readonly string[] Journals = ["-wal", "-journal"];

    public static StoreOpenReport Prepare(SaveFiles files, TimeProvider time)
    {
        ClearLeftovers(files);
        if (!FileKinds.Present(files.Database))
        {
            // A journal without its database belongs to some other file; replayed into a new save it would garble it.
            string? strayJournal = AnyJournal(files) ? SetAside(files, time) : null;

            // Backups without their save: the save was lost, not never made.
            var lost = CopyNewestGoodBackup(files);
            if (lost is not null)
            {
                File.Move(files.RestoreTemp, files.Database);
                return StoreOpenReport.RestoredMissing(lost, strayJournal);
            }

            SaveDatabase.CreateNew(files);
            return strayJournal is null ? StoreOpenReport.Created : StoreOpenReport.CreatedBesideStray(strayJournal);
        }

        if (FileKinds.Present(files.Shm) && FileKinds.OfName(files.Shm) != FileKind.Regular)
        {
            // SQLite maps the index into memory; a FIFO or a link there is nothing it could use.
            MoveIfThere(files.Shm, FreeName(files, time) + "-shm");
        }

        var (check, foreignJournal) = InspectCopy(files);
        if (check.Sound)
        {
            if (check.SchemaVersion > SaveDatabase.SchemaVersion)
            {
                throw new SaveStoreException(
                    files.Database,
                    $"The save '{files.Database}' was written by a newer version of the game (schema {check.SchemaVersion}).");
            }

            if (foreignJournal)
            {
                return StoreOpenReport.JournalSetAside(SetAsideJournals(files, time));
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

    /// <summary>
    /// Copies a regular file of at most <see cref="SaveDatabase.MaxFileBytes"/> to a name that must not exist;
    /// false (and nothing left at <paramref name="to"/>) for anything else: a folder, a FIFO, a device, a huge file.
    /// </summary>
    public static bool CopyBounded(string from, string to, bool durable = false)
    {
        if (FileKinds.Of(from) != FileKind.Regular || FileKinds.SizeOf(from) > SaveDatabase.MaxFileBytes)
        {
            return false;
        }

        bool whole;
        using (var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            var buffer = new byte[81920];
            long copied = 0;
            int read;
            while ((read = source.Read(buffer)) > 0 && copied <= SaveDatabase.MaxFileBytes)
            {
                target.Write(buffer, 0, read);
                copied += read;
            }

            whole = copied <= SaveDatabase.MaxFileBytes;
            if (whole && durable)
            {
                target.Flush(flushToDisk: true);
            }
        }

        if (!whole)
        {
            File.Delete(to);
        }

        return whole;
    }

    /// <summary>Half-made files of an earlier run that stopped midway; none of them is a save.</summary>
    private static void ClearLeftovers(SaveFiles files)
    {
        foreach (var temp in new[] { files.NewTemp, files.RestoreTemp, files.BackupTemp, files.CheckTemp })
        {
            foreach (var name in new[] { temp, temp + "-wal", temp + "-shm", temp + "-journal" })
            {
                if (FileKinds.OfName(name) == FileKind.Folder)
                {
                    throw new SaveStoreException(
                        files.Database,
                        $"The save '{files.Database}' cannot be used: '{name}' is a folder where the game keeps a temporary file beside the save. Move it away.");
                }
            }

            SaveDatabase.DeleteWithJournal(temp);
        }
    }

    private static bool AnyJournal(SaveFiles files) =>
        FileKinds.Present(files.Wal) || FileKinds.Present(files.Shm) || FileKinds.Present(files.Journal);

    /// <summary>
    /// Checks the save and its journals as copies, so a damaged set is kept aside exactly as it was found.
    /// With a journal beside it, the save is checked with the journal played in and without it: the journal
    /// belongs when it carries this save's id and either moves it on or changes nothing.
    /// </summary>
    private static (SaveCheck Check, bool ForeignJournal) InspectCopy(SaveFiles files)
    {
        try
        {
            var kind = FileKinds.Of(files.Database);
            if (kind != FileKind.Regular)
            {
                return (SaveCheck.Bad(kind switch
                {
                    FileKind.Folder => "it is a folder, not a file",
                    FileKind.Missing => "it is a link to nothing",
                    _ => "it is not a regular file",
                }), false);
            }

            if (!CopyBounded(files.Database, files.CheckTemp))
            {
                return (SaveCheck.Bad("the file is too large to be a save"), false);
            }

            bool unreadableJournal = false, journal = false;
            foreach (var suffix in Journals)
            {
                if (!FileKinds.Present(files.Database + suffix))
                {
                    continue;
                }

                journal = true;
                if (!CopyBounded(files.Database + suffix, files.CheckTemp + suffix))
                {
                    unreadableJournal = true;
                }
            }

            if (!journal)
            {
                return (SaveDatabase.Inspect(files.CheckTemp, replay: true), false);
            }

            var together = unreadableJournal ? SaveCheck.Bad("a journal is not a regular file") : SaveDatabase.Inspect(files.CheckTemp, replay: true);
            SaveDatabase.DeleteWithJournal(files.CheckTemp);
            CopyBounded(files.Database, files.CheckTemp);
            var alone = SaveDatabase.Inspect(files.CheckTemp, replay: true);
            if (!alone.Sound)
            {
                // Only the journal can mend a save that is damaged without it.
                return (together, false);
            }

            if (!together.Sound)
            {
                return (alone, true);
            }

            return JournalBelongs(together, alone) ? (together, false) : (alone, true);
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

    /// <summary>
    /// Whether a journal belongs to the save, both sound: it carries the save's id and either moves the
    /// save on (more commits) or changes nothing. A save older than the id trusts its journal.
    /// </summary>
    public static bool JournalBelongs(SaveCheck together, SaveCheck alone) =>
        alone.SaveId is null
        || (together.SaveId == alone.SaveId && (together.Commits > alone.Commits || together.Digest == alone.Digest));

    /// <summary>Copies the newest backup that passes the check to the restore name; the backups themselves stay as they are.</summary>
    private static string? CopyNewestGoodBackup(SaveFiles files)
    {
        for (var number = 1; number <= SaveFiles.BackupCount; number++)
        {
            var backup = files.Backup(number);
            if (!CopyBounded(backup, files.RestoreTemp, durable: true))
            {
                continue;
            }

            var check = SaveDatabase.Inspect(files.RestoreTemp);
            if (check.Sound && check.SchemaVersion <= SaveDatabase.SchemaVersion)
            {
                return backup;
            }

            SaveDatabase.DeleteWithJournal(files.RestoreTemp);
        }

        return null;
    }

    private static string FreeName(SaveFiles files, TimeProvider time)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = files.SetAside(stamp, 0);
        for (var attempt = 1; new[] { "", "-wal", "-shm", "-journal" }.Any(s => FileKinds.Present(target + s)); attempt++)
        {
            target = files.SetAside(stamp, attempt);
        }

        return target;
    }

    private static string SetAside(SaveFiles files, TimeProvider time)
    {
        var target = FreeName(files, time);
        MoveIfThere(files.Database, target);
        MoveIfThere(files.Wal, target + "-wal");
        MoveIfThere(files.Shm, target + "-shm");
        MoveIfThere(files.Journal, target + "-journal");
        return target;
    }

    /// <summary>Moves the journals (not the save) aside; returns the name of the first one moved.</summary>
    private static string SetAsideJournals(SaveFiles files, TimeProvider time)
    {
        var target = FreeName(files, time);
        string? first = null;
        foreach (var suffix in Journals)
        {
            if (MoveIfThere(files.Database + suffix, target + suffix))
            {
                first ??= target + suffix;
            }
        }

        // The index of a journal that is gone; SQLite builds a new one.
        MoveIfThere(files.Shm, target + "-shm");
        return first ?? target;
    }

    private static bool MoveIfThere(string from, string to)
    {
        if (!FileKinds.Present(from))
        {
            return false;
        }

        File.Move(from, to);
        return true;
    }
}
