using System.Globalization;
using Featherweight.Platform;
using Featherweight.Saves;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Storage;

/// <summary>The save's schema, how it is opened, and how a file is checked before anything writes to it.</summary>
internal static class SaveDatabase
{
    public const long SchemaVersion = 1;

    // The value column has no declared type on purpose: no affinity, so a text "250" stays a text
    // and an integer stays an integer, and typeof() tells them apart.
    private const string PrefsTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID";
    private const string MetaTable = "CREATE TABLE meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)";

    private const string Schema = PrefsTable + ";\n" + MetaTable + ";\n"
        + "INSERT INTO meta (name, value) VALUES ('schema_version', 1);";

    /// <summary>No save comes near this; a file past it is not read (it could fill the disk when copied to be checked).</summary>
    public const long MaxFileBytes = 64L << 20;

    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // No pool: once closed, no handle stays open, so the file can be moved aside or replaced.
        Pooling = false,
        // How long a statement waits for another program's lock (the library's default is 30 s): the writer
        // gives up for now, tries again on a later frame, and the player is told who holds the save.
        DefaultTimeout = 1,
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
            // A small journal, folded in often and cut back after: on a nearly full disk it cannot grow
            // until commits fail, and what it takes is given back.
            Execute(connection, "PRAGMA wal_autocheckpoint=32;");
            Execute(connection, "PRAGMA journal_size_limit=262144;");
            ProbeWrite(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Tells this save from any other, so a journal of another save is not played into it.</summary>
    public static long NewSaveId() => System.Security.Cryptography.RandomNumberGenerator.GetInt32(1, int.MaxValue) * (long)int.MaxValue
        + System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);

    /// <summary>
    /// A real write into both tables, rolled back: a save that looks fine but refuses writes (a read-only
    /// file, a constraint or trigger that refuses them, a file another program holds) is found at open,
    /// not at the first commit.
    /// </summary>
    public static void ProbeWrite(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        Execute(connection, "INSERT INTO prefs (key, value) VALUES (' write probe', 1) ON CONFLICT (key) DO UPDATE SET value = 1;", transaction);
        Execute(connection, "INSERT INTO meta (name, value) VALUES (' write probe', 1) ON CONFLICT (name) DO UPDATE SET value = 1;", transaction);
        transaction.Rollback();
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
                using (var mark = connection.CreateCommand())
                {
                    mark.Transaction = transaction;
                    mark.CommandText = "INSERT INTO meta (name, value) VALUES ('save_id', $id), ('commits', 0);";
                    mark.Parameters.AddWithValue("$id", NewSaveId());
                    mark.ExecuteNonQuery();
                }

                transaction.Commit();
            }

            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE);");
        }

        DeleteWithJournal(files.NewTemp, keepDatabase: true);
        File.Move(files.NewTemp, files.Database);
    }

    /// <summary>
    /// Looks at a save. Read-only by default: that connection neither converts nor checkpoints. With
    /// <paramref name="replay"/> (for a copy made to be checked), a journal beside the copy is played into it first.
    /// </summary>
    public static SaveCheck Inspect(string path, bool replay = false)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return SaveCheck.Bad("the file is missing");
            case FileKind.Folder:
                return SaveCheck.Bad("it is a folder, not a file");
            case not FileKind.Regular:
                return SaveCheck.Bad("it is not a regular file");
        }

        long size = FileKinds.SizeOf(path);
        if (size == 0)
        {
            return SaveCheck.Bad("the file is empty");
        }

        if (size > MaxFileBytes)
        {
            return SaveCheck.Bad($"the file is too large to be a save ({size} bytes)");
        }

        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, replay ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly));
            connection.Open();
            var check = QuickCheck(connection);
            if (check.Length > 0)
            {
                return SaveCheck.Bad(check);
            }

            var schema = SchemaProblem(connection);
            if (schema.Length > 0)
            {
                return SaveCheck.Bad(schema);
            }

            var version = Scalar(connection, "SELECT value FROM meta WHERE name = 'schema_version';");
            if (version is not long v)
            {
                return SaveCheck.Bad("the schema version is missing");
            }

            return new SaveCheck("", v, Scalar(connection, "SELECT value FROM meta WHERE name = 'save_id';") as long?,
                Scalar(connection, "SELECT value FROM meta WHERE name = 'commits';") as long?, Digest(connection));
        }
        catch (SqliteException e)
        {
            return SaveCheck.Bad(e.Message);
        }
    }

    /// <summary>Empty when the file holds exactly the save's two tables, else what is different.</summary>
    private static string SchemaProblem(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name, sql FROM sqlite_master ORDER BY name;";
        using var reader = command.ExecuteReader();
        bool prefs = false, meta = false;
        while (reader.Read())
        {
            string type = reader.GetString(0), name = reader.GetString(1);
            string? sql = reader.IsDBNull(2) ? null : reader.GetString(2);
            switch (name)
            {
                case "prefs" when type == "table" && sql == PrefsTable:
                    prefs = true;
                    break;
                case "meta" when type == "table" && sql == MetaTable:
                    meta = true;
                    break;
                // The index SQLite itself keeps for meta's primary key.
                case "sqlite_autoindex_meta_1" when type == "index" && sql is null:
                    break;
                default:
                    return $"the schema is not the save's ({type} {name})";
            }
        }

        return !prefs ? "the schema is not the save's (no prefs table as the game makes it)"
            : !meta ? "the schema is not the save's (no meta table as the game makes it)"
            : "";
    }

    /// <summary>A fingerprint of every stored value, to tell whether a journal changed them.</summary>
    private static string Digest(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(value), CAST(value AS BLOB) FROM prefs ORDER BY key;";
        using var reader = command.ExecuteReader();
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        while (reader.Read())
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(reader.GetString(0) + "\0" + reader.GetString(1) + "\0"));
            if (!reader.IsDBNull(2))
            {
                hash.AppendData((byte[])reader.GetValue(2));
            }

            hash.AppendData([0xFF]);
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>
    /// Every stored value, told apart by its stored type. Returns the keys of the save format whose value
    /// the game would read as 0 (a real, a blob, a NULL, an integer past 32 bits, a text where a number
    /// is read), each with what it holds, so that the player can be told.
    /// </summary>
    public static List<string> Load(SqliteConnection connection, MemoryPrefStore into)
    {
        var unreadable = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var rule = SaveFormat.Find(key);
            switch (reader.GetString(2))
            {
                case "integer":
                    var n = reader.GetInt64(1);
                    if (n is >= int.MinValue and <= int.MaxValue)
                    {
                        into.SetInt(key, (int)n);
                    }
                    else if (rule is not null)
                    {
                        unreadable.Add($"{key} (the integer {n.ToString(CultureInfo.InvariantCulture)}, past 32 bits)");
                    }

                    break;
                case "text":
                    var text = reader.GetString(1);
                    into.SetString(key, text);
                    if (rule?.Value.Kind is SaveValueKind.Integer or SaveValueKind.IntegerBetween
                        || (rule?.Value.Kind is SaveValueKind.CountText or SaveValueKind.CountTextOrInteger && !IsDigits(text.Trim())))
                    {
                        unreadable.Add($"{key} (the text {Shown(text)} where a number belongs)");
                    }

                    break;
                case var type when rule is not null:
                    unreadable.Add($"{key} ({type switch { "real" => "the real number " + reader.GetDouble(1).ToString("R", CultureInfo.InvariantCulture), "blob" => "a blob", _ => "NULL" }})");
                    break;
            }
        }

        return unreadable;
    }

    /// <summary>The stored values of these keys exactly as SQLite quotes them, one a line.</summary>
    public static string RawValues(SqliteConnection connection, IEnumerable<string> keys)
    {
        var lines = new System.Text.StringBuilder();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT quote(value) FROM prefs WHERE key = $key;";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        foreach (var k in keys)
        {
            key.Value = k;
            lines.Append(k).Append('=').Append(command.ExecuteScalar() as string ?? "").Append('\n');
        }

        return lines.ToString();
    }

    /// <summary><see cref="RawValues(SqliteConnection, IEnumerable{string})"/> of a file; empty when it cannot be read.</summary>
    public static string RawValuesOf(string path, IEnumerable<string> keys)
    {
        if (FileKinds.Of(path) != FileKind.Regular)
        {
            return "";
        }

        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            return RawValues(connection, keys);
        }
        catch (SqliteException)
        {
            return "";
        }
    }

    /// <summary>
    /// An integer saved under <paramref name="key"/>, read without writing anything (a running game may
    /// hold the save); null when there is none or the file cannot be read.
    /// </summary>
    public static long? PeekInt(string path, string key)
    {
        if (FileKinds.Of(path) != FileKind.Regular)
        {
            return null;
        }

        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key AND typeof(value) = 'integer';";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() as long?;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    private static string Shown(string text) =>
        "\"" + (text.Length > 40 ? text[..40] + "..." : text).ReplaceLineEndings(" ") + "\"";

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
