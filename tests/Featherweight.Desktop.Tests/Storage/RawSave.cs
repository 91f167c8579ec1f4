using Featherweight.Desktop.Storage;
using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Tests.Storage;

/// <summary>Reads and edits save files behind the store's back, to see what really reached the disk.</summary>
public static class RawSave
{
    /// <summary>Every row with the kind SQLite stored it as, read through a read-only connection.</summary>
    public static Dictionary<string, PrefValue> Read(string path)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        using var connection = new SqliteConnection(SaveDatabase.ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = reader.GetString(2) switch
            {
                "integer" => PrefValue.OfInt(reader.GetInt32(1)),
                "text" => PrefValue.OfText(reader.GetString(1)),
                var other => throw new InvalidOperationException($"unexpected stored type {other}"),
            };
        }

        return values;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = new SqliteConnection(SaveDatabase.ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        SaveDatabase.Execute(connection, sql);
    }

    /// <summary>A save of several pages, closed, holding what it returns; no backup is made of it.</summary>
    public static Dictionary<string, PrefValue> WriteGood(string path, int keys = 300)
    {
        using var store = new SqlitePrefStore(path);
        for (var i = 0; i < keys; i++)
        {
            if (i % 2 == 0)
            {
                store.SetInt($"int{i}", i * 7);
            }
            else
            {
                store.SetString($"text{i}", new string((char)('a' + (i % 26)), 120));
            }
        }

        store.EndFrame();
        Assert.True(store.WaitUntilDurable(TimeSpan.FromSeconds(10)));
        return store.Keys.ToDictionary(k => k, store.Peek, StringComparer.Ordinal);
    }
}
