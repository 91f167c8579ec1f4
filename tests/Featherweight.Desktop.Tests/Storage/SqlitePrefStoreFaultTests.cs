using Featherweight.Desktop.Storage;
using Featherweight.Platform;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Tests.Storage;

public sealed class SqlitePrefStoreFaultTests : IDisposable
{
    private readonly TempSaveFolder folder = new();
    private readonly ManualTime time = new();

    public enum DiskFault
    {
        Full,
        ReadOnly,
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondStoreOnTheSameSaveIsRefusedUntilTheFirstCloses()
    {
        var first = new SqlitePrefStore(folder.SavePath, time);
        first.SetInt("Gold", 7);
        first.Flush();

        // The first store is still open, and the refusal must name the save's path.
        var e = Assert.Throws<SaveInUseException>(() => new SqlitePrefStore(folder.SavePath, time));
        Assert.Equal(folder.SavePath, e.Path);
        Assert.Contains(folder.SavePath, e.Message);

        first.Dispose();
        using var second = new SqlitePrefStore(folder.SavePath, time);
        Assert.Equal(7, second.GetInt("Gold"));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamedInOneClearMessage()
    {
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        // A regular file stands where a parent folder is needed, so creating the folder fails
        // whatever the user's permissions.
        var path = Path.Combine(blocker, "featherweight", "save.db");

        var e = Assert.Throws<SaveStoreException>(() => new SqlitePrefStore(path, time));

        Assert.Equal(path, e.Path);
        Assert.Contains(Path.Combine(blocker, "featherweight"), e.Message);
        Assert.Contains(path, e.Message);
    }

    [Theory]
    [InlineData(DiskFault.Full)]
    [InlineData(DiskFault.ReadOnly)]
    public void AFailingDiskKeepsProgressInMemoryWarnsOnceAndRetriesEachFrame(DiskFault fault)
    {
        using var store = new SqlitePrefStore(folder.SavePath, time);
        var warnings = new List<string>();
        store.Warning += warnings.Add;
        store.SetInt("Saved", 1);
        store.Flush();
        var backup = File.ReadAllBytes(store.Files.Backup(1));

        store.OnWriterConnection(c => Break(c, fault));
        for (var frame = 1; frame <= 5; frame++)
        {
            // 6000 characters do not fit in one 4096-byte page, so the write needs new pages and
            // meets the page limit.
            store.SetString($"Big{frame}", new string('x', 6000));
            store.SetInt("Saved", 1 + frame);
            store.EndFrame();
        }

        // Makes a backup due, so the missing second backup below shows that a failed flush does
        // not rotate.
        time.Advance(TimeSpan.FromMinutes(5));
        store.Flush();

        // Five failed frames and a failed flush give one warning between them.
        Assert.Contains(folder.SavePath, Assert.Single(warnings));
        Assert.Equal(6, store.GetInt("Saved"));
        Assert.Equal(new string('x', 6000), store.GetString("Big3"));
        Assert.Equal(new Dictionary<string, PrefValue> { ["Saved"] = PrefValue.OfInt(1) }, RawSave.Read(folder.SavePath));
        Assert.Equal(backup, File.ReadAllBytes(store.Files.Backup(1)));
        Assert.False(File.Exists(store.Files.Backup(2)));

        store.OnWriterConnection(c => Mend(c, fault));
        // Nothing new is written: ending a frame is enough to retry all that was held back.
        store.EndFrame();

        Assert.True(store.WaitUntilDurable(TimeSpan.FromSeconds(10)));
        var onDisk = RawSave.Read(folder.SavePath);
        Assert.Equal(PrefValue.OfInt(6), onDisk["Saved"]);
        // Saved plus Big1 to Big5.
        Assert.Equal(6, onDisk.Count);

        store.OnWriterConnection(c => Break(c, fault));
        store.SetString("Big6", new string('y', 6000));
        store.Flush();
        // The success in between ends the first failure, so a new one warns again.
        Assert.Equal(2, warnings.Count);
    }

    private static void Break(SqliteConnection connection, DiskFault fault)
    {
        if (fault == DiskFault.Full)
        {
            // The database may not grow by a page: SQLite answers SQLITE_FULL, as on a full disk.
            var pages = SaveDatabase.Scalar(connection, "PRAGMA page_count;");
            SaveDatabase.Execute(connection, $"PRAGMA max_page_count = {pages};");
        }
        else
        {
            // The connection can still read, but SQLite refuses its writes.
            SaveDatabase.Execute(connection, "PRAGMA query_only = 1;");
        }
    }

    private static void Mend(SqliteConnection connection, DiskFault fault) =>
        SaveDatabase.Execute(
            connection,
            fault == DiskFault.Full ? "PRAGMA max_page_count = 1073741823;" : "PRAGMA query_only = 0;");
}
