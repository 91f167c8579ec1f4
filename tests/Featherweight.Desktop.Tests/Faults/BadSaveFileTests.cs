/*
 * Makes a played save with backups, damages the save in one of five ways and runs the game on it.
 * The test then compares the file kept aside, the message on standard error and the values the
 * game dumps with what was read beforehand. A second run shows that the restored save opens
 * without another warning.
 */
using System.Globalization;
using Featherweight.Automation;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;
using Microsoft.Data.Sqlite;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// Bad save files at start, through the real program: each is moved aside untouched (a missing one has
/// nothing to move), the newest good backup comes back, and the player is told.
/// </summary>
public sealed class BadSaveFileTests : IDisposable
{
    private static readonly string[] Keys =
    {
        "PlayerGold", "PlayerHealth", "PlayerAlbaLevel0", "PlayerLanguage", "PlayerWeight", "SaveTime", "Test_1118_4",
    };

    private readonly FaultFolder folder = new();

    public enum Damage
    {
        Garbage,
        Truncated,
        ZeroBytes,
        FlippedPage,
        Missing,
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(Damage.Garbage, false)]
    [InlineData(Damage.Truncated, false)]
    [InlineData(Damage.ZeroBytes, false)]
    [InlineData(Damage.FlippedPage, false)]
    [InlineData(Damage.Missing, false)]
    [InlineData(Damage.FlippedPage, true)]
    [InlineData(Damage.Missing, true)]
    public void ABadSaveIsKeptAsideTheNewestGoodBackupComesBackAndThePlayerIsTold(Damage damage, bool newestBackupBad)
    {
        PlayedSave.Make(folder);
        int restoredFrom = newestBackupBad ? 2 : 1;
        // Read before the game runs, because a launch can make a backup of its own and so change
        // which state a number stands for.
        var good = RawSave.Read(Backup(restoredFrom));
        if (newestBackupBad)
        {
            SaveDamager.Damage(Backup(1), SaveDamage.Garbage);
        }
        // Holds the bytes the game must keep aside, or null for a missing save, which selects the
        // branch below.
        var damaged = Apply(damage);

        var run = GameProcess.Run(folder, string.Concat(Keys.Select(k => $"dump store {k}\n")) + "dump DataManager.goldTxt\n",
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", PlayedSave.Now);

        Assert.True(run.Exit == 0, run.Errors);
        var aside = Directory.GetFiles(folder.Saves, "save.corrupt-*.db");
        if (damaged == null)
        {
            Assert.Empty(aside);
            Assert.Contains($"The save file was missing. Your progress was restored from the backup save.backup-{restoredFrom}.db.", run.Errors);
        }
        else
        {
            var kept = Assert.Single(aside);
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            Assert.Contains($"The save file was damaged and has been kept aside as {Path.GetFileName(kept)}. "
                + $"Your progress was restored from the backup save.backup-{restoredFrom}.db.", run.Errors);
        }
        // A key the backup lacks is expected to dump as the default PrefValue.
        Assert.Equal(Keys.Select(k => Dump.StoreKey(k, good.TryGetValue(k, out var v) ? v : default)), run.Lines.Take(Keys.Length));
        ulong gold = ulong.Parse(good["PlayerGold"].Text, CultureInfo.InvariantCulture);
        // The closing quote is part of the prefix, so the label must show exactly the stored
        // digits without separators; whatever the dump adds after it is not compared.
        Assert.StartsWith($"DataManager.goldTxt = \"{gold.ToString(CultureInfo.InvariantCulture)}\"", run.Lines[Keys.Length]);

        var again = GameProcess.Run(folder, "dump store PlayerGold\n", "--headless", "--script", "-", "--save", folder.SavePath, "--now", PlayedSave.Now);
        Assert.True(again.Exit == 0, again.Errors);
        Assert.DoesNotContain("save file", again.Errors);
    }

    private string Backup(int n) => Path.Combine(folder.Saves, $"save.backup-{n}.db");

    /// <summary>Damages the save; returns its bytes as left, or null when it is gone.</summary>
    private byte[]? Apply(Damage damage)
    {
        var path = folder.SavePath;
        switch (damage)
        {
            case Damage.Garbage:
                SaveDamager.Damage(path, SaveDamage.Garbage);
                break;
            case Damage.Truncated:
                SaveDamager.Damage(path, SaveDamage.Truncated);
                break;
            case Damage.ZeroBytes:
                SaveDamager.Damage(path, SaveDamage.ZeroBytes);
                break;
            case Damage.FlippedPage:
                FlipPage(path, RootPageOfPrefs(path));
                // Proves that the flipped page is damage the game's own check can see, before the
                // restore is tested.
                Assert.False(SaveDatabase.Inspect(path).Sound, "flipping the page did not damage the save");
                break;
            case Damage.Missing:
                File.Delete(path);
                return null;
        }
        return File.ReadAllBytes(path);
    }

    private static long RootPageOfPrefs(string path)
    {
        // Opened read-only and closed on return, so the lookup changes nothing before FlipPage
        // rewrites the file.
        using var connection = new SqliteConnection(SaveDatabase.ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        return (long)SaveDatabase.Scalar(connection, "SELECT rootpage FROM sqlite_master WHERE name = 'prefs';")!;
    }

    /// <summary>Every byte of one page inverted, as a bad sector or a stray write would leave it.</summary>
    private static void FlipPage(string path, long page)
    {
        // Has to equal the page size of the save, or the wrong range of bytes would be flipped.
        const int PageSize = 4096;
        var bytes = File.ReadAllBytes(path);
        // SQLite counts pages from 1, so page 3 covers bytes 8192 to 12287. The length test stops
        // the loop at the end of a shorter file.
        for (long i = (page - 1) * PageSize; i < page * PageSize && i < bytes.Length; i++)
        {
            bytes[i] ^= 0xFF;
        }
        File.WriteAllBytes(path, bytes);
    }
}
