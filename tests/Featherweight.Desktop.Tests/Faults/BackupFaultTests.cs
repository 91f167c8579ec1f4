/*
 * Runs the game as a child process and checks from outside the backups it makes of its save. One
 * test first plays in an in-process ProgramTwin, whose recorded flushes say what each backup must
 * hold; the other kills the game again and again and inspects what is left on disk. Both work in a
 * FaultFolder that Dispose removes.
 */
using System.Text;
using Featherweight.Desktop.Storage;
using Featherweight.Desktop.Tests.Storage;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>Backups made by the real game: whole copies of a moment of play, three kept, never a half-made one under a backup's name.</summary>
public sealed class BackupFaultTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    private readonly FaultFolder folder = new();
    private readonly ITestOutputHelper output;

    public BackupFaultTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void BackupsTakenInBurstsOfPlayHoldAWholeFlushedStatePassTheCheckAndThreeAreKept()
    {
        var twin = new ProgramTwin(SaveState.Empty, Start, seed: 77);
        foreach (var line in Plays.Start.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            twin.Player.Run(line);
        }
        for (int launch = 0; launch < 6; launch++)
        {
            for (int step = 0; step < 25; step++)
            {
                twin.Player.Step();
            }
            twin.Player.Run("relaunch");
        }
        twin.End();
        // The real game replays the script the twin recorded, which is what makes the twin's
        // states valid as expected results.
        var script = folder.Write("bursts.txt", twin.Script);

        var run = GameProcess.Run(folder, null, "--headless", "--script", script, "--save", folder.SavePath, "--now", Plays.Now);

        // Each launch backs up at its first flush, while the play around it keeps writing; the three newest stay.
        var expected = twin.Store.Flushes.GroupBy(f => f.Launch).Select(g => twin.Store.States[g.First().State]).Reverse().Take(3).ToList();
        Assert.True(run.Exit == 0, run.Errors);
        // Reversing the launches puts the newest first, so save.backup-1.db is compared with
        // expected[0] and save.backup-3.db with expected[2].
        for (int n = 1; n <= SaveFiles.BackupCount; n++)
        {
            var backup = Path.Combine(folder.Saves, $"save.backup-{n}.db");
            Assert.True(SaveDatabase.Inspect(backup).Sound, $"backup {n} fails its check");
            var state = SaveState.Of(RawSave.Read(backup));
            Assert.True(expected[n - 1].Equals(state), $"backup {n} is not the state of the flush it was made at: {state.Difference(expected[n - 1])}");
        }
        // An exact list, so a fourth backup, a leftover save.backup-new.db or a database journal
        // would fail it too.
        Assert.Equal(new[] { "save.backup-1.db", "save.backup-2.db", "save.backup-3.db", "save.db" },
            folder.SaveFiles().Keys.Where(k => k.StartsWith("save.", StringComparison.Ordinal)));
        Assert.Equal(twin.Store.States[^1], SaveState.Open(folder.SavePath, out _));
    }

    [Fact]
    public void AKillInTheMiddleOfABackupLeavesNoPartialFileUnderABackupsName()
    {
        // A save of a few megabytes, so that each backup takes a while; every relaunch makes one.
        var script = new StringBuilder(Plays.Start);
        var filler = new string('x', 8000);
        for (int i = 0; i < 400; i++)
        {
            script.Append($"store set FaultBulk{i} text \"{filler}\"\n");
        }
        script.Append(Plays.Taps(5));
        // 300 relaunches keep the run busy making backups until the kill comes.
        for (int i = 0; i < 300; i++)
        {
            script.Append("relaunch\n").Append(Plays.Taps(2));
        }
        var file = folder.Write("backups.txt", script.ToString());
        // A backup has this name while it is being made, so finding the file after a kill shows
        // that the kill landed mid-backup.
        var temp = Path.Combine(folder.Saves, "save.backup-new.db");

        var pick = new Random(Environment.TickCount);
        int kills = 0, midBackup = 0;
        // Ends at five kills in mid-backup or sixteen in all; the last assertion fails if the
        // sixteen did not yield five.
        while (midBackup < 5 && kills < 16)
        {
            using (var game = GameProcess.Start(folder, "--headless", "--script", file, "--save", folder.SavePath, "--now", Plays.Now))
            {
                if (kills % 2 == 0)
                {
                    // The moment a backup begins.
                    var deadline = DateTime.UtcNow.AddSeconds(10);
                    // Spins instead of sleeping because the file may exist only briefly. The exit
                    // check and the deadline keep a game that makes no backup from hanging the
                    // test.
                    while (!File.Exists(temp) && !game.HasExited && DateTime.UtcNow < deadline)
                    {
                        Thread.SpinWait(200);
                    }
                }
                else
                {
                    // Any moment of a run that backs up at every relaunch.
                    Thread.Sleep(pick.Next(300, 1500));
                }
                game.Kill();
            }
            kills++;
            // Has to be counted before the save is opened below, since that open is expected to
            // clear the file.
            midBackup += File.Exists(temp) ? 1 : 0;

            // The question mark stands for a single character, which keeps save.backup-new.db out
            // of this check.
            foreach (var backup in Directory.GetFiles(folder.Saves, "save.backup-?.db"))
            {
                Assert.True(SaveDatabase.Inspect(backup).Sound, $"kill {kills}: {Path.GetFileName(backup)} is not a whole backup");
            }
            // Opening the save here acts as the next start: it must succeed without a restore and
            // remove the unfinished backup.
            SaveState.Open(folder.SavePath, out var report);
            Assert.Equal(StoreOpenOutcome.Opened, report.Outcome);
            Assert.False(File.Exists(temp), "the half-made backup was not cleared at the next start");
        }
        output.WriteLine($"{kills} kills, {midBackup} of them in the middle of a backup");
        Assert.True(midBackup >= 5, $"only {midBackup} of {kills} kills landed in the middle of a backup");
    }
}
