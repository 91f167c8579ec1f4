/*
 * Tests when SqlitePrefStore makes backups and how it rotates them. A ManualTime clock is handed
 * to the store, so a test makes a backup due by advancing it instead of waiting. BackedUpGold then
 * reads the Gold value out of the backup files, newest first, which shows which flush each one
 * came from.
 */
using Featherweight.Desktop.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Storage;

public sealed class SqlitePrefStoreBackupTests : IDisposable
{
    private readonly TempSaveFolder folder = new();
    private readonly ManualTime time = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FlushesAMinuteApartRotateThreeBackups()
    {
        using var store = new SqlitePrefStore(folder.SavePath, time);
        for (var gold = 1; gold <= 5; gold++)
        {
            store.SetInt("Gold", gold);
            store.Flush();
            time.Advance(TimeSpan.FromSeconds(60));
        }

        // Five flushes at 0, 60, 120, 180 and 240 seconds each make a backup. With three kept,
        // those of gold 1 and 2 have rotated out.
        Assert.Equal([5, 4, 3], BackedUpGold(store.Files));
        Assert.False(File.Exists(folder.File("save.backup-4.db")));
        Assert.False(File.Exists(store.Files.BackupTemp));
        Assert.All(Enumerable.Range(1, 3), n => Assert.True(SaveDatabase.Inspect(store.Files.Backup(n)).Sound));
    }

    [Fact]
    public void FlushesWithinAMinuteOfABackupMakeNoNewOne()
    {
        using var store = new SqlitePrefStore(folder.SavePath, time);
        store.SetInt("Gold", 1);
        store.Flush();
        for (var gold = 2; gold <= 4; gold++)
        {
            // Three steps of 19 seconds reach 57, still inside the minute since the first backup.
            time.Advance(TimeSpan.FromSeconds(19));
            store.SetInt("Gold", gold);
            store.Flush();
        }

        Assert.Equal([1], BackedUpGold(store.Files));

        // 57 + 3 makes exactly 60 seconds, which is already due. The flush has no new writes and
        // still backs up gold 4.
        time.Advance(TimeSpan.FromSeconds(3));
        store.Flush();

        Assert.Equal([4, 1], BackedUpGold(store.Files));
    }

    [Fact]
    public void FrameEndsAloneMakeNoBackup()
    {
        using var store = new SqlitePrefStore(folder.SavePath, time);
        store.SetInt("Gold", 1);
        store.EndFrame();
        // Waiting first means the frame is committed, so the missing backup cannot be put down to
        // a slow writer.
        Assert.True(store.WaitUntilDurable(TimeSpan.FromSeconds(10)));

        Assert.Empty(BackedUpGold(store.Files));
    }

    [Fact]
    public void ABackupThatCannotBeMadeWarnsAndKeepsTheRotation()
    {
        using var store = new SqlitePrefStore(folder.SavePath, time);
        var warnings = new List<string>();
        store.Warning += warnings.Add;
        for (var gold = 1; gold <= 3; gold++)
        {
            store.SetInt("Gold", gold);
            store.Flush();
            time.Advance(TimeSpan.FromMinutes(1));
        }

        // Taken before the failure, to prove that the old backups are not shifted or dropped
        // before the new copy exists.
        var before = Enumerable.Range(1, 3).Select(n => File.ReadAllBytes(store.Files.Backup(n))).ToList();
        // A folder where the new backup must go: the copy cannot be written.
        Directory.CreateDirectory(store.Files.BackupTemp);
        store.SetInt("Gold", 4);
        store.Flush();

        var warning = Assert.Single(warnings);
        Assert.Contains("backup", warning);
        Assert.Equal(before, Enumerable.Range(1, 3).Select(n => File.ReadAllBytes(store.Files.Backup(n))).ToList());
        // The failed backup must not cost the flush itself: gold 4 is in the main save.
        Assert.Equal(PrefValue.OfInt(4), RawSave.Read(folder.SavePath)["Gold"]);
    }

    /// <summary>
    /// Skips backup numbers that have no file, so the list's length is also the number of backups
    /// present.
    /// </summary>
    private static List<int> BackedUpGold(SaveFiles files) =>
        Enumerable.Range(1, SaveFiles.BackupCount)
            .Select(files.Backup)
            .Where(File.Exists)
            .Select(path => RawSave.Read(path)["Gold"].Int)
            .ToList();
}
