/*
 * Tests what SqlitePrefStore does on opening a save it cannot use. The tests build a good save,
 * ruin it with SaveDamager, open a store on it and read the OpenReport: Restored if a sound backup
 * exists, Reset if none does. File bytes are captured after the damage and before the open, then
 * compared with the file set aside and with the backups. A save from a newer version is the
 * exception: it is refused and stays in place. The ManualTime clock fixes the timestamp in the
 * set-aside name.
 */
using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Tests.Storage;

/// <summary>A damaged save is never written over: it is kept aside, and the newest good backup comes back.</summary>
public sealed class SqlitePrefStoreRecoveryTests : IDisposable
{
    private readonly TempSaveFolder folder = new();
    private readonly ManualTime time = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(SaveDamage.Garbage)]
    [InlineData(SaveDamage.Truncated)]
    [InlineData(SaveDamage.ZeroBytes)]
    [InlineData(SaveDamage.FailsCheck)]
    [InlineData(SaveDamage.NotOurDatabase)]
    public void ADamagedSaveIsKeptAsideByteForByteAndANewOneMade(SaveDamage damage)
    {
        // WriteGood leaves no backup, so the outcome below can only be Reset, not Restored.
        RawSave.WriteGood(folder.SavePath);
        SaveDamager.Damage(folder.SavePath, damage);
        // Read after the damage: the damaged bytes are what must be kept.
        var original = File.ReadAllBytes(folder.SavePath);

        using (var store = new SqlitePrefStore(folder.SavePath, time))
        {
            var report = store.OpenReport;
            Assert.Equal(StoreOpenOutcome.Reset, report.Outcome);
            // The name carries the clock's time, 2026-12-23 10:00:00, which ManualTime starts at
            // and this test does not move.
            Assert.Equal(folder.File("save.corrupt-20261223-100000.db"), report.SetAsidePath);
            Assert.Equal(original, File.ReadAllBytes(report.SetAsidePath!));
            Assert.True(report.PlayerMustBeTold);
            Assert.Contains("save.corrupt-20261223-100000.db", report.Message);
            Assert.Empty(store.Keys);

            store.SetInt("AfterReset", 1);
            store.Flush();
        }

        // The new save must be an ordinary one, opened next time without another recovery.
        using var reopened = new SqlitePrefStore(folder.SavePath, time);
        Assert.Equal(StoreOpenOutcome.Opened, reopened.OpenReport.Outcome);
        Assert.Equal(1, reopened.GetInt("AfterReset"));
    }

    [Fact]
    public void TheJournalFilesGoAsideWithTheirDatabase()
    {
        RawSave.WriteGood(folder.SavePath);
        SaveDamager.Damage(folder.SavePath, SaveDamage.Garbage);
        // The cast wraps past 255, giving a known pattern that is not a valid journal. The lengths
        // differ so that swapped files would show.
        var wal = Enumerable.Range(0, 5000).Select(i => (byte)(i * 31)).ToArray();
        var shm = Enumerable.Range(0, 3000).Select(i => (byte)(i * 17)).ToArray();
        File.WriteAllBytes(folder.SavePath + "-wal", wal);
        File.WriteAllBytes(folder.SavePath + "-shm", shm);
        var db = File.ReadAllBytes(folder.SavePath);

        using var store = new SqlitePrefStore(folder.SavePath, time);

        var aside = store.OpenReport.SetAsidePath!;
        Assert.Equal(db, File.ReadAllBytes(aside));
        // The journals keep their suffixes after the new name, so they still belong to the
        // database set aside.
        Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
        Assert.Equal(shm, File.ReadAllBytes(aside + "-shm"));
    }

    [Fact]
    public void ASecondDamageInTheSameSecondKeepsTheFirstOneAside()
    {
        RawSave.WriteGood(folder.SavePath);
        SaveDamager.Damage(folder.SavePath, SaveDamage.Garbage);
        var first = File.ReadAllBytes(folder.SavePath);
        string firstAside;
        using (var store = new SqlitePrefStore(folder.SavePath, time))
        {
            firstAside = store.OpenReport.SetAsidePath!;
        }

        // Damages the fresh save made by the reset. The clock has not moved, so the timestamped
        // name is already taken by the first file.
        SaveDamager.Damage(folder.SavePath, SaveDamage.ZeroBytes);
        using var again = new SqlitePrefStore(folder.SavePath, time);

        Assert.NotEqual(firstAside, again.OpenReport.SetAsidePath);
        Assert.Equal(first, File.ReadAllBytes(firstAside));
        // ZeroBytes left an empty file, and even that is set aside rather than discarded.
        Assert.Empty(File.ReadAllBytes(again.OpenReport.SetAsidePath!));
    }

    /// <summary>Backups 1, 2, 3 hold gold 3, 2, 1; the first <paramref name="badBackups"/> of them are damaged.</summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 1, 3)]
    public void TheNewestGoodBackupIsRestored(int badBackups, int gold, int restoredFrom)
    {
        var files = MakeThreeBackups();
        // Damages from the newest backup on. With badBackups 1, backup 1 (gold 3) is garbage and
        // the restore must come from backup 2 (gold 2).
        for (var number = 1; number <= badBackups; number++)
        {
            SaveDamager.Damage(files.Backup(number), SaveDamage.Garbage);
        }

        // Taken after the backups are damaged, so the last check covers the bad ones too.
        var backupsBefore = ReadBackups(files);
        SaveDamager.Damage(folder.SavePath, SaveDamage.FailsCheck);
        var damaged = File.ReadAllBytes(folder.SavePath);

        using var store = new SqlitePrefStore(folder.SavePath, time);

        var report = store.OpenReport;
        Assert.Equal(StoreOpenOutcome.Restored, report.Outcome);
        Assert.Equal(files.Backup(restoredFrom), report.RestoredFrom);
        Assert.Equal(damaged, File.ReadAllBytes(report.SetAsidePath!));
        Assert.Contains(Path.GetFileName(report.SetAsidePath!), report.Message);
        Assert.Equal(gold, store.GetInt("Gold"));
        Assert.Equal("kept", store.GetString("Name"));
        // Restoring copies from a backup: it neither uses one up, nor rotates them, nor deletes
        // the damaged ones.
        Assert.Equal(backupsBefore, ReadBackups(files));
    }

    [Fact]
    public void WithEveryBackupDamagedTheGameStartsAnewAndTheBackupsStay()
    {
        var files = MakeThreeBackups();
        // A different damage for each backup, so that none of these kinds is mistaken for a sound
        // one.
        SaveDamager.Damage(files.Backup(1), SaveDamage.Truncated);
        SaveDamager.Damage(files.Backup(2), SaveDamage.ZeroBytes);
        SaveDamager.Damage(files.Backup(3), SaveDamage.NotOurDatabase);

        var backupsBefore = ReadBackups(files);
        SaveDamager.Damage(folder.SavePath, SaveDamage.Garbage);

        using var store = new SqlitePrefStore(folder.SavePath, time);

        Assert.Equal(StoreOpenOutcome.Reset, store.OpenReport.Outcome);
        Assert.Null(store.OpenReport.RestoredFrom);
        Assert.Empty(store.Keys);
        Assert.Equal(backupsBefore, ReadBackups(files));
    }

    [Fact]
    public void ASaveFromANewerVersionIsRefusedAndLeftAlone()
    {
        RawSave.WriteGood(folder.SavePath);
        // Raises the stored schema version to 99 while the database itself stays sound, so the
        // refusal rests on the version alone.
        RawSave.Execute(folder.SavePath, "UPDATE meta SET value = 99 WHERE name = 'schema_version';");
        var bytes = File.ReadAllBytes(folder.SavePath);

        var e = Assert.Throws<SaveStoreException>(() => new SqlitePrefStore(folder.SavePath, time));

        Assert.Contains("newer version", e.Message);
        // Treating the save as damaged would move it aside and start anew, hiding progress the
        // newer version can still read.
        Assert.Equal(bytes, File.ReadAllBytes(folder.SavePath));
        Assert.Empty(Directory.GetFiles(folder.Folder, "save.corrupt-*"));
    }

    /// <summary>
    /// Leaves gold 3 in the save and gold 3, 2, 1 in backups 1, 2, 3. The store is closed on
    /// return, so callers can damage the files and open the save again.
    /// </summary>
    private SaveFiles MakeThreeBackups()
    {
        using var store = new SqlitePrefStore(folder.SavePath, time);
        store.SetString("Name", "kept");
        for (var gold = 1; gold <= 3; gold++)
        {
            store.SetInt("Gold", gold);
            store.Flush();
            // Two minutes is past the one-minute spacing, so each flush makes its own backup.
            time.Advance(TimeSpan.FromMinutes(2));
        }

        return store.Files;
    }

    /// <summary>
    /// Needs all the backups to exist; a missing one throws and fails the test.
    /// </summary>
    private static List<byte[]> ReadBackups(SaveFiles files) =>
        Enumerable.Range(1, SaveFiles.BackupCount).Select(n => File.ReadAllBytes(files.Backup(n))).ToList();
}
