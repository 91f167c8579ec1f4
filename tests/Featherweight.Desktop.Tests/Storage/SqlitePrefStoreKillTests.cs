/*
 * Kills a child process that is writing to a save, then opens the save to see what survived.
 * KillProbe reports the last frame the child printed as durable, and CheckWholeFrames works out
 * from the stored keys which frame the save really ends at. The rounds share one save, so each
 * also tests that writing can go on after the previous kill. A last test uses the probe as a
 * second process holding the save's lock.
 */
using System.Globalization;
using Featherweight.Desktop.Storage;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Storage;

/// <summary>A game killed at any moment loses at most the frames it had not yet committed, and never half a frame.</summary>
public sealed class SqlitePrefStoreKillTests : IDisposable
{
    private const int WritesPerFrame = 10;

    private readonly TempSaveFolder folder = new();
    private readonly ITestOutputHelper output;

    public SqlitePrefStoreKillTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryFrameReportedDurableSurvivesSigkill()
    {
        // Logged so that a failing run's delays can be repeated, though the exact moment of the
        // kill still varies.
        var seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        long reachedBefore = 0;
        for (var round = 0; round < 8; round++)
        {
            long reported;
            using (var probe = KillProbe.Start(folder.SavePath, WritesPerFrame))
            {
                probe.WaitUntilWriting(TimeSpan.FromSeconds(30));
                // From 0 to 119 ms, so the kill lands at varying points of a frame or commit.
                Thread.Sleep(random.Next(0, 120));
                reported = probe.Kill();
            }

            // Opens a store itself, so the probe must be dead and its lock gone by now.
            var reached = CheckWholeFrames(folder.SavePath);
            output.WriteLine($"round {round}: reported {reported}, on disk {reached}");
            // The disk may be ahead: a frame can be committed and the probe killed before it
            // prints the number. Being behind means a durable frame was lost.
            Assert.True(reached >= reported, $"frame {reported} was reported durable but the save ends at frame {reached}");
            Assert.True(reached > reachedBefore, "the probe made no progress");
            reachedBefore = reached;
        }
    }

    [Fact]
    public void ASecondProcessOnTheSameSaveIsRefused()
    {
        using (var probe = KillProbe.Start(folder.SavePath, 1))
        {
            probe.WaitUntilWriting(TimeSpan.FromSeconds(30));
            var e = Assert.Throws<SaveInUseException>(() => new SqlitePrefStore(folder.SavePath));
            Assert.Equal(folder.SavePath, e.Path);
            probe.Kill();
        }

        // The kernel drops the lock with the killed process.
        using var store = new SqlitePrefStore(folder.SavePath);
        Assert.True(store.GetInt("frame") > 0);
    }

    /// <summary>Checks that the save holds whole frames 1..n and nothing of later ones; returns n.</summary>
    private static long CheckWholeFrames(string path)
    {
        using var store = new SqlitePrefStore(path);
        Assert.Equal(StoreOpenOutcome.Opened, store.OpenReport.Outcome);
        var frame = store.GetInt("frame");
        Assert.Equal("frame " + frame.ToString(CultureInfo.InvariantCulture), store.GetString("text"));
        for (var i = 0; i < WritesPerFrame; i++)
        {
            // These keys are rewritten in each frame, so one holding another number would mean a
            // half-written frame.
            Assert.Equal(frame, store.GetInt("k" + i.ToString(CultureInfo.InvariantCulture)));
        }

        var logged = store.Keys.Where(k => k.StartsWith("log", StringComparison.Ordinal)).ToList();
        // One log key stays per frame. The count rules out extras from later frames, and the loop
        // below rules out gaps.
        Assert.Equal(frame, logged.Count);
        for (var f = 1; f <= frame; f++)
        {
            Assert.Equal(f, store.GetInt("log" + f.ToString(CultureInfo.InvariantCulture)));
        }

        return frame;
    }
}
