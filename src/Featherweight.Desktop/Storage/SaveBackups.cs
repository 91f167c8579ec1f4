using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>
/// Copies of the save made with SQLite's backup API (a file copy of a live database can tear),
/// checked, then renamed into a rotation of three. A failed copy leaves the rotation untouched.
/// </summary>
internal static class SaveBackups
{
    /// <summary>Makes a backup; empty on success, else what went wrong.</summary>
    public static string Make(SqliteConnection source, SaveFiles files)
    {
        try
        {
            SaveDatabase.DeleteWithJournal(files.BackupTemp);
            using (var target = new SqliteConnection(
                SaveDatabase.ConnectionString(files.BackupTemp, SqliteOpenMode.ReadWriteCreate)))
            {
                target.Open();
                SaveDatabase.Execute(target, "PRAGMA synchronous=FULL;");
                source.BackupDatabase(target);
                // A backup is one self-contained file, readable with no journal beside it.
                SaveDatabase.Execute(target, "PRAGMA journal_mode=DELETE;");
            }

            var check = SaveDatabase.Inspect(files.BackupTemp);
            if (!check.Sound)
            {
                SaveDatabase.DeleteWithJournal(files.BackupTemp);
                return check.Problem;
            }

            Rotate(files);
            return "";
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            TryDelete(files);
            return e.Message;
        }
    }

    private static void Rotate(SaveFiles files)
    {
        for (var number = SaveFiles.BackupCount; number > 1; number--)
        {
            var older = files.Backup(number - 1);
            if (File.Exists(older))
            {
                File.Move(older, files.Backup(number), overwrite: true);
            }
        }

        File.Move(files.BackupTemp, files.Backup(1), overwrite: true);
    }

    private static void TryDelete(SaveFiles files)
    {
        try
        {
            SaveDatabase.DeleteWithJournal(files.BackupTemp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cleared at the next open.
        }
    }
}
