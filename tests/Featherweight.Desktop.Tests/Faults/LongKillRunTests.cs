/*
 * Kills the real program at random moments and checks what is left of its save folder. Each round
 * starts the game, sleeps a random time, kills it, examines the files as they lie, and only then
 * opens the save through SaveState.Open, which may itself repair or change them. The window test
 * carries one save from round to round, so its floor of flushed gold keeps up with it. The
 * recovery and import tests instead put back a Snapshot with Restore before each round, so every
 * kill meets the same starting files.
 */
using System.Globalization;
using System.Text;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The real game killed with SIGKILL again and again, in the window, while it recovers a damaged save,
/// and while it imports one (headless play is <see cref="KillDuringPlayTests"/>, whose kills
/// FEATHERWEIGHT_FAULT_KILLS sets). After every kill the save as the kill left it passes the sqlite3
/// client's integrity check, the next launch opens it sound, and it holds a whole state: never one older
/// than the last flush the game printed, never a torn import, never a lost damaged file or backup.
/// </summary>
public sealed class LongKillRunTests : IDisposable
{
    private readonly FaultFolder folder = new();
    private readonly ITestOutputHelper output;

    public LongKillRunTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose() => folder.Dispose();

    [KillRunFact]
    public void KillsInTheWindowLoseNothingFlushed()
    {
        // Fails instead of skipping: without a display the game could end at once, and the rounds
        // would pass without having killed any play.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window's kills need a display");
        var pick = new Random(Environment.TickCount);
        // A headless run makes the save first, so even a kill before the first window frame must
        // find a save that opens.
        var made = GameProcess.Run(folder, Plays.Start + Plays.Taps(3), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now);
        Assert.True(made.Exit == 0, made.Errors);
        var script = new StringBuilder();
        for (int burst = 0; burst < 40; burst++)
        {
            // Taps only, so the gold never falls: a save holding less than a printed flush lost it.
            script.Append(Plays.Taps(8)).Append("relaunch\ndump store PlayerGold\n");
        }
        // The relaunch before each dump flushes, so any gold amount the game prints is already
        // permanent and can serve as a floor.
        var file = folder.Write("window.txt", script.ToString());
        long flushedBefore = 0;
        int landedPast = 0;
        for (int round = 0; round < KillRun.Kills; round++)
        {
            // Starts from what the last round left on disk, so a game killed before it prints
            // anything must still keep that much.
            long lastFlushed = flushedBefore;
            using (var game = GameProcess.Start(folder, "--script", file, "--save", folder.SavePath, "--now", Plays.Now))
            {
                var until = DateTime.UtcNow.AddMilliseconds(pick.Next(300, 4000));
                while (DateTime.UtcNow < until && !game.HasExited)
                {
                    Thread.Sleep(10);
                }
                // Kill also waits for the output readers, so the lines read next include
                // everything printed before the end.
                game.Kill();
                foreach (var line in game.Lines)
                {
                    lastFlushed = Math.Max(lastFlushed, Gold(line));
                }
            }

            Assert.Equal("ok", KillRun.IntegrityAsLeft(folder.SavePath));
            var disk = SaveState.Open(folder.SavePath, out var report);
            Assert.True(report.Outcome is StoreOpenOutcome.Opened, $"round {round}: {report.Outcome} {report.Problem}");
            Assert.Empty(Directory.GetFileSystemEntries(folder.Saves, "*.corrupt-*"));
            long gold = disk["PlayerGold"].Kind == Featherweight.Platform.PrefKind.Text ? long.Parse(disk["PlayerGold"].Text, CultureInfo.InvariantCulture) : 0;
            Assert.True(gold >= lastFlushed, $"round {round}: the save holds {gold} gold, less than the {lastFlushed} the game had flushed");
            landedPast += gold > lastFlushed ? 1 : 0;
            // The floor becomes what the disk held, not what was printed: if 30 was printed and 38
            // found, the next round must keep 38.
            flushedBefore = gold;
        }
        output.WriteLine($"{KillRun.Kills} kills in the window, nothing flushed lost; {landedPast} saves held play past the last printed flush");
    }

    [KillRunFact]
    public void KillsDuringRecoveryNeverLoseTheDamagedFileNorABackup()
    {
        PlayedSave.Make(folder);
        // Taken while the save is still sound; each round damages its own restored copy.
        var template = Snapshot();
        var backups = template.Where(f => f.Key.Contains(".backup-", StringComparison.Ordinal)).ToDictionary();
        var newest = RawSave.Read(Path.Combine(folder.Saves, "save.backup-1.db"))["PlayerGold"];
        var pick = new Random(Environment.TickCount);
        var outcomes = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int round = 0; round < KillRun.Kills; round++)
        {
            Restore(template);
            SaveDamager.Damage(folder.SavePath, SaveDamage.Garbage);
            // Read after the damage, because these exact bytes are what must survive.
            var damaged = File.ReadAllBytes(folder.SavePath);
            using (var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Plays.Now))
            {
                game.Send("dump store PlayerGold\nwait 1\n");
                Thread.Sleep(pick.Next(0, 600));
                game.Kill();
            }

            // Backups must stay the same byte for byte, so recovery may copy from one but not move
            // or rewrite it.
            foreach (var (name, bytes) in backups)
            {
                Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Saves, name)));
            }
            // The damaged bytes may lie under the save's own name or a new one, as long as it
            // starts with save and ends in .db. This is checked before SaveState.Open, which would
            // carry out the recovery itself.
            Assert.Contains(Directory.GetFiles(folder.Saves, "save*.db"), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
            // While the damaged bytes still stand at the save's path, the integrity check is left
            // out, as garbage cannot pass it.
            string stage = File.Exists(folder.SavePath) && File.ReadAllBytes(folder.SavePath).AsSpan().SequenceEqual(damaged) ? "before the damaged save was set aside" : "after";
            if (stage == "after")
            {
                Assert.Equal("ok", KillRun.IntegrityAsLeft(folder.SavePath));
            }
            var disk = SaveState.Open(folder.SavePath, out var report);
            // Opened means the killed game had finished restoring; Restored means this open did
            // it. Either way the gold must be that of backup 1.
            Assert.True(report.Outcome is StoreOpenOutcome.Opened or StoreOpenOutcome.Restored, $"round {round}: {report.Outcome} {report.Problem}");
            Assert.Equal(newest, disk["PlayerGold"]);
            outcomes[stage] = outcomes.GetValueOrDefault(stage) + 1;
        }
        output.WriteLine($"{KillRun.Kills} kills during recovery: " + string.Join(", ", outcomes.Select(o => $"{o.Value} {o.Key}")) + "; never a lost file");
    }

    [KillRunFact]
    public void KillsDuringAnImportLeaveTheOldSaveOrTheImportWhole()
    {
        PlayedSave.Make(folder);
        var old = RawSave.Read(folder.SavePath);
        var export = folder.File("other.json");
        Assert.Equal(0, GameProcess.Run(folder, null, "--export-save", export, "--save", folder.SavePath).Exit);
        // The import is the save's own export with PlayerWeight changed from 99 to 61, so that one
        // value tells the two apart. Replace changes nothing unless the text matches exactly,
        // spacing included.
        File.WriteAllText(export, File.ReadAllText(export).Replace("\"PlayerWeight\": { \"type\": \"int\", \"value\": 99 }", "\"PlayerWeight\": { \"type\": \"int\", \"value\": 61 }", StringComparison.Ordinal));
        var template = Snapshot();
        var pick = new Random(Environment.TickCount);
        int imported = 0, kept = 0;
        for (int round = 0; round < KillRun.Kills; round++)
        {
            Restore(template);
            using (var game = GameProcess.Start(folder, "--import-save", export, "--save", folder.SavePath))
            {
                Thread.Sleep(pick.Next(0, 700));
                game.Kill();
            }

            Assert.Equal("ok", KillRun.IntegrityAsLeft(folder.SavePath));
            var disk = SaveState.Open(folder.SavePath, out var report);
            Assert.True(report.Outcome is StoreOpenOutcome.Opened, $"round {round}: {report.Outcome} {report.Problem}");
            var values = disk.Values.ToDictionary();
            // Keys are unique, so an equal count with no pair left over means equal contents.
            // Weight 99 with the rest unchanged is the old save, 61 with the rest unchanged is the
            // import, and 61 with any other difference is neither and fails as torn.
            bool isOld = values.Count == old.Count && !values.Except(old).Any();
            bool isNew = values.Count == old.Count && values["PlayerWeight"].Int == 61
                && !values.Where(v => v.Key != "PlayerWeight").Except(old).Any();
            Assert.True(isOld || isNew, $"round {round}: the save is neither the old one nor the import: {disk.Difference(SaveState.Of(old))}");
            // A kill may come before any copy is made, so none is required, but one that exists
            // must hold the whole old save.
            foreach (var copy in Directory.GetFiles(folder.Saves, "save.replaced-*.db"))
            {
                Assert.Equal(old, RawSave.Read(copy));
            }
            imported += isNew ? 1 : 0;
            kept += isOld ? 1 : 0;
        }
        output.WriteLine($"{KillRun.Kills} kills during an import: {imported} left the import whole, {kept} the old save whole, none torn");
    }

    /// <summary>
    /// Splitting at the quotes leaves the digits as the second piece. Other lines give 0, which
    /// Math.Max passes over.
    /// </summary>
    private static long Gold(string line) =>
        line.StartsWith("store PlayerGold = text ", StringComparison.Ordinal) ? long.Parse(line.Split('"')[1], CultureInfo.InvariantCulture) : 0;

    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(folder.Saves).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal)).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    private void Restore(Dictionary<string, byte[]> files)
    {
        // Everything but lock files goes, not just the names in the snapshot: a set-aside file or
        // a WAL from the last round would otherwise stand beside a database it does not belong to.
        foreach (var f in Directory.GetFileSystemEntries(folder.Saves))
        {
            if (!f.EndsWith(".lock", StringComparison.Ordinal))
            {
                File.Delete(f);
            }
        }
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder.Saves, name), bytes);
        }
    }
}
