using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>The save's schema, how it is opened, and how a file is checked before anything writes to it.</summary>
internal static class SaveDatabase
{
    public const long SchemaVersion = 1;

    // The value column has no declared type on purpose: no affinity, so a text "250" stays a text
    // and an integer stays an integer, and typeof() tells them apart.
    private const string Schema = """
        CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID;
        CREATE TABLE meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL);
        INSERT INTO meta (name, value) VALUES ('schema_version', 1);
        """;

    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // No pool: once closed, no handle stays open, so the file can be moved aside or replaced.
        Pooling = false,
    }.ToString();

    public static SqliteConnection OpenForWriting(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWrite));
        try
        {
            connection.Open();
            // Set on every open rather than trusting the library's build defaults:
            // WAL so a commit is one append, FULL so every commit survives a power cut.
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Builds an empty save beside the real name and renames it into place.</summary>
    public static void CreateNew(SaveFiles files)
    {
        DeleteWithJournal(files.NewTemp);
        using (var connection = new SqliteConnection(ConnectionString(files.NewTemp, SqliteOpenMode.ReadWriteCreate)))
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");
            using (var transaction = connection.BeginTransaction())
            {
                Execute(connection, Schema, transaction);
                transaction.Commit();
            }

            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }

        DeleteWithJournal(files.NewTemp, keepDatabase: true);
        File.Move(files.NewTemp, files.Database);
    }

    /// <summary>Looks at a save without writing to it: a read-only connection neither converts nor checkpoints.</summary>
    public static SaveCheck Inspect(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return SaveCheck.Bad("the file is missing");
        }

        if (info.Length == 0)
        {
            return SaveCheck.Bad("the file is empty");
        }

        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            var check = QuickCheck(connection);
            if (check.Length > 0)
            {
                return SaveCheck.Bad(check);
            }

            var version = Scalar(connection, "SELECT value FROM meta WHERE name = 'schema_version';");
            if (version is not long v)
            {
                return SaveCheck.Bad("the schema version is missing");
            }

            Scalar(connection, "SELECT count(*) FROM prefs;");
            return new SaveCheck("", v);
        }
        catch (SqliteException e)
        {
            return SaveCheck.Bad(e.Message);
        }
    }

    /// <summary>Every stored value, told apart by its stored type.</summary>
    public static void Load(SqliteConnection connection, MemoryPrefStore into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            switch (reader.GetString(2))
            {
                case "integer":
                    var n = reader.GetInt64(1);
                    // Only this store writes the table, and it writes 32-bit integers.
                    if (n is >= int.MinValue and <= int.MaxValue)
                    {
                        into.SetInt(key, (int)n);
                    }

                    break;
                case "text":
                    into.SetString(key, reader.GetString(1));
                    break;
            }
        }
    }

    public static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Empty when the check passed, else its first complaint.</summary>
    public static string QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return "quick_check gave no answer";
        }

        var first = reader.GetString(0);
        return first == "ok" ? "" : "quick_check: " + first;
    }

    public static void DeleteWithJournal(string path, bool keepDatabase = false)
    {
        if (!keepDatabase)
        {
            File.Delete(path);
        }

        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
        File.Delete(path + "-journal");
    }
}
