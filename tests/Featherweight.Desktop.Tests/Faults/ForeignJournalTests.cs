using Featherweight.Automation;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;
using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// A journal beside the save that is not its own: the WAL of another player's save, a stale WAL of this
/// save from before later play, a hot rollback journal of another database. Each is checked together with
/// the save, kept aside byte for byte and not played into it; the player keeps their own game and is told.
/// </summary>
public sealed class ForeignJournalTests : IDisposable
{
    private readonly FaultFolder folder = new();
    private readonly FaultFolder other = new();

    public enum Journal
    {
        WalOfAnotherSave,
        StaleWalOfThisSave,
        HotJournalOfAnotherDatabase,
    }

    public void Dispose()
    {
        folder.Dispose();
        other.Dispose();
    }

    [Theory]
    [InlineData(Journal.WalOfAnotherSave)]
    [InlineData(Journal.StaleWalOfThisSave)]
    [InlineData(Journal.HotJournalOfAnotherDatabase)]
    public void AJournalThatIsNotTheSavesOwnIsKeptAsideUnplayedAndThePlayerIsTold(Journal journal)
    {
        Play(folder, Plays.Start + Plays.Taps(5));
        string suffix = journal == Journal.HotJournalOfAnotherDatabase ? "-journal" : "-wal";
        byte[] bytes = journal switch
        {
            Journal.WalOfAnotherSave => AnotherSavesWal(),
            Journal.StaleWalOfThisSave => StaleWal(),
            _ => HotJournalOfAnotherDatabase(),
        };
        var saved = RawSave.Read(folder.SavePath);
        File.WriteAllBytes(folder.SavePath + suffix, bytes);

        var run = GameProcess.Run(folder, "dump store PlayerGold\ndump store PlayerLanguage\ndump SystemNoticeManager.messageTxt\n",
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == 0, run.Errors);
        Assert.Equal(Dump.StoreKey("PlayerGold", saved["PlayerGold"]), run.Lines[0]);
        Assert.Equal("store PlayerLanguage = int 2", run.Lines[1]);
        Assert.StartsWith(Notices.Line(SaveNotice.ForeignJournal), run.Lines[2]);
        Assert.Contains("A journal file beside the save does not belong to it", run.Errors);
        var aside = Assert.Single(Directory.GetFiles(folder.Saves, "save.corrupt-*.db" + suffix));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Empty(Directory.GetFiles(folder.Saves, "save.corrupt-*.db"));
        Assert.Equal("ok", SqliteClient.Integrity(folder.SavePath));

        var again = GameProcess.Run(folder, "dump store PlayerGold\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(again.Exit == 0, again.Errors);
        Assert.DoesNotContain("journal", again.Errors);
    }

    [MountFact]
    public void AnotherSavesJournalInAFolderThatCannotBeWrittenIsLeftAsItIsAndNotPlayedIn()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "1m");
        Play(folder, Plays.Start + Plays.Taps(5));
        var wal = AnotherSavesWal();
        var saved = RawSave.Read(folder.SavePath);
        File.WriteAllBytes(folder.SavePath + "-wal", wal);
        var files = folder.SaveFiles();
        disk.ReadOnly();

        var run = GameProcess.Run(folder, "dump store PlayerGold\ndump store PlayerLanguage\ndump SystemNoticeManager.messageTxt\n",
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

        Assert.Equal(Program.NotSaved, run.Exit);
        Assert.Equal(Dump.StoreKey("PlayerGold", saved["PlayerGold"]), run.Lines[0]);
        Assert.Equal("store PlayerLanguage = int 2", run.Lines[1]);
        Assert.StartsWith(Notices.Line(SaveNotice.ForeignJournalLeft), run.Lines[2]);
        Assert.Contains("does not belong to it, and the save's folder cannot be written", run.Errors);
        Assert.Equal(files, folder.SaveFiles());
    }

    [Fact]
    public void TheSavesOwnJournalLeftByAKillIsPlayedIn()
    {
        Play(folder, Plays.Start + Plays.Taps(5));
        // What a killed game leaves: commits in the WAL, made the way the game makes them, not yet folded in.
        var wal = Capture(folder.SavePath, "UPDATE prefs SET value = '987654' WHERE key = 'PlayerGold';"
            + "UPDATE meta SET value = value + 1 WHERE name = 'commits';");
        File.WriteAllBytes(folder.SavePath + "-wal", wal);

        var run = GameProcess.Run(folder, "dump store PlayerGold\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);

        Assert.True(run.Exit == 0, run.Errors);
        Assert.Equal("store PlayerGold = text \"987654\"", run.Lines[0]);
        Assert.DoesNotContain("journal", run.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Saves, "*.corrupt-*"));
    }

    /// <summary>Another player's save (in Japanese, richer) rewritten whole in its WAL: played into ours it would be that game.</summary>
    private byte[] AnotherSavesWal()
    {
        Play(other, "press DataManager.ButtonSelectLan(3)\npress DataManager.ButtonTutoQuit\npress AlbaManager.albaBtns[0]\n" + Plays.Taps(40));
        return Capture(other.SavePath, "VACUUM; UPDATE prefs SET value = '123456789' WHERE key = 'PlayerGold';"
            + "UPDATE meta SET value = value + 1 WHERE name = 'commits';");
    }

    /// <summary>A WAL of this save taken before more play was folded in: played in now it would take the player back.</summary>
    private byte[] StaleWal()
    {
        var wal = Capture(folder.SavePath, "UPDATE prefs SET value = '5' WHERE key = 'PlayerGold';"
            + "UPDATE meta SET value = value + 1 WHERE name = 'commits';");
        Play(folder, Plays.Taps(10));
        return wal;
    }

    /// <summary>A rollback journal left hot by a program killed mid-transaction on a database of its own.</summary>
    private byte[] HotJournalOfAnotherDatabase()
    {
        var path = other.File("other.db");
        SqliteClient.Run(path, "CREATE TABLE notes (n INTEGER PRIMARY KEY, body BLOB);"
            + "WITH RECURSIVE k(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM k WHERE n < 40) INSERT INTO notes SELECT n, randomblob(3000) FROM k;\n");
        using var connection = new SqliteConnection(SaveDatabase.ConnectionString(path, SqliteOpenMode.ReadWrite));
        connection.Open();
        // A tiny cache spills the changed pages into the file before the commit, so the journal is needed to undo them.
        SaveDatabase.Execute(connection, "PRAGMA cache_size = 2;");
        using var transaction = connection.BeginTransaction();
        SaveDatabase.Execute(connection, "UPDATE notes SET body = randomblob(3000);", transaction);
        var bytes = File.ReadAllBytes(path + "-journal");
        Assert.True(bytes.Length > 4096, "the other database's journal holds no pages");
        return bytes;
    }

    /// <summary>The WAL a copy of the database has after the SQL, taken before any checkpoint folds it in.</summary>
    private static byte[] Capture(string database, string sql)
    {
        var copy = database + ".capture";
        File.Copy(database, copy);
        try
        {
            using var connection = new SqliteConnection(SaveDatabase.ConnectionString(copy, SqliteOpenMode.ReadWrite));
            connection.Open();
            SaveDatabase.Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0;");
            SaveDatabase.Execute(connection, sql);
            return File.ReadAllBytes(copy + "-wal");
        }
        finally
        {
            SaveDatabase.DeleteWithJournal(copy);
        }
    }

    private static void Play(FaultFolder where, string script)
    {
        var run = GameProcess.Run(where, script, "--headless", "--script", "-", "--save", where.SavePath, "--now", Plays.Now);
        Assert.True(run.Exit == 0, run.Errors);
    }
}
