/*
 * Puts the save's folder on a 1 MB tmpfs, fills it, and follows the game through its script input,
 * dumps and standard error. The disk fills during play, before a start or before an import; each
 * test then deletes the filler and checks that the saved data was untouched meanwhile and that the
 * write now succeeds. Each dump sent is matched by one NextLine, so commands and reads must stay
 * in step.
 */
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;
using Featherweight.Platform;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The save's disk fills up (a small tmpfs, filled by the test) while the real game plays, or before it starts:
/// the game keeps running, what was saved stays intact, and what could not be written lands once space returns.
/// </summary>
public sealed class DiskFullTests : IDisposable
{
    private const string Now = Plays.Now;
    private static readonly string Taps = Plays.Taps(3);

    private readonly FaultFolder folder = new();

    public void Dispose() => folder.Dispose();

    [MountFact]
    public void AFullDiskMidPlayKeepsTheGameRunningAndTheSavedDataAndTheWritesLandOnceSpaceReturns()
    {
        // Declared before the game and therefore disposed after it: a mount is normally busy while
        // a process still has files open on it.
        using var disk = TmpfsMount.Mount(folder.Saves, "1m");
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Now);
        game.Send(Plays.Start + Taps + "relaunch\ndump store PlayerGold\n");
        // Waiting for this line shows that the game is past the relaunch before the save and
        // backups are read as the baseline.
        var savedGold = game.NextLine();
        var saved = RawSave.Read(folder.SavePath);
        var backups = BackupBytes();

        // Fill returns the path of the file that takes up the space; deleting that file is what
        // frees the disk again.
        var filler = disk.Fill();
        game.Send(Taps + Taps + "wait 1\ndump store PlayerGold\n");
        var playedGold = game.NextLine();
        // Shows that play went on in memory. With equal gold, the later check that the held writes
        // landed would prove nothing.
        Assert.NotEqual(savedGold, playedGold);
        WaitFor(() => game.Errors.Contains("failed", StringComparison.Ordinal), () => game.Send("wait 0.5\n"), "a warning that saving failed");

        // Exactly one warning is allowed, however many half-second waits it took to appear.
        Assert.Single(Lines(game.Errors, $"Saving to '{folder.SavePath}' failed"));
        Assert.Equal(saved, RawSave.Read(folder.SavePath));
        Assert.True(SaveDatabase.Inspect(folder.SavePath).Sound);
        Assert.Equal(backups, BackupBytes());

        File.Delete(filler);
        // Only waits are sent from here on, no taps, so the gold that reaches the file must be
        // what was held while the disk was full.
        WaitFor(() => RawSave.Read(folder.SavePath)["PlayerGold"] == Gold(playedGold), () => game.Send("wait 0.5\n"), "the held writes to land");
        game.Send("quit\n");
        Assert.Equal(0, game.WaitForExit());

        var after = SaveState.Open(folder.SavePath, out var report);
        Assert.Equal(StoreOpenOutcome.Opened, report.Outcome);
        Assert.Equal(Gold(playedGold), after["PlayerGold"]);
        // Counted again after the exit, so neither the recovery nor the shutdown may report
        // another failure.
        Assert.Single(Lines(game.Errors, "failed"));
    }

    [MountFact]
    public void AGameStartedOnAFullDiskPlaysFromMemoryAndSavesOnceSpaceReturns()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "1m");
        // A complete run while there is still room leaves a save for the second start to load.
        var made = GameProcess.Run(folder, Plays.Start + Taps,
            "--headless", "--script", "-", "--save", folder.SavePath, "--now", Now);
        Assert.True(made.Exit == 0, made.Errors);
        var saved = RawSave.Read(folder.SavePath);

        var filler = disk.Fill();
        using var game = GameProcess.Start(folder, "--headless", "--script", "-", "--save", folder.SavePath, "--now", Now);
        game.Send("dump store PlayerGold\n" + Taps + "dump store PlayerGold\n");
        // This dump was sent ahead of the taps, so it shows that the saved gold was loaded despite
        // the full disk.
        Assert.Equal(Dump(saved["PlayerGold"]), game.NextLine());
        var playedGold = game.NextLine();
        Assert.NotEqual(Dump(saved["PlayerGold"]), playedGold);
        // Standard error arrives on its own pipe, so the warning may land after the dumps.
        string warning = $"The save '{folder.SavePath}' cannot be written (the disk is full). You can play on";
        // The nudge is empty because the start itself causes the warning; only its arrival is
        // awaited.
        WaitFor(() => game.Errors.Contains(warning, StringComparison.Ordinal), () => { }, "the full-disk warning");
        Assert.Equal(saved, RawSave.Read(folder.SavePath));

        File.Delete(filler);
        WaitFor(() => RawSave.Read(folder.SavePath)["PlayerGold"] == Gold(playedGold), () => game.Send("wait 0.5\n"), "memory to be written once space returned");
        game.Send("quit\n");
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(Gold(playedGold), SaveState.Open(folder.SavePath, out _)["PlayerGold"]);
    }

    [MountFact]
    public void AnImportOntoAFullDiskWritesNothingAndSaysSoAndWorksOnceSpaceReturns()
    {
        using var disk = TmpfsMount.Mount(folder.Saves, "1m");
        PlayedSave.Make(folder);
        var export = folder.File("moved.json");
        Assert.Equal(0, GameProcess.Run(folder, null, "--export-save", export, "--save", folder.SavePath).Exit);
        // Changes one value so that a successful import can be told from none. If the text did not
        // match, Replace would change nothing and the final check for 60 would fail.
        File.WriteAllText(export, File.ReadAllText(export).Replace("\"PlayerWeight\": { \"type\": \"int\", \"value\": 99 }", "\"PlayerWeight\": { \"type\": \"int\", \"value\": 60 }", StringComparison.Ordinal));
        // Taken before the filler is written and compared after it is deleted, so the filler does
        // not count as a difference.
        var files = folder.SaveFiles();

        var filler = disk.Fill();
        var full = GameProcess.Run(folder, null, "--import-save", export, "--save", folder.SavePath);
        File.Delete(filler);

        Assert.Equal(1, full.Exit);
        Assert.Contains($"the save '{folder.SavePath}' could not be copied before the import, so it was left as it is", full.Errors);
        Assert.Equal(files, folder.SaveFiles());

        var roomy = GameProcess.Run(folder, null, "--import-save", export, "--save", folder.SavePath);
        Assert.True(roomy.Exit == 0, roomy.Errors);
        Assert.Equal(60, SaveState.Open(folder.SavePath, out _)["PlayerWeight"].Int);
    }

    /// <summary>
    /// Takes the text between the first two quotes: store PlayerGold = text "120" gives 120. A dump
    /// without quotes would throw.
    /// </summary>
    private static PrefValue Gold(string dumpLine) =>
        PrefValue.OfText(dumpLine.Split('"')[1]);

    /// <summary>
    /// The full name is needed because this method hides the Dump class.
    /// </summary>
    private static string Dump(PrefValue v) => Featherweight.Automation.Dump.StoreKey("PlayerGold", v);

    private static string[] Lines(string text, string containing) =>
        text.Split('\n').Where(l => l.Contains(containing, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Picks out the backups alone, so the filler and the files of the live save do not enter the
    /// comparison.
    /// </summary>
    private SortedDictionary<string, byte[]> BackupBytes() =>
        new(folder.SaveFiles().Where(f => f.Key.Contains(".backup-", StringComparison.Ordinal)).ToDictionary(), StringComparer.Ordinal);

    /// <summary>Lets the game run a little at a time until the condition holds, for at most 20 s.</summary>
    private static void WaitFor(Func<bool> condition, Action nudge, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The condition is tested before the deadline, so one that already holds returns without a
        // nudge.
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"waited 20 s for {what}");
            nudge();
            Thread.Sleep(100);
        }
    }
}
