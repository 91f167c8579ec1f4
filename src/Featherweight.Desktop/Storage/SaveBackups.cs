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
        var problem = Copy(source, files.BackupTemp);
        if (problem.Length > 0)
        {
            return problem;
        }
        try
        {
            Rotate(files);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(files.BackupTemp);
            return e.Message;
        }
    }

    /// <summary>Writes a checked copy under <paramref name="target"/>, which must not exist yet; empty on success.</summary>
    public static string Keep(SqliteConnection source, SaveFiles files, string target)
    {
        var problem = Copy(source, files.BackupTemp);
        if (problem.Length > 0)
        {
            return problem;
        }
        try
        {
            File.Move(files.BackupTemp, target, overwrite: false);
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(files.BackupTemp);
            return e.Message;
        }
    }

    /// <summary>A whole, checked copy of the live save at <paramref name="temp"/>; empty on success.</summary>
    private static string Copy(SqliteConnection source, string temp)
    {
        try
        {
            SaveDatabase.DeleteWithJournal(temp);
            using (var target = new SqliteConnection(
                SaveDatabase.ConnectionString(temp, SqliteOpenMode.ReadWriteCreate)))
            {
                target.Open();
                SaveDatabase.Execute(target, "PRAGMA synchronous=FULL;");
                source.BackupDatabase(target);
                // A backup is one self-contained file, readable with no journal beside it.
                SaveDatabase.Execute(target, "PRAGMA journal_mode=DELETE;");
            }

            var check = SaveDatabase.Inspect(temp);
            if (!check.Sound)
            {
                SaveDatabase.DeleteWithJournal(temp);
                return check.Problem;
            }
            return "";
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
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

    private static void TryDelete(string temp)
    {
        try
        {
            SaveDatabase.DeleteWithJournal(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cleared at the next open.
        }
    }
}
