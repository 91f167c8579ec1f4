using System.Globalization;
using Featherweight.Desktop.Storage;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>
/// The headless game killed with SIGKILL at random moments of random play, again and again on one save.
/// Each script is played first by the program's twin in this process, which records every state the save
/// may hold; after each kill the save must open sound and hold one of those states, whole, no older than
/// the last flush the game had printed past. FEATHERWEIGHT_FAULT_KILLS sets how many kills (24).
/// </summary>
public sealed class KillDuringPlayTests : IDisposable
{
    private const int Bursts = 12;
    private const int StepsPerBurst = 12;

    private static readonly DateTime Start = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    private readonly FaultFolder folder = new();
    private readonly ITestOutputHelper output;

    public KillDuringPlayTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryKillLeavesASoundSaveHoldingAWholeFrameNoOlderThanTheLastFlush()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("FEATHERWEIGHT_FAULT_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out int k) && k > 0 ? k : 24;
        var pick = new Random(Environment.TickCount);
        var state = SaveState.Empty;
        int landed = 0, finished = 0, sinceFlush = 0;
        long frames = 0;
        for (int round = 0; round < kills; round++)
        {
            var now = Start.AddHours(round);
            var twin = new ProgramTwin(state, now, seed: 1000 + round);
            for (int burst = 0; burst < Bursts; burst++)
            {
                for (int step = 0; step < StepsPerBurst; step++)
                {
                    twin.Player.Step();
                }
                // A flush the game prints past: from here on nothing of it may be lost.
                twin.Player.Run("relaunch");
                twin.Player.Run("dump store PlayerGold");
            }
            twin.End();
            var script = folder.Write($"round{round}.txt", twin.Script);

            var seen = new List<string>();
            int killAfter = pick.Next(0, twin.Printed.Count);
            using (var game = GameProcess.Start(folder, "--headless", "--script", script, "--save", folder.SavePath,
                "--now", now.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture)))
            {
                while (seen.Count < killAfter && game.NextLineOrEnd(GameProcess.Patience) is { } line)
                {
                    seen.Add(line);
                }
                // Half the kills aim at the first frames of the new launch, which write every key at once;
                // the others land anywhere in the next burst of play.
                SpinWait.SpinUntil(() => false, pick.Next(2) == 0 ? pick.Next(0, 4) : pick.Next(0, 25));
                if (game.HasExited)
                {
                    finished++;
                }
                game.Kill();
                seen = game.Lines.ToList();
                Assert.True(seen.Count <= twin.Printed.Count, $"round {round}: the game printed more than its twin:\n{game.Errors}");
                Assert.Equal(twin.Printed.Take(seen.Count).Select(p => p.Line), seen);
            }

            // A kill in the first round may land before the save is made.
            Assert.True(!File.Exists(folder.SavePath) || KillRun.IntegrityAsLeft(folder.SavePath) == "ok",
                $"round {round}: sqlite3 finds the save as the kill left it damaged");
            var disk = SaveState.Open(folder.SavePath, out var report);
            Assert.True(report.Outcome == StoreOpenOutcome.Opened || (round == 0 && report.Outcome == StoreOpenOutcome.Created),
                $"round {round}: the save did not open sound: {report.Outcome} {report.Problem}");
            Assert.True(SaveDatabase.Inspect(folder.SavePath).Sound, $"round {round}: the save fails its check after the kill");
            Assert.Empty(Directory.GetFiles(folder.Saves, "*.corrupt-*"));

            int floor = seen.Count > 0 ? twin.Printed[seen.Count - 1].Flushed : 0;
            int at = twin.Store.IndexOf(disk, floor);
            if (at < 0)
            {
                int earlier = twin.Store.IndexOf(disk);
                Assert.Fail(earlier >= 0
                    ? $"round {round}: the save went back to state {earlier}, before the flush at state {floor} that the game had printed past"
                    : $"round {round}: the save holds no state the game ever had (a torn frame); nearest to the last flush: {disk.Difference(twin.Store.States[floor])}");
            }
            landed += at > floor ? 1 : 0;
            sinceFlush += at - floor;
            frames += twin.Store.States.Count;
            output.WriteLine($"round {round}: killed after {seen.Count} of {twin.Printed.Count} flushes, save at state {at} of {twin.Store.States.Count} (last flush {floor})");
            state = disk;
        }
        output.WriteLine($"{kills} kills ({finished} after the script had ended), nothing lost; {landed} landed on a state past the last flush, "
            + $"{sinceFlush} states past flushes in all; {frames} states recorded");
    }
}
